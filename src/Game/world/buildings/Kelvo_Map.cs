namespace Campfire.Game.World;

/// <summary>The map board; standing, it opens the HUD's map button.</summary>
public sealed class Kelvo_Map : Kelvo_BuildingMode
{
}
