/*
 * Pins down when each stage of the launch happens: configuration loaded, game allowed, loading
 * screen gone, banner set up. The wait before InitGame.AllowInitGame is checked on one-second
 * ticks and ends early if configuration or an app-open ad permits; InitGame.LoadComplete follows
 * when the bar is full. TimeWhen steps the host until a condition holds and gives the time, so the
 * stages must be asked for in the order they occur.
 */
using Campfire.Game.Foundations;
using Campfire.Game.Services;

namespace Campfire.Game.Tests.Boot;

[Collection("Game")]
public sealed class BootTimelineTests
{
    /// <summary>
    /// One frame at 60 per second. Most windows allow two frames after the expected second, because
    /// a change is only seen on a frame boundary.
    /// </summary>
    private const double Frame = 1.0 / 60.0;

    [Fact]
    public void WithConfigurationBeforeTheFirstTickTheGameIsAllowedAtOneSecondAndTheScreenHidesAtEleven()
    {
        using var boot = new BootFixture();
        boot.Launch();
        var loading = InitGame.Instance!.loadingFirst!;
        Assert.True(loading.ActiveSelf);

        // Configuration must arrive within 60 steps, so that it is already there at the first
        // one-second tick.
        Assert.True(boot.Host.StepUntil(() => FireBaseManager.RemoteConfigLoaded, 60));
        var allowed = boot.TimeWhen(() => InitGame.AllowInitGame);
        Assert.InRange(allowed, 1.0, 1.0 + 2 * Frame);
        Assert.False(InitGame.LoadComplete);

        var complete = boot.TimeWhen(() => InitGame.LoadComplete);
        // Being allowed early does not shorten the loading screen: it still ends at eleven
        // seconds, the same as a launch without configuration.
        Assert.InRange(complete, 11.0, 11.0 + 2 * Frame);
        Assert.False(loading.ActiveSelf);
        Assert.Equal(1f, InitGame.Instance.fillProcess!.FillAmount, 3);
    }

    [Fact]
    public void WithoutConfigurationTheWaitRunsItsNineTicks()
    {
        using var boot = new BootFixture(online: false);
        boot.Launch();

        var allowed = boot.TimeWhen(() => InitGame.AllowInitGame);
        Assert.InRange(allowed, 9.0, 9.0 + 2 * Frame);
        var complete = boot.TimeWhen(() => InitGame.LoadComplete);
        Assert.InRange(complete, 11.0, 11.0 + 2 * Frame);
        Assert.False(FireBaseManager.RemoteConfigLoaded);
    }

    [Fact]
    public void ConfigurationAtTheThirdTickWithADurationOfTwoEndsTheWaitAtThatTick()
    {
        // The fetch ends between the second and third ticks. At the third, the new duration of 2
        // has already passed, so the wait stops there instead of at nine, and the bar needs two
        // more seconds.
        using var boot = new BootFixture("""{ "loading_screen_duration": 2 }""", fetchDelay: 2.2f);
        boot.Launch();

        var loaded = boot.TimeWhen(() => FireBaseManager.RemoteConfigLoaded);
        Assert.InRange(loaded, 2.0, 3.0);
        var allowed = boot.TimeWhen(() => InitGame.AllowInitGame);
        Assert.InRange(allowed, 3.0, 3.0 + 2 * Frame);
        var complete = boot.TimeWhen(() => InitGame.LoadComplete);
        Assert.InRange(complete, 5.0, 5.0 + 2 * Frame);
        Assert.Equal(2, PrefData.loading_screen_duration);
    }

    [Fact]
    public void WithAnAppOpenAdReadyTheWaitEndsAFrameAfterTheRequestOnTheTickAfterTheConfigurationAndTheBannerFollows()
    {
        using var boot = new BootFixture();
        var adsObject = new Campfire.Engine.GameObject("Ads");
        Campfire.Engine.GameObject.DontDestroyOnLoad(adsObject);
        var ads = adsObject.AddComponent<Tests.UI.Framework.RecordingAds>();
        var adapter = adsObject.AddComponent<ReadyAdapter>();
        // The ads and their adapter must be in place before Launch, and on an object that survives
        // the scene load, for the boot to find them throughout.
        ads.adapter = adapter;
        boot.Launch();

        var requested = boot.TimeWhen(() => ads.Requests.Contains("ShowAoa first_open_app"));
        Assert.InRange(requested, 2.0, 2.0 + 2 * Frame);
        var complete = boot.TimeWhen(() => InitGame.LoadComplete);
        // The wait ends one frame after the request and the bar then takes two seconds, hence
        // three frames of slack instead of two.
        Assert.InRange(complete, requested + 2.0, requested + 2.0 + 3 * Frame);
        Assert.Equal(0, adapter.BannerSetUps);

        var banner = boot.TimeWhen(() => adapter.BannerSetUps > 0);
        // The banner is held back until a second after the loading screen has gone; the check
        // above proves that it was not set up earlier.
        Assert.InRange(banner, complete + 1.0, complete + 1.0 + 2 * Frame);
        Assert.Equal("ShowBanner", ads.Requests.Last());
        Assert.Equal(1, ads.Requests.Count(r => r.StartsWith("ShowAoa", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheBarFillsTowardsItsWaitMarkOverTheStoredDurationThenToFullInTwoSeconds()
    {
        using var boot = new BootFixture(online: false);
        boot.Launch();
        var bar = InitGame.Instance!.fillProcess!;

        // Halfway through the nine-second wait the bar must be moving but still clearly short of
        // BarWaitFill, the mark it reaches when the wait ends.
        Assert.True(boot.Host.AdvanceScaled(4.5));
        Assert.InRange(bar.FillAmount, 0.2f, InitGame.BarWaitFill - 0.05f);
        boot.TimeWhen(() => InitGame.AllowInitGame);
        Assert.InRange(bar.FillAmount, InitGame.BarWaitFill - 0.01f, InitGame.BarWaitFill + 0.001f);
        // One second into the two-second final fill, so the bar lies between the mark and full.
        Assert.True(boot.Host.AdvanceScaled(1.0));
        Assert.InRange(bar.FillAmount, InitGame.BarWaitFill, 0.9999f);
        boot.TimeWhen(() => InitGame.LoadComplete);
        Assert.Equal(1f, bar.FillAmount, 3);
    }

    [Fact]
    public void ADurationOfZeroAllowsTheGameInTheFirstFrame()
    {
        var boot = new BootFixture(online: false);
        using (boot)
        {
            // The duration is read during Launch, so it must be stored first. No frame is stepped
            // before the check: the game is allowed by the time Launch returns, and only the
            // two-second fill remains.
            boot.Store.SetInt("loading_screen_duration", 0);
            boot.Launch();
            Assert.True(InitGame.AllowInitGame);
            var complete = boot.TimeWhen(() => InitGame.LoadComplete);
            Assert.InRange(complete, 2.0, 2.0 + 2 * Frame);
        }
    }

    [Fact]
    public void TheBootWaitsStandStillWhileTheClockIsHeld()
    {
        using var boot = new BootFixture(online: false);
        boot.Launch();
        var holder = new object();
        boot.Clock.Hold(holder);
        // Twenty seconds is longer than a whole launch, so any wait running on real time would
        // have finished here.
        boot.Host.Advance(20);
        Assert.False(InitGame.AllowInitGame);
        Assert.Equal(0f, InitGame.Instance!.fillProcess!.FillAmount, 4);

        boot.Clock.Release(holder);
        // Taken at the release, so the difference below is the wait that was left: all nine
        // seconds, with nothing used up during the hold.
        var allowedAt = boot.Clock.UnscaledTime;
        boot.TimeWhen(() => InitGame.AllowInitGame);
        Assert.InRange(boot.Clock.UnscaledTime - allowedAt, 9.0 - 2 * Frame, 9.0 + 2 * Frame);
    }

    [Fact]
    public void EveryLaunchIsCountedInTheStore()
    {
        var store = new Campfire.Engine.Storage.MemoryKeyValueStore();
        for (var launch = 1; launch <= 3; launch++)
        {
            // Each pass disposes its fixture before the next launch, and the shared store alone
            // carries the count over.
            using var boot = new BootFixture(store: store);
            boot.Launch();
            Assert.Equal(launch, InitGame.CountOpenApp);
            Assert.Equal(launch, store.GetInt("count_open_app", -1));
        }
    }

    [Fact]
    public void ASecondBootComponentCountsALaunchAndRemovesItselfAndTheFirstOutlivesTheGameScene()
    {
        using var boot = new BootFixture();
        boot.Launch();
        var first = InitGame.Instance!;
        Assert.Equal(InitGame.TargetFrameRate, boot.Clock.TargetFrameRate);

        // The copy still raises the launch count to 2 before it goes, and must leave Instance
        // pointing at the first component.
        var second = new Campfire.Engine.GameObject("Boot copy").AddComponent<InitGame>();
        boot.Host.Step();
        Assert.True(second.IsDestroyed);
        Assert.Same(first, InitGame.Instance);
        Assert.Equal(2, InitGame.CountOpenApp);

        Assert.True(boot.Host.StepUntil(() => boot.Host.App.Scenes.ActiveScene.BuildIndex == Scenes.GameScene.BuildIndex, 120));
        Assert.False(first.IsDestroyed);
        // The boot object lives in the persistent scene, which is why loading the game scene does
        // not destroy it.
        Assert.Same(boot.Host.App.Scenes.PersistentScene, first.GameObject.Scene);
        Assert.NotNull(Campfire.Game.Foundations.DataManager.Instance);
        Assert.NotNull(Campfire.Game.Foundations.AudioManager.Instance);
        Assert.NotNull(AdsAdapterManager.Instance);
    }

    [Fact]
    public void TheGameSceneBecomesActiveBehindTheLoadingScreenNoSoonerThanASecondAfterTheLoadBegan()
    {
        using var boot = new BootFixture(online: false);
        boot.Launch();
        var active = boot.TimeWhen(() => boot.Host.App.Scenes.ActiveScene.BuildIndex == Scenes.GameScene.BuildIndex);
        Assert.InRange(active, 1.0, 1.2);
        Assert.True(InitGame.Instance!.loadingFirst!.ActiveInHierarchy);
        // The scene is active after about a second, but offline the game is not allowed until
        // nine, so the loading screen must still cover it.
        Assert.False(InitGame.AllowInitGame);
    }
}
