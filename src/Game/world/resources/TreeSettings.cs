using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>The editor data of one tree template: the tools that work it, its health, drops and growth.</summary>
public sealed class TreeSettings
{
    public CellRsNodeType nodeType;
    public int level;
    public int hp = 100;
    public ToolType toolHandle = ToolType.Axe;
    public ToolType toolHandle2 = ToolType.Saw;
    public int timeGrowPerState = 10;
    public int growState = 3;
    public ResourceNode[] resourceDrop = Array.Empty<ResourceNode>();
}
