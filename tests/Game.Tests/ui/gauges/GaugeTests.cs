/*
 * Checks the HUD gauges and the refill popup behind their plus buttons. Each test builds a
 * GaugeRig, changes a player value or sets the gauge directly, and then reads the fill, its colour
 * and the plus. A refill runs from the plus to the popup, from Yes to the recording ads policy,
 * and is granted only when the test calls CompleteReward. Player data and the popup controller are
 * reached through statics, so the rig has to be built before either is used.
 */
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.Services;
using Campfire.Game.Tests.Hud;
using Campfire.Game.Tests.UI.Framework;
using Campfire.Game.UI;

namespace Campfire.Game.Tests.UI.Gauges;

/// <summary>
/// Sharing one xUnit collection keeps these classes from running in parallel, which matters because
/// they all write the static DataManager.
/// </summary>
[Collection("Game")]
public sealed class GaugeTests
{
    [Theory]
    [InlineData(0.05f, true, true)]
    [InlineData(0.1f, false, true)]
    [InlineData(0f, false, true)]
    [InlineData(1f, false, false)]
    [InlineData(0.99f, false, true)]
    public void AGaugeRunsLowAndBlinksOnlyJustAboveEmptyAndOffersARefillUntilFull(float value, bool low, bool plus)
    {
        using var rig = new GaugeRig();
        var gauge = rig.Hud.FillBarHealth!;
        // Starting from half full puts each row through a real change, including the rows for
        // empty and full.
        gauge.SetPercent(0.5f);

        gauge.SetPercent(value);
        // A quarter of a second of scaled time lets the blink move the alpha below 1, which the
        // low row checks for.
        rig.Host.AdvanceScaled(0.25);

        Assert.Equal(value, gauge.fill!.FillAmount);
        // Both sides are forced to alpha 1, so this compares only the hue and the blink cannot
        // disturb it. At 0.05 the low colour is expected, while at 0.1 and at 0 it is the normal
        // one.
        Assert.Equal(low ? GaugeBuilder.LowColor.WithAlpha(1f) : GaugeBuilder.HealthColor, gauge.fill.Color.WithAlpha(1f));
        Assert.Equal(low, gauge.fill.Color.A < 1f);
        Assert.Equal(plus, gauge.addButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void AGrantedHealthRefillAtTwentyPercentGivesFortyFiveAndKeepsOfferingThePlusWhileHealthIsShortOfFull()
    {
        using var rig = new GaugeRig();
        var player = rig.Fixture.RequirePlayer;
        var gauge = rig.Hud.FillBarHealth!;
        // Full health is 100 here: losing 80 leaves 20, which the gauge shows as 0.2.
        player.TakeDamage(80, false, "test");
        Assert.Equal(0.2f, gauge.fill!.FillAmount, 3);

        gauge.addButton!.OnClick.Invoke();
        var popup = Assert.IsType<Kelvo_UIFill>(Kelvo_UIController.Instance!.CurrentPopup);
        Assert.Equal("FILL HP", popup.titleText!.Text);
        popup.Yes();
        Assert.Equal(new[] { AdsAdapterManager.Where.rw_fill_hp }, rig.Ads.Rewarded);
        // Yes only files the request with the ads policy. The grant runs inside this call, taking
        // health from 20 to 45.
        rig.Ads.CompleteReward();

        Assert.Equal(45, player.CurData.hp);
        Assert.True(player.parCongratulation!.IsPlaying);
        Assert.Equal(0.45f, gauge.fill.FillAmount, 3);
        Assert.True(gauge.addButton.GameObject.ActiveSelf);
        Assert.True(gauge.AddActive);
        Assert.False(popup.isShow);
        // Assert.Single fails on a second matching event as well as on none, so a refill logged
        // twice would be caught.
        var logged = Assert.Single(rig.Fixture.Services.Analytics.Events, e => e.Name == "rw_fill");
        Assert.Equal("hp", logged["item"]!.Text);

        player.TakeDamage(10, false, "test");
        Assert.True(gauge.addButton.GameObject.ActiveSelf);
        // Health stands at 35 after the last hit, so restoring 100 overshoots and leaves it full,
        // which hides the plus.
        player.RestoreHp(100);
        Assert.False(gauge.addButton.GameObject.ActiveSelf);
        player.TakeDamage(10, false, "test");
        Assert.True(gauge.addButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void ARefillThatFillsTheGaugeHidesThePlusUntilItDropsAgain()
    {
        using var rig = new GaugeRig();
        var player = rig.Fixture.RequirePlayer;
        var gauge = rig.Hud.FillBarHungry!;
        // Hunger starts at 100 and drops to 40, so the first refill brings it to 90 and leaves the
        // plus on offer.
        player.AddHungry(-60);

        gauge.addButton!.OnClick.Invoke();
        Kelvo_UIController.GetUI<Kelvo_UIFill>()!.Yes();
        rig.Ads.CompleteReward();
        Assert.Equal(90, player.CurData.hungry);
        Assert.True(gauge.addButton.GameObject.ActiveSelf);

        // A second refill of 50 would reach 140, so this round shows that the value stops at
        // MaxHungry.
        gauge.addButton.OnClick.Invoke();
        Kelvo_UIController.GetUI<Kelvo_UIFill>()!.Yes();
        rig.Ads.CompleteReward();
        Assert.Equal(Kelvo_PlayerBehavior.MaxHungry, player.CurData.hungry);
        Assert.False(gauge.addButton.GameObject.ActiveSelf);
        player.AddHungry(-1);
        Assert.True(gauge.addButton.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADeclinedOrFailedRefillGrantsNothingAndKeepsThePlus(bool adFails)
    {
        using var rig = new GaugeRig();
        var player = rig.Fixture.RequirePlayer;
        var gauge = rig.Hud.FillBarHungry!;
        player.AddHungry(-60);

        gauge.addButton!.OnClick.Invoke();
        var popup = (Kelvo_UIFill)Kelvo_UIController.Instance!.CurrentPopup!;
        Assert.Equal("FILL FOOD", popup.titleText!.Text);
        if (adFails)
        {
            popup.Yes();
            rig.Ads.FailReward();
            // A failed ad leaves the popup open, so both rows still need the No below to close it.
            Assert.True(popup.isShow);
        }

        popup.No();

        Assert.Equal(40, player.CurData.hungry);
        Assert.True(gauge.addButton.GameObject.ActiveSelf);
        Assert.False(popup.isShow);
        Assert.False(player.parCongratulation!.IsPlaying);
        Assert.DoesNotContain(rig.Fixture.Services.Analytics.Events, e => e.Name == "rw_fill");
    }

    [Fact]
    public void TheBatteryGaugeReadsAFullLightAsFullSoItsPlusComesBackAfterARefill()
    {
        using var rig = new GaugeRig();
        var gauge = rig.Hud.FillBarFlashlight!;
        gauge.Show();
        rig.Host.Step();
        DataManager.UserBattery = 30;
        // The test hands the battery reading to the gauge itself, here and after the refill.
        gauge.SetPercent(Kelvo_FillBar.BatteryPercent(DataManager.UserBattery));
        Assert.True(gauge.addButton!.GameObject.ActiveSelf);

        gauge.addButton.OnClick.Invoke();
        Kelvo_UIController.GetUI<Kelvo_UIFill>()!.Yes();
        rig.Ads.CompleteReward();
        Assert.Equal(IBatteryLight.FullBattery, DataManager.UserBattery);

        gauge.SetPercent(Kelvo_FillBar.BatteryPercent(DataManager.UserBattery));
        // The comparison is exact, so BatteryPercent must turn FullBattery into precisely 1; a
        // fraction short of it would leave the plus showing.
        Assert.Equal(1f, gauge.fill!.FillAmount);
        Assert.False(gauge.addButton.GameObject.ActiveSelf);
        gauge.SetPercent(Kelvo_FillBar.BatteryPercent(74));
        Assert.True(gauge.addButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheHungerPlusTappedWhileTheHealthRefillWaitsOpensOneRefillForHunger()
    {
        using var rig = new GaugeRig();
        var player = rig.Fixture.RequirePlayer;
        player.TakeDamage(50, false, "test");
        player.AddHungry(-50);
        // The revive popup takes the popup slot first, so both taps below have to wait instead of
        // opening a refill at once.
        var blocker = Kelvo_UIController.GetUI<Kelvo_UIRevive>()!;
        Kelvo_UIController.Instance!.ShowPopup(blocker);

        rig.Hud.FillBarHealth!.addButton!.OnClick.Invoke();
        rig.Hud.FillBarHungry!.addButton!.OnClick.Invoke();
        blocker.Hide();
        // One second covers the change from the revive popup to the waiting refill.
        rig.Host.Advance(1);

        var popup = Assert.IsType<Kelvo_UIFill>(Kelvo_UIController.Instance.CurrentPopup);
        // An empty queue shows that the two taps shared one entry, and the type below shows that
        // the later tap won.
        Assert.Empty(Kelvo_UIController.Instance.Waiting);
        Assert.Equal(FillType.Hungry, popup.CurrentType);
        Assert.Equal("fill_food", popup.popup);
    }

    /// <summary>
    /// The play fixture's HUD with its gauges, a screen controller holding the refill and revive popups, the
    /// recording ads policy, and the player reading its gauges; the day log is past the first day.
    /// </summary>
    private sealed class GaugeRig : IDisposable
    {
        public GaugeRig()
        {
            Fixture = new PlayFixture();
            DataManager.UserDayLog = 1;
            Ads = new GameObject("Ads").AddComponent<RecordingAds>();
            Host.Step();
            // The gauges, the HUD link and the companions are all in place before
            // player.Initialise runs, so the player starts with a HUD it can report to.
            GaugeBuilder.Add(Hud);
            PlayerLinks.Hud = Hud;

            var canvas = Engine.UI.UIBuilder.CreateCanvas("Screens", 20);
            var controller = canvas.GameObject.AddComponent<Kelvo_UIController>();
            // Both popups join the list before the controller is initialised; the tests later
            // fetch them through GetUI and CurrentPopup.
            controller.uis.Add(FillPopupBuilder.Build(canvas.RectTransform));
            controller.uis.Add(RevivePopupBuilder.Build(canvas.RectTransform));
            controller.Initialise();
            var player = Fixture.RequirePlayer;
            PlayerCompanionsBuilder.Add(player, GameObject.CreateChild("Hand", player.Transform).Transform);
            player.Initialise();
            Host.Step();
        }

        public PlayFixture Fixture { get; }

        public RecordingAds Ads { get; }

        public HeadlessHost Host => Fixture.Host;

        public Kelvo_UIGame Hud => Fixture.Hud;

        public void Dispose() => Fixture.Dispose();
    }
}
