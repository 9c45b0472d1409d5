/*
 * Covers the screens shown around loading: boot toasts, the reload screen, the wipe between views
 * and the fitted boot background. Tests of the boot object start a whole launch through
 * BootFixture, while the reload screen and the background fitter run alone in a HeadlessHost.
 * Holding the clock stops game time but lets Advance go on, which is how the tests tell real-time
 * animations from those on game time.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.Scenes;
using Campfire.Game.Services;
using Campfire.Game.Tests.UI.Framework;

namespace Campfire.Game.Tests.Boot;

[Collection("Game")]
public sealed class BootScreensTests
{
    [Fact]
    public void ToastsFillTheRingOnRealTimeAndOneArrivingAtABusySlotIsDropped()
    {
        using var boot = new BootFixture();
        boot.Launch();
        var init = InitGame.Instance!;
        var holder = new object();
        // With game time held, the toasts can only expire if they run on real time.
        boot.Clock.Hold(holder);

        for (var i = 0; i < 4; i++) init.Notify("loading");
        Assert.All(init.notifies, slot => Assert.True(slot!.ActiveSelf));
        Assert.All(init.txtNotifies, label => Assert.Equal("Loading...", label!.Text));

        // The two advances bracket a toast's life: still up after 1.4 s, gone by 1.55 s.
        boot.Host.Advance(1.4);
        Assert.All(init.notifies, slot => Assert.True(slot!.ActiveSelf));
        boot.Host.Advance(0.15);
        Assert.All(init.notifies, slot => Assert.False(slot!.ActiveSelf));

        // By now the ring has come round to its first slot, so a single toast lights slot 0 and
        // leaves slot 1 dark.
        init.Notify("play");
        Assert.True(init.notifies[0]!.ActiveSelf);
        Assert.False(init.notifies[1]!.ActiveSelf);
        Assert.Equal("Play", init.txtNotifies[0]!.Text);
    }

    [Fact]
    public void ProgressToastsReachTheBootRing()
    {
        using var boot = new BootFixture();
        boot.Launch();
        Campfire.Game.Foundations.Consts.NotiRwAdsSuccess();
        Assert.True(InitGame.Instance!.notifies[0]!.ActiveSelf);
    }

    /// <summary>
    /// With the switch on, the bar moves to X 300 and the medium rectangle is shown for as long as
    /// the screen is. With it off, the bar stays centred and the ordinary banner is hidden, then
    /// brought back.
    /// </summary>
    [Theory]
    [InlineData(true, 300f, "ShowMRec", "HideMRec")]
    [InlineData(false, 0f, "HideBanner", "ShowBanner")]
    public void TheReloadScreenCarriesTheMediumRectangleOnlyWithTheLoadingBannerSwitch(bool switchOn, float barX, string onShow, string onHide)
    {
        using var host = new HeadlessHost();
        var ads = new GameObject("Ads").AddComponent<RecordingAds>();
        // The switch has to be stored before InitialiseUI, since the bar's position is already
        // settled when that call returns.
        host.App.Store.SetInt("banner_ad_loading_on_off", switchOn ? 1 : 0);
        var loading = ReloadScreen();

        loading.InitialiseUI();
        Assert.Equal(new Vector2(barX, 107f), loading.bgFill!.AnchoredPosition);
        loading.Show();
        loading.Hide();
        Assert.Equal(new[] { onShow, onHide }, ads.Requests);
    }

    [Fact]
    public void AReloadIsCoveredForFourSecondsOfRealTimeWhileTheSceneLoadsBehind()
    {
        using var host = new HeadlessHost();
        var builds = 0;
        // A counting builder stands in for the real game scene, so the test sees exactly when the
        // load happens.
        host.App.Scenes.Register(GameScene.BuildIndex, "Game", _ => builds++);
        var loading = ReloadScreen();
        // The screen has to outlive the scene change that it covers.
        GameObject.DontDestroyOnLoad(loading.GameObject);
        loading.InitialiseUI();
        var holder = new object();
        host.Clock.Hold(holder);

        loading.ShowLoadScene(GameScene.BuildIndex);
        Assert.True(loading.isShow);
        Assert.Equal(0f, loading.fill!.FillAmount);
        // Real time since the call: nothing is built at 0.9 s, the scene is built by 1.3 s, the
        // bar is part full at 2.5 s, and the screen is gone by 4.05 s.
        host.Advance(0.9);
        Assert.Equal(0, builds);
        host.Advance(0.4);
        Assert.Equal(1, builds);
        host.Advance(1.2);
        Assert.InRange(loading.fill.FillAmount, 0.3f, 0.99f);
        Assert.True(loading.isShow);
        host.Advance(1.55);
        Assert.False(loading.isShow);
        Assert.False(loading.GameObject.ActiveSelf);
        Assert.Equal(1f, loading.fill.FillAmount, 3);
    }

    [Fact]
    public void TheWipeClosesRunsItsActionBehindThePanelsAndOpensAgainOnGameTime()
    {
        using var boot = new BootFixture();
        boot.Launch();
        var wipe = InitGame.Instance!.uiLoadingFade!;
        var calls = new List<(string, double)>();
        // Each callback records the game time of its call, so both order and timing can be checked
        // at the end.
        wipe.ShowAction(() => calls.Add(("centre", boot.Clock.Time)), () => calls.Add(("hidden", boot.Clock.Time)));
        var start = boot.Clock.Time;
        Assert.True(wipe.isShow);

        // A quarter of a second is halfway through the closing, so the panels are in mid-travel;
        // by 0.51 s they meet at zero.
        Assert.True(boot.Host.AdvanceScaled(0.25));
        Assert.InRange(wipe.left!.AnchoredPosition.X, -340f, -300f);
        Assert.InRange(wipe.top!.AnchoredPosition.Y, 250f, 290f);
        Assert.True(boot.Host.AdvanceScaled(0.26));
        Assert.Equal(0f, wipe.right!.AnchoredPosition.X, 2);
        Assert.Equal(0f, wipe.bot!.AnchoredPosition.Y, 2);
        Assert.Equal("centre", Assert.Single(calls).Item1);

        var holder = new object();
        boot.Clock.Hold(holder);
        // Three seconds pass with the clock held, far more than the wipe needs, and the second
        // callback must still not come.
        boot.Host.Advance(3);
        Assert.Single(calls);
        boot.Clock.Release(holder);

        Assert.True(boot.Host.AdvanceScaled(0.85));
        Assert.Equal(new[] { "centre", "hidden" }, calls.Select(c => c.Item1));
        // The action runs when the panels meet, about 0.5 s in, and the closing callback about 0.8
        // s later, once they are open again.
        Assert.InRange(calls[0].Item2 - start, 0.49, 0.53);
        Assert.InRange(calls[1].Item2 - start, 1.29, 1.33);
        Assert.Equal(new Vector2(-UILoadingFade.OpenX, 0f), wipe.left.AnchoredPosition);
        Assert.Equal(new Vector2(0f, -UILoadingFade.OpenY), wipe.bot.AnchoredPosition);
        Assert.False(wipe.isShow);
    }

    /// <summary>
    /// The width is the canvas width when the 1280 reference height fills the screen, but at least
    /// 720, and the height follows the picture's own aspect. For a 2400 by 1080 screen: 1280 * 2400
    /// / 1080 = 2844.4, then 2844.4 * 1280 / 720 = 5056.8.
    /// </summary>
    [Theory]
    [InlineData(1080f, 1920f, 720f, 1280f, 720f, 1280f)]
    [InlineData(1080f, 1920f, 1000f, 2000f, 720f, 1440f)]
    [InlineData(1280f, 1280f, 720f, 1280f, 1280f, 2275.5554f)]
    [InlineData(2400f, 1080f, 720f, 1280f, 2844.4443f, 5056.79f)]
    public void TheBootBackgroundKeepsItsAspectAndCoversWideScreens(float w, float h, float w0, float h0, float fitW, float fitH)
    {
        var size = SizeBgInit.FitSize(new Vector2(w0, h0), new Vector2(720f, 1280f), new Vector2(w, h));
        Assert.Equal(fitW, size.X, 1);
        Assert.Equal(fitH, size.Y, 1);
    }

    [Fact]
    public void TheBootBackgroundIsFittedBeforeTheFirstFrame()
    {
        using var host = new HeadlessHost();
        UISystem.Current.ScreenSize = new Vector2(1080f, 1920f);
        var canvas = UIBuilder.CreateCanvas("Canvas");
        var bg = UIBuilder.CreateRect("Bg", canvas.RectTransform, Vector2.Zero, new Vector2(1000f, 2000f));
        var fitter = canvas.GameObject.AddComponent<SizeBgInit>();
        fitter.bg = bg;
        fitter.canvasScaler = canvas.GetComponent<CanvasScaler>();
        // One step has to be enough, or the player would see the unfitted background for a frame.
        host.Step();
        Assert.Equal(new Vector2(720f, 1440f), bg.SizeDelta);
    }

    /// <summary>
    /// Builds a reload screen with just its frame and fill, and returns it switched off. Both
    /// callers run InitialiseUI before showing it.
    /// </summary>
    private static UILoadingInit ReloadScreen()
    {
        var canvas = UIBuilder.CreateCanvas("Canvas");
        var screen = UIBuilder.CreateRect("Reload", canvas.RectTransform);
        var loading = screen.GameObject.AddComponent<UILoadingInit>();
        loading.bgFill = UIBuilder.CreateRect("Frame", screen);
        loading.fill = UIBuilder.CreateImage("Fill", loading.bgFill, Color.White);
        screen.GameObject.SetActive(false);
        return loading;
    }
}
