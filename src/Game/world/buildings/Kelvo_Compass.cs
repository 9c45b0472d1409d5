namespace Campfire.Game.World;

/// <summary>The compass; standing, it opens the HUD's compass.</summary>
public sealed class Kelvo_Compass : Kelvo_BuildingMode
{
}
