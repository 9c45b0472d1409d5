using Campfire.Engine;

namespace Campfire.Bench.Behaviours;

/// <summary>Looks the main camera up every frame, as the camera rig and the world-space canvases do.</summary>
public sealed class MainCameraReader : Behaviour
{
    public Camera? Seen { get; private set; }

    protected override void Update() => Seen = Camera.Main;
}
