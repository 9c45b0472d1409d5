/*
 * Checks the shared click and hold prompts and the pooled health bars through a PromptRig. There
 * is one prompt of each sort, so showing it for a second object takes it from the first, and
 * several tests turn on who holds it afterwards. Showing and hiding fade over time, so tests
 * advance the clock between an action and its check. The hold tests count frames, 60 to a second
 * of holding.
 */
using Campfire.Engine;
using Campfire.Game.UI;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Indicators;

[Collection("Game")]
public sealed class PromptTests
{
    [Fact]
    public void TwoObjectsAskForTheClickPromptInTurnAndEachHideOnlyReachesThePromptItHolds()
    {
        using var rig = new PromptRig();
        var picked = new List<string>();
        rig.Controller.DisplayClickBtn(rig.First, "Pick", () => picked.Add("wood"), false, false);
        rig.Host.Step();
        Assert.Same(rig.First, rig.Controller.clickButtonIndicator!.Transform.Parent);
        Assert.Equal("Pick up", rig.Click.nameText!.Text);
        Assert.True(rig.ClickShown);

        // The last two flags are the ad icon and hiding on click.
        rig.Controller.DisplayClickBtn(rig.Second, "Open Chest", () => picked.Add("chest"), true, false);
        rig.Host.Step();
        Assert.Same(rig.Second, rig.Controller.clickButtonIndicator.Transform.Parent);
        Assert.Equal("Open chest", rig.Click.nameText.Text);
        Assert.True(rig.Click.adsIcon!.ActiveSelf);

        // The wood walks out of reach after the chest took the prompt over: the chest keeps it.
        rig.Controller.HideClickBtn(rig.First, true);
        // Half a second outlasts the fade, so a hide that had been accepted would be visible by
        // now.
        rig.Host.AdvanceScaled(0.5);
        Assert.True(rig.ClickShown);
        Assert.Same(rig.Second, rig.Controller.clickButtonIndicator.Transform.Parent);
        Assert.Equal(1f, rig.Click.canvasGroupDisplay!.Alpha, 3);

        rig.Tap(rig.Click);
        Assert.Equal(new[] { "chest" }, picked);

        rig.Controller.HideClickBtn(rig.Second, false);
        rig.Host.AdvanceScaled(0.2);
        // Still fading after 0.2 s and gone by 0.2 + 0.15 = 0.35 s, by which time the owner is
        // cleared too.
        Assert.True(rig.ClickShown);
        rig.Host.AdvanceScaled(0.15);
        Assert.False(rig.ClickShown);
        Assert.Null(rig.Controller.ClickOwner);
    }

    [Fact]
    public void AHideWithDetachingTakesThePromptOffItsObjectBeforeItGoesIntoAPool()
    {
        using var rig = new PromptRig();
        rig.Controller.DisplayClickBtn(rig.First, "Pick", null, false, false);
        rig.Host.Step();
        rig.Controller.HideClickBtn(rig.First, true);
        // The detach happens inside the call, not at the end of the fade. A prompt still parented
        // to the object would go inactive with it.
        Assert.Null(rig.Controller.clickButtonIndicator!.Transform.Parent);
        rig.First.GameObject.SetActive(false);
        rig.Host.AdvanceScaled(0.4);
        Assert.False(rig.ClickShown);

        rig.Controller.DisplayClickBtn(rig.Second, "Pick", null, false, false);
        rig.Host.Step();
        Assert.True(rig.ClickShown);
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 1f)]
    public void AClickRunsTheActionAndAPromptSetToGoOffVanishesAtOnce(bool offUi, float alphaAfter)
    {
        using var rig = new PromptRig();
        var clicks = 0;
        rig.Controller.DisplayClickBtn(rig.First, "Pick", () => clicks++, false, offUi);
        rig.Host.AdvanceScaled(0.4);
        rig.Tap(rig.Click);
        Assert.Equal(1, clicks);
        // No time is advanced beyond the tap's two frames, so alpha 0 means the prompt was cut off
        // at once, not faded.
        Assert.Equal(alphaAfter, rig.Click.canvasGroupDisplay!.Alpha, 3);
        // Vanishing on a click does not give the prompt up: the object is still its owner.
        Assert.Same(rig.First, rig.Controller.ClickOwner);
    }

    [Fact]
    public void ThePromptFadesInWithItsLabelSlidingOutToItsPlace()
    {
        using var rig = new PromptRig();
        var label = rig.Click.rectText!;
        var home = label.AnchoredPosition.X;
        rig.Controller.DisplayClickBtn(rig.First, "Pick", null, false, false);
        Assert.Equal(home, rig.Click.AnchorXInit);
        Assert.True(home > 0f);
        // The label starts at 0 and slides to its resting X, which the prompt remembers in
        // AnchorXInit.
        Assert.Equal(0f, label.AnchoredPosition.X);
        rig.Host.AdvanceScaled(0.15);
        Assert.InRange(rig.Click.canvasGroupDisplay!.Alpha, 0.05f, 0.95f);
        rig.Host.AdvanceScaled(0.2);
        Assert.Equal(1f, rig.Click.canvasGroupDisplay.Alpha, 3);
        Assert.Equal(home, label.AnchoredPosition.X, 2);
    }

    [Fact]
    public void TheHoldPromptFiresOnceAfterOneSecondOfHoldingAndNotAtNineTenths()
    {
        using var rig = new PromptRig();
        var fired = 0;
        rig.Controller.DisplayHoldBtn(rig.First, "Set trap", () => fired++, false, true);
        rig.Host.AdvanceScaled(0.4);

        rig.Press(rig.Hold);
        // 54 of 60 frames puts the ring at 0.9. Five more make 59, still short, and the sixtieth
        // fires.
        rig.Host.Step(54);
        Assert.Equal(0, fired);
        Assert.Equal(0.9f, rig.Hold.fill!.FillAmount, 2);
        rig.Host.Step(5);
        Assert.Equal(0, fired);
        rig.Host.Step();
        Assert.Equal(1, fired);
        // Firing empties the ring, and since the last flag was true it also cuts the prompt's
        // alpha to 0.
        Assert.Equal(0f, rig.Hold.fill.FillAmount);
        Assert.Equal(0f, rig.Hold.canvasGroupDisplay!.Alpha);

        // Staying on it does not fire again.
        rig.Host.Step(90);
        Assert.Equal(1, fired);
        rig.Release(rig.Hold);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void ReleasingEarlyEmptiesTheRingAndTheNextHoldNeedsAFullSecond()
    {
        using var rig = new PromptRig();
        var fired = 0;
        rig.Controller.DisplayHoldBtn(rig.First, "Set trap", () => fired++, false, false);
        rig.Host.AdvanceScaled(0.4);

        rig.Press(rig.Hold);
        rig.Host.Step(54);
        rig.Release(rig.Hold);
        Assert.Equal(0, fired);
        Assert.Equal(0f, rig.Hold.fill!.FillAmount);
        Assert.False(rig.Hold.IsHold);

        rig.Press(rig.Hold);
        // Had the first 54 frames been kept, six more would fire. Silence at 59 shows that the
        // count restarted from zero.
        rig.Host.Step(59);
        Assert.Equal(0, fired);
        rig.Host.Step();
        Assert.Equal(1, fired);
    }

    [Fact]
    public void TheHoldRingStandsStillWhileTheGameIsPaused()
    {
        using var rig = new PromptRig();
        var fired = 0;
        rig.Controller.DisplayHoldBtn(rig.First, "Set trap", () => fired++, false, false);
        rig.Host.AdvanceScaled(0.4);
        rig.Press(rig.Hold);
        rig.Host.Step(30);
        var pause = new object();
        // The clock is held under a token object, and the same object releases it. 30 frames
        // before and 30 after make the 60 needed; the 120 between them add nothing.
        rig.Host.Clock.Hold(pause);
        rig.Host.Step(120);
        Assert.Equal(0, fired);
        Assert.Equal(0.5f, rig.Hold.fill!.FillAmount, 2);
        rig.Host.Clock.Release(pause);
        rig.Host.Step(30);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void TheHoldPromptIsHiddenOnlyByItsHolder()
    {
        using var rig = new PromptRig();
        rig.Controller.DisplayHoldBtn(rig.First, "Set trap", null, false, false);
        rig.Controller.DisplayHoldBtn(rig.Second, "Set trap", null, false, false);
        // First lost the prompt when Second asked for it, so this hide has no effect.
        rig.Controller.HideHoldBtn(rig.First);
        rig.Host.AdvanceScaled(0.5);
        Assert.True(rig.HoldShown);
        Assert.Same(rig.Second, rig.Controller.holdButtonIndicator!.Transform.Parent);
        rig.Controller.HideHoldBtn(rig.Second);
        rig.Host.AdvanceScaled(0.4);
        Assert.False(rig.HoldShown);
    }

    [Fact]
    public void TheWorldItemsReachTheClickPromptThroughTheirLink()
    {
        using var rig = new PromptRig();
        Assert.Same(rig.Controller, ResourceLinks.ClickPrompt);
        // The interface orders its parameters differently from the controller's own method: the
        // flags come before the action, so here the ads flag is false and hide-on-click is true.
        var prompt = (IClickPrompt)rig.Controller;
        prompt.DisplayClickBtn(rig.First, "Pick", false, true, () => { });
        Assert.Same(rig.First, rig.Controller.ClickOwner);
        prompt.HideClickBtn(rig.Second, true);
        Assert.Same(rig.First, rig.Controller.ClickOwner);
        // With detaching, the owner is cleared at once, with no frame run in between.
        prompt.HideClickBtn(rig.First, true);
        Assert.Null(rig.Controller.ClickOwner);
    }

    [Fact]
    public void AClickPromptWithoutItsOnScreenButtonLogsAndShowsNothing()
    {
        using var rig = new PromptRig();
        // Takes away the on-screen button; the call must then log and leave the owner empty, not
        // throw.
        rig.Controller.clickButtonIndicator!.Marker = null;
        rig.Controller.DisplayClickBtn(rig.First, "Pick", null, false, false);
        Assert.Contains(rig.Host.LogSink.Entries, e => e.Message.Contains("click null obj"));
        Assert.Null(rig.Controller.ClickOwner);
    }

    [Fact]
    public void HealthBarsArePooledTwoHoldersGetTwoBarsAndAGivenBackBarIsReused()
    {
        using var rig = new PromptRig();
        var first = rig.Controller.DisplayHealth(rig.First)!;
        var second = rig.Controller.DisplayHealth(rig.Second)!;
        Assert.NotSame(first, second);
        Assert.Same(rig.First, first.Transform.Parent);
        Assert.Equal(System.Numerics.Vector3.Zero, first.Transform.LocalPosition);

        rig.Controller.HideHealth(first);
        Assert.False(first.ActiveSelf);
        Assert.Null(first.Transform.Parent);

        var third = rig.Controller.DisplayHealth(rig.Log)!;
        // The pool hands back the freed bar, reactivated under its new holder, so three requests
        // have made two bars.
        Assert.Same(first, third);
        Assert.True(third.ActiveSelf);
        Assert.Same(rig.Log, third.Transform.Parent);
        Assert.Equal(2, rig.Controller.HealthBars.Count);

        // A bar that its holder merely hid is still held, so nobody else gets it.
        second.SetActive(false);
        // The first bar is now on Log, and the second is still parented to its holder though
        // inactive, so a third has to be made. Being inactive alone does not free a bar.
        var fourth = rig.Controller.DisplayHealth(rig.First)!;
        Assert.NotSame(second, fourth);
        Assert.Equal(3, rig.Controller.HealthBars.Count);
    }
}
