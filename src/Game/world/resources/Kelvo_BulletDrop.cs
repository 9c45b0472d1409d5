using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>An ammunition box for one gun.</summary>
public sealed class Kelvo_BulletDrop : Kelvo_NotInventoryResource
{
    public ToolType gunType = ToolType.Pistol;
}
