/*
 * Follows bullets, bolts and enemy arrows from the pool, through flight and contact, back to the
 * pool. A player's shot is taken with GetBullet and launched with SetData, which Fire does in one
 * go for a line between two points; an archer looses its arrow through OnHitEnd. The tests then
 * step the host and read health, position and pool counts. The counts matter because a projectile
 * queued twice would later be handed out as two shots sharing one object.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Enemies;
using Campfire.Game.Foundations;

namespace Campfire.Game.Tests.Enemies;

[Collection("Game")]
public sealed class ProjectileTests
{
    private const int Damage = 30;

    [Fact]
    public void AnArrowThatReachesThePlayerFromAnArcherBeyondReachHurtsNothingAndIsQueuedOnce()
    {
        using var rig = new EnemyRig();
        var archer = rig.Spawn<Kelvo_NativeRangeEnemy>(EnemyType.NativeRange, Vector3.Zero);
        var data = rig.Data(EnemyType.NativeRange);
        // One metre more than the attack range plus the archer's offset, so the arrow can arrive
        // while its target is out of reach.
        var beyond = data.rangeAttack + archer.Offset + 1f;
        rig.AddPlayer(new Vector3(0f, 0f, beyond));

        archer.OnHitEnd();
        var arrow = Assert.Single(Arrows(rig));
        Assert.True(rig.Host.StepUntil(() => !arrow.ActiveSelf, 60 * 5));
        // The flight may take the distance divided by the speed, plus half a second of slack. This
        // tells an arrow that struck from one that merely ran out its lifetime.
        Assert.True(rig.Host.Clock.Time < beyond / Kelvo_ArrowEnemy.Speed + 0.5, "it struck, it did not time out");
        Assert.Equal(100, rig.PlayerHealth);

        // Waiting past the lifetime gives a timed return the chance to queue the arrow a second
        // time; the idle count must still be 1.
        rig.Host.AdvanceScaled(Kelvo_ArrowEnemy.Lifetime + 1);
        Assert.Equal(1, rig.Pools.arrowEnemy.InactiveCount);
        // One arrow is idle and two are loosed, so one more is needed. Had the first been queued
        // twice, both shots would share it and only one active object would be found.
        archer.OnHitEnd();
        archer.OnHitEnd();
        Assert.Equal(2, rig.Pools.arrowEnemy.ActiveCount);
        Assert.Equal(2, Arrows(rig).Count());
    }

    [Theory]
    [InlineData(ToolType.Crossbow)]
    [InlineData(ToolType.Pistol)]
    [InlineData(ToolType.M4)]
    public void AShotThatTouchesNothingFliesEightyMetresAndReturnsToItsWeaponsPool(ToolType weapon)
    {
        using var rig = new EnemyRig();
        var bullet = Fire(rig, weapon, new Vector3(0f, 1f, 0f), new Vector3(0f, 1f, 10f));
        // A tenth of a second before the lifetime ends the shot must still be out, close to eighty
        // metres. The next 0.2 seconds carry it past the limit.
        rig.Host.AdvanceScaled(Kelvo_BulletPool.Lifetime - 0.1);
        Assert.True(bullet.GameObject.ActiveSelf);
        Assert.InRange(bullet.Transform.Position.Z, 76f, 80f);
        rig.Host.AdvanceScaled(0.2);
        Assert.False(bullet.GameObject.ActiveSelf);
        Assert.False(bullet.Flying);
        var pool = PoolOf(rig, weapon);
        Assert.Equal((0, 1), (pool.ActiveCount, pool.InactiveCount));

        // Another weapon's pool does not take it; its own takes it once.
        bullet.GameObject.SetActive(true);
        // Pistol and M4 share a pool, so the wrong weapon is always picked across the crossbow
        // divide: a crossbow bolt is offered as a pistol's, the others as a crossbow's.
        rig.Pools.ReturnBullet(weapon == ToolType.Crossbow ? ToolType.Pistol : ToolType.Crossbow, bullet.GameObject);
        Assert.True(bullet.GameObject.ActiveSelf);
        // The object was switched on by hand, not taken out with GetBullet. Two returns in a row
        // must still leave a single idle entry.
        bullet.ReturnPool();
        bullet.ReturnPool();
        Assert.Equal(1, pool.InactiveCount);
    }

    [Fact]
    public void AShotFromAMuzzleFliesAlongItsForwardDirection()
    {
        using var rig = new EnemyRig();
        var bullet = rig.Pools.GetBullet(ToolType.Kar)!.GetComponent<Kelvo_BulletPool>()!;
        var muzzle = new GameObject("Muzzle").Transform;
        muzzle.Position = new Vector3(2f, 1f, 0f);
        muzzle.Rotation = Rotations.LookRotation(Vector3.UnitX);
        // This overload takes its start and direction from a transform. The muzzle faces +X from x
        // = 2, so after one second X should be about 2 + Speed, within five per cent, with Y and Z
        // unchanged.
        bullet.SetData(ToolType.Kar, Damage, muzzle);
        rig.Host.AdvanceScaled(1);
        Assert.InRange(bullet.Transform.Position.X, 2f + Kelvo_BulletPool.Speed * 0.95f, 2f + Kelvo_BulletPool.Speed * 1.05f);
        Assert.Equal(1f, bullet.Transform.Position.Y, 3);
        Assert.Equal(0f, bullet.Transform.Position.Z, 3);
    }

    [Fact]
    public void AShotThroughTwoEnemiesHitsOnlyTheFirstItTouchedAndOnce()
    {
        using var rig = new EnemyRig();
        var near = rig.Spawn<Kelvo_WolfEnemy>(EnemyType.Wolf, new Vector3(0f, 0f, 10f), seed: 1);
        // The second wolf stands 0.3 m aside and 0.4 m behind the first, close enough for one shot
        // to meet both.
        var far = rig.Spawn<Kelvo_WolfEnemy>(EnemyType.Wolf, new Vector3(0.3f, 0f, 10.4f), seed: 2);
        var bullet = Fire(rig, ToolType.Pistol, new Vector3(0f, 0.5f, 0f), new Vector3(0f, 0.5f, 20f));

        Assert.True(rig.Host.StepUntil(() => !bullet.GameObject.ActiveSelf, 60 * 3));
        // Two more seconds pass after the bullet is gone, so a late second hit would show.
        rig.Host.AdvanceScaled(2);
        // Either wolf may be touched first, so the healths are sorted before comparing: 100 - 30 =
        // 70, then 100. The wolf below full health is then taken as the one hit.
        var healths = new[] { near.CurHp, far.CurHp }.Order().ToArray();
        Assert.Equal(new[] { 100 - Damage, 100 }, healths);
        var hit = near.CurHp < 100 ? near : far;
        var spared = hit == near ? far : near;
        Assert.NotNull(hit.HealthBarObject);
        Assert.Null(spared.HealthBarObject);
        Assert.Equal(1, rig.Pools.bulletNormal.InactiveCount);
    }

    [Fact]
    public void ATargetThatSidestepsTwoMetresTakesNothingAndTheShotGivesUpAfterTenSeconds()
    {
        using var rig = new EnemyRig();

        // A body wide enough that the bolt touches it well over a metre from where it stands.
        var elephant = rig.Spawn<Kelvo_WolfEnemy>(EnemyType.Elephant, new Vector3(0f, 0f, 10f));
        var bullet = Fire(rig, ToolType.Crossbow, new Vector3(0f, 0.5f, 0f), new Vector3(0f, 0.5f, 20f));
        var start = rig.Host.Clock.Time;
        var touched = false;
        for (var frame = 0; frame < 60 * 2 && !touched; frame++)
        {
            var before = bullet.Transform.Rotation;
            rig.Host.Step();
            // Contact is read from the bolt turning. The dot product of two equal unit rotations
            // is 1, and it falls below the threshold once the heading changes.
            touched = Quaternion.Dot(before, bullet.Transform.Rotation) < 0.99999f;
        }

        Assert.True(touched, "the bolt turned toward the elephant it touched");
        // The elephant is moved in the very frame the touch was seen, before the bolt can close
        // the remaining distance.
        elephant.agent!.Warp(elephant.Transform.Position + new Vector3(2f, 0f, 0f));
        var touchedAt = rig.Host.Clock.Time;
        Assert.True(rig.Host.StepUntil(() => !bullet.GameObject.ActiveSelf, 60 * 12));
        // The homing time runs from the touch, not from the shot, so the whole flight outlasts the
        // plain lifetime checked on the next line.
        Assert.InRange(rig.Host.Clock.Time - touchedAt, Kelvo_BulletPool.HomingLifetime, Kelvo_BulletPool.HomingLifetime + 0.1);
        Assert.True(rig.Host.Clock.Time - start > Kelvo_BulletPool.Lifetime);
        Assert.Equal(rig.Data(EnemyType.Elephant).hp, elephant.CurHp);
        Assert.Equal(1, rig.Pools.arrowPlayer.InactiveCount);
    }

    [Fact]
    public void AShotWhoseTargetIsGoneEndsAtOnceAndChangesNothing()
    {
        using var rig = new EnemyRig();
        var wolf = rig.Spawn<Kelvo_WolfEnemy>(EnemyType.Wolf, new Vector3(0f, 0f, 10f));
        var bullet = rig.Pools.GetBullet(ToolType.Pistol)!.GetComponent<Kelvo_BulletPool>()!;
        bullet.SetData(ToolType.Pistol, Damage, new Vector3(0f, 0.5f, 0f), new Vector3(0f, 0.5f, 20f));
        // The wolf goes back to its pool before the bullet is sent after it. No frame is stepped
        // afterwards, so FlyEnemy itself must end the shot.
        rig.Pools.ReturnEnemy(wolf.GameObject);
        bullet.FlyEnemy(wolf);
        Assert.False(bullet.GameObject.ActiveSelf);
        Assert.Equal(100, wolf.CurHp);
        Assert.Null(wolf.HealthBarObject);
        Assert.Equal(1, rig.Pools.bulletNormal.InactiveCount);
    }

    private static Kelvo_BulletPool Fire(EnemyRig rig, ToolType weapon, Vector3 from, Vector3 to)
    {
        var bullet = rig.Pools.GetBullet(weapon)!.GetComponent<Kelvo_BulletPool>()!;
        bullet.SetData(weapon, Damage, from, to);
        return bullet;
    }

    /// <summary>
    /// Only arrows in flight count: returned ones are inactive and are filtered out. The query runs
    /// anew at each call, so it reflects the moment it is read.
    /// </summary>
    private static IEnumerable<GameObject> Arrows(EnemyRig rig) =>
        rig.Pools.Transform.Children.Select(c => c.GameObject).Where(o => o.ActiveSelf && o.GetComponent<Kelvo_ArrowEnemy>() is not null);

    /// <summary>
    /// Anything but the crossbow maps to the normal bullet pool, so testing a weapon with another
    /// pool needs a new case here.
    /// </summary>
    private static Pool PoolOf(EnemyRig rig, ToolType weapon) => weapon == ToolType.Crossbow ? rig.Pools.arrowPlayer : rig.Pools.bulletNormal;
}
