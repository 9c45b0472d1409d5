/*
 * Covers the rules common to the sprint, wood, strong and day clock offers: how time is written,
 * what an ad must do before it grants anything, which clock the countdowns follow and what happens
 * when the HUD is destroyed. Tests drive a BoostFixture, which clicks the HUD's buttons and
 * decides how each rewarded ad ends, then read the HUD's labels and the static flags in
 * DataManager. Those flags outlive a HUD, so several tests check them together with the labels.
 * Waits end 0.05 s past a whole second so that the tick in question has surely happened.
 */
using Campfire.Engine;
using Campfire.Engine.Localization;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.UI;
using Where = Campfire.Game.Services.AdsAdapterManager.Where;

namespace Campfire.Game.Tests.Boosts;

/// <summary>What the four boosts share: the countdown text, the ad contract, game time and the end of the scene.</summary>
[Collection("Game")]
public sealed class BoostRulesTests
{
    /// <summary>
    /// Picks the button that Click presses, so one theory can put the same failed ad through all
    /// four offers.
    /// </summary>
    public enum Boost
    {
        Sprint,
        Wood,
        Strong,
        Clock,
    }

    /// <summary>
    /// Seconds are cut down, not rounded: 299.99 gives 4:59 and 0.7 gives 0:00. Negative time is
    /// held at 0:00, and anything above 5999 s stays at 99:59, as 7200 shows.
    /// </summary>
    [Theory]
    [InlineData(300f, "5:00")]
    [InlineData(299.99f, "4:59")]
    [InlineData(59f, "0:59")]
    [InlineData(0.7f, "0:00")]
    [InlineData(599f, "9:59")]
    [InlineData(600f, "10:00")]
    [InlineData(3599f, "59:59")]
    [InlineData(5999f, "99:59")]
    [InlineData(7200f, "99:59")]
    [InlineData(-3f, "0:00")]
    public void TheCountdownShowsMinutesAndSecondsWithTwoMinuteDigitsFromTenMinutes(float seconds, string shown)
    {
        using var fixture = new BoostFixture();
        // The starting text matches no expected value, so a label that was never written fails the
        // test.
        var label = UIBuilder.CreateLabel("Probe", fixture.Hud.GetComponent<RectTransform>()!, "old");
        fixture.Hud.SetTime(label, seconds);
        Assert.Equal(shown, label.Text);
    }

    [Fact]
    public void TheClockOfferUnlocksTheDayClockForAWatchedAd()
    {
        using var fixture = new BoostFixture();
        var offer = fixture.Hud.displayTimeButton!;
        Assert.True(offer.GameObject.ActiveSelf);

        // The fixture starts with the day clock inactive, so only the completed ad can account for
        // it being active below.
        fixture.Watched(fixture.ClickClock);
        Assert.Equal(new[] { Where.rw_display_time }, fixture.Ads.Rewarded);
        Assert.Equal(1, fixture.Sent("rw_display_time"));
        Assert.True(fixture.Clock.ActiveSelf);
        Assert.False(offer.GameObject.ActiveSelf);
    }

    [Fact]
    public void IdleLabelsFollowTheLanguageWhileARunningCountdownKeepsItsTime()
    {
        using var fixture = new BoostFixture();
        // Starts one countdown before the language changes, leaving sprint and wood idle for
        // comparison.
        fixture.Watched(fixture.ClickStrong);
        Localizer.Current.SetTable("German", new Dictionary<string, string> { [Kelvo_UIGame.AddMinutesTerm] = "{0} Min. mehr" });
        Localizer.Current.SetLanguage("German");
        // Setting the localizer's language is followed by this call, which takes the language as
        // its index in DataManager.Languages; the labels are read only after both.
        DataManager.Instance!.OnChangeLanguage(DataManager.Languages.ToList().IndexOf("German"));

        // The placeholder takes each boost's own length in minutes, 5 for sprint and 2 for wood.
        Assert.Equal("5 Min. mehr", fixture.Hud.timeSprintText!.Text);
        Assert.Equal("2 Min. mehr", fixture.Hud.timeBuffWoodText!.Text);
        Assert.Equal("5:00", fixture.Hud.strongTimeText!.Text);
    }

    [Theory]
    [InlineData(Boost.Sprint, Where.rw_sprint)]
    [InlineData(Boost.Wood, Where.rw_x2_wood)]
    [InlineData(Boost.Strong, Where.rw_strong)]
    [InlineData(Boost.Clock, Where.rw_display_time)]
    public void AFailedOrUnfinishedAdGrantsNothing(Boost boost, Where placement)
    {
        using var fixture = new BoostFixture();
        // The wood offer opens after 180 s of game time, so the same starting point suits all four
        // cases.
        fixture.At(180.05);
        Click(fixture, boost);
        fixture.Ads.FailReward();
        // The second ad is neither completed nor failed. That it was requested at all shows that a
        // failure does not block the next try.
        Click(fixture, boost);
        fixture.Wait(5);

        Assert.Equal(new[] { placement, placement }, fixture.Ads.Rewarded);
        AssertIdle(fixture);
        Assert.False(fixture.Clock.ActiveSelf);
        Assert.True(fixture.Hud.displayTimeButton!.GameObject.ActiveSelf);
        // The analytics event of a reward carries the placement's name, so the enum value doubles
        // as the event name.
        Assert.Equal(0, fixture.Sent(placement.ToString()));
    }

    [Fact]
    public void WhileTheGameIsPausedTheCountdownsAndTheOfferStandStill()
    {
        using var fixture = new BoostFixture();
        var hud = fixture.Hud;
        fixture.At(180.05);
        fixture.Watched(fixture.ClickSprint);
        fixture.Watched(fixture.ClickWood);
        fixture.Watched(fixture.ClickStrong);
        // Ten whole seconds are counted off: 300 - 10 = 290 for sprint and strong, 120 - 10 = 110
        // for wood.
        fixture.Wait(10.05);

        fixture.Host.Clock.BaseTimeScale = 0f;
        // With a time scale of 0 game time stands still, so the 600 seconds are stepped with
        // Advance and not with the fixture's game-time helpers.
        fixture.Host.Advance(600);
        Assert.Equal(290f, hud.SprintSecondsLeft);
        Assert.Equal(110f, hud.WoodSecondsLeft);
        Assert.Equal(290f, hud.StrongSecondsLeft);
        Assert.Equal("4:50", hud.timeSprintText!.Text);
        Assert.True(DataManager.BuffSprint && DataManager.BuffWood && DataManager.BuffStrong);

        fixture.Host.Clock.BaseTimeScale = 1f;
        // The countdowns resume from where they stood: 11.05 s of game time have now run, which
        // leaves 289 and 109.
        fixture.Wait(1);
        Assert.Equal(289f, hud.SprintSecondsLeft);
        Assert.Equal(109f, hud.WoodSecondsLeft);
    }

    [Fact]
    public void APausedGameHoldsBackTheFirstOffer()
    {
        using var fixture = new BoostFixture();
        fixture.Host.Clock.BaseTimeScale = 0f;
        // 400 seconds are well past the 180 the offer needs, so it would show here if it counted
        // paused time.
        fixture.Host.Advance(400);
        Assert.False(fixture.Hud.x2WoodButton!.GameObject.ActiveSelf);

        fixture.Host.Clock.BaseTimeScale = 1f;
        fixture.At(180.05);
        Assert.True(fixture.Hud.x2WoodButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void BoostsRunningWhenTheHudGoesEndWithItAndTheNextHudStartsThemAfresh()
    {
        using var fixture = new BoostFixture();
        fixture.At(180.05);
        fixture.Watched(fixture.ClickSprint);
        fixture.Watched(fixture.ClickWood);
        fixture.Watched(fixture.ClickStrong);
        Assert.True(DataManager.BuffSprint && DataManager.BuffWood && DataManager.BuffStrong);

        // The scene ends: the HUD and its countdowns go, and with them the boosts.
        EngineObject.Destroy(fixture.Hud.GameObject);
        fixture.Host.Step();
        Assert.False(DataManager.BuffSprint || DataManager.BuffWood || DataManager.BuffStrong);
        // The player outlives the HUD, so the pace has to be reset on the player as well as in the
        // flags.
        Assert.False(fixture.Player.IsSprint);

        // Flags a previous scene left set are cleared by the next HUD, whose strong ad then counts down.
        DataManager.BuffSprint = DataManager.BuffWood = DataManager.BuffStrong = true;
        var next = HudBuilder.BuildCanvas();
        next.InitialiseUI();
        next.Show();
        AssertIdle(next);
        // AssertIdle reads the seconds left for sprint and wood only, so strong is checked here.
        Assert.Equal(0f, next.StrongSecondsLeft);

        next.strongButton!.OnClick.Invoke();
        fixture.Ads.CompleteReward();
        fixture.Wait(1.05);
        Assert.Equal("4:59", next.strongTimeText!.Text);
        // With the sprint flag still set this click would only switch pace; a new ad request
        // proves that the flag was cleared.
        next.sprintBtn!.clickButton!.OnClick.Invoke();
        Assert.Equal(Where.rw_sprint, fixture.Ads.Rewarded[^1]);
        Assert.False(fixture.Player.IsSprint);
    }

    /// <summary>
    /// Adds the player's pace to the HUD checks, which the other overload makes alone so that it
    /// also works for a HUD built without a fixture.
    /// </summary>
    private static void AssertIdle(BoostFixture fixture)
    {
        AssertIdle(fixture.Hud);
        Assert.False(fixture.Player.IsSprint);
    }

    private static void AssertIdle(Kelvo_UIGame hud)
    {
        Assert.False(DataManager.BuffSprint);
        Assert.False(DataManager.BuffWood);
        Assert.False(DataManager.BuffStrong);
        Assert.False(hud.IsSprinting);
        Assert.Equal(0f, hud.SprintSecondsLeft);
        Assert.Equal(0f, hud.WoodSecondsLeft);
        Assert.Equal("+5 min", hud.timeSprintText!.Text);
        Assert.Equal("+2 min", hud.timeBuffWoodText!.Text);
        Assert.Equal("+5 min", hud.strongTimeText!.Text);
    }

    private static void Click(BoostFixture fixture, Boost boost)
    {
        switch (boost)
        {
            case Boost.Sprint:
                fixture.ClickSprint();
                break;
            case Boost.Wood:
                fixture.ClickWood();
                break;
            case Boost.Strong:
                fixture.ClickStrong();
                break;
            // Takes the Clock case.
            default:
                fixture.ClickClock();
                break;
        }
    }
}
