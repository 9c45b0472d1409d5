/*
 * Follows ground items as they leave the world and come back: waiting for the proximity manager,
 * returning to the pool, and being handed out again. What ties the tests together is that pooled
 * objects are reused, so pending registrations, scheduled picks and flags of one life must not
 * leak into the next.
 */
using System.Numerics;
using Campfire.Game.Foundations;
using Campfire.Game.Tests.Hud;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Resources;

[Collection("Game")]
public sealed class ItemLifecycleTests
{
    [Fact]
    public void AnItemWaitingForTheProximityManagerStopsWaitingWhenItLeavesTheWorld()
    {
        using var fixture = new PlayFixture(withPlayer: false);
        var waiting = fixture.Drop<Kelvo_Metal>(ToolType.Metal, Vector3.Zero);
        var gone = fixture.Drop<Kelvo_Metal>(ToolType.Metal, Vector3.One);
        var destroyed = fixture.Drop<Kelvo_Metal>(ToolType.Metal, new Vector3(2f, 0f, 0f));
        fixture.Host.Step();
        // Without a player the manager is not initialised yet, so an active item can only wait.
        Assert.False(Kelvo_DistanceToggle.Contains(waiting));

        // Two ways to leave while waiting, deactivation and destruction; both must cancel the wait
        // before the manager starts.
        gone.GameObject.SetActive(false);
        Campfire.Engine.EngineObject.Destroy(destroyed.GameObject);
        fixture.Host.Step();
        Kelvo_DistanceToggle.Initialise(new Campfire.Engine.GameObject("Stand-in player").Transform);
        fixture.Host.Step(3);

        Assert.True(Kelvo_DistanceToggle.Contains(waiting));
        Assert.False(Kelvo_DistanceToggle.Contains(gone));
        Assert.False(Kelvo_DistanceToggle.Contains(destroyed));
    }

    [Fact]
    public void AnItemUsedUpTwiceGoesBackToItsPoolOnce()
    {
        using var fixture = new PlayFixture();
        var pool = fixture.Pools.rsToolPools.First(p => p.toolType == ToolType.Metal).pool;
        var item = fixture.Drop<Kelvo_Metal>(ToolType.Metal, Vector3.One);
        var free = pool.InactiveCount;

        item.Return();
        item.Return();
        fixture.Host.Step();

        Assert.Equal(free + 1, pool.InactiveCount);
        Assert.Equal(0, pool.ActiveCount);
        // If the double return had stored the item twice, these two requests would hand out the
        // same object.
        var first = fixture.Pools.GetToolDropObj(ToolType.Metal);
        var second = fixture.Pools.GetToolDropObj(ToolType.Metal);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void APickScheduledForAFreshDropDoesNotFireOnceTheDropIsBackInItsPool()
    {
        using var fixture = new PlayFixture();
        var wood = fixture.Drop<Kelvo_Wood>(ToolType.Wood, Vector3.One);
        wood.DropNew();
        wood.HoldObj();
        // A touched fresh drop flies after 1.5 s. Returning it at 0.5 s and running 2 s more
        // passes that moment, so a pick that was still scheduled would show up.
        fixture.Host.AdvanceScaled(0.5);
        wood.Return();

        fixture.Host.AdvanceScaled(2.0);
        Assert.Equal(-1, DataManager.GetUserTool(ToolType.Wood));
        Assert.False(wood.FlyToPlayer);
        Assert.Empty(fixture.Recorder.Popups);
    }

    [Fact]
    public void AnItemComesOutOfItsPoolClean()
    {
        using var fixture = new PlayFixture();
        var item = fixture.Drop<Kelvo_Metal>(ToolType.Metal, Vector3.One);
        item.DropNew();
        item.Throwing();
        item.Return();

        var again = fixture.Drop<Kelvo_Metal>(ToolType.Metal, Vector3.One);
        // This has to be the same object, otherwise the clean flags below would prove nothing
        // about resetting.
        Assert.Same(item, again);
        Assert.False(again.IsNewDrop);
        Assert.False(again.IsThrowing);
        Assert.False(again.FlyToPlayer);
        Assert.True(Kelvo_DistanceToggle.Contains(again));
    }
}
