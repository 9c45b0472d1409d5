namespace Campfire.Game.Player;

/// <summary>A skin held in the hand; it can only be thrown.</summary>
public sealed class Kelvo_ToolSkin : Kelvo_ToolThrowOnly
{
}
