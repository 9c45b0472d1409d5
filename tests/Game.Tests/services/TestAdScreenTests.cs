/*
 * Drives the test ad window through a launched game and checks what the player sees and what
 * Escape does for an interstitial, a rewarded ad and the banner. Each test builds an AdsRig,
 * launches with ads ready, finds the TestAdScreen and compares its widgets with the network's
 * state and the clock. Input goes through Press, and the rig must be stepped before the window
 * reflects a change.
 */
using Campfire.Engine;
using Campfire.Engine.Localization;
using Campfire.Game.Foundations;
using Campfire.Game.Services;
using Campfire.Game.UI;
using Campfire.Platform.Ads;
using Where = Campfire.Game.Services.AdsAdapterManager.Where;

namespace Campfire.Game.Tests.Services;

[Collection("Game")]
public sealed class TestAdScreenTests
{
    [Fact]
    public void TheWindowShowsTheFullScreenAdAndEscapeClosesAnInterstitialOnlyAfterItsCountdown()
    {
        using var rig = new AdsRig();
        rig.LaunchWithAdsReady();
        var face = App.Current.FindObjectOfType<TestAdScreen>()!;
        rig.Ads.ShowInter(Consts.DataLevelLog, Where.inter_rate, null, null);
        rig.Step(2);
        Assert.True(face.full!.ActiveSelf);
        Assert.Equal(Lang.Translate("test_ad_interstitial"), face.kindText!.Text);
        Assert.Equal(Lang.Format(TestAdScreen.CountdownTerm, 5), face.countdownText!.Text);
        Assert.False(face.closeButton!.GameObject.ActiveSelf);

        // Escape during the countdown must do nothing: the ad is still showing and the game stays
        // paused at time scale 0.
        Press(rig, Key.Escape);
        Assert.NotNull(rig.Network.Showing);
        Assert.Equal(0f, rig.Clock.TimeScale);

        Assert.True(rig.Boot.Host.StepUntil(() => rig.Network.Showing!.Watched, 60 * 6));
        rig.Step();
        Assert.True(face.closeButton.GameObject.ActiveSelf);
        Press(rig, Key.Escape);
        Assert.Null(rig.Network.Showing);
        Assert.False(face.full.ActiveSelf);
        Assert.Equal(1f, rig.Clock.TimeScale);
    }

    [Fact]
    public void EscapeBeforeARewardedAdsEndForfeitsTheReward()
    {
        using var rig = new AdsRig();
        rig.LaunchWithAdsReady();
        var face = App.Current.FindObjectOfType<TestAdScreen>()!;
        var probe = rig.Request(Where.rw_fill_food);
        rig.Step(2);
        Assert.Equal(Lang.Translate(TestAdScreen.WatchToEndTerm), face.ruleText!.Text);
        Assert.True(face.closeButton!.GameObject.ActiveSelf);

        Press(rig, Key.Escape);
        // Stepping on long after the close gives a late callback time to arrive. Both counters
        // must stay at 0, because leaving early is neither a completed reward nor a failure.
        rig.Step(60 * 8);
        Assert.Null(rig.Network.Showing);
        Assert.Equal(0, probe.Completed);
        Assert.Equal(0, probe.Failed);
    }

    [Fact]
    public void TheBannerShowsAtTheTopOnceTheBootIsDoneAndTheHudMovesBelowIt()
    {
        using var rig = new AdsRig(withGameScene: true);
        rig.LaunchWithAdsReady();
        var face = App.Current.FindObjectOfType<TestAdScreen>()!;
        Assert.True(rig.Boot.Host.StepUntil(() => face.banner!.ActiveSelf, 60 * 20));
        // The HUD comes up as the game starts.
        Kelvo_UIGame.Instance!.GameObject.SetActive(true);
        rig.Step(2);
        var hud = Kelvo_UIGame.Instance.GetComponent<Engine.UI.RectTransform>()!;
        // The HUD makes room by shrinking its height by exactly the banner's, and gets it back
        // once the banner hides.
        Assert.Equal(-TestAdScreen.BannerHeight, hud.SizeDelta.Y, 3);

        rig.Ads.HideBanner();
        rig.Step(2);
        Assert.False(face.banner!.ActiveSelf);
        Assert.Equal(0f, hud.SizeDelta.Y, 3);
    }

    private static void Press(AdsRig rig, Key key)
    {
        // The key stays down for one step so the press is seen, then three more steps let the
        // window react.
        rig.Boot.Host.PressKey(key);
        rig.Step();
        rig.Boot.Host.ReleaseKey(key);
        rig.Step(3);
    }
}
