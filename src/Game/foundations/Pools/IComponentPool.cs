using Campfire.Engine;

namespace Campfire.Game.Foundations;

/// <summary>A pool of components that can make its copies in advance.</summary>
public interface IComponentPool
{
    int Id { get; }

    void InitPool(Transform parent, Dictionary<int, int> clones);
}
