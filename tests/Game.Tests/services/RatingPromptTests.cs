/*
 * Follows the rating prompt from the decision to show it, through star taps, to the review flow or
 * the store page. The fixture supplies the remote switches, the stored flags and a review service
 * that answers after a set delay, so time has to be advanced between a tap and its outcome. The
 * rate_showed flag in the store decides whether a prompt may come again, and PopupShowing turns
 * false before the panel has finished leaving the screen.
 */
using Campfire.Game.Foundations;
using Campfire.Game.Services;

namespace Campfire.Game.Tests.Services;

[Collection("Game")]
public sealed class RatingPromptTests
{
    /// <summary>
    /// The level is the remote threshold: at this stage of the game 1 and 2 count as reached and 3
    /// does not. The last row passes both switches and is stopped by the stored flag alone.
    /// </summary>
    [Theory]
    [InlineData(false, 1, false, false)]
    [InlineData(true, 1, false, true)]
    [InlineData(true, 2, false, true)]
    [InlineData(true, 3, false, false)]
    [InlineData(true, 1, true, false)]
    public void TheFirstDawnShowsThePromptOnlyWhenSwitchedOnAtALevelReachedAndNotYetRated(bool rateOn, int level, bool alreadyRated, bool shown)
    {
        using var fixture = new RatingFixture(rateOn, level, dayLog: 1, alreadyRated: alreadyRated);

        Assert.Equal(shown, fixture.Manager.ShowRate());

        Assert.Equal(shown, fixture.Manager.Shown is not null);
        Assert.Equal(shown, RateManager.PopupShowing);
        // A refused prompt must leave the flag unset, or a player who was never asked could not be
        // asked later.
        Assert.Equal(shown || alreadyRated, fixture.Device.Services.Store.GetInt("rate_showed", 0) == 1);
        // An install that has rated drops the rating canvas as the game scene starts.
        Assert.Equal(alreadyRated, fixture.Manager.canvasTrans!.IsDestroyed);
    }

    [Fact]
    public void TheShownFlagIsStoredBeforeThePopupSoItNeverComesTwice()
    {
        using var fixture = new RatingFixture();
        var template = fixture.Manager.ratePackage;
        // Without its template the popup cannot be built, so this call fails after the flag has
        // been written. Putting the template back then shows that the flag alone blocks the second
        // call.
        fixture.Manager.ratePackage = null;

        Assert.False(fixture.Manager.ShowRate());
        Assert.True(PrefData.RateShowed);

        fixture.Manager.ratePackage = template;
        Assert.False(fixture.Manager.ShowRate());
        Assert.Null(fixture.Manager.Shown);
    }

    [Fact]
    public void FourStarsOpenTheFeedbackOnceAnotherStarOnlyRelightsAndFiveStarsStartTheReview()
    {
        using var fixture = new RatingFixture();
        var popup = fixture.Show();
        Assert.Equal(0, fixture.LitStars);
        Assert.True(popup.objSubmitGray!.ActiveSelf);

        // Star indexes start at zero, so index 3 lights four stars.
        fixture.TapStar(3);
        fixture.Host.Advance(RatePackage.EffectSeconds + 0.05);
        Assert.Equal(4, fixture.LitStars);
        Assert.True(popup.showFB);
        Assert.Equal(1f, popup.feedbackObj!.Transform.LocalScale.X, 3);
        Assert.Equal(popup.topPoint!.AnchoredPosition, popup.starRow!.AnchoredPosition);
        Assert.False(popup.titleObject!.ActiveSelf);
        Assert.True(popup.objSubmitGreen!.ActiveSelf);
        Assert.False(popup.objSubmitGray.ActiveSelf);

        // A lower star now only changes the lights, from four to two. The feedback panel stays at
        // full scale and no review starts.
        fixture.TapStar(1);
        Assert.Equal(2, fixture.LitStars);
        Assert.Equal(1f, popup.feedbackObj.Transform.LocalScale.X, 3);
        Assert.Empty(fixture.Device.Review.Launched);

        fixture.TapStar(4);
        Assert.Equal(5, fixture.LitStars);
        // The popup counts as closed on the fifth star at once, while the review launch and the
        // hiding of its object need the time advanced next.
        Assert.False(RateManager.PopupShowing);
        fixture.Host.Advance(0.5);
        Assert.Single(fixture.Device.Review.Launched);
        Assert.Equal(1, fixture.Device.Review.InfoRequests);
        Assert.Empty(fixture.Device.Links.Opened);
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.Null(popup.HeldReviewInfo);
    }

    /// <summary>
    /// A tap before the first answer, or after a failed one, asks for the review info again, which
    /// gives two requests. A refused launch still counts as a launch and then opens the store page.
    /// </summary>
    [Theory]
    [InlineData(null, null, false, 1, 1, 0)]
    [InlineData(null, null, true, 2, 1, 0)]
    [InlineData("no review today", null, false, 2, 0, 1)]
    [InlineData(null, "flow refused", false, 1, 1, 1)]
    public void FiveStarsReachTheReviewOrTheStorePageEvenOnceThePopupHasGone(
        string? infoError, string? launchError, bool tapBeforeTheInfo, int infoRequests, int launches, int storePages)
    {
        using var fixture = new RatingFixture(reviewDelay: 0.5f);
        fixture.Device.Review.InfoError = infoError;
        fixture.Device.Review.LaunchError = launchError;
        var popup = fixture.Show();
        if (!tapBeforeTheInfo) fixture.Host.Advance(0.5);

        fixture.TapStar(4);
        // The popup is already inactive here with the outcome still to come, so the remaining work
        // must not depend on the popup's object staying active.
        fixture.Host.Advance(0.3);
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.Empty(fixture.Device.Links.Opened);
        fixture.Host.Advance(1.5);

        Assert.Equal(infoRequests, fixture.Device.Review.InfoRequests);
        Assert.Equal(launches, fixture.Device.Review.Launched.Count);
        Assert.Equal(Enumerable.Repeat(RatePackage.StoreAddress, storePages), fixture.Device.Links.Opened);
        Assert.EndsWith(AppInfo.PackageName, RatePackage.StoreAddress);
    }

    [Fact]
    public void TheBackdropClosesThePopupOnlyOnceItHasSlidIn()
    {
        using var fixture = new RatingFixture();
        Assert.True(fixture.Manager.ShowRate());
        var popup = fixture.Popup;
        // At 0.1 seconds the panel is still below its resting place at zero, so the backdrop tap
        // must be ignored. After another 0.15 seconds the same tap closes it.
        fixture.Host.Advance(0.1);
        Assert.True(popup.container!.AnchoredPosition.Y < 0f);

        popup.btnBackdrop!.OnClick.Invoke();
        fixture.Host.Step();
        Assert.True(RateManager.PopupShowing);

        fixture.Host.Advance(0.15);
        Assert.Equal(0f, popup.container.AnchoredPosition.Y, 3);
        Assert.Equal(1f, popup.canvasGroup!.Alpha, 3);
        popup.btnBackdrop.OnClick.Invoke();
        Assert.False(RateManager.PopupShowing);
        fixture.Host.Advance(0.3);
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.Equal(-RatePackage.PanelHeight, popup.container.AnchoredPosition.Y, 3);
    }
}
