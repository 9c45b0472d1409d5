/*
 * Follows a crossbow bolt from the seat through its flight and back to the pool. A shot looses the
 * seated bolt and starts a pull of 1.1 seconds, after which another bolt is seated. The tests
 * interrupt that pull by changing tools, count the bolts in the pool and let a wolf touch a bolt
 * that has not been shot. Armed supplies the inventory, and Seated both checks and returns the
 * bolt on the seat.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Enemies;
using Campfire.Game.Foundations;
using Campfire.Game.Player;

namespace Campfire.Game.Tests.Tools;

[Collection("Game")]
public sealed class CrossbowTests
{
    [Fact]
    public void AShotLoosesTheSeatedBoltAndTheNextIsSeated1Point1SecondsLater()
    {
        using var rig = new GunRig(Armed);
        var crossbow = rig.Equip<Kelvo_ToolCrossbow>(ToolType.Crossbow);
        var first = Seated(crossbow);

        var start = rig.Host.Clock.Time;
        crossbow.OnInteract(new Vector3(0f, 1f, 10f));
        Assert.Null(first.Transform.Parent);
        Assert.True(first.Flying);
        Assert.Equal((ToolType.Crossbow, crossbow.Damage), (first.ToolType, first.Damage));
        Assert.Equal(new[] { "crossbow_attack", "crossbow_pull" }, rig.Shots);
        Assert.Equal("Reloading@2", rig.Animations[^1]);

        rig.AdvanceTo(start, 0.6);
        crossbow.OnInteract(Vector3.Zero);
        Assert.Equal(new[] { Kelvo_ToolAttackRange.ReloadingTerm }, rig.Toasts);
        // 1.05 and 1.15 s bracket the pull of 1.1 s, measured from the shot.
        rig.AdvanceTo(start, 1.05);
        Assert.True(crossbow.Reloading);

        rig.AdvanceTo(start, 1.15);
        Assert.False(crossbow.Reloading);
        Assert.NotSame(first, Seated(crossbow));
        crossbow.OnInteract(Vector3.Zero);
        // CurBullet goes on naming the loosed bolt until the next one is seated, so a null parent
        // here means that the second shot left the seat.
        Assert.Null(crossbow.CurBullet!.Transform.Parent);
    }

    [Fact]
    public void PutAwayDuringThePullAndTakenOutAgainItSeatsOneBoltAndThePoolHoldsEachBoltOnce()
    {
        using var rig = new GunRig(Armed);
        var crossbow = rig.Equip<Kelvo_ToolCrossbow>(ToolType.Crossbow);
        var start = rig.Host.Clock.Time;
        rig.Tap(crossbow);
        var loosed = crossbow.CurBullet!;

        rig.AdvanceTo(start, 0.3);
        rig.Equip<Kelvo_ToolSaw>(ToolType.Saw);
        Assert.True(loosed.Flying);
        rig.AdvanceTo(start, 2);
        rig.Equip<Kelvo_ToolCrossbow>(ToolType.Crossbow);
        // By 2 s the first pull would have been over, so Reloading shows that taking the crossbow
        // out again starts a whole new pull.
        Assert.True(crossbow.Reloading);
        rig.Host.AdvanceScaled(1.2);

        var seated = Seated(crossbow);
        Assert.NotSame(loosed, seated);
        Assert.Single(crossbow.posShoot!.GetComponentsInChildren<Kelvo_BulletPool>(), b => b.GameObject.ActiveSelf);

        // Past its lifetime the loosed bolt is back in the pool, leaving one bolt active on the
        // seat and one inactive. A bolt returned twice or never would change these counts.
        rig.AdvanceTo(start, Kelvo_BulletPool.Lifetime + 1);
        var pool = rig.Fixture.Pools.arrowPlayer;
        // Only two bolts were ever made: the loosed one (still flying when the crossbow came out) and the seated one.
        const int bolts = 2;
        Assert.Equal((1, bolts - 1), (pool.ActiveCount, pool.InactiveCount));

        // Put away with a bolt on the seat: that bolt goes back, and the next equip seats one.
        rig.Equip<Kelvo_ToolSaw>(ToolType.Saw);
        Assert.Equal((0, bolts), (pool.ActiveCount, pool.InactiveCount));
        rig.Equip<Kelvo_ToolCrossbow>(ToolType.Crossbow);
        Assert.Equal((1, bolts - 1), (pool.ActiveCount, pool.InactiveCount));
        Seated(crossbow);
    }

    [Fact]
    public void ABoltStillOnTheSeatPassesThroughAWolfThatTouchesIt()
    {
        using var rig = new GunRig(Armed);
        var crossbow = rig.Equip<Kelvo_ToolCrossbow>(ToolType.Crossbow);
        var bolt = Seated(crossbow);
        // The wolf stands on the ground directly at the bolt, so that they touch for the whole
        // second that follows.
        var wolf = rig.Wolf(bolt.Transform.Position with { Y = 0f });
        var hp = wolf.CurHp;

        rig.Host.AdvanceScaled(1);
        Assert.Same(bolt, Seated(crossbow));
        Assert.Equal(hp, wolf.CurHp);
    }

    /// <summary>
    /// Level 0 makes both tools owned. The saw is there as something to switch to.
    /// </summary>
    private static void Armed()
    {
        DataManager.SetUserTool(ToolType.Crossbow, 0);
        DataManager.SetUserTool(ToolType.Saw, 0);
    }

    /// <summary>
    /// Checks that a bolt is ready, active, not flying and attached to the shooting point. Calls
    /// that ignore the result use it purely as an assertion.
    /// </summary>
    private static Kelvo_BulletPool Seated(Kelvo_ToolCrossbow crossbow)
    {
        var bolt = crossbow.CurBullet;
        Assert.NotNull(bolt);
        Assert.True(crossbow.IsReady);
        Assert.Same(crossbow.posShoot, bolt.Transform.Parent);
        Assert.True(bolt.GameObject.ActiveInHierarchy);
        Assert.False(bolt.Flying);
        return bolt;
    }
}
