/*
 * Checks the cap on items lying in the world: drops enter a shared list in order of age, and
 * passing the cap sends the oldest one that may be taken back to its pool. The tests set the cap
 * on the fixture's game data before dropping anything, then compare the list, the pools and the
 * player's stored count.
 */
using System.Numerics;
using Campfire.Game.Foundations;
using Campfire.Game.Tests.Hud;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Resources;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which matters because GroundItems and
/// DataManager are reached as static state.
/// </summary>
[Collection("Game")]
public sealed class GroundItemsTests
{
    private static readonly Vector3 FarAway = new(60f, 0f, 60f);

    [Fact]
    public void PastTheCapTheOldestItemLyingGoesBackToItsPool()
    {
        using var fixture = new PlayFixture();
        fixture.Content.GameData.toolData.groundItemCap = 3;
        var oldest = fixture.Drop<Kelvo_Wood>(ToolType.Wood, FarAway);
        var second = fixture.Drop<Kelvo_Wood>(ToolType.Wood, FarAway + Vector3.UnitX);
        var metal = fixture.Drop<Kelvo_Metal>(ToolType.Metal, FarAway + Vector3.UnitZ);

        var newest = fixture.Drop<Kelvo_Wood>(ToolType.Wood, FarAway - Vector3.UnitX);
        fixture.Host.Step();

        Assert.False(oldest.GameObject.ActiveInHierarchy);
        Assert.All(new Kelvo_BaseResource[] { second, metal, newest }, item => Assert.True(item.GameObject.ActiveInHierarchy));
        Assert.Equal(new Kelvo_BaseResource[] { second, metal, newest }, GroundItems.Items);
        Assert.Equal(2, fixture.OutOfPool(ToolType.Wood));
        Assert.Equal(1, fixture.OutOfPool(ToolType.Metal));
        // -1 means none is owned: the item went back to its pool without being credited to the
        // player.
        Assert.Equal(-1, DataManager.GetUserTool(ToolType.Wood));
    }

    [Fact]
    public void AnItemFlyingToThePlayerIsNeverTakenBackAndTheNextOldestGoesInstead()
    {
        using var fixture = new PlayFixture();
        fixture.Content.GameData.toolData.groundItemCap = 2;
        var flying = fixture.Drop<Kelvo_Wood>(ToolType.Wood, Vector3.One);
        var lying = fixture.Drop<Kelvo_Wood>(ToolType.Wood, FarAway);
        flying.HoldObj();
        Assert.True(flying.FlyToPlayer);

        // The third drop passes the cap of 2. The flying item is older but exempt, so the lying
        // one goes.
        fixture.Drop<Kelvo_Wood>(ToolType.Wood, FarAway + Vector3.UnitX);
        Assert.False(lying.GameObject.ActiveInHierarchy);
        fixture.Host.AdvanceScaled(Kelvo_BaseResource.FlySeconds + 0.2);

        // One collected item is stored as 0, since the count starts from -1.
        Assert.Equal(0, DataManager.GetUserTool(ToolType.Wood));
        Assert.Equal(1, GroundItems.Count);
    }

    [Fact]
    public void DropsNobodyTakesKeepTheirPoolAtTheCapHoweverManyFall()
    {
        using var fixture = new PlayFixture();
        fixture.Content.GameData.toolData.groundItemCap = 5;
        var pool = fixture.Pools.rsToolPools.First(p => p.toolType == ToolType.Chit).pool;
        for (var i = 0; i < 200; i++)
        {
            fixture.Drop<Kelvo_Chit>(ToolType.Chit, FarAway + new Vector3(i % 10, 0f, i / 10));
            fixture.Host.Step();
        }

        Assert.Equal(5, GroundItems.Count);
        Assert.Equal(5, pool.ActiveCount);
        // One spare object is allowed for, as a new item may leave the pool before the oldest
        // returns. Anything larger would mean that objects are created instead of reused.
        Assert.InRange(pool.ActiveCount + pool.InactiveCount, 5, 6);
    }
}
