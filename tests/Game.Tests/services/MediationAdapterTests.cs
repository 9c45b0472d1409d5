/*
 * Runs the ads adapter against a scripted ad network and checks what reaches the network, the
 * callers' callbacks, the analytics events and the attribution records. Each test builds its own
 * rig, sets the network's script where it needs one and launches with ads ready, then steps
 * frames, because loads, retries and closings take effect as the host runs. The network's call
 * list serves as the evidence for loads, shows, hides and creations. Some results are read from
 * static state of the adapter.
 */
using System.Text.Json;
using Campfire.Game.Foundations;
using Campfire.Game.Services;
using Campfire.Platform.Ads;
using Campfire.Platform.Analytics;
using Where = Campfire.Game.Services.AdsAdapterManager.Where;

namespace Campfire.Game.Tests.Services;

[Collection("Game")]
public sealed class MediationAdapterTests
{
    [Fact]
    public void FailedInterstitialLoadsRetryAfterGrowingDelaysUpToAMinuteAndAFillResetsThem()
    {
        using var rig = new AdsRig(fill: AdFill.Fail);
        // Seven failures raise the delay to its ceiling, the eighth load fills and resets it, and
        // the ninth fails to show the delay starting again from 2 seconds.
        rig.Network.ScriptLoads(AdKind.Interstitial, false, false, false, false, false, false, false, true, false);
        var failedAt = double.NaN;
        rig.Network.Interstitial.LoadFailed += (_, _) => failedAt = rig.Now;
        rig.LaunchWithAdsReady();

        var delays = new List<double>();
        var loads = Loads(rig);
        // The frame limit only ends the loop if retries stop coming. The expected delays alone add
        // up to 192 seconds of game time, so a smaller limit could cut the list short.
        for (var frame = 0; delays.Count < 8 && frame < 60 * 400; frame++)
        {
            rig.Step();
            if (Loads(rig) != loads)
            {
                loads = Loads(rig);
                // NaN means no failure has been seen since the last counted load, so a load that
                // follows no failure adds no delay. Rounding to a tenth hides the fraction of a
                // frame by which a retry can be late.
                if (!double.IsNaN(failedAt)) delays.Add(Math.Round(rig.Now - failedAt, 1));
                failedAt = double.NaN;
            }

            if (rig.Network.Interstitial.IsReady(rig.Adapter.interstitialAdUnit))
            {
                // The eighth load filled: the ad is shown and closed, and the load after it fails afresh.
                Assert.Equal(0, rig.Adapter.InterstitialRetryAttempt);
                rig.Adapter.ShowInterstitial(Consts.DataLevelLog, Where.inter_rate, null, null, null);
                rig.WatchToEndAndClose();
            }
        }

        // The wait doubles from 2 seconds and stays at 64, the sixth power of two, for the seventh
        // failure. The closing 2 comes from the failure after the fill.
        Assert.Equal(new double[] { 2, 4, 8, 16, 32, 64, 64, 2 }, delays);
    }

    [Fact]
    public void ARetryWaitsOnGameTimeSoAFrozenGameHoldsIt()
    {
        using var rig = new AdsRig(fill: AdFill.Fail);
        // With no load time the failure follows the request at once, so the hold below begins when
        // the retry wait has hardly started.
        rig.Network.LoadSeconds = 0f;
        rig.LaunchWithAdsReady();
        Assert.True(rig.Boot.Host.StepUntil(() => rig.Adapter.RewardedRetryAttempt == 1, 60));
        var loads = rig.Network.Calls.Count(c => c == "Load REWARDED");
        var freezer = new object();
        rig.Clock.Hold(freezer);
        // Thirty seconds is far beyond the first wait of 2 seconds, so an unchanged load count
        // shows that the wait does not run while the clock is held.
        rig.Boot.Host.Advance(30);
        Assert.Equal(loads, rig.Network.Calls.Count(c => c == "Load REWARDED"));

        rig.Clock.Release(freezer);
        var released = rig.Now;
        Assert.True(rig.Boot.Host.StepUntil(() => rig.Network.Calls.Count(c => c == "Load REWARDED") > loads, 60 * 5));
        // Nearly the whole 2 seconds must still pass after the release, which shows that the held
        // time was not taken off the wait.
        Assert.InRange(rig.Now - released, 1.9, 2.05);
    }

    public enum RewardedCase
    {
        RewardThenHidden,
        HiddenThenReward,
        HiddenWithoutReward,
        InterstitialStandsIn,
        NeitherReady,
    }

    /// <summary>
    /// The numbers are completed callbacks, failed callbacks and completion events. Closing early
    /// calls neither callback, and an interstitial standing in grants the reward without sending
    /// the rewarded completion event.
    /// </summary>
    [Theory]
    [InlineData(RewardedCase.RewardThenHidden, 1, 0, 1)]
    [InlineData(RewardedCase.HiddenThenReward, 1, 0, 1)]
    [InlineData(RewardedCase.HiddenWithoutReward, 0, 0, 0)]
    [InlineData(RewardedCase.InterstitialStandsIn, 1, 0, 0)]
    [InlineData(RewardedCase.NeitherReady, 0, 1, 0)]
    public void TheAdapterAnswersARewardedRequestOnce(RewardedCase which, int completed, int failed, int completedEvents)
    {
        // A request fails only when the interstitial is missing as well, so this case makes loads
        // of both kinds fail.
        using var rig = new AdsRig(fill: which == RewardedCase.NeitherReady ? AdFill.Fail : AdFill.Fill);
        rig.LaunchWithAdsReady();
        if (which == RewardedCase.HiddenThenReward) rig.Network.RewardOrder = RewardOrder.HiddenThenReward;
        if (which == RewardedCase.InterstitialStandsIn)
        {
            // The ready rewarded ad is used up by another request first, and the next load fails.
            rig.Network.ScriptLoads(AdKind.Rewarded, false);
            rig.Adapter.ShowRewardedAd(Consts.DataLevelLog, Where.rw_sprint, null, null);
            rig.Step();
            // Closing without watching to the end earns no reward, so this first ad adds nothing
            // to the completion events counted at the end.
            Assert.True(rig.Network.Showing!.Close());
            rig.Step(40);
            Assert.False(rig.Network.Rewarded.IsReady(rig.Adapter.rewardedAdUnit));
        }

        var done = 0;
        var fails = 0;
        rig.Adapter.ShowRewardedAd(Consts.DataLevelLog, Where.rw_x2_wood, () => done++, () => fails++);
        rig.Step(2);
        switch (which)
        {
            case RewardedCase.HiddenWithoutReward:
                Assert.True(rig.Network.Showing!.Close());
                // The long run of frames after the close gives a late answer time to arrive, so
                // the zeros below mean that neither callback came at all.
                rig.Step(60 * 8);
                break;
            case RewardedCase.NeitherReady:
                rig.Step(10);
                break;
            default:
                Assert.Equal(which == RewardedCase.InterstitialStandsIn ? AdKind.Interstitial : AdKind.Rewarded, rig.Network.Showing!.Kind);
                rig.WatchToEndAndClose();
                break;
        }

        Assert.Equal(completed, done);
        Assert.Equal(failed, fails);
        Assert.Equal(completedEvents, rig.Count("ads_rewarded_completed"));
        if (completedEvents == 1)
        {
            var sent = rig.Events("ads_rewarded_completed").Single();
            Assert.Equal(new[] { "placement", "level" }, sent.Parameters.Select(p => p.Name));
            Assert.Equal("rw_x2_wood", sent["placement"]!.Text);
        }
    }

    [Fact]
    public void EveryPaidImpressionIsReportedWithItsEightTypedParametersAndANegativeOneIsNot()
    {
        using var rig = new AdsRig();
        rig.LaunchWithAdsReady();
        // The launch itself has already shown a paid app open ad, and the checks below read its
        // event and its record as the first ones.
        var paid = rig.Count("ad_impression");
        Assert.True(paid >= 1);

        // A negative revenue must leave both outputs alone: the event count stays at its earlier
        // value, and so does the number of attribution records compared further down.
        rig.Network.Revenue = -1;
        rig.Adapter.ShowRewardedAd(Consts.DataLevelLog, Where.rw_strong, null, null);
        rig.WatchToEndAndClose();
        Assert.Equal(paid, rig.Count("ad_impression"));

        var sent = rig.Events("ad_impression").First();
        Assert.Equal(
            new[] { "ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency", "placement", "country_code" },
            sent.Parameters.Select(p => p.Name));
        Assert.Equal(
            new[] { AnalyticsValueType.Text, AnalyticsValueType.Text, AnalyticsValueType.Text, AnalyticsValueType.Text, AnalyticsValueType.Float, AnalyticsValueType.Text, AnalyticsValueType.Text, AnalyticsValueType.Text },
            sent.Parameters.Select(p => p.Type));
        Assert.Equal(rig.Adapter.appOpenAdUnit, sent["ad_unit_name"]!.Text);
        Assert.Equal("USD", sent["currency"]!.Text);
        Assert.Equal(rig.Network.CountryCode, sent["country_code"]!.Text);
        Assert.Equal(0.0025, sent["value"]!.Number, 6);

        Assert.Equal(paid, rig.Attribution.Records.Count);
        var record = rig.Attribution.Records[0];
        Assert.Equal((rig.Adapter.appOpenAdUnit, 0.0025, "USD"), (record.AdUnit, record.Revenue, record.Currency));

        // The types are checked again in the written file, because the event in memory does not
        // show how a value is named once it is turned into JSON.
        var line = File.ReadLines(rig.Boot.Analytics.FilePath!).First(l => l.Contains("\"ad_impression\"", StringComparison.Ordinal));
        using var json = JsonDocument.Parse(line);
        var types = json.RootElement.GetProperty("params").EnumerateArray().Select(p => p.GetProperty("type").GetString());
        Assert.Equal(new[] { "text", "text", "text", "text", "float", "text", "text", "text" }, types);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TheBannerIsMadeOnTheSecondSetUpCallOnlyWhenItsSwitchesAreOnThen(bool bannerOn, bool made)
    {
        // An empty configuration leaves the banner switch at its default, which is on, so only the
        // second row has to name it.
        using var rig = new AdsRig(bannerOn ? "{}" : """{ "banner_ad_on_off": false }""");
        rig.LaunchWithAdsReady();
        Assert.DoesNotContain("Create BANNER", rig.Network.Calls);
        // Launch with ads ready is too early for a banner. It is created only after loading
        // completes, and the extra frames give an unwanted second creation time to show.
        Assert.True(rig.Boot.Host.StepUntil(() => InitGame.LoadComplete, 60 * 15));
        rig.Step(60 * 2);
        Assert.Equal(made ? 1 : 0, rig.Network.Calls.Count(c => c == "Create BANNER"));
        // The pattern is false for a null banner too, so one comparison covers both the banner at
        // the top centre and no banner at all.
        Assert.Equal(made, rig.Network.VisibleBanner is { Position: AdViewPosition.TopCenter });
    }

    [Fact]
    public void TheMediumRectangleShowsOnlyOnceLoadedAndItsHideAlwaysReachesTheService()
    {
        using var rig = new AdsRig();
        // The only scripted load fails, so the show request has nothing to display and must not
        // reach the network, while the hide request is passed on regardless.
        rig.Network.ScriptLoads(AdKind.MRec, false);
        rig.LaunchWithAdsReady();
        rig.Ads.ShowMRec();
        Assert.False(AdsAdapterManager.ShowingMRec);
        Assert.Equal(AdsStatus.load_failed, AdsAdapterManager.MRecStatus);
        rig.Ads.HideMRec();
        Assert.Contains("Hide MREC", rig.Network.Calls);
        Assert.DoesNotContain("Show MREC", rig.Network.Calls);
    }

    /// <summary>
    /// Counts first loads and retries alike, so callers compare it with an earlier reading instead
    /// of relying on its absolute value.
    /// </summary>
    private static int Loads(AdsRig rig) => rig.Network.Calls.Count(c => c == "Load INTER");
}
