using Campfire.Engine;
using Campfire.Game.UI;

namespace Campfire.Game.DevTools;

/// <summary>
/// F1 opens and closes the developer popup over whatever shows: always in a debug build, and in a release build
/// when the game was launched with "--cheats".
/// </summary>
public sealed class CheatKey : Behaviour
{
    public const Key OpenKey = Key.F1;
    public const string Option = "cheats";

    /// <summary>Whether this launch offers the developer popup.</summary>
    public static bool Allowed =>
#if DEBUG
        true;
#else
        App.Current.Settings.Options.ContainsKey(Option);
#endif

    protected override void Update()
    {
        if (!Input.GetKeyDown(OpenKey) || !Allowed) return;
        var screens = Kelvo_UIController.Instance;
        var cheat = screens is null ? null : Kelvo_UIController.GetUI<Kelvo_UICheat>();
        if (screens is null || cheat is null) return;
        if (cheat.isShow) cheat.Hide();
        else screens.ShowPopup(cheat, screens.CurrentPopup as BasePopup);
    }
}
