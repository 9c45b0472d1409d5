/*
 * Tests how the UI controller shares one popup slot among requests, and how popups fade, reveal
 * their close button and report their closing. ShowPopup opens a popup if the slot is free and
 * otherwise adds it to Waiting; Hide passes the slot on at once, while the hidden popup is still
 * fading out. ScreenFixture supplies the controller, three popups that count how often they were
 * shown and hidden, and recorders for ads and sounds. Time moves only through Host.Advance and
 * Host.Step, so the delays in the tests are measured against the half-second fade and the later
 * close button.
 */
using System.Numerics;
using Campfire.Game.UI;

namespace Campfire.Game.Tests.UI.Framework;

[Collection("Game")]
public sealed class PopupQueueTests
{
    [Fact]
    public void ThreeRequestsOpenOneAtATimeEachWhenThePreviousCloses()
    {
        using var screens = new ScreenFixture();
        var ui = screens.Controller;
        ui.ShowPopup(screens.A);
        ui.ShowPopup(screens.B);
        ui.ShowPopup(screens.C);
        Assert.Same(screens.A, ui.CurrentPopup);
        // The open popup is not part of Waiting, which holds the others in the order they were
        // requested.
        Assert.Equal(new BaseUI[] { screens.B, screens.C }, ui.Waiting);
        Assert.False(screens.B.isShow);

        screens.Host.Advance(2);
        screens.A.Hide();
        Assert.Same(screens.B, ui.CurrentPopup);
        Assert.True(screens.B.isShow);
        Assert.True(screens.A.GameObject.ActiveSelf, "The first popup stays up while it fades out");
        Assert.False(screens.C.isShow);

        screens.Host.Advance(0.5);
        Assert.False(screens.A.GameObject.ActiveSelf);
        Assert.Equal(1, screens.A.Hidden);

        screens.B.Hide();
        Assert.Same(screens.C, ui.CurrentPopup);
        Assert.True(screens.C.isShow);
        screens.C.Hide();
        Assert.Null(ui.CurrentPopup);
        screens.Host.Advance(0.6);

        Assert.Equal(new[] { 1, 1, 1 }, new[] { screens.A.Shown, screens.B.Shown, screens.C.Shown });
        // Each completed closing asks for one interstitial, in the order in which the popups
        // closed.
        Assert.Equal(new[] { "inter_close_popup:a:0:False", "inter_close_popup:b:0:False", "inter_close_popup:c:0:False" }, screens.Ads.Interstitials);
    }

    [Fact]
    public void AWaitingPopupIsNotQueuedTwice()
    {
        using var screens = new ScreenFixture();
        var ui = screens.Controller;
        ui.ShowPopup(screens.A);
        ui.ShowPopup(screens.B);
        ui.ShowPopup(screens.B);
        Assert.Single(ui.Waiting);

        screens.A.Hide();
        screens.Host.Advance(0.6);
        screens.B.Hide();
        screens.Host.Advance(0.6);
        Assert.Null(ui.CurrentPopup);
        Assert.Equal(1, screens.B.Shown);
    }

    [Fact]
    public void ARequestForThePopupBeingHiddenReopensItAndTheQueueGoesOn()
    {
        using var screens = new ScreenFixture();
        var ui = screens.Controller;
        ui.ShowPopup(screens.A);
        screens.Host.Advance(1);
        screens.A.Hide();
        screens.Host.Advance(0.2);

        // The request arrives 0.2 s into the fade, before the closing has ended. It cancels the
        // closing, so neither the hidden count nor an ad request follows, and the alpha climbs
        // back to 1.
        ui.ShowPopup(screens.A);
        Assert.Same(screens.A, ui.CurrentPopup);
        screens.Host.Advance(1.5);
        Assert.True(screens.A.isShow);
        Assert.True(screens.A.GameObject.ActiveSelf);
        Assert.Equal(1f, screens.A.main!.Alpha, 3);
        Assert.True(screens.A.main.Interactable);
        Assert.Equal(0, screens.A.Hidden);
        Assert.Empty(screens.Ads.Interstitials);

        ui.ShowPopup(screens.B);
        screens.A.Hide();
        Assert.Same(screens.B, ui.CurrentPopup);
        Assert.True(screens.B.isShow);
        screens.Host.Advance(0.6);
        Assert.Equal(1, screens.A.Hidden);
    }

    [Fact]
    public void APopupQueuedBehindItselfOpensAgainOnceItsClosingHasEnded()
    {
        using var screens = new ScreenFixture();
        var ui = screens.Controller;
        ui.ShowPopup(screens.A);
        // A is open rather than waiting, so the rule against queuing a waiting popup twice does
        // not stop this request.
        ui.ShowPopup(screens.A);
        Assert.Equal(new BaseUI[] { screens.A }, ui.Waiting);

        screens.A.Hide();
        // A takes the slot again at once but cannot open while its own fade is running, so for now
        // it is current without being shown.
        Assert.Same(screens.A, ui.CurrentPopup);
        Assert.False(screens.A.isShow);
        Assert.Equal(1, screens.A.Shown);

        screens.Host.Advance(0.55);
        Assert.Equal(1, screens.A.Hidden);
        Assert.Equal(2, screens.A.Shown);
        Assert.True(screens.A.isShow);
        Assert.True(screens.A.GameObject.ActiveSelf);
        screens.Host.Advance(0.6);
        Assert.Equal(1f, screens.A.main!.Alpha, 3);

        ui.ShowPopup(screens.B);
        screens.A.Hide();
        Assert.Same(screens.B, ui.CurrentPopup);
        Assert.True(screens.B.isShow);
    }

    [Fact]
    public void FadesAndTheCloseButtonRevealRunOnRealTimeWhileTheGameIsFrozen()
    {
        using var screens = new ScreenFixture();
        var holder = new object();
        // Holding the clock freezes game time, which is still 0 at the end of the test, so
        // everything that moves in between must run on real time.
        screens.Clock.Hold(holder);
        var popup = screens.A;
        var close = popup.btnClose!.Transform;

        screens.Controller.ShowPopup(popup);
        Assert.Equal(0f, popup.main!.Alpha);
        Assert.Equal(Vector3.Zero, close.LocalScale);
        screens.Host.Advance(0.25);
        // Half of the 0.5 s fade has passed, so the alpha should be near 0.5.
        Assert.InRange(popup.main.Alpha, 0.45f, 0.55f);
        screens.Host.Advance(0.25);
        Assert.Equal(1f, popup.main.Alpha, 3);

        // This brings the total to 1.45 s, just short of the reveal; the next 0.1 s crosses 1.5 s.
        screens.Host.Advance(0.95);
        Assert.Equal(Vector3.Zero, close.LocalScale);
        screens.Host.Advance(0.1);
        Assert.True(close.LocalScale.X > 0f, "The close button was not revealed after 1.5 s");
        screens.Host.Advance(0.75);
        Assert.Equal(1f, close.LocalScale.X, 3);

        popup.Hide();
        Assert.False(popup.main.Interactable);
        screens.Host.Advance(0.25);
        Assert.InRange(popup.main.Alpha, 0.45f, 0.55f);
        screens.Host.Advance(0.3);
        Assert.False(popup.GameObject.ActiveSelf);
        // Input is blocked only during the fade and is restored afterwards, so the popup is usable
        // when it is next shown.
        Assert.True(popup.main.Interactable);
        Assert.Equal(0.0, screens.Clock.Time);
    }

    [Fact]
    public void APopupHiddenBeforeItsCloseButtonAppearsLeavesTheButtonHidden()
    {
        using var screens = new ScreenFixture();
        screens.Controller.ShowPopup(screens.A);
        screens.Host.Advance(1);
        screens.A.Hide();
        // The total of 3 s goes well past the reveal time, so a reveal left pending by the hide
        // would show up here.
        screens.Host.Advance(2);
        Assert.Equal(Vector3.Zero, screens.A.btnClose!.Transform.LocalScale);
    }

    [Fact]
    public void ThePopupBackgroundComesBackToItsSceneAlphaAndTheOpenSoundPlaysOnce()
    {
        using var screens = new ScreenFixture();
        // Read before the popup is shown, because showing it sets the background's alpha to 0
        // first.
        var alpha = screens.A.bg!.Alpha;
        screens.Controller.ShowPopup(screens.A);
        Assert.Equal(0f, screens.A.bg.Alpha);
        screens.Host.Step(2);
        Assert.Equal(alpha, screens.A.bg.Alpha, 3);
        Assert.Equal(1, screens.Sounds.CountPlays("open_popup"));
    }

    [Fact]
    public void APopupShownOverTheCurrentOneLeavesItTheSlotAndBehindAnotherItIsQueued()
    {
        using var screens = new ScreenFixture();
        var ui = screens.Controller;
        ui.ShowPopup(screens.A);
        // The second argument names the popup to be shown over. As A is the current one, B opens
        // immediately without taking the slot or joining the queue.
        ui.ShowPopup(screens.B, screens.A);
        Assert.True(screens.B.isShow);
        Assert.Same(screens.A, ui.CurrentPopup);
        Assert.Empty(ui.Waiting);

        screens.B.Hide();
        Assert.Same(screens.A, ui.CurrentPopup);
        ui.ShowPopup(screens.C);
        // C is only waiting, so B has to wait behind it. Requests of this kind are not merged: two
        // of them leave B in the queue twice.
        ui.ShowPopup(screens.B, screens.C);
        ui.ShowPopup(screens.B, screens.C);
        Assert.Equal(new BaseUI[] { screens.C, screens.B, screens.B }, ui.Waiting);

        screens.A.Hide();
        Assert.Same(screens.C, ui.CurrentPopup);
    }

    [Fact]
    public void APanelHandedToTheQueueHoldsTheSlotUntilItHides()
    {
        using var screens = new ScreenFixture();
        var ui = screens.Controller;
        var menu = Kelvo_UIController.GetUI<Kelvo_UIMainMenu>()!;
        ui.ShowPopup(menu);
        ui.ShowPopup(screens.A);
        Assert.True(menu.isShow);
        Assert.False(screens.A.isShow);

        menu.Hide();
        // Unlike a popup, the panel is inactive as soon as it hides, with no fade to wait for.
        Assert.False(menu.GameObject.ActiveSelf);
        Assert.Same(screens.A, ui.CurrentPopup);
        Assert.True(screens.A.isShow);
    }

    [Fact]
    public void ScreensAreFoundByTheirExactTypeAndPanelsShowAtOnce()
    {
        using var screens = new ScreenFixture();
        Assert.NotNull(Kelvo_UIController.GetUI<Kelvo_UITutorial>());
        // The lookup does not accept a base type: it returns null and logs an error.
        Assert.Null(Kelvo_UIController.GetUI<BasePopup>());
        Assert.Contains(screens.Host.LogSink.Errors, e => e.Contains("No screen of type BasePopup"));

        Kelvo_UIController.ShowUI<Kelvo_UIMainMenu>();
        var menu = Kelvo_UIController.GetUI<Kelvo_UIMainMenu>()!;
        Assert.True(menu.isShow);
        Assert.Null(screens.Controller.CurrentPopup);
        Kelvo_UIController.HideUI<Kelvo_UIMainMenu>();
        Assert.False(menu.isShow);

        Kelvo_UIController.ShowUI<Kelvo_UITutorial>();
        Assert.Same(Kelvo_UIController.GetUI<Kelvo_UITutorial>(), screens.Controller.CurrentPopup);
    }

    [Fact]
    public void TwoScreensOfOneTypeStopTheRegistration()
    {
        using var screens = new ScreenFixture();
        var controller = screens.Controller;
        var tutorial = Kelvo_UIController.GetUI<Kelvo_UITutorial>()!;
        // The same screen is listed twice ahead of the rest. Registration starts afresh, keeps the
        // first entry and throws at the second, so the main menu, found before, is now missing.
        controller.uis.Insert(0, tutorial);
        controller.uis.Insert(1, tutorial);
        controller.uis.Add(screens.A);

        var fault = Assert.Throws<InvalidOperationException>(controller.Initialise);
        Assert.Contains("Two screens of type Kelvo_UITutorial", fault.Message);
        Assert.Same(tutorial, Kelvo_UIController.GetUI<Kelvo_UITutorial>());
        Assert.Null(Kelvo_UIController.GetUI<Kelvo_UIMainMenu>());
    }
}
