namespace Campfire.Game.World;

/// <summary>A bed; every saved bed adds a day in the day summary.</summary>
public sealed class Kelvo_Bed : Kelvo_BuildingMode
{
}
