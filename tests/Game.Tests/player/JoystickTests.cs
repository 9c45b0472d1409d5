/*
 * Exercises the on-screen joystick through simulated touches: its sum with the keyboard, its ring,
 * short taps, a second finger on the camera area and the tutorial hint. The first test reads the
 * result from a full player's input holder; the others need only a headless host and the touch
 * controls. In each test the controls are created and one frame is stepped before the first touch.
 * TapRecorder, where registered, collects the taps and tutorial steps that the controls report.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Game.UI;

namespace Campfire.Game.Tests.Player;

[Collection("Game")]
public sealed class JoystickTests
{
    /// <summary>
    /// Each row gives held keys, joystick tilt and the expected move, with tilt Y landing on world
    /// Z. W with a full right tilt sums to (1, 0, 1), whose length of about 1.414 is scaled back to
    /// 1, giving 0.707 on both axes. W with half a tilt up sums to 1.5 and is cut to 1, while D and
    /// a full left tilt cancel out.
    /// </summary>
    public static TheoryData<Key[], Vector2, Vector3> InputCases => new()
    {
        { new[] { Key.D }, new Vector2(1f, 0f), new Vector3(1f, 0f, 0f) },
        { new[] { Key.D }, new Vector2(-1f, 0f), Vector3.Zero },
        { Array.Empty<Key>(), new Vector2(0.5f, 0f), new Vector3(0.5f, 0f, 0f) },
        { Array.Empty<Key>(), new Vector2(0f, 0.5f), new Vector3(0f, 0f, 0.5f) },
        { new[] { Key.W }, new Vector2(1f, 0f), new Vector3(MathF.Sqrt(0.5f), 0f, MathF.Sqrt(0.5f)) },
        { new[] { Key.W }, new Vector2(0f, 0.5f), new Vector3(0f, 0f, 1f) },
    };

    [Theory]
    [MemberData(nameof(InputCases))]
    public void KeyboardAndJoystickAddUpAndAreClampedToLengthOne(Key[] keys, Vector2 tilt, Vector3 expected)
    {
        using var fixture = new PlayerFixture(withBody: true);
        var controls = TouchControlsBuilder.Create(TouchScene.Canvas());
        fixture.Brain.m_joystick = controls.Joystick;
        fixture.Host.Step();

        // Half the ring's size is a full tilt, so a tilt of 0.5 moves the finger half a radius
        // from where it landed.
        var radius = TouchControlsBuilder.RingSize / 2f;
        TouchScene.Press(fixture.Host, 1, 200, 400);
        TouchScene.MoveTo(fixture.Host, 1, 200 + tilt.X * radius, 400 + tilt.Y * radius);
        foreach (var key in keys) fixture.Host.PressKey(key);
        fixture.Host.Step();

        var move = fixture.Brain.InputHolder.moveInputVector;
        Assert.Equal(expected.X, move.X, 3);
        Assert.Equal(0f, move.Y);
        Assert.Equal(expected.Z, move.Z, 3);
    }

    [Fact]
    public void TheRingShowsWhereTheFingerLandsStartsAtZeroAndHidesOnRelease()
    {
        using var host = new HeadlessHost();
        var controls = TouchControlsBuilder.Create(TouchScene.Canvas());
        host.Step();
        var ring = controls.Joystick.Background!;
        Assert.False(ring.GameObject.ActiveSelf);

        TouchScene.Press(host, 1, 150, 500);
        Assert.True(ring.GameObject.ActiveSelf);
        // The ring's origin must sit under the finger, which is why the value is still zero: tilt
        // counts from the landing point.
        Assert.True(Vector2.Distance(new Vector2(150, 500), ring.GetMapping().Origin) < 1e-3f);
        Assert.Equal(Vector2.Zero, controls.Joystick.Value);
        TouchScene.Release(host, 1, 150, 500);
        Assert.False(ring.GameObject.ActiveSelf);
        Assert.Equal(Vector2.Zero, controls.Joystick.Value);
    }

    [Theory]
    [InlineData(6, true)]
    [InlineData(18, false)]
    public void AShortTouchOnTheJoystickIsATapOnTheWorld(int framesHeld, bool tapped)
    {
        using var host = new HeadlessHost();
        var taps = TapRecorder.Register();
        var controls = TouchControlsBuilder.Create(TouchScene.Canvas());
        host.Step();
        Assert.Equal(0.2f, controls.Joystick.HoldThreshold);

        // The press is counted as one of the held frames, so only the remaining framesHeld - 1 are
        // stepped here. Six frames stay below the 0.2 s threshold and count as a tap; eighteen
        // exceed it and do not.
        TouchScene.Press(host, 4, 150, 500);
        host.Step(framesHeld - 1);
        TouchScene.Release(host, 4, 150, 500);
        Assert.Equal(tapped ? new[] { 4 } : Array.Empty<int>(), taps.Taps);
    }

    [Fact]
    public void TwoFingersDriveTheJoystickAndTheCameraAtOnce()
    {
        using var host = new HeadlessHost();
        var controls = TouchControlsBuilder.Create(TouchScene.Canvas());
        host.Step();
        TouchScene.Press(host, 1, 150, 500);
        TouchScene.Press(host, 2, 500, 500);
        // Both pointers are moved before a single step, so one frame has to serve both fingers.
        // Moving 55 up gives a tilt of 0.5, and 30 to the right gives 30 times the camera
        // sensitivity.
        host.Input.Pointers.Move(1, new Vector2(150, 555));
        host.Input.Pointers.Move(2, new Vector2(530, 500));
        host.Step();

        Assert.Equal(0.5f, controls.Joystick.Vertical, 3);
        Assert.Equal(30f * controls.CameraArea.Sensitivity, Input.GetAxis("Mouse X"), 3);
    }

    [Fact]
    public void TheJoysticksHintAdvancesTheTutorialAtTheFirstTouch()
    {
        using var host = new HeadlessHost();
        var taps = TapRecorder.Register();
        var controls = TouchControlsBuilder.Create(TouchScene.Canvas());
        var hint = new GameObject("Hint");
        hint.SetActive(false);
        controls.Joystick.tutor = hint;
        host.Step();

        // A touch before StartTutor must not count as a tutorial step; only the press made while
        // the hint is active does.
        TouchScene.Press(host, 1, 150, 500);
        Assert.Equal(0, taps.TutorSteps);
        TouchScene.Release(host, 1, 150, 500);
        controls.Joystick.StartTutor();
        Assert.True(hint.ActiveSelf);
        TouchScene.Press(host, 1, 150, 500);
        Assert.Equal(1, taps.TutorSteps);
        controls.Joystick.EndTutor();
        // The hint is checked for destruction after one more frame, not straight after EndTutor.
        host.Step();
        Assert.True(hint.IsDestroyed);
    }
}
