namespace Campfire.Game.World;

/// <summary>A wall: a solid obstacle.</summary>
public sealed class Kelvo_Wall : Kelvo_BuildingMode
{
}
