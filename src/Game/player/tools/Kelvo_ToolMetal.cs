namespace Campfire.Game.Player;

/// <summary>A metal held in the hand; it can only be thrown.</summary>
public sealed class Kelvo_ToolMetal : Kelvo_ToolThrowOnly
{
}
