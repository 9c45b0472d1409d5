/*
 * Checks when the no-internet popup may freeze the game, by switching the fixture's connection and
 * stepping frames. The popup needs a finished load, a hidden reload screen and the switch turned
 * on. It stops time through a clock hold of its own, next to holds from others.
 */
using Campfire.Game.Services;
using Campfire.Game.UI;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Boot;

[Collection("Game")]
public sealed class NoInternetTests
{
    [Fact]
    public void OfflineAfterLoadingTheGameFreezesBehindThePopupOnceAndResumesWhenTheConnectionReturns()
    {
        using var boot = new BootFixture();
        boot.Store.SetInt("count_open_app", 1);
        boot.LaunchToGame();
        var popup = Kelvo_UIController.Instance!.uiNoInternet!;

        boot.Reachability.IsOnline = false;
        boot.Host.Step(3);
        Assert.False(popup.isShow);

        boot.TimeWhen(() => InitGame.LoadComplete);
        boot.Host.Step();
        Assert.True(popup.isShow);
        Assert.Equal(0f, boot.Clock.TimeScale);
        var frozenAt = boot.Clock.Time;
        boot.Host.Advance(30);
        Assert.Equal(frozenAt, boot.Clock.Time);

        // A second hold is taken while the popup is up. When the popup goes, time must stay at 0
        // until this hold is released too.
        var consentHold = new object();
        boot.Clock.Hold(consentHold);
        boot.Reachability.IsOnline = true;
        boot.Host.Step();
        Assert.False(popup.isShow);
        // The popup counts as hidden at once, but its object stays active until the closing time
        // has passed.
        boot.Host.Advance(0.6);
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.Equal(0f, boot.Clock.TimeScale);
        boot.Clock.Release(consentHold);
        Assert.Equal(1f, boot.Clock.TimeScale);

        // After it has shown once, losing the connection again neither opens the popup nor stops
        // time.
        boot.Reachability.IsOnline = false;
        boot.Host.Advance(2);
        Assert.False(popup.isShow);
        Assert.Equal(1f, boot.Clock.TimeScale);
    }

    [Fact]
    public void ThePopupWaitsWhileTheReloadScreenShowsAndTheSwitchCanTurnItOff()
    {
        using var boot = new BootFixture();
        boot.Store.SetInt("count_open_app", 1);
        boot.LaunchToGame();
        boot.TimeWhen(() => InitGame.LoadComplete);
        var popup = Kelvo_UIController.Instance!.uiNoInternet!;

        // While the reload screen is up the popup is only put off: it opens on the first step
        // after that screen hides, with the connection still off.
        InitGame.Instance!.uiLoadingInit!.Show();
        boot.Reachability.IsOnline = false;
        boot.Host.Step(5);
        Assert.False(popup.isShow);
        InitGame.Instance.uiLoadingInit.Hide();
        boot.Host.Step();
        Assert.True(popup.isShow);

        boot.Reachability.IsOnline = true;
        boot.Host.Advance(1);
        Kelvo_GameController.Instance!.no_internet_on_off = false;
        boot.Store.SetInt("no_internet_on_off", 0);
        Kelvo_GameController.Instance.SetDataRemote();
        boot.Reachability.IsOnline = false;
        boot.Host.Advance(1);
        Assert.False(popup.isShow);
    }
}
