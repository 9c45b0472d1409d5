namespace Campfire.Game.Foundations;

/// <summary>A pool of declared for bullet drops; no registry field uses it.</summary>
public sealed class BulletDropPool
{
    public ToolType toolType;
    public Pool pool = new();
}
