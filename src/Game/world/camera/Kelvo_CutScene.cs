using System.Collections;
using Campfire.Engine;
using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>
/// An opening sequence: once the boot's loading is over it plays its timeline, then switches to the game view
/// behind the boot's wipe and removes itself. Nothing in the game's flow starts it yet.
/// </summary>
public sealed class Kelvo_CutScene : Behaviour
{
    public IPlayableDirector? playableDirector;
    public PlayableAsset? playableAsset;
    public GameObject?[] onOff = Array.Empty<GameObject?>();

    public void Show(Action? onShowCom)
    {
        GameObject.SetActive(true);
        AudioManager.Instance?.PlayBackground(MusicType.Gameplay, EnvironmentType.Day);
        foreach (var obj in onOff) obj?.SetActive(false);
        StartCoroutine(Play(onShowCom));
    }

    private IEnumerator Play(Action? onShowCom)
    {
        while (!LoadComplete()) yield return null;
        if (playableAsset is not null)
        {
            playableDirector?.Play(playableAsset);
            yield return new WaitForSeconds((float)playableAsset.Duration);
        }
        else
        {
            DebugLogger.LogError(this, "Null playable asset");
        }

        var boot = WorldLinks.Live(WorldLinks.Boot);
        if (boot is null) SwitchToGame(onShowCom);
        else boot.ShowWipe(() => SwitchToGame(onShowCom));
    }

    private void SwitchToGame(Action? onShowCom)
    {
        foreach (var obj in onOff) obj?.SetActive(true);
        onShowCom?.Invoke();
        Destroy(GameObject);
    }

    /// <summary>Without a boot component there is no loading screen to wait for.</summary>
    private static bool LoadComplete() => WorldLinks.Live(WorldLinks.Boot)?.LoadComplete ?? true;
}
