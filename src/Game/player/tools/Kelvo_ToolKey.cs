namespace Campfire.Game.Player;

/// <summary>A key held in the hand; it can only be thrown.</summary>
public sealed class Kelvo_ToolKey : Kelvo_ToolThrowOnly
{
}
