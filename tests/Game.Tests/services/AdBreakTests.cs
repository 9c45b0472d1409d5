/*
 * Runs the ad break from start to finish on the headless boot that AdsRig launches, in both of its
 * forms: the counting popup with a reward to claim, and the plain panel that covers the game for a
 * second. A break starts either by itself once its cap has run out or by a direct call, then the
 * host is stepped and the popup, the clock and the ad network are read. The break freezes the game
 * clock, so progress is measured on unscaled time. InitGame.ShowingAdsBreak tells when a break has
 * begun and when it is over.
 */
using Campfire.Engine.Localization;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.Services;
using Campfire.Game.UI;
using Campfire.Game.World;
using Campfire.Platform.Ads;
using Where = Campfire.Game.Services.AdsAdapterManager.Where;

namespace Campfire.Game.Tests.Services;

/// <summary>
/// The tests read static state such as InitGame.Instance and InitGame.ShowingAdsBreak; xUnit does
/// not run classes of one collection in parallel, which keeps two launches from mixing.
/// </summary>
[Collection("Game")]
public sealed class AdBreakTests
{
    /// <summary>
    /// With a cap of 5, a break comes by itself soon after interstitials may start, and the last
    /// switch picks the counting popup, which the default settings leave off.
    /// </summary>
    private const string PopupBreaks = """{ "no_inter_duration_1st": 8, "inter_ad_capping_time": 5, "inter_ad_break_popup_on_off": true }""";

    [Fact]
    public void TheCountingBreakFreezesTheGameAndCountsOnRealTimeToItsInterstitialThenOffersTheClaim()
    {
        using var rig = new AdsRig(PopupBreaks);
        rig.LaunchToInterstitials();
        var popup = InitGame.Instance!.popupAdsBreak!;
        Assert.True(rig.Boot.Host.StepUntil(() => InitGame.ShowingAdsBreak, 60 * 10));
        // Clock.Time stands still at time scale 0, so the start has to be taken from the unscaled
        // clock.
        var started = rig.Clock.UnscaledTime;
        Assert.Equal(0f, rig.Clock.TimeScale);
        Assert.Equal(Lang.Format("ADS IN", 3), popup.adsCDText!.Text);

        // The extra 0.05 s carries the read just past the change of digit: at 1.05 s the text
        // shows 2, at 2.05 s it shows 1.
        rig.Boot.Host.Advance(1.05);
        Assert.Equal(Lang.Format("ADS IN", 2), popup.adsCDText.Text);
        rig.Boot.Host.Advance(1.0);
        Assert.Equal(Lang.Format("ADS IN", 1), popup.adsCDText.Text);
        Assert.Null(rig.Network.Showing);
        // A click during the count must do nothing: the interstitial still comes at 3 s and the
        // claim stays shut.
        popup.buttonCollect!.OnClick.Invoke();
        Assert.True(rig.Boot.Host.StepUntil(() => rig.Network.Showing is { Kind: AdKind.Interstitial }, 60 * 2));
        Assert.InRange(rig.Clock.UnscaledTime - started, 3.0, 3.05);
        Assert.False(popup.CanClaim);

        // The claim opens 4 s after the start while the interstitial is still up, so the popup
        // goes on counting behind the ad.
        Assert.True(rig.Boot.Host.StepUntil(() => popup.CanClaim, 60 * 2));
        Assert.InRange(rig.Clock.UnscaledTime - started, 4.0, 4.05);
        rig.WatchToEndAndClose();
        // Closing the ad does not restart the game; the popup keeps its freeze and its dim
        // background until the reward is claimed.
        Assert.Equal(0f, rig.Clock.TimeScale);
        Assert.InRange(popup.bg!.Alpha, UiStyle.Dim.A - 0.01f, UiStyle.Dim.A + 0.01f);
        popup.buttonCollect.OnClick.Invoke();
        // The second click must not claim again, or indexReward would end at 2 instead of 1.
        popup.buttonCollect.OnClick.Invoke();
        Assert.True(rig.Boot.Host.StepUntil(() => !InitGame.ShowingAdsBreak, 60 * 3));
        Assert.Equal(1f, rig.Clock.TimeScale);
        Assert.Equal(1, popup.indexReward);
    }

    [Fact]
    public void FiveClaimedBreaksGiveTwoThreeFourFiveAndTwoWoodAndTheTrackStartsAgainAfterTheFourth()
    {
        using var rig = new AdsRig();
        rig.Boot.Launch();
        var popup = InitGame.Instance!.popupAdsBreak!;
        var rewards = new List<int>();
        var ends = 0;
        for (var round = 0; round < 5; round++)
        {
            popup.CallShow(null, () => ends++);
            rewards.Add(popup.reward);
            // Steps past the 4 s at which the claim opens.
            rig.Boot.Host.Advance(4.1);
            popup.ClaimReward();
            rig.Boot.Host.Advance(0.6);
            Assert.True(popup.claimed[round % 4]!.ActiveSelf);
            // The fill trails the claim by one step: rounds 0 and 4 both give 0, round 1 gives one
            // FillStep, and the value is held at 1.
            Assert.Equal(Math.Min(1f, round % 4 * PopupAdsBreak.FillStep), popup.fillReward!.FillAmount, 3);
            rig.Boot.Host.Advance(1.1);
            Assert.Equal(round + 1, ends);
            // Round 3 is the fourth claim; once the popup has ended, the marks and the fill are
            // cleared so that the fifth round starts on an empty track.
            if (round == 3)
            {
                Assert.All(popup.claimed, mark => Assert.False(mark!.ActiveSelf));
                Assert.Equal(0f, popup.fillReward.FillAmount);
            }
        }

        Assert.Equal(new[] { 2, 3, 4, 5, 2 }, rewards);
        Assert.Equal(1f, rig.Clock.TimeScale);
    }

    [Fact]
    public void AScreenThatFrozeTheGameDuringTheBreakKeepsItFrozenAfterwards()
    {
        using var rig = new AdsRig();
        rig.Boot.Launch();
        var popup = InitGame.Instance!.popupAdsBreak!;
        popup.CallShow(null, null);
        rig.Boot.Host.Advance(1);
        var noInternet = new object();
        // The hold belongs to this object, so when the popup lets go of its own freeze the time
        // scale stays 0 until this holder releases too.
        rig.Clock.Hold(noInternet);
        rig.Boot.Host.Advance(3.2);
        popup.ClaimReward();
        rig.Boot.Host.Advance(2);
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.Equal(0f, rig.Clock.TimeScale);
        rig.Clock.Release(noInternet);
        Assert.Equal(1f, rig.Clock.TimeScale);
    }

    [Fact]
    public void WithThePopupSwitchOffThePanelCoversTheGameForASecondAndAsksForTheInterstitialHalfway()
    {
        using var rig = new AdsRig();
        rig.Boot.Launch();
        var boot = InitGame.Instance!;
        // NaN sorts below all numbers in .NET comparisons, so the range checks fail if a callback
        // never ran.
        var asked = double.NaN;
        var ended = double.NaN;
        var start = rig.Clock.UnscaledTime;
        boot.ShowAdBreak(false, () => asked = rig.Clock.UnscaledTime, () => ended = rig.Clock.UnscaledTime);
        Assert.True(InitGame.ShowingAdsBreak);
        Assert.True(boot.panelAdBrake!.GameObject.ActiveSelf);
        Assert.True(rig.Boot.Host.StepUntil(() => !InitGame.ShowingAdsBreak, 60 * 2));
        Assert.InRange(asked - start, 0.5, 0.55);
        Assert.InRange(ended - start, 1.0, 1.05);
        Assert.False(boot.panelAdBrake.GameObject.ActiveSelf);
        Assert.Equal(1f, rig.Clock.TimeScale);
    }

    [Fact]
    public void ACampfireLevelUpInTheGameAsksForABreakWhoseWoodFallsOnOneSpotAboveThePlayer()
    {
        using var rig = new AdsRig(PopupBreaks, withGameScene: true);
        rig.LaunchToInterstitials();
        Assert.True(rig.Boot.Host.StepUntil(() => Kelvo_PlayerBehavior.GetBehavior() is not null && !InitGame.ShowingAdsBreak, 60 * 20));
        var breaks = rig.Count("ads_inters_call_show");
        rig.Step(60 * 6);
        CampLinks.AdBreak!.Invoke(Consts.DataLevelLog, Where.inter_upgrade_campfire);
        Assert.True(InitGame.ShowingAdsBreak);
        // The break logs its own placement name, not the campfire upgrade reason passed in the
        // call.
        Assert.Equal("inter_ads_break_date_" + Consts.DataLevelLog, rig.Events("ads_inters_call_show").Last()["placement"]!.Text);
        Assert.True(rig.Count("ads_inters_call_show") > breaks);

        var popup = InitGame.Instance!.popupAdsBreak!;
        Assert.True(rig.Boot.Host.StepUntil(() => rig.Network.Showing is not null, 60 * 4));
        rig.WatchToEndAndClose();
        Assert.True(rig.Boot.Host.StepUntil(() => popup.CanClaim, 60 * 4));
        var player = Kelvo_PlayerBehavior.Position;
        // Wood already lying at the drop height is counted first, so that the difference holds
        // just what the claim dropped.
        var woodBefore = WoodNear(player).Count;
        popup.ClaimReward();
        Assert.True(rig.Boot.Host.StepUntil(() => !InitGame.ShowingAdsBreak, 60 * 3));

        var dropped = WoodNear(player);
        Assert.Equal(popup.values[0], dropped.Count - woodBefore);
        // WoodNear has already fixed the height, so one distinct X and Z pair means that all the
        // pieces share a single spot.
        Assert.Single(dropped.Select(p => (p.X, p.Z)).Distinct());
        var spot = dropped[0];
        // The spot is the player's own coordinate or exactly one unit less: with the player at X
        // 4, it is 3 or 4.
        Assert.Contains(spot.X - player.X, new[] { -1f, 0f });
        Assert.Contains(spot.Z - player.Z, new[] { -1f, 0f });
    }

    /// <summary>Positions of the wood items lying where an ad break drops them: 3 units over the player.</summary>
    private static List<System.Numerics.Vector3> WoodNear(System.Numerics.Vector3 player) =>
        Campfire.Engine.App.Current.FindObjectsOfType<Kelvo_BaseResource>()
            .Where(r => r.ToolType == ToolType.Wood && r.GameObject.ActiveInHierarchy)
            .Select(r => r.Transform.Position)
            .Where(p => MathF.Abs(p.Y - (player.Y + PopupAdsBreak.DropHeight)) < 0.01f)
            .ToList();
}
