using Campfire.Engine;

namespace Campfire.Game.World;

/// <summary>The world's shared click prompt, as the items ask for it: one prompt, moved to whoever asks last.</summary>
public interface IClickPrompt
{
    /// <summary>Shows the prompt at <paramref name="parent"/> with a translated label; a click runs <paramref name="onClick"/>.</summary>
    void DisplayClickBtn(Transform? parent, string term, bool showAds, bool hideOnClick, Action onClick);

    /// <summary>
    /// Hides the prompt when <paramref name="parent"/> holds it (a prompt that moved on to another object stays);
    /// <paramref name="unparent"/> also takes it off the object it was on.
    /// </summary>
    void HideClickBtn(Transform? parent, bool unparent);
}
