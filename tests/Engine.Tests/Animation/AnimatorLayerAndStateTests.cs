/*
 * Checks the animator's layers, states and playback clock through its public calls. Most tests
 * spawn a ready-made controller, start a state with Play, advance the host and compare the
 * normalised time with elapsed seconds divided by the state's length. Others cover what survives
 * disabling, a controller swap or cloning, and how controllers are read from JSON. A fresh host in
 * each test keeps the clock and the log counts separate.
 */
using System.Numerics;
using Campfire.Engine.Animation;

namespace Campfire.Engine.Tests.Animation;

[Collection("Engine")]
public sealed class AnimatorLayerAndStateTests
{
    [Fact]
    public void LayersAreFoundByNameAndTheirWeightsReadBack()
    {
        using var host = new HeadlessHost();
        var (animator, _) = Controllers.Spawn(Controllers.Enemy());
        var interact = animator.GetLayerIndex("Interact");

        Assert.Equal(1, interact);
        Assert.Equal(-1, animator.GetLayerIndex("Shoot"));
        // Before any call the base layer has full weight and the second layer none.
        Assert.Equal((1f, 0f), (animator.GetLayerWeight(0), animator.GetLayerWeight(interact)));

        animator.SetLayerWeight(interact, 1f);
        Assert.Equal(1f, animator.GetLayerWeight(interact));
        // Weights are limited to 1, so 3 reads back as 1.
        animator.SetLayerWeight(interact, 3f);
        Assert.Equal(1f, animator.GetLayerWeight(interact));
        animator.SetLayerWeight(interact, 0.25f);
        Assert.Equal(0.25f, animator.GetLayerPose(interact).Weight);

        // A layer index out of range is logged and does not throw.
        animator.SetLayerWeight(5, 1f);
        Assert.Equal(1, host.LogSink.Count("no layer 5"));
    }

    [Fact]
    public void PlayOnALayerAtANormalisedTimeReportsTheState()
    {
        using var host = new HeadlessHost();
        var (animator, _) = Controllers.Spawn(Controllers.Enemy());

        animator.Play("Die", 0, 0.2f);
        host.Advance(0.3);

        var info = animator.GetCurrentStateInfo(0);
        Assert.Equal(("Die", "Base.Die", 1.5f, false), (info.Name, info.FullPath, info.Length, info.Loop));
        // Play starts at 0.2 of the state, and 0.3 of its 1.5 seconds add another 0.2, giving 0.4.
        Assert.Equal(0.2f + 0.3f / 1.5f, info.NormalizedTime, 3);
        Assert.True(info.IsName("Base.Die"));
        Assert.Equal(Animator.StringToHash("Die"), info.NameHash);
    }

    [Fact]
    public void PlayWithoutATimeLetsAPlayingStateCarryOnAndWithATimeRestartsIt()
    {
        using var host = new HeadlessHost();
        var (animator, _) = Controllers.Spawn(Controllers.Enemy());
        animator.Play("Down", 1);
        host.Advance(0.2);

        animator.Play("Down", 1);
        host.Step();
        // Down lasts 0.4 seconds, so 0.2 seconds are half of it. The second Play changes nothing
        // and one frame adds 0.042, giving 0.542.
        Assert.Equal(0.5f + 1f / 60f / 0.4f, animator.GetCurrentStateInfo(1).NormalizedTime, 3);

        animator.Play("Down", 1, 0f);
        host.Step();
        // An explicit time of 0 restarts the state even though it is already playing, leaving just
        // that one frame.
        Assert.Equal(1f / 60f / 0.4f, animator.GetCurrentStateInfo(1).NormalizedTime, 3);
    }

    [Fact]
    public void PlayWithLayerMinusOneFindsTheLayerThatHasTheStateAndAMissingStateLogs()
    {
        using var host = new HeadlessHost();
        var (animator, _) = Controllers.Spawn(Controllers.Enemy());

        // Without a layer argument the layers are searched for the state; Down is found on layer 1
        // and layer 0 stays in Spawn.
        animator.Play("Down");
        // The hash is of a full path that no state has, so this call gives the single error
        // counted below.
        animator.Play(Animator.StringToHash("Interact.Nope"), 1);

        Assert.True(animator.GetCurrentStateInfo(1).IsName("Down"));
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Spawn"));
        Assert.True(animator.HasState(1, Animator.StringToHash("Interact.Down")));
        Assert.Single(host.LogSink.Errors);
    }

    [Fact]
    public void ALayerPoseWrapsALoopAndHoldsTheEndOfAOneShot()
    {
        using var host = new HeadlessHost();
        var controller = Controllers.Enemy();
        // The pose is set before the controller is spawned, and the layer pose must hand it on
        // unchanged.
        controller.Layers[0].FindState("Walk")!.Pose = "bob";
        var (animator, _) = Controllers.Spawn(controller);

        animator.Play("Walk", 0, 0f);
        animator.Play("Down", 1, 0f);
        animator.SetFloat("Speed", 1f);
        host.Advance(2.25);

        var walk = animator.GetLayerPose(0);
        Assert.Equal(("Walk", "bob", true), (walk.StateName, walk.Pose, walk.Loop));
        // After 2.25 seconds the looping state reports its place within the current pass, not the
        // total time played.
        Assert.Equal(0.25f, walk.Time, 2);
        var down = animator.GetLayerPose(1);
        // Down is over after 0.4 seconds, so by now the layer has moved on and its pose names
        // Empty.
        Assert.Equal("Empty", down.StateName);
    }

    [Fact]
    public void ReEnablingResetsStatesParametersAndWeightsUnlessToldToKeepThem()
    {
        using var host = new HeadlessHost();
        var (animator, _) = Controllers.Spawn(Controllers.Enemy());
        var (kept, _) = Controllers.Spawn(Controllers.Enemy(), "kept");
        // The two animators get the same calls and differ only in this flag, so it alone explains
        // the different results.
        kept.KeepStateOnDisable = true;
        foreach (var a in new[] { animator, kept })
        {
            a.Play("Die", 0);
            a.SetFloat("Speed", 2f);
            a.SetLayerWeight(1, 1f);
        }

        host.Advance(0.5);
        foreach (var a in new[] { animator, kept })
        {
            // No frame runs between off and on, so the reset must come from the switching itself
            // and not from a later update.
            a.GameObject.SetActive(false);
            a.GameObject.SetActive(true);
        }

        Assert.Equal(("Spawn", 0f, 0f, 0f), (animator.GetCurrentStateInfo(0).Name, animator.GetCurrentStateInfo(0).NormalizedTime, animator.GetFloat("Speed"), animator.GetLayerWeight(1)));
        Assert.Equal(("Die", 2f, 1f), (kept.GetCurrentStateInfo(0).Name, kept.GetFloat("Speed"), kept.GetLayerWeight(1)));
    }

    [Fact]
    public void AnInactiveAnimatorStandsStillAndDoesNotCountTheTimeItWasOff()
    {
        using var host = new HeadlessHost();
        var (animator, _) = Controllers.Spawn(Controllers.Enemy());
        animator.KeepStateOnDisable = true;
        animator.Play("Die", 0, 0f);
        host.Advance(0.3);
        animator.GameObject.SetActive(false);

        // These five seconds pass while the object is off; only 0.3 before and 0.3 after count,
        // giving 0.6 / 1.5 = 0.4.
        host.Advance(5);
        animator.GameObject.SetActive(true);
        host.Advance(0.3);

        Assert.Equal(0.6f / 1.5f, animator.GetCurrentStateInfo(0).NormalizedTime, 3);
    }

    [Theory]
    [InlineData(AnimatorUpdateMode.Normal, 0f)]
    [InlineData(AnimatorUpdateMode.UnscaledTime, 0.5f)]
    public void AHeldClockFreezesScaledAnimatorsOnly(AnimatorUpdateMode mode, float expected)
    {
        using var host = new HeadlessHost();
        var (animator, _) = Controllers.Spawn(Controllers.Swing(loop: true));
        animator.UpdateMode = mode;
        // Holding the clock stops scaled time while unscaled time runs on, so half a second moves
        // only the unscaled animator, to 0.5 of its one-second clip.
        host.Clock.Hold(this);

        host.Advance(0.5);

        Assert.Equal(expected, animator.GetCurrentStateInfo(0).NormalizedTime, 3);
    }

    [Fact]
    public void SpeedScalesPlayback()
    {
        using var host = new HeadlessHost();
        var (animator, probe) = Controllers.Spawn(Controllers.Swing(loop: false));
        animator.Speed = 2f;

        host.Advance(0.25);

        Assert.Single(probe.Calls);
        // At double speed the event at half a second of clip time comes after 0.25 seconds, and
        // the probe records the host's time, not the clip's.
        Assert.Equal(0.25, probe.Calls[0].At, 6);
    }

    [Fact]
    public void SwappingTheControllerKeepsMatchingParametersLayersAndStates()
    {
        using var host = new HeadlessHost();
        var (animator, _) = Controllers.Spawn(Controllers.Enemy());
        animator.Play("Walk", 0, 0.5f);
        animator.SetFloat("Speed", 1f);
        animator.SetLayerWeight(1, 1f);
        var skin = Controllers.Enemy();
        // The new length shows whether the swap keeps the fraction played or the seconds, and the
        // missing state makes the two controllers differ.
        skin.Layers[0].FindState("Walk")!.Length = 4f;
        skin.Layers[0].States.RemoveAll(s => s.Name == "Die");

        animator.Controller = skin;
        host.Step();

        Assert.Same(skin, animator.Controller);
        Assert.Equal(1f, animator.GetFloat("Speed"));
        Assert.Equal(1f, animator.GetLayerWeight(1));
        var info = animator.GetCurrentStateInfo(0);
        Assert.Equal(("Walk", 4f), (info.Name, info.Length));
        // The fraction 0.5 is carried over, and the one frame after it is measured against the new
        // length: 1/60 / 4 = 0.004.
        Assert.Equal(0.5f + 1f / 60f / 4f, info.NormalizedTime, 4);
    }

    [Fact]
    public void AClonedAnimatorKeepsItsOwnParametersAndStates()
    {
        using var host = new HeadlessHost();
        var (animator, _) = Controllers.Spawn(Controllers.Enemy());
        animator.SetFloat("Speed", 0.5f);

        var copy = GameObject.Instantiate(animator.GameObject, Vector3.Zero, Quaternion.Identity).GetComponent<Animator>()!;
        // The copy is changed after cloning, so if the two shared values, the source would read 0
        // and Die below.
        copy.SetFloat("Speed", 0f);
        copy.Play("Die", 0);

        Assert.Equal((0.5f, "Spawn"), (animator.GetFloat("Speed"), animator.GetCurrentStateInfo(0).Name));
        Assert.Equal((0f, "Die"), (copy.GetFloat("Speed"), copy.GetCurrentStateInfo(0).Name));
    }

    [Fact]
    public void AControllerReadsFromJsonWithItsLayersEventsAndTransitions()
    {
        using var host = new HeadlessHost();
        // The trigger is the only way from Stand to tree_fall, and tree_fall has no transition
        // out.
        const string json = """
        {
          "name": "tree",
          "parameters": [ { "name": "Fall", "type": "trigger" } ],
          "layers": [ {
            "name": "Base",
            "defaultState": "Stand",
            "states": [
              { "name": "Stand", "length": 1, "loop": true,
                "transitions": [ { "to": "tree_fall", "conditions": [ { "parameter": "Fall", "mode": "if" } ] } ] },
              { "name": "tree_fall", "length": 2, "pose": "fall", "events": [ { "time": 1, "function": "Hit" } ] }
            ]
          } ]
        }
        """;
        var controller = AnimatorController.FromJson(json);
        Assert.NotNull(controller);
        var (animator, probe) = Controllers.Spawn(controller);

        animator.SetTrigger("Fall");
        // The 2.1 seconds cover the whole two-second state, so its event has had its one chance to
        // fire.
        host.Advance(2.1);

        Assert.Equal("tree_fall", animator.GetCurrentStateInfo(0).Name);
        Assert.Equal(1, probe.CountOf("Hit"));
        // Writing the controller out and reading it back must keep the pose, the event and the
        // parameter type.
        var again = AnimatorController.FromJson(controller.ToJson());
        Assert.Equal(("fall", "Hit", AnimatorParameterType.Trigger), (again!.Layers[0].States[1].Pose, again.Layers[0].States[1].Events[0].Function, again.Parameters[0].Type));
    }

    [Fact]
    public void UnreadableOrMissingControllerFilesLogOneErrorAndGiveNothing()
    {
        using var host = new HeadlessHost();

        Assert.Null(AnimatorController.FromJson("{ not json"));
        // A path that does not exist gives null and a log entry, like the broken text above, so
        // callers must check for null.
        Assert.Null(AnimatorController.Load("/nowhere/controller.json"));

        // Each of the two calls adds exactly one error.
        Assert.Equal(2, host.LogSink.Errors.Count());
    }
}
