/*
 * Checks the no-internet and force-update popups inside a screen fixture, with reachability and
 * system links swapped for controllable or recording versions. The no-internet popup holds the
 * game clock at scale 0 until reachability returns, then hides, releases the clock and shows one
 * interstitial. The update popup opens the store page on each press and stays visible.
 * Host.Advance keeps running frames while the game clock stands still.
 */
using Campfire.Game.Tests.UI.Framework;
using Campfire.Game.UI;
using Campfire.Platform;
using Campfire.Platform.Connectivity;
using Campfire.Platform.Store;

namespace Campfire.Game.Tests.UI.Start;

[Collection("Game")]
public sealed class OfflineAndUpdateScreensTests
{
    /// <summary>
    /// The cases reconnect soon or late after the popup opens, with or without a visit to the Wi-Fi
    /// settings. The outcome has to be the same in all three.
    /// </summary>
    [Theory]
    [InlineData(0.2, false)]
    [InlineData(0.2, true)]
    [InlineData(2.0, true)]
    public void AReconnectHidesThePopupOnceAndGivesTheClockBackOnce(double reconnectAfter, bool wifiFirst)
    {
        using var screens = new ScreenFixture();
        var links = UseLinks();
        var reachability = (SwitchableReachability)PlatformServices.Current.Reachability;
        reachability.IsOnline = false;
        var popup = screens.Controller.uiNoInternet!;
        popup.Show();
        screens.Host.Step();
        Assert.Equal(0f, screens.Clock.TimeScale);
        if (wifiFirst) popup.btnWifi!.OnClick.Invoke();
        Assert.Equal(wifiFirst ? new[] { Kelvo_UINoInternet.WifiSettings } : Array.Empty<string>(), links.Opened);

        screens.Host.Advance(reconnectAfter);
        Assert.True(popup.GameObject.ActiveSelf);
        Assert.Equal(0f, screens.Clock.TimeScale);
        reachability.IsOnline = true;
        screens.Host.Step();
        screens.Host.Advance(1);
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.Equal(1f, screens.Clock.TimeScale);
        Assert.Single(screens.Ads.Interstitials, i => i.Contains("no_internet"));

        // Two more seconds online would expose a second interstitial or another change of the time
        // scale.
        screens.Host.Advance(2);
        Assert.Single(screens.Ads.Interstitials, i => i.Contains("no_internet"));
        Assert.Equal(1f, screens.Clock.TimeScale);
    }

    [Fact]
    public void ADeviceThatNeverReconnectsStaysPausedBehindThePopup()
    {
        using var screens = new ScreenFixture();
        ((SwitchableReachability)PlatformServices.Current.Reachability).IsOnline = false;
        var popup = screens.Controller.uiNoInternet!;
        popup.Show();
        // The time is read before any frame runs, so the clock must already be stopped by Show
        // itself for the later comparison to hold.
        var frozenAt = screens.Clock.Time;
        screens.Host.Advance(120);
        Assert.True(popup.isShow);
        Assert.Equal(0f, screens.Clock.TimeScale);
        Assert.Equal(frozenAt, screens.Clock.Time);
        Assert.Empty(screens.Ads.Interstitials);
    }

    [Fact]
    public void TheUpdateButtonOpensTheAppsStorePageEveryTime()
    {
        using var screens = new ScreenFixture();
        var links = UseLinks();
        var popup = screens.Controller.uiForceUpdate!;
        popup.Show();
        screens.Host.Step();
        popup.buttonForce!.OnClick.Invoke();
        popup.buttonForce.OnClick.Invoke();
        // Distinct leaves one address although two were opened, which shows that both presses led
        // to the same page.
        var page = Assert.Single(links.Opened.Distinct());
        Assert.Equal(2, links.Opened.Count);
        Assert.EndsWith("/store/apps/details?id=com.tavri.orvek", page, StringComparison.Ordinal);
        Assert.StartsWith("https://", page, StringComparison.Ordinal);
        Assert.True(popup.isShow);
    }

    /// <summary>
    /// Installs the recorder as the shared store services, so links opened by the popups end up in
    /// the returned object's list.
    /// </summary>
    private static RecordingSystemLinks UseLinks()
    {
        var links = new RecordingSystemLinks();
        StoreServices.Current = new StoreServices(new LocalAppUpdateService(), links);
        return links;
    }
}
