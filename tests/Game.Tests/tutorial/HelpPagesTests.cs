/*
 * Checks the help popup with its sliding pages, both on its own and as a step of the tutorial. The
 * first two tests build it with TutorialPagesBuilder, call InitialiseUI and then Show, and turn
 * pages directly. The other two take the popup registered with the UI controller and start it as a
 * tutorial participant. Slides, the opening delay and closing need time, so the tests advance the
 * host before checking their results.
 */
using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.Tests.UI.Framework;
using Campfire.Game.UI;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Tutorial;

[Collection("Game")]
public sealed class HelpPagesTests
{
    [Fact]
    public void WithThreePagesTheArrowsShowOnlyWhereThereIsAPageToGoAndEachChangeSlidesForAThirdOfASecond()
    {
        using var screens = new ScreenFixture();
        var root = screens.Controller.GetComponent<Canvas>()!.RectTransform;
        var pages = Enumerable.Range(1, 3).Select(i => new HelpPageData { picture = "tool_axe", title = "help_title", text = "help_text" }).ToList();
        var popup = TutorialPagesBuilder.Build(root, pages);
        popup.InitialiseUI();
        popup.Show();
        screens.Host.Step();

        // Joins the names of the visible arrows, left before right, so "leftright" means both and
        // an empty string means neither.
        string Arrows() => (popup.leftButton!.GameObject.ActiveSelf ? "left" : "") + (popup.rightButton!.GameObject.ActiveSelf ? "right" : "");
        Assert.Equal(3, popup.PageCount);
        Assert.Equal("right", Arrows());
        // The scroll position is the page index over the last index, so three pages rest at 0, 0.5
        // and 1.
        Assert.Equal(0f, popup.scrollRect!.HorizontalNormalizedPosition, 3);

        popup.NextPage();
        Assert.Equal("leftright", Arrows());
        // Partway through the slide the position must lie strictly between the two pages, which
        // rules out a jump. The further 0.2 brings the total to 0.35, just past a third of a
        // second.
        screens.Host.AdvanceScaled(0.15);
        Assert.InRange(popup.scrollRect.HorizontalNormalizedPosition, 0.05f, 0.45f);
        screens.Host.AdvanceScaled(0.2);
        Assert.Equal(0.5f, popup.scrollRect.HorizontalNormalizedPosition, 3);

        popup.NextPage();
        screens.Host.AdvanceScaled(0.35);
        Assert.Equal("left", Arrows());
        Assert.Equal(1f, popup.scrollRect.HorizontalNormalizedPosition, 3);

        // Closed and opened again, the popup shows the page where it was left.
        popup.Hide();
        // Gives the popup a second to close before it is shown again. The page index has to
        // survive this.
        screens.Host.Advance(1);
        popup.Show();
        screens.Host.Step();
        Assert.Equal(2, popup.CurrentPage);
        Assert.Equal("left", Arrows());

        popup.PrevPage();
        screens.Host.AdvanceScaled(0.35);
        Assert.Equal("leftright", Arrows());
        Assert.Equal(0.5f, popup.scrollRect.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void ASinglePageIsLoggedAndShownWithoutArrowsAndTheArrowsCannotMoveIt()
    {
        using var screens = new ScreenFixture();
        var root = screens.Controller.GetComponent<Canvas>()!.RectTransform;
        var popup = TutorialPagesBuilder.Build(root, new[] { new HelpPageData { picture = "tool_axe", title = "help_title", text = "help_text" } });
        popup.InitialiseUI();
        popup.Show();
        // The only page is also the last, so this call must leave CurrentPage at 0 and start no
        // slide.
        popup.NextPage();
        screens.Host.AdvanceScaled(0.5);

        Assert.Single(screens.Host.LogSink.Errors, e => e.Contains("two pages", StringComparison.Ordinal));
        Assert.Equal(0, popup.CurrentPage);
        Assert.False(popup.rightButton!.GameObject.ActiveSelf);
        Assert.False(popup.leftButton!.GameObject.ActiveSelf);
        Assert.Equal(0f, popup.scrollRect!.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void AsAStepThePopupOpensASecondLaterBehindTheCurrentOneAndOnlyThatClosingMovesTheTutorialOn()
    {
        using var screens = new ScreenFixture();
        var popup = Kelvo_UIController.GetUI<Kelvo_UITutorial>()!;
        Assert.True(popup.PageCount >= 2);
        Assert.True(popup.btnClose!.Transform.LocalScale.X > 0.99f);
        var next = new GameObject("next").AddComponent<RecordingTutor>();
        var controller = new GameObject("Tutorial").AddComponent<Kelvo_TutorialController>();
        // The popup is step 0 and the recorder step 1, so next.Tutoring becomes true only when the
        // controller has moved on.
        controller.tutorials = new List<StepTutorial>
        {
            new() { tutors = { new InterfaceRef<Kelvo_ITutorial>(popup) } },
            new() { tutors = { new InterfaceRef<Kelvo_ITutorial>(next) } },
        };
        DataManager.UserTutorial = 0;
        controller.Initialise();

        // Another popup is already open when the step starts, so the help has to queue behind it.
        // After 0.9 seconds it is not waiting yet. After 1.1 it is in the queue but still not
        // shown.
        screens.Controller.ShowPopup(screens.A);
        controller.RunTutor();
        screens.Host.AdvanceScaled(0.9);
        Assert.DoesNotContain(popup, screens.Controller.Waiting);
        screens.Host.AdvanceScaled(0.2);
        Assert.False(popup.isShow);
        Assert.Contains(popup, screens.Controller.Waiting);

        // Closing the front popup is enough to bring up the waiting one, with no further call on
        // it.
        screens.A.Hide();
        screens.Host.Advance(1);
        Assert.True(popup.isShow);
        Assert.Same(popup, screens.Controller.CurrentPopup);
        Assert.True(popup.btnClose.Transform.LocalScale.X > 0.99f);

        popup.btnClose.OnClick.Invoke();
        screens.Host.Advance(1);
        Assert.Equal(1, controller.CurrentStep);
        Assert.True(next.Tutoring);
        Assert.False(popup.Tutoring);

        // Opened again from the HUD's help button, its closing leaves the tutorial where it is.
        screens.Controller.uiGame!.OpenTutor();
        screens.Host.Advance(1);
        Assert.True(popup.isShow);
        // The popup's part in the tutorial ended with the earlier close, so this one must not
        // count as finishing a step. If it did, the controller would leave step 1.
        popup.Hide();
        screens.Host.Advance(1);
        Assert.Equal(1, controller.CurrentStep);
        Assert.Equal(1, PrefData.UserTutorial);
    }

    [Fact]
    public void AStepThatEndsBeforeThePopupOpensLeavesItClosed()
    {
        using var screens = new ScreenFixture();
        var popup = Kelvo_UIController.GetUI<Kelvo_UITutorial>()!;
        popup.StartTutor();
        screens.Host.AdvanceScaled(0.5);
        // The step ends at 0.5, before the one second delay is over. The two seconds that follow
        // run well past the moment of opening, so a delayed opening left pending would show up
        // here.
        popup.EndTutor();
        screens.Host.AdvanceScaled(2);
        Assert.False(popup.isShow);
        Assert.Null(screens.Controller.CurrentPopup);
    }
}
