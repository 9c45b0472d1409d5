using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.Tests.Boot;
using Campfire.Game.Tests.Play;
using Campfire.Game.UI;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Tutorial;

[Collection("Game")]
public sealed class TutorialInGameTests
{
    [Fact]
    public void AFreshRunIsTaughtStepByStepFromTheHelpPagesToTheFireWithFingersOnly()
    {
        using var game = RealGame.FreshRun();
        Assert.Equal(new[] { "start_tutor 0" }, TutorEvents(game.Boot));

        // Step 0: the help popup opens a second into play; its right arrow turns a page and its close button ends the step.
        var help = Kelvo_UIController.GetUI<Kelvo_UITutorial>()!;
        Assert.True(game.Host.StepUntil(() => RealGame.IsOnTop(help.btnClose!), 60 * 3), "The help popup never opened");
        game.Tap(help.rightButton!);
        game.Host.AdvanceScaled(0.4);
        Assert.Equal(1, help.CurrentPage);
        game.Tap(help.btnClose!);
        Assert.Equal(1, DataManager.UserTutorial);
        var joystick = game.Host.App.FindObjectsOfType<Kelvo_Joystick>().Single();
        Assert.True(game.Host.StepUntil(() => RealGame.IsOnTop(joystick), 60 * 2), "The help popup never left the play view");

        // Step 1: the hints on both halves until the joystick is touched.
        Assert.True(joystick.tutor!.ActiveInHierarchy);
        Assert.True(Kelvo_UIController.Instance!.camTouchController!.tutor!.ActiveInHierarchy);
        game.WalkWithJoystick(new Vector2(0f, 1f), seconds: 0.3);
        Assert.Equal(Consts.GoToTree, DataManager.UserTutorial);
        Assert.False(EngineObject.IsAlive(joystick.tutor));

        // Step 2: the guide line leads to the nearest marked tree; the axe taken on the way ends step 3 as it starts.
        var guide = game.Host.App.FindObjectsOfType<Kelvo_Direction>().Single();
        var tree = guide.target!;
        Assert.Same(game.World.GetTreeTutor(), tree);
        Assert.True(guide.line!.GameObject.ActiveInHierarchy && guide.line.Enabled);
        Assert.Equal("tutor1", Kelvo_UIController.Instance.uiNotify!.TutorTerm);
        Assert.NotEmpty(game.World.TutorMarkers);
        game.TapSlot(ToolType.Axe);
        Assert.Equal(Consts.GoToTree, DataManager.UserTutorial);
        game.WalkTo(tree.Position, within: 1.6f);
        Assert.Contains("start_tutor 3", TutorEvents(game.Boot));
        Assert.True(DataManager.UserTutorial >= Consts.ChoppingTree, "Holding the axe did not end its step at once");

        // Steps 4 and 5: easy mode swings the held axe at the tree; its fall and its wood, taken without a tap, move on.
        Assert.True(game.Host.StepUntil(() => DataManager.UserTutorial == Consts.GoCampfire, 60 * 30), $"The tutorial stopped at step {DataManager.UserTutorial}");
        Assert.Empty(game.World.TutorMarkers);

        // Step 6: the line turns to the campfire; the wood taken on the way ends step 7 as it starts.
        var campfire = (game.World.Campfire as Component)!.Transform;
        Assert.Same(campfire, guide.target);
        Assert.Equal("tutor5", Kelvo_UIController.Instance.uiNotify.TutorTerm);
        Assert.True(game.Host.StepUntil(() => game.Hud.SlotOf(ToolType.Wood) is { } slot && RealGame.IsOnTop(slot), 60), "The wood's slot never showed on the bar");
        game.TapSlot(ToolType.Wood);
        Assert.Equal(ToolType.Wood, game.Player.CurTool?.ToolType);
        var wood = RealGame.InBag(ToolType.Wood);
        game.WalkTo(campfire.Position, within: 2.2f);
        Assert.True(DataManager.UserTutorial >= Consts.UnStore, $"Reaching the campfire with wood in hand left the tutorial at {DataManager.UserTutorial}");

        // Step 8: the log goes into the fire (the throw button, unless the fire took the held log first), and the
        // strong boost's button shows with the tutorial's end.
        Assert.False(game.Hud.strongButton!.GameObject.ActiveSelf);
        if (DataManager.UserTutorial == Consts.UnStore) game.TapContextButton(1);
        Assert.True(game.Hud.strongButton.GameObject.ActiveSelf);
        Assert.Equal(Consts.EndTutor, DataManager.UserTutorial);
        Assert.True(RealGame.InBag(ToolType.Wood) < wood, "No log went into the fire");

        var steps = Enumerable.Range(0, Consts.EndTutor).Select(step => "start_tutor " + step).Append("end_tutor");
        Assert.Equal(steps, TutorEvents(game.Boot));
        Assert.False(Kelvo_UIController.Instance.uiNotify.tutorText!.Transform.Parent!.GameObject.ActiveSelf);
        Assert.False(guide.line.GameObject.ActiveSelf);
        Assert.Empty(game.Host.LogSink.Errors);
    }

    [Fact]
    public void ARelaunchAtTheWayBackPointsTheLineAtTheCampfireAndLogsNothing()
    {
        using var game = RealGame.SecondLaunch(save: store => store.SetInt("user_tutorial", Consts.GoCampfire));
        var guide = game.Host.App.FindObjectsOfType<Kelvo_Direction>().Single();
        var campfire = (game.World.Campfire as Component)!.Transform;

        Assert.Same(campfire, guide.target);
        Assert.True(guide.line!.GameObject.ActiveInHierarchy && guide.line.Enabled);
        Assert.Equal(campfire.Position.X, guide.line.GetPosition(1).X, 3);
        Assert.Equal(campfire.Position.Z, guide.line.GetPosition(1).Z, 3);
        Assert.Equal(game.Player.Transform.Position.X, guide.line.GetPosition(0).X, 2);
        Assert.Equal("tutor5", Kelvo_UIController.Instance!.uiNotify!.TutorTerm);
        Assert.Empty(TutorEvents(game.Boot));
        Assert.Null(Kelvo_UIController.Instance.CurrentPopup);

        // The player was built at the campfire and put on the spawn point only after play started: no arrival counted.
        Assert.Equal(Consts.GoCampfire, DataManager.UserTutorial);
    }

    [Fact]
    public void WhenSomeoneElseFellsTheTreeTheLinePointsAtTheNearestMarkedTreeLeft()
    {
        using var game = RealGame.SecondLaunch(save: store => store.SetInt("user_tutorial", Consts.GoToTree));
        var guide = game.Host.App.FindObjectsOfType<Kelvo_Direction>().Single();
        var first = guide.target!;
        var tree = first.GameObject.GetComponent<Kelvo_Tree>()!;

        // A hit that is not the player's, as a gatherer's.
        while (tree.Standing) tree.TakeDamage(tree.hp, isPlayer: false, "bot");
        Assert.True(game.Host.StepUntil(() => !ReferenceEquals(guide.target, first), 60 * 5), "The line still points at the felled tree");

        Assert.Same(game.World.GetTreeTutor(), guide.target);
        Assert.Equal(guide.target!.Position.X, guide.line!.GetPosition(1).X, 3);
        Assert.Equal(Consts.GoToTree, DataManager.UserTutorial);
    }

    private static string[] TutorEvents(BootFixture boot) => boot.Analytics.Events
        .Where(e => e.Name is Kelvo_TutorialController.StartEvent or Kelvo_TutorialController.EndEvent)
        .Select(e => e["index"] is { } index ? e.Name + " " + index.Text : e.Name)
        .ToArray();
}
