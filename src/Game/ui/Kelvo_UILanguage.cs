namespace Campfire.Game.UI;

/// <summary>The language popup of the first launch and the settings.</summary>
public sealed class Kelvo_UILanguage : BasePopup
{
}
