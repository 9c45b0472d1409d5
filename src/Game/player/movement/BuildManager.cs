using Campfire.Engine;

namespace Campfire.Game.Player.Movement;

/// <summary>Scene scaffolding of the kit: F1 goes back to the boot scene.</summary>
public sealed class BuildManager : Behaviour
{
    public const int BootScene = 0;

    /// <summary>Scene objects no code touches.</summary>
    public GameObject? WebGLCanvas;

    public GameObject? WarningPanel;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.F1)) App.Current.Scenes.LoadScene(BootScene);
    }
}
