using Campfire.Engine;
using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>One thing a house gives when its door opens, and where it lies.</summary>
public sealed class ItemOpenDoor
{
    public Transform? pos;
    public bool isBullet;
    public ToolType toolType;
    public ResourceType resourceType;
    public bool randomRs;
}
