/*
 * Checks the burst fire of the M4: a tap starts it, and it then fires on a half-second tick until
 * a second tap, an empty magazine or a change of tool ends it. Each test seeds the saved cartridge
 * total, takes the rifle through a GunRig and moves the clock to moments just before or after a
 * tick. Shots are counted from the magazine, which holds 30, and the looping sound shows whether
 * the burst is still heard.
 */
using Campfire.Game.Foundations;
using Campfire.Game.Player;

namespace Campfire.Game.Tests.Tools;

[Collection("Game")]
public sealed class AutomaticRifleTests
{
    [Fact]
    public void ABurstFiresEveryHalfSecondAndASecondTapEndsItAtTheNextTick()
    {
        using var rig = new GunRig(() =>
        {
            DataManager.SetUserTool(ToolType.M4, 0);
            DataManager.UserBulletM4 = 40;
        });
        var m4 = rig.Equip<Kelvo_ToolM4>(ToolType.M4);
        var start = rig.Host.Clock.Time;
        rig.Tap(m4);
        Assert.True(m4.Shooting);
        Assert.True(rig.M4LoopPlaying);

        var fired = new List<int>();
        // The samples lie 0.05 s to either side of the ticks. Shots fall at 0, 0.5 and 1.0 s,
        // which gives the counts 1, 1, 2, 2, 3.
        foreach (var at in new[] { 0.05, 0.45, 0.55, 0.95, 1.05 })
        {
            rig.AdvanceTo(start, at);
            fired.Add(30 - m4.CurBullet);
        }

        Assert.Equal(new[] { 1, 1, 2, 2, 3 }, fired);

        rig.AdvanceTo(start, 1.2);
        // The tap clears Shooting at once, but the loop sounds until the tick at 1.5 s. That tick
        // fires nothing, so three shots leave 27 loaded and 37 saved.
        rig.Tap(m4);
        Assert.False(m4.Shooting);
        rig.AdvanceTo(start, 1.45);
        Assert.True(rig.M4LoopPlaying);
        rig.AdvanceTo(start, 1.55);
        Assert.False(rig.M4LoopPlaying);
        rig.AdvanceTo(start, 3);
        Assert.Equal(27, m4.CurBullet);
        Assert.Equal(37, DataManager.UserBulletM4);
    }

    [Fact]
    public void AnEmptiedMagazineEndsTheBurstAndReloadsFromTheReserve()
    {
        using var rig = new GunRig(() =>
        {
            DataManager.SetUserTool(ToolType.M4, 0);
            DataManager.UserBulletM4 = 32;
        });
        var m4 = rig.Equip<Kelvo_ToolM4>(ToolType.M4);
        var start = rig.Host.Clock.Time;
        rig.Tap(m4);
        // The 32 cartridges split into 30 loaded and 2 in reserve. The thirtieth shot falls at
        // 14.5 s, and only the tick at 15 s finds the magazine empty and starts the reload.
        rig.AdvanceTo(start, 14.55);
        Assert.Equal((0, 2), (m4.CurBullet, m4.RemainingBullet));
        Assert.True(m4.Shooting);

        rig.AdvanceTo(start, 15.05);
        Assert.False(m4.Shooting);
        Assert.True(m4.Reloading);
        Assert.False(rig.M4LoopPlaying);
        Assert.Equal(new[] { "empty", "reload" }, rig.Shots);

        rig.AdvanceTo(start, 16.1);
        Assert.Equal((2, 0), (m4.CurBullet, m4.RemainingBullet));
        // The reload moves cartridges without spending them, so the saved total is still 2.
        Assert.Equal(2, DataManager.UserBulletM4);
    }

    [Fact]
    public void PuttingTheRifleAwayEndsTheBurst()
    {
        using var rig = new GunRig(() =>
        {
            DataManager.SetUserTool(ToolType.M4, 0);
            DataManager.SetUserTool(ToolType.Saw, 0);
            DataManager.UserBulletM4 = 30;
        });
        var m4 = rig.Equip<Kelvo_ToolM4>(ToolType.M4);
        rig.Tap(m4);
        rig.Equip<Kelvo_ToolSaw>(ToolType.Saw);
        Assert.False(m4.Shooting);
        Assert.False(rig.M4LoopPlaying);
        // Two seconds would hold four more ticks; 29 left shows that the burst did not go on
        // unseen.
        rig.Host.AdvanceScaled(2);
        Assert.Equal(29, m4.CurBullet);

        // Out again, the next tap starts a new burst at once.
        rig.Equip<Kelvo_ToolM4>(ToolType.M4);
        rig.Tap(m4);
        Assert.Equal(28, m4.CurBullet);
        Assert.True(m4.Shooting);
    }
}
