/*
 * Checks which wolves a shotgun blast hurts, what a shot costs in cartridges and what the cone
 * remembers. Each test hands Armed to a GunRig, equips the shotgun, places wolves and steps the
 * host, and only then reads triggerShotgun.Enemies or fires with Tap. Where health matters it is
 * read after those steps and before the shot, so a difference comes from the shot.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Enemies;
using Campfire.Game.Foundations;
using Campfire.Game.Player;

namespace Campfire.Game.Tests.Tools;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which matters because DataManager is
/// static state shared between them.
/// </summary>
[Collection("Game")]
public sealed class ShotgunTests
{
    [Fact]
    public void OfThreeWolvesThatCameIntoTheConeTheTwoStillThereTakeTheFullDamage()
    {
        using var rig = new GunRig(Armed);
        var shotgun = rig.Equip<Kelvo_ToolShotgun>(ToolType.Shotgun);
        var wolves = new[] { rig.Wolf(new Vector3(0f, 0f, 3f)), rig.Wolf(new Vector3(1.5f, 0f, 4.5f)), rig.Wolf(new Vector3(-1f, 0f, 2.5f)) };
        rig.Host.Step(2);
        Assert.Equal(3, shotgun.triggerShotgun!.Enemies.Count);

        // Moving the second wolf from 4.5 to 20 ahead and stepping again takes it out of the cone,
        // so its expected loss is 0.
        wolves[1].Transform.Position = new Vector3(0f, 0f, 20f);
        rig.Host.Step(2);
        var before = wolves.Select(w => w.CurHp).ToArray();
        rig.Tap(shotgun);

        var lost = wolves.Select((w, i) => before[i] - w.CurHp).ToArray();
        Assert.Equal(new[] { shotgun.Damage, 0, shotgun.Damage }, lost);
        Assert.True(shotgun.Damage > 0);
        Assert.Equal(new[] { "shotgun" }, rig.Shots);
    }

    [Fact]
    public void AShotIntoAnEmptyConeStillSpendsACartridge()
    {
        using var rig = new GunRig(Armed);
        var shotgun = rig.Equip<Kelvo_ToolShotgun>(ToolType.Shotgun);
        var behind = rig.Wolf(new Vector3(0f, 0f, -3f));
        rig.Host.Step(2);
        var hp = behind.CurHp;
        rig.Tap(shotgun);
        // One loaded plus three in reserve make the 4 left of the 5 cartridges set in Armed.
        Assert.Equal((1, 3), (shotgun.CurBullet, shotgun.RemainingBullet));
        Assert.Equal(4, DataManager.UserBulletShotgun);
        Assert.Equal(hp, behind.CurHp);
        Assert.DoesNotContain(App.Current.FindObjectsOfType<Kelvo_BulletPool>(), b => b.GameObject.ActiveSelf);
    }

    [Fact]
    public void AWolfBackInItsPoolOrBesideTheBarrelsIsNotHit()
    {
        using var rig = new GunRig(Armed);
        var shotgun = rig.Equip<Kelvo_ToolShotgun>(ToolType.Shotgun);
        var pooled = rig.Wolf(new Vector3(0f, 0f, 3f));
        var beside = rig.Wolf(new Vector3(4.5f, 0f, 1.3f));
        rig.Host.Step(2);
        // Seen from the origin this wolf stands about 74 degrees off the z axis. It is in the list
        // all the same, so being listed is not enough to be hit.
        Assert.Contains(beside.Transform, shotgun.triggerShotgun!.Enemies);
        var hp = (pooled.CurHp, beside.CurHp);

        // The wolf was active while the cone collected it and is switched off only right before
        // the shot.
        pooled.GameObject.SetActive(false);
        rig.Tap(shotgun);
        pooled.GameObject.SetActive(true);
        Assert.Equal(hp, (pooled.CurHp, beside.CurHp));
    }

    [Fact]
    public void PuttingTheShotgunAwayForgetsWhatWasInTheCone()
    {
        using var rig = new GunRig(Armed);
        var shotgun = rig.Equip<Kelvo_ToolShotgun>(ToolType.Shotgun);
        rig.Wolf(new Vector3(0f, 0f, 3f));
        rig.Host.Step(2);
        Assert.Single(shotgun.triggerShotgun!.Enemies);
        rig.Equip<Kelvo_ToolSaw>(ToolType.Saw);
        Assert.Empty(shotgun.triggerShotgun.Enemies);
    }

    private static void Armed()
    {
        DataManager.SetUserTool(ToolType.Shotgun, 0);
        DataManager.SetUserTool(ToolType.Saw, 0);
        DataManager.UserBulletShotgun = 5;
    }
}
