/*
 * Follows a typed component pool from registration to reuse. The pool is first registered with an
 * ObjectPool, which then fills it on Initialise and afterwards serves Get and Return.
 */
using Campfire.Engine;
using Campfire.Game.Foundations;

namespace Campfire.Game.Tests.Foundations.Pools;

[Collection("Game")]
public sealed class ComponentPoolTests
{
    [Fact]
    public void AComponentPoolMakesItsCopiesInAdvanceAndTakesThemBackThroughTheRegistry()
    {
        using var host = new HeadlessHost();
        var registry = new GameObject("Pools").AddComponent<ObjectPool>();
        var template = GameObject.CreateTemplate("light").AddComponent<MeshRenderer>();
        var pool = new ComponentPool<MeshRenderer>(template) { count = 2 };
        registry.RegisterComponentPool(pool);
        registry.Initialise();
        // The two copies exist before any Get and are parented to the registry.
        Assert.Equal(2, registry.Transform.ChildCount);

        var first = registry.Get(pool)!;
        first.GameObject.SetActive(true);
        registry.Return(first);
        // The second return must be ignored, or the component would be queued twice and the three
        // Gets below could repeat it.
        registry.Return(first);
        Assert.False(first.GameObject.ActiveSelf);
        Assert.Same(pool, registry.GetMonoPool<MeshRenderer>(pool.Id));
        // The id alone is not enough: asking with the wrong component type gives null.
        Assert.Null(registry.GetMonoPool<Camera>(pool.Id));

        var a = registry.Get(pool);
        var b = registry.Get(pool);
        var c = registry.Get(pool);
        Assert.Equal(3, new[] { a, b, c }.Distinct().Count());
    }
}
