namespace Campfire.Game.Foundations;

/// <summary>A pool of items and drops of one tool type.</summary>
public sealed class ToolPool
{
    public ToolType toolType;
    public Pool pool = new();
}
