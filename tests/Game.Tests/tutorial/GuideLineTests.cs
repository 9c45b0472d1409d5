/*
 * Checks the line that guides the player to the campfire: where its ends lie, when arrival
 * completes the step, and that one arrival advances the tutorial once. GuideScene.Participant is
 * handed to TutorialRig, which calls it to obtain the real guide line in place of a recording
 * participant. The scene's Player, Campfire and Guide are null until then, so each test creates
 * the rig before touching them, and steps the host before RunTutor.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Effects;
using Campfire.Game.Foundations;
using Campfire.Game.Tests.Boot;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Tutorial;

[Collection("Game")]
public sealed class GuideLineTests
{
    /// <summary>
    /// The limit lies between 2.44 and 2.46. The offset (1.5, 0, 1.9) is about 2.42 long and counts
    /// as reached, while (1.5, 1.5, 1.5) is about 2.60 and does not, although its ground distance
    /// is only 2.12. Height therefore has to be part of the measure.
    /// </summary>
    [Theory]
    [InlineData(2.44f, 0f, 0f, true)]
    [InlineData(2.46f, 0f, 0f, false)]
    [InlineData(1.5f, 0f, 1.9f, true)]
    [InlineData(0f, 2.46f, 0f, false)]
    [InlineData(1.5f, 1.5f, 1.5f, false)]
    public void TheWayBackToTheCampfireEndsWithinAboutTwoAndAHalfMetresMeasuredOnAllThreeAxes(float x, float y, float z, bool reached)
    {
        var scene = new GuideScene(new Vector3(10f, 0f, -4f));
        using var rig = new TutorialRig(Consts.GoCampfire, real: scene.Participant);
        scene.Player.Position = scene.Campfire.Position + new Vector3(x, y, z);
        rig.Host.Step();

        rig.Controller.RunTutor();
        Assert.Same(scene.Campfire, scene.Guide.target);
        // Point 1 is the campfire's end. It takes x and z from the campfire but its height from
        // the player, plus the lift.
        Assert.Equal(new Vector3(10f, Kelvo_Direction.LiftAboveGround + y, -4f), scene.Guide.line!.GetPosition(1));
        rig.Host.Step(5);

        Assert.Equal(reached ? Consts.UseWood : Consts.GoCampfire, PrefData.UserTutorial);
        Assert.Equal(!reached, scene.Guide.line.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheLineFollowsThePlayerAtTheHeightItStartedAtAndItsArrowsScroll()
    {
        var scene = new GuideScene(new Vector3(0f, 0f, 20f));
        using var rig = new TutorialRig(Consts.GoCampfire, real: scene.Participant);
        scene.Player.Position = new Vector3(0f, 0.5f, 0f);
        rig.Host.Step();
        rig.Controller.RunTutor();

        scene.Player.Position = new Vector3(3f, 0.9f, 5f);
        rig.Host.AdvanceScaled(0.5);

        var line = scene.Guide.line!;
        // The player has risen from 0.5 to 0.9, but both ends stay at 0.51, the starting height
        // plus a lift of 0.01. Only x and z follow the player.
        Assert.Equal(new Vector3(3f, 0.51f, 5f), line.GetPosition(0));
        Assert.Equal(new Vector3(0f, 0.51f, 20f), line.GetPosition(1));
        // Half a second of scrolling moves the texture by about -0.5, roughly one unit a second.
        Assert.InRange(line.TextureOffset.X, -0.6f, -0.45f);
        Assert.True(line.Enabled && line.GameObject.ActiveInHierarchy);
        Assert.Equal(Consts.GoCampfire, PrefData.UserTutorial);
    }

    [Fact]
    public void ALineCarriedIntoTheNextStepAdvancesOnlyOnceWhileThePlayerStaysAtItsTarget()
    {
        var table = TutorialData.Load(Path.Combine(RepositoryAssets.Folder, "data")).steps;
        // Carrying keeps the line on when GoCampfire ends. The player stays at the origin, 1 from
        // the campfire and well inside the limit, so a guide that reported its arrival again would
        // push the tutorial past UseWood during the 30 steps.
        table[Consts.GoCampfire].carry.Add(TutorialBuilder.GuideLine);
        table[Consts.UnStore].tutors.Add(TutorialBuilder.GuideLine);
        var scene = new GuideScene(new Vector3(1f, 0f, 0f));
        using var rig = new TutorialRig(Consts.GoCampfire, table, scene.Participant);
        rig.Host.Step();

        rig.Controller.RunTutor();
        rig.Host.Step(30);

        Assert.Equal(Consts.UseWood, PrefData.UserTutorial);
        Assert.Equal(new[] { "start_tutor 7" }, rig.Events);
        Assert.False(scene.Guide.Tutoring);
    }

    /// <summary>A player, a campfire and the guide line between them, made when the rig asks for the line.</summary>
    private sealed class GuideScene
    {
        private readonly Vector3 _campfireAt;

        public GuideScene(Vector3 campfireAt) => _campfireAt = campfireAt;

        public Transform Player { get; private set; } = null!;

        public Transform Campfire { get; private set; } = null!;

        public Kelvo_Direction Guide { get; private set; } = null!;

        public Component? Participant(string name)
        {
            if (name != TutorialBuilder.GuideLine) return null;
            Player = new GameObject("Player").Transform;
            Campfire = new GameObject("Campfire").Transform;
            Campfire.Position = _campfireAt;
            Guide = new GameObject(name).AddComponent<Kelvo_Direction>();
            Guide.player = Player;
            Guide.campfire = Campfire;
            var line = GameObject.CreateChild("Line", Guide.Transform).AddComponent<LineRenderer>();
            // The line starts disabled and inactive, so it can pass the visibility checks only if
            // the guide switches it on.
            line.Enabled = false;
            line.GameObject.SetActive(false);
            Guide.line = line;
            return Guide;
        }
    }
}
