/*
 * Checks how the single-shot guns keep their cartridges. The saved total is divided between
 * magazine and reserve: a shot takes one from the total, a reload only moves cartridges across,
 * and gained ones go to the reserve. Tests act through taps and tool buttons on a GunRig, then
 * compare the gun's counts with the saved total, the slot text, the sounds and the notices shown.
 */
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.UI;

namespace Campfire.Game.Tests.Tools;

[Collection("Game")]
public sealed class FirearmTests
{
    [Fact]
    public void ThePistolsMagazineAndReserveFollowTheSavedTotalThroughShotsAReloadAndTheLastRound()
    {
        using var rig = new GunRig(() =>
        {
            DataManager.SetUserTool(ToolType.Pistol, 0);
            DataManager.UserBulletPistol = 8;
        });
        var pistol = rig.Equip<Kelvo_ToolPistol>(ToolType.Pistol);
        var slot = rig.Fixture.Hud.SlotOf(ToolType.Pistol)!;
        // Three views must agree after each step: the gun's own counts, the saved total, which is
        // magazine plus reserve, and the text on the slot.
        void Holds(int loaded, int reserve)
        {
            Assert.Equal((loaded, reserve), (pistol.CurBullet, pistol.RemainingBullet));
            Assert.Equal(DataManager.UserBulletPistol, pistol.CurBullet + pistol.RemainingBullet);
            Assert.Equal($"{loaded} / {reserve}", slot.CapacityText);
        }

        // With a magazine of six, the 8 saved cartridges become 6 loaded and 2 in reserve.
        Holds(6, 2);
        for (var shot = 1; shot <= 6; shot++)
        {
            rig.Tap(pistol);
            Holds(6 - shot, 2);
            // The wait runs just past the action lock; a tap made within it would not fire, and
            // the count would fall behind.
            rig.Host.AdvanceScaled(Kelvo_PlayerBehavior.ToolActionLock + 0.05);
        }

        Assert.Equal(2, DataManager.UserBulletPistol);
        Assert.Equal(6, rig.Shots.Count(s => s == "pistol"));

        rig.Shots.Clear();
        // A tap on an empty magazine with cartridges in reserve fires nothing and starts the
        // reload instead.
        rig.Tap(pistol);
        var reloadStarted = rig.Host.Clock.Time;
        Assert.True(pistol.Reloading);
        Assert.Equal(new[] { "empty", "reload" }, rig.Shots);
        Assert.Equal("Reloading@2", rig.Animations[^1]);
        Holds(0, 2);

        rig.Tap(pistol);
        Assert.Equal(new[] { Kelvo_ToolAttackRange.ReloadingTerm }, rig.Toasts);

        // 0.95 and 1.05 s bracket the one-second reload. It loads what the reserve has, here 2 of
        // a possible 6.
        rig.AdvanceTo(reloadStarted, 0.95);
        Holds(0, 2);
        rig.AdvanceTo(reloadStarted, 1.05);
        Assert.False(pistol.Reloading);
        Holds(2, 0);

        rig.Tap(pistol);
        rig.Host.AdvanceScaled(Kelvo_PlayerBehavior.ToolActionLock + 0.05);
        rig.Tap(pistol);
        rig.Host.AdvanceScaled(Kelvo_PlayerBehavior.ToolActionLock + 0.05);
        Holds(0, 0);
        Assert.Equal(Kelvo_UIItemTool.EmptyAmmunition, slot.capacityText!.Color);

        // With the reserve empty as well, the tap gives the no-bullets notice and must not start a
        // reload.
        rig.Tap(pistol);
        Assert.Equal(Kelvo_ToolAttackRange.NoBulletsTerm, rig.Toasts[^1]);
        Assert.False(pistol.Reloading);
        Holds(0, 0);
    }

    [Fact]
    public void TapsWithinTheActionLockFireOnceAndEachShotFliesTowardTheTappedPoint()
    {
        using var rig = new GunRig(() =>
        {
            DataManager.SetUserTool(ToolType.Pistol, 1);
            DataManager.UserBulletPistol = 6;
        });
        var pistol = rig.Equip<Kelvo_ToolPistol>(ToolType.Pistol);
        var aim = new System.Numerics.Vector3(5f, 1f, 10f);
        // No time passes between the three taps, so the action lock drops the second and third: 6
        // becomes 5.
        pistol.OnInteract(aim);
        pistol.OnInteract(aim);
        pistol.OnInteract(aim);
        Assert.Equal(5, pistol.CurBullet);

        var bullet = Assert.Single(Engine.App.Current.FindObjectsOfType<Campfire.Game.Enemies.Kelvo_BulletPool>(), b => b.GameObject.ActiveSelf);
        Assert.Equal((ToolType.Pistol, pistol.Damage), (bullet.ToolType, bullet.Damage));
        // At saved level 1 the damage is twice the tool's base value.
        Assert.Equal(2 * rig.Fixture.Content.GameData.GetToolData(ToolType.Pistol)!.damage, bullet.Damage);
        var start = bullet.Transform.Position;
        rig.Host.AdvanceScaled(0.5);
        var travelled = System.Numerics.Vector3.Normalize(bullet.Transform.Position - start);
        var wanted = System.Numerics.Vector3.Normalize(aim - start);
        // Both directions are unit vectors, so a dot product above 0.999 allows about 2.5 degrees
        // of error. The aim is taken from the bullet's starting point, not from the player.
        Assert.True(System.Numerics.Vector3.Dot(travelled, wanted) > 0.999f, $"{travelled} is not toward {wanted}");
    }

    /// <summary>
    /// A finished ad gives 15 cartridges for the M4 and 5 for the others. The "close" row reports
    /// neither success nor failure, so nothing may be given.
    /// </summary>
    [Theory]
    [InlineData(ToolType.Pistol, "complete", 5)]
    [InlineData(ToolType.Kar, "complete", 5)]
    [InlineData(ToolType.M4, "complete", 15)]
    [InlineData(ToolType.Shotgun, "complete", 5)]
    [InlineData(ToolType.Pistol, "fail", 0)]
    [InlineData(ToolType.M4, "close", 0)]
    public void ARewardedAdForCartridgesFillsOnlyTheReserveAndOnlyWhenWatched(ToolType gun, string outcome, int gained)
    {
        using var rig = new GunRig(() => DataManager.SetUserTool(gun, 0));
        var tool = rig.Equip<Kelvo_ToolAttackRange>(gun);
        // Button 2 is the one that carries the ad; button 1 must not be marked as such.
        Assert.True(tool.GetAds(2));
        Assert.False(tool.GetAds(1));

        tool.ActionClicked(2);
        Assert.Equal(new[] { Campfire.Game.Services.AdsAdapterManager.Where.rw_buy_bullet }, rig.Ads.Rewarded);
        if (outcome == "complete") rig.Ads.CompleteReward();
        else if (outcome == "fail") rig.Ads.FailReward();

        // The gain lands in the reserve although the magazine is empty. The tap below therefore
        // starts a reload, but only where something was gained.
        Assert.Equal((0, gained), (tool.CurBullet, tool.RemainingBullet));
        Assert.Equal(gained, tool.CurBullet + tool.RemainingBullet);
        Assert.Equal($"0 / {gained}", rig.Fixture.Hud.SlotOf(gun)!.CapacityText);

        rig.Tap(tool);
        Assert.Equal(gained > 0, tool.Reloading);
    }

    [Fact]
    public void TheRiflesSingleRoundIsReloadedAfterEveryShotAndAFullMagazineIgnoresTheReloadButton()
    {
        using var rig = new GunRig(() =>
        {
            DataManager.SetUserTool(ToolType.Kar, 0);
            DataManager.UserBulletKar98 = 3;
        });
        var kar = rig.Equip<Kelvo_ToolGunKar>(ToolType.Kar);
        // The magazine holds a single round, so 3 saved cartridges split into 1 and 2.
        Assert.Equal((1, 2), (kar.CurBullet, kar.RemainingBullet));

        // Button 1 reloads. With the magazine full it must do nothing, not even play a sound.
        kar.ActionClicked(1);
        Assert.False(kar.Reloading);
        Assert.Empty(rig.Shots);

        rig.Tap(kar);
        Assert.Equal(new[] { "shotgun" }, rig.Shots);
        rig.Host.AdvanceScaled(Kelvo_PlayerBehavior.ToolActionLock + 0.05);
        rig.Tap(kar);
        Assert.True(kar.Reloading);
        rig.Host.AdvanceScaled(1.05);
        // One shot and one reload later, 3 cartridges have become 1 loaded and 1 in reserve.
        Assert.Equal((1, 1), (kar.CurBullet, kar.RemainingBullet));
        Assert.Equal(2, DataManager.UserBulletKar98);
    }

    [Fact]
    public void CartridgesGainedWhileTheGunIsOutGoToTheReserve()
    {
        using var rig = new GunRig(() =>
        {
            DataManager.SetUserTool(ToolType.Shotgun, 0);
            DataManager.UserBulletShotgun = 1;
        });
        var shotgun = rig.Equip<Kelvo_ToolShotgun>(ToolType.Shotgun);
        // One cartridge was loaded and none in reserve. The 5 gained raise the saved total to 6
        // and leave the magazine alone.
        Consts.AddBullet(ToolType.BulletShotgun);
        Assert.Equal((1, 5), (shotgun.CurBullet, shotgun.RemainingBullet));

        // Spending a round is no rise: the reserve stays.
        rig.Tap(shotgun);
        Assert.Equal((0, 5), (shotgun.CurBullet, shotgun.RemainingBullet));
        Assert.Equal(5, DataManager.UserBulletShotgun);
    }
}
