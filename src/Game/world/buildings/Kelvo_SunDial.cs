namespace Campfire.Game.World;

/// <summary>The sun dial; standing, it shows the HUD's day clock.</summary>
public sealed class Kelvo_SunDial : Kelvo_BuildingMode
{
}
