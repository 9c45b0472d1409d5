/*
 * Checks how the tutorial controller walks its table of steps: who is started and ended, what is
 * saved and logged, and when the end is announced. TutorialRig brings the controller, the table
 * and the recording participants, whose lines go to rig.Log, while analytics-like entries such as
 * "start_tutor 5" go to rig.Events. RunTutor takes up the saved step, and the static NextTutor
 * moves on by one or jumps to a given step. Participants of the old step end before the new step
 * is saved, and those of the new step start after it.
 */
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Tutorial;

[Collection("Game")]
public sealed class TutorialControllerTests
{
    [Fact]
    public void AFreshTutorialLogsAndSavesEveryStepThenEndsOnceAndIgnoresALateAdvance()
    {
        using var rig = new TutorialRig();
        rig.Controller.RunTutor();
        var saved = new List<int>();
        for (var i = 0; i < rig.Table.Count; i++)
        {
            Kelvo_TutorialController.NextTutor();
            saved.Add(PrefData.UserTutorial);
        }

        // A fresh run logs step 0 when it starts and one entry for each step entered after that.
        // The last advance enters no step and logs end_tutor instead.
        var expected = Enumerable.Range(0, rig.Table.Count).Select(step => "start_tutor " + step).Append("end_tutor");
        Assert.Equal(expected, rig.Events);
        Assert.Equal(Enumerable.Range(1, rig.Table.Count), saved);
        Assert.Equal(1, rig.OverCount);
        Assert.All(rig.Tutors.Values, tutor => Assert.False(tutor.Tutoring, tutor.Name + " is still on after the end"));

        var log = rig.Log.Count;
        // With the tutorial over, neither a plain advance nor a jump back may start anyone, log
        // again or change the saved value.
        Kelvo_TutorialController.NextTutor();
        Kelvo_TutorialController.NextTutor(Consts.PickWood);
        Assert.Equal(log, rig.Log.Count);
        Assert.Single(rig.Events, e => e == "end_tutor");
        Assert.Equal(Consts.EndTutor, PrefData.UserTutorial);
        Assert.Equal(1, rig.OverCount);
    }

    [Fact]
    public void TheShippedTableKeepsTheNoticesOnFromTheTreeToTheFireAndNeverCarriesTheGuideLine()
    {
        using var rig = new TutorialRig();
        rig.Controller.RunTutor();
        for (var i = 0; i < rig.Table.Count; i++) Kelvo_TutorialController.NextTutor();

        Assert.Equal(Consts.EndTutor, rig.Table.Count);
        // A carried participant is not ended when its step is left, so a carried guide line would
        // stay on into the next step.
        Assert.DoesNotContain(rig.Table, step => step.carry.Contains(TutorialBuilder.GuideLine));
        Assert.All(rig.Table, step => Assert.All(step.carry, name => Assert.Contains(name, step.tutors)));

        // Each participant as it went on and off, with the step saved at that moment.
        string[] Of(string name) => rig.Log.Where(line => line.Split(' ')[1] == name).ToArray();
        Assert.Equal(new[] { "start help 0", "end help 0" }, Of(TutorialBuilder.HelpPopup));
        Assert.Equal(new[] { "start guide 2", "end guide 2", "start guide 6", "end guide 6" }, Of(TutorialBuilder.GuideLine));
        // The map is carried out of step 2, so it starts again at step 4 with no end in between
        // and ends once, on leaving step 4.
        Assert.Equal(new[] { "start map 2", "start map 4", "end map 4" }, Of(TutorialBuilder.Map));
        // The notices start in each step from 2 to 8, which makes seven starts, and being carried
        // they end only on leaving step 8.
        Assert.Equal(Enumerable.Range(2, 7).Select(step => "start notices " + step).Append("end notices 8"), Of(TutorialBuilder.Notices));
        Assert.Equal(new[] { "start hud 3", "end hud 3", "start hud 7", "end hud 7" }, Of(TutorialBuilder.Hud));
    }

    /// <summary>
    /// In the first row the jump from 2 to 5 ends the participants of steps 2, 3 and 4 while 2 is
    /// still the saved step, and logs only the step it reaches. In the fourth, 12 lies beyond the
    /// table and is brought down to EndTutor.
    /// </summary>
    [Theory]
    [InlineData(Consts.GoToTree, Consts.PickWood, Consts.PickWood, "end guide 2,end hud 2,end map 2", "start_tutor 5")]
    [InlineData(Consts.PickWood, Consts.PickWood, Consts.PickWood, "", "")]
    [InlineData(Consts.PickWood, Consts.UseAxe, Consts.PickWood, "", "")]
    [InlineData(Consts.UnStore, 12, Consts.EndTutor, "end campfire 8,end notices 8", "end_tutor")]
    [InlineData(Consts.EndTutor, Consts.PickWood, Consts.EndTutor, "", "")]
    public void AJumpEndsEveryStepOnTheWayButOneBackOrInPlaceDoesNothing(int from, int to, int reached, string ends, string events)
    {
        using var rig = new TutorialRig(savedStep: from);
        rig.Controller.RunTutor();
        // Drops the starts written by RunTutor, so that what remains comes from the jump.
        rig.Log.Clear();

        Kelvo_TutorialController.NextTutor(to);

        Assert.Equal(reached, rig.Controller.CurrentStep);
        Assert.Equal(reached, PrefData.UserTutorial);
        Assert.Equal(Split(ends), rig.Log.Where(line => line.StartsWith("end", StringComparison.Ordinal)));
        Assert.Equal(Split(events), rig.Events);
        // The check above looks at ends only. When the step has not moved, there must be no starts
        // either.
        if (reached == from) Assert.Empty(rig.Log);
    }

    [Fact]
    public void AReloadStartsTheSavedStepAgainWithoutLoggingAndAnEndedTutorialOnlySaysItIsOver()
    {
        using (var rig = new TutorialRig(savedStep: Consts.GoCampfire))
        {
            // The participants of a saved step have to be started again after a reload, but its
            // start_tutor entry was due when the step was first entered, so no event is repeated.
            rig.Controller.RunTutor();
            Assert.Equal(new[] { "start guide 6", "start notices 6" }, rig.Log);
            Assert.Empty(rig.Events);
            Assert.Equal(0, rig.OverCount);
        }

        using (var rig = new TutorialRig(savedStep: Consts.EndTutor))
        {
            rig.Controller.RunTutor();
            Assert.Empty(rig.Log);
            Assert.Empty(rig.Events);
            Assert.Equal(1, rig.OverCount);
        }
    }

    [Fact]
    public void TheEndIsToldToItsLiveListenersOnlyAndAListenerOfAReloadedSceneIsDropped()
    {
        using var rig = new TutorialRig(savedStep: Consts.UnStore);
        var gone = new GameObject("Gone").AddComponent<OverListener>();
        var live = new GameObject("Live").AddComponent<OverListener>();
        Kelvo_TutorialController.TutorialOver += gone.Heard;
        Kelvo_TutorialController.TutorialOver += live.Heard;
        // The destroyed listener stays subscribed, and the step lets its destruction complete
        // before the end is announced.
        EngineObject.Destroy(gone.GameObject);
        rig.Host.Step();

        rig.Controller.RunTutor();
        // UnStore is the last step, so this advance announces the end once. Running the ended
        // tutorial announces it again, which makes 2 for each live listener.
        Kelvo_TutorialController.NextTutor();
        rig.Controller.RunTutor();

        Assert.Equal(0, gone.Count);
        Assert.Equal(2, live.Count);
        Assert.Equal(2, rig.OverCount);
        // The event is static and outlives the test, so the listener has to be removed by hand.
        Kelvo_TutorialController.TutorialOver -= live.Heard;
    }

    /// <summary>
    /// Splitting an empty string would give one empty entry, so rows that expect nothing need a
    /// real empty array.
    /// </summary>
    private static string[] Split(string list) => list.Length == 0 ? Array.Empty<string>() : list.Split(',');

    /// <summary>
    /// Being a Behaviour, the listener can be destroyed with its object while its handler is still
    /// subscribed.
    /// </summary>
    private sealed class OverListener : Behaviour
    {
        public int Count { get; private set; }

        public void Heard() => Count++;
    }
}
