namespace Campfire.Game.Foundations;

/// <summary>A pool keyed by resource kind; declared, no registry field uses it.</summary>
public sealed class ResourcePool
{
    public ResourceType resourceType;
    public Pool pool = new();
}
