namespace Campfire.Game.World;

/// <summary>An enemy camp at a layout spot: the campfire level that wakes it, its guards and whether it leaves a chest.</summary>
public class CampData
{
    public string spot = string.Empty;
    public int lvCampfireUnlock;
    public bool chest;
    public List<CampGuardData> guards = new();
}
