/*
 * Checks when the ads manager lets a rewarded, interstitial, app-open, break or reload ad through,
 * and that the consent choice reaches the ad network. Each test passes remote settings to AdsRig
 * as JSON, launches as far as it needs, asks for an ad and then reads the logged events, the
 * toasts and the ad on screen. The launch helpers build on one another: LaunchToInterstitials
 * includes LaunchWithAdsReady, which includes the boot launch, so a test calls one of them. Times
 * come from rig.Now, which is game time and stops while the clock is held.
 */
using Campfire.Game.Foundations;
using Campfire.Game.Services;
using Campfire.Platform.Ads;
using Campfire.Platform.Consent;
using Where = Campfire.Game.Services.AdsAdapterManager.Where;

namespace Campfire.Game.Tests.Services;

[Collection("Game")]
public sealed class AdsPolicyTests
{
    /// <summary>
    /// The ways a rewarded request can end; the value steers the rig's settings, the launch and
    /// what is done with the ad.
    /// </summary>
    public enum RewardCase
    {
        /// <summary>
        /// The reward is given at once without an ad, and no call is logged.
        /// </summary>
        DevelopmentSwitchOff,
        /// <summary>
        /// The request is refused with a toast, and neither callback runs.
        /// </summary>
        RemoteSwitchOff,
        /// <summary>
        /// The call is logged, but with no adapter to show an ad neither callback runs and no toast
        /// appears.
        /// </summary>
        NoAdapter,
        Complete,
        Fail,
        /// <summary>
        /// The ad opens but is closed before its countdown is over, which counts as neither
        /// completed nor failed.
        /// </summary>
        ClosedEarly,
    }

    /// <summary>
    /// The columns after the case are the completed count, the failed count, the toast's term or
    /// null for none, and whether the call event is logged. The two switches refuse before that
    /// event, the other cases come after it.
    /// </summary>
    [Theory]
    [InlineData(RewardCase.DevelopmentSwitchOff, 1, 0, null, false)]
    [InlineData(RewardCase.RemoteSwitchOff, 0, 0, "no_ads", false)]
    [InlineData(RewardCase.NoAdapter, 0, 0, null, true)]
    [InlineData(RewardCase.Complete, 1, 0, "reward_ads_successful", true)]
    [InlineData(RewardCase.Fail, 0, 1, "reward_ads_failed", true)]
    [InlineData(RewardCase.ClosedEarly, 0, 0, null, true)]
    public void TheRewardedContract(RewardCase which, int completed, int failed, string? toast, bool callLogged)
    {
        using var rig = new AdsRig(
            which == RewardCase.RemoteSwitchOff ? """{ "ads_on_off": false }""" : "{}",
            which == RewardCase.Fail ? AdFill.Fail : AdFill.Fill,
            consentGiven: which != RewardCase.NoAdapter);
        if (which == RewardCase.NoAdapter)
        {
            // The consent form is still waiting for its answer, so the adapter is not made.
            rig.Boot.Launch();
            Assert.True(rig.Boot.Host.StepUntil(() => FireBaseManager.Initialized, 60 * 5));
            Assert.Null(rig.Ads.Adapter);
        }
        else if (which == RewardCase.RemoteSwitchOff)
        {
            // LaunchWithAdsReady insists on seeing an app-open ad, so with ads switched off this
            // launch waits for the adapter alone.
            rig.Boot.Launch();
            Assert.True(rig.Boot.Host.StepUntil(() => rig.Ads.Adapter is not null, 60 * 20));
            rig.Step(60);
        }
        else
        {
            // With a failing network this returns as soon as the adapter is set up, since no ad
            // will load.
            rig.LaunchWithAdsReady();
        }

        // Switched off after the launch, because LaunchWithAdsReady needs the boot's app-open ad
        // to show.
        if (which == RewardCase.DevelopmentSwitchOff) DataManager.ShowAds = false;
        var probe = rig.Request(Where.rw_revive_player);
        // Checked before any frame is stepped: the reward must be given inside the call itself.
        if (which == RewardCase.DevelopmentSwitchOff) Assert.Equal(1, probe.Completed);

        switch (which)
        {
            case RewardCase.Complete:
                // An ad on screen is not yet a reward; completion arrives after it has been
                // watched and closed.
                Assert.Equal(0, probe.Completed);
                rig.WatchToEndAndClose();
                break;
            case RewardCase.ClosedEarly:
                // Thirty frames is short of the countdown; the 120 frames after closing give a
                // wrongly sent callback time to arrive.
                rig.Step(30);
                Assert.True(rig.Network.Showing!.Close());
                rig.Step(120);
                break;
            default:
                rig.Step(10);
                break;
        }

        Assert.Equal(completed, probe.Completed);
        Assert.Equal(failed, probe.Failed);
        // Compares the whole list, so an unexpected extra toast fails as well.
        Assert.Equal(toast is null ? Array.Empty<string>() : new[] { AdsRig.Text(toast) }, rig.Toasts());
        Assert.Equal(callLogged ? 1 : 0, rig.Count("ads_rewarded_call_show"));
        if (callLogged)
        {
            var placement = rig.Events("ads_rewarded_call_show").Single()["placement"]!.Text;
            Assert.Equal("rw_revive_player_date_" + Consts.DataLevelLog, placement);
        }
    }

    [Theory]
    [InlineData(0.5, 1)]
    [InlineData(1.0, 2)]
    public void ASecondRewardedRequestWithinASecondIsIgnored(double gap, int accepted)
    {
        // A failing network keeps the screen free of ads, so the gap between the requests alone
        // decides whether the second counts. A gap of exactly 1 s is enough.
        using var rig = new AdsRig(fill: AdFill.Fail);
        rig.LaunchWithAdsReady();
        rig.Request();
        Assert.True(rig.Boot.Host.AdvanceScaled(gap));
        rig.Request();
        rig.Step(5);
        Assert.Equal(accepted, rig.Count("ads_rewarded_call_show"));
    }

    [Fact]
    public void ACompletedRewardRestartsTheInterstitialCapAndRunsOnceForAStandInInterstitial()
    {
        using var rig = new AdsRig("""{ "no_inter_duration_1st": 8 }""");
        rig.LaunchToInterstitials();
        var probe = rig.Request();
        rig.WatchToEndAndClose();
        Assert.Equal(1, probe.Completed);

        // Comes straight after the reward, so the restarted cap stops it: no event for passing the
        // cap is logged, though the placement is already recorded.
        rig.Ads.ShowInterstitial(Consts.DataLevelLog, Where.inter_rate, string.Empty, false, null, null);
        Assert.Equal(0, rig.Count("ads_inters_passed_capping_time"));
        Assert.Equal("inter_rate_date_" + Consts.DataLevelLog, rig.Ads.PlacementInter);
    }

    /// <summary>
    /// The default cap is 45 s and the comparison is strict: 45.0 is refused, 45.1 passes.
    /// </summary>
    [Theory]
    [InlineData(45.0, false)]
    [InlineData(45.1, true)]
    public void AnInterstitialPassesOnlyMoreThanItsCapAfterTheLast(double after, bool passes)
    {
        // Periodic breaks are off, as one of them would show its own interstitial and disturb the
        // cap being measured.
        using var rig = new AdsRig("""{ "no_inter_duration_1st": 8, "inter_ad_break_on_off": false }""");
        rig.LaunchToInterstitials();
        var opened = rig.Now;
        // Advances nearly all the way and lets the loop finish frame by frame. The small margin
        // keeps rounding from adding a whole frame, which would carry the 45.0 case over the cap.
        Assert.True(rig.Boot.Host.AdvanceScaled(after - 0.0001));
        while (rig.Now - opened < after - 1e-4) rig.Step();

        var displayed = 0;
        rig.Ads.ShowInterstitial(Consts.DataLevelLog, Where.inter_close_popup, "settings", false, () => displayed++, null);
        rig.Step(5);

        // The call is logged even when the cap refuses it; the passed and displayed events are
        // what tell the two cases apart. The extra text "settings" lands between the place and the
        // date in the placement.
        var call = rig.Events("ads_inters_call_show").Last();
        Assert.Equal("inter_close_popup_settings_date_" + Consts.DataLevelLog, call["placement"]!.Text);
        Assert.Equal(passes ? 1 : 0, rig.Count("ads_inters_passed_capping_time"));
        Assert.Equal(passes, rig.Network.Showing is { Kind: AdKind.Interstitial });
        Assert.Equal(passes ? 1 : 0, displayed);
        if (passes) Assert.Equal("inter_close_popup_settings_date_" + Consts.DataLevelLog, rig.Events("ads_inters_displayed").Single()["placement"]!.Text);
    }

    [Fact]
    public void AnOpenRatingPromptAndAnUnloadedInterstitialBothStopTheInterstitial()
    {
        using var rig = new AdsRig("""{ "no_inter_duration_1st": 1 }""");
        rig.LaunchToInterstitials();
        RateManager.PopupShowing = true;
        // With true as the fourth argument the request is not held to the cap, so the prompt is
        // what stops it, before the call is even logged.
        rig.Ads.ShowInterstitial(Consts.DataLevelLog, Where.inter_rate, string.Empty, true, null, null);
        Assert.Equal(0, rig.Count("ads_inters_call_show"));

        RateManager.PopupShowing = false;
        // Overwrites the loaded status, so the request gets through the cap and stops only at the
        // load check: both events are logged, yet no ad shows.
        AdsAdapterManager.InterStatusAdapter = AdsStatus.loading;
        rig.Ads.ShowInterstitial(Consts.DataLevelLog, Where.inter_rate, string.Empty, true, null, null);
        rig.Step(5);
        Assert.Equal(1, rig.Count("ads_inters_call_show"));
        Assert.Equal(1, rig.Count("ads_inters_passed_capping_time"));
        Assert.Null(rig.Network.Showing);
    }

    [Theory]
    [InlineData(1, 40)]
    [InlineData(2, 20)]
    public void InterstitialsStartTheirWindowAfterTheAdapterIsMade(int launch, int window)
    {
        var store = new Campfire.Engine.Storage.MemoryKeyValueStore();
        // The boot adds the current launch to the stored count: 0 stored makes this the first
        // launch with a 40 s window, 1 stored the second with 20 s.
        store.SetInt("count_open_app", launch - 1);
        // With the app-open ad off, no ad needs watching and closing during the wait.
        using var rig = new AdsRig("""{ "open_ad_on_off": false }""", store: store);
        rig.Boot.Launch();
        Assert.True(rig.Boot.Host.StepUntil(() => rig.Ads.Adapter is not null, 60 * 20));
        var made = rig.Now;
        Assert.True(rig.Boot.Host.StepUntil(() => rig.Ads.CanStartInter, 60 * 60));
        Assert.InRange(rig.Now - made, window - 0.05, window + 0.05);
    }

    [Fact]
    public void ARefusedAdBreakStillRestartsItsCap()
    {
        using var rig = new AdsRig("""{ "open_ad_on_off": false, "inter_ad_capping_time": 5, "inter_ad_on_off": false }""");
        rig.Boot.Launch();
        Assert.True(rig.Boot.Host.StepUntil(() => rig.Ads.Adapter is not null, 60 * 20));

        // With interstitials off there is no start-up window; the periodic break 5 s on is refused by the gate.
        var opened = rig.Now;
        Assert.True(rig.Ads.CanStartInter);
        // Goes past the first cap at 5 s, where the break is due and refused.
        Assert.True(rig.Boot.Host.AdvanceScaled(5.5));
        Assert.False(InitGame.ShowingAdsBreak);
        Assert.Equal(0, rig.Count("ads_inters_call_show"));

        // Switched on now, a break comes only a whole cap after the refused one, not at once.
        PrefData.inter_ad_on_off = true;
        // The changed setting is handed to the manager here, in mid-run and without a new launch.
        rig.Ads.SetData();
        Assert.True(rig.Boot.Host.StepUntil(() => InitGame.ShowingAdsBreak, 60 * 10));
        // The refusal at 5 s restarts the 5 s cap, giving 10 s. Had it not, the break would have
        // come at about 5.5 s, right after the switch.
        Assert.InRange(rig.Now - opened, 10.0, 10.1);
    }

    [Fact]
    public void APeriodicAdBreakComesOnceTheCapHasPassedAndShowsItsInterstitial()
    {
        using var rig = new AdsRig("""{ "no_inter_duration_1st": 8, "inter_ad_capping_time": 5 }""");
        rig.LaunchWithAdsReady();
        Assert.True(rig.Boot.Host.StepUntil(() => rig.Ads.CanStartInter, 60 * 10));
        var opened = rig.Now;
        Assert.True(rig.Boot.Host.StepUntil(() => InitGame.ShowingAdsBreak, 60 * 10));
        // The first break counts its cap from the end of the start-up window, not from the launch.
        Assert.InRange(rig.Now - opened, 5.0, 5.1);
        // The interstitial is requested and logged as the break begins, but appears only later in
        // the break.
        Assert.Equal("inter_ads_break_date_" + Consts.DataLevelLog, rig.Events("ads_inters_call_show").Single()["placement"]!.Text);
        Assert.True(rig.Boot.Host.StepUntil(() => rig.Network.Showing is { Kind: AdKind.Interstitial }, 60 * 2));
    }

    /// <summary>
    /// The default cap is 25 s and strict, like the one for interstitials: 25.0 is refused, 25.1
    /// passes.
    /// </summary>
    [Theory]
    [InlineData(25.0, false)]
    [InlineData(25.1, true)]
    public void AnAppOpenAdNeedsMoreThanItsCapSinceTheLastRequest(double after, bool shows)
    {
        using var rig = new AdsRig();
        rig.LaunchWithAdsReady();
        var first = rig.FirstAppOpenAt;
        Assert.Equal("first_open_app", rig.Events("ads_aoa_show").Single()["placement"]!.Text);
        // Waits for the next app-open ad to load, so that a refusal can only come from the cap and
        // not from a missing ad.
        Assert.True(rig.Boot.Host.StepUntil(() => rig.Adapter.IsAdsOpenAvailable(), 60 * 3));
        while (rig.Now - first < after - 1e-4) rig.Step();

        rig.Ads.ShowAoa("back_app_date_0");
        rig.Step(3);
        // The boot's own app-open ad accounts for one event, so a refused request leaves the count
        // at 1.
        Assert.Equal(shows ? 2 : 1, rig.Count("ads_aoa_show"));
        Assert.Equal(shows, rig.Network.Showing is { Kind: AdKind.AppOpen });
        if (shows) Assert.Equal("back_app_date_0", rig.Events("ads_aoa_show_success").Last()["placement"]!.Text);
    }

    [Theory]
    [InlineData(ConsentChoice.Accepted, true)]
    [InlineData(ConsentChoice.Declined, false)]
    public void TheConsentChoiceReachesTheAdService(ConsentChoice choice, bool consent)
    {
        using var rig = new AdsRig(consentGiven: false);
        // The answer is written to the save before the launch, so no form has to be answered.
        rig.Boot.Store.SetInt(LocalConsentSdk.ChoiceKey, (int)choice);
        rig.LaunchWithAdsReady();
        Assert.Equal(consent, rig.Network.HasUserConsent);
        Assert.Equal(!consent, rig.Network.DoNotSell);
        // A bool starts as false, so for a declined choice only the call record proves that the
        // value was really passed on. The text ends in "True" or "False", as .NET prints a bool.
        Assert.Contains("SetHasUserConsent " + consent, rig.Network.Calls);
    }

    [Fact]
    public void AReturnAfterABannerClickShowsNoResumeAdTheNextOneDoesOnceTimeRuns()
    {
        using var rig = new AdsRig();
        rig.LaunchWithAdsReady();
        Assert.True(rig.Boot.Host.StepUntil(() => rig.Network.VisibleBanner is not null, 60 * 20));
        var cover = InitGame.Instance!.loadingAoa!;

        rig.Network.ClickView(AdKind.Banner);
        rig.Step(2);
        // The banner click uses up this return: the cover must stay away for the next 60 frames.
        Return(rig);
        Assert.False(rig.Boot.Host.StepUntil(() => cover.ActiveSelf, 60));

        // This return does lead to an ad, but its delay runs on game time: two real seconds under
        // a hold show nothing, and the cover comes 0.2 s after the release.
        Return(rig);
        var freezer = new object();
        rig.Clock.Hold(freezer);
        rig.Boot.Host.Advance(2);
        Assert.False(cover.ActiveSelf);
        rig.Clock.Release(freezer);
        var released = rig.Now;
        Assert.True(rig.Boot.Host.StepUntil(() => cover.ActiveSelf, 60));
        Assert.InRange(rig.Now - released, 0.2, 0.25);
        // The banner is hidden while the cover is up.
        Assert.Null(rig.Network.VisibleBanner);
    }

    [Fact]
    public void AfterLongPlayABreakArmsAReloadInterstitialASecondAfterItEndsButNotTwiceWithinItsGap()
    {
        // An engagement time of 0 makes the player count as highly engaged from the start, so the
        // first break can already arm the reload.
        using var rig = new AdsRig("""{ "no_inter_duration_1st": 30, "inter_ad_capping_time": 5, "user_highly_engagement_on_off": true, "user_highly_engagement_time": 0 }""");
        rig.LaunchToInterstitials();
        Assert.True(rig.Boot.Host.StepUntil(() => InitGame.ShowingAdsBreak, 60 * 10));
        Assert.True(rig.Boot.Host.StepUntil(() => rig.Network.Showing is { Kind: AdKind.Interstitial }, 60 * 2));
        // The short break ends while its interstitial is still up; the game runs on once that closes.
        rig.WatchToEndAndClose();
        Assert.True(rig.Boot.Host.StepUntil(() => !InitGame.ShowingAdsBreak, 60 * 2));
        var ended = rig.Now;
        // The end of the break only arms the reload; the ad itself follows about a second later
        // under its own placement.
        Assert.True(rig.Ads.ReloadInterstitialArmed);

        Assert.True(rig.Boot.Host.StepUntil(() => rig.Network.Showing is not null, 60 * 3));
        Assert.InRange(rig.Now - ended, 0.9, 1.05);
        Assert.Equal("inter_ads_reload_date_" + Consts.DataLevelLog, rig.Ads.PlacementInter);
        Assert.Equal(1, rig.Count("ads_inters_reload_pass1"));
        rig.WatchToEndAndClose();
        Assert.Equal(1, rig.Count("ads_inters_reload_success1"));

        // The next break comes within the 30 s gap: it arms nothing.
        Assert.True(rig.Boot.Host.StepUntil(() => InitGame.ShowingAdsBreak, 60 * 10));
        // The break still shows its own interstitial inside the gap; only the reload after it is
        // held back.
        Assert.True(rig.Boot.Host.StepUntil(() => rig.Network.Showing is not null, 60 * 2));
        rig.WatchToEndAndClose();
        Assert.True(rig.Boot.Host.StepUntil(() => !InitGame.ShowingAdsBreak, 60 * 2));
        Assert.False(rig.Ads.ReloadInterstitialArmed);
    }

    /// <summary>
    /// Sends the app to the background and back, with a frame after each change so that the running
    /// components can react to both.
    /// </summary>
    private static void Return(AdsRig rig)
    {
        rig.Boot.Host.App.SetPaused(true);
        rig.Step();
        rig.Boot.Host.App.SetPaused(false);
        rig.Step();
    }
}
