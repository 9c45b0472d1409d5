using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>One thing a house gives, and where in the house it lies (metres from the house's centre).</summary>
public sealed class HouseItemData
{
    public bool isBullet;
    public ToolType toolType;
    public ResourceType resourceType;
    public bool randomRs;
    public float x;
    public float z;
}
