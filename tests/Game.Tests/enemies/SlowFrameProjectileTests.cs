/*
 * Checks that a bullet's hits do not depend on frame length, by stepping the app with frames of up
 * to a quarter of a second. One test sets a wolf close to the bullet's line and expects exactly
 * one hit; the other sets it two metres aside and expects none, so long steps may neither skip a
 * target nor widen the shot.
 */
using System.Numerics;
using Campfire.Game.Enemies;
using Campfire.Game.Foundations;

namespace Campfire.Game.Tests.Enemies;

[Collection("Game")]
public sealed class SlowFrameProjectileTests
{
    private const int Damage = 30;

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 10f)]
    [InlineData(1f / 4f)]
    public void ABulletOnAWolfsLineHitsItHoweverLongTheFramesAre(float frameSeconds)
    {
        using var rig = new EnemyRig();
        var wolf = rig.Spawn<Kelvo_WolfEnemy>(EnemyType.Wolf, new Vector3(0.2f, 0f, 9f));
        var bullet = rig.Pools.GetBullet(ToolType.Pistol)!.GetComponent<Kelvo_BulletPool>()!;
        bullet.SetData(ToolType.Pistol, Damage, new Vector3(0f, 0.5f, 0f), new Vector3(0f, 0.5f, 20f));

        // Dividing by the frame length gives each case the same three seconds: about 180 frames at
        // a sixtieth, 12 at a quarter.
        for (var frame = 0; frame < 3f / frameSeconds && bullet.GameObject.ActiveSelf; frame++) rig.Host.App.Step(frameSeconds);

        Assert.False(bullet.GameObject.ActiveSelf);
        Assert.Equal(100 - Damage, wolf.CurHp);
        Assert.NotNull(wolf.HealthBarObject);
    }

    [Fact]
    public void ALongFrameStillLetsABulletPassAWolfBesideItsLine()
    {
        using var rig = new EnemyRig();
        var wolf = rig.Spawn<Kelvo_WolfEnemy>(EnemyType.Wolf, new Vector3(2f, 0f, 9f));
        var bullet = rig.Pools.GetBullet(ToolType.Pistol)!.GetComponent<Kelvo_BulletPool>()!;
        bullet.SetData(ToolType.Pistol, Damage, new Vector3(0f, 0.5f, 0f), new Vector3(0f, 0.5f, 20f));
        // Twelve quarter-second frames again make three seconds, enough for the bullet to pass the
        // wolf at z = 9.
        for (var frame = 0; frame < 12; frame++) rig.Host.App.Step(0.25f);
        Assert.Equal(100, wolf.CurHp);
    }
}
