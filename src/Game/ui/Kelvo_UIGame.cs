namespace Campfire.Game.UI;

/// <summary>The HUD shown during play. So far only the panel itself: shown when the game starts.</summary>
public sealed class Kelvo_UIGame : BasePanel
{
}
