/*
 * Checks how the camera's touch area turns drags into the mouse look axes and short touches into
 * taps on the world. Each test runs on a bare host with a canvas from TouchScene, moves numbered
 * fingers over the area and reads the result from Input or from a TapRecorder, which must be
 * registered before the touch it is to record. Look values last one frame, so they are read before
 * the next step.
 */
using Campfire.Engine;

namespace Campfire.Game.Tests.Player;

[Collection("Game")]
public sealed class CameraTouchTests
{
    [Fact]
    public void EachDragIsPublishedOnceScaledBySensitivity()
    {
        using var host = new HeadlessHost();
        var area = TouchScene.CameraArea(TouchScene.Canvas());
        area.SetSensitivity(2f);
        TouchScene.Press(host, 2, 500, 600);
        TouchScene.MoveTo(host, 2, 520, 600);
        Assert.True(area.IsDragging);
        Assert.Equal(40f, Input.GetAxis("Mouse X"));
        host.Step();
        Assert.Equal(0f, Input.GetAxis("Mouse X"));

        TouchScene.MoveTo(host, 2, 523, 604);
        // Movement counts from the last position and not from the press: 3 and 4 pixels at
        // sensitivity 2 give 6 and 8.
        Assert.Equal(6f, area.GetAxisCustom("Mouse X"));
        Assert.Equal(8f, area.GetAxisCustom("Mouse Y"));
        Assert.Equal(8f, Input.GetAxis("Mouse Y"));
        host.Step();
        Assert.Equal(0f, Input.GetAxis("Mouse X"));
        Assert.Equal(0f, Input.GetAxis("Mouse Y"));
    }

    [Fact]
    public void EndingADragZeroesTheLookAtOnceAndOtherAxesPassThrough()
    {
        using var host = new HeadlessHost();
        var area = TouchScene.CameraArea(TouchScene.Canvas());
        TouchScene.Press(host, 1, 500, 600);
        TouchScene.MoveTo(host, 1, 530, 640);
        Assert.Equal(30f, Input.GetAxis("Mouse X"));
        host.Input.Pointers.Release(1, new(530, 640));
        // The area answers for the mouse axes, so a key on another axis shows that it hands the
        // rest on to the normal input.
        host.PressKey(Key.D);
        host.Step();

        Assert.False(area.IsDragging);
        Assert.Equal(0f, Input.GetAxis("Mouse X"));
        Assert.Equal(1f, Input.GetAxis("Horizontal"));
    }

    [Fact]
    public void ADestroyedAreaGivesTheAxesBack()
    {
        using var host = new HeadlessHost();
        var area = TouchScene.CameraArea(TouchScene.Canvas());
        EngineObject.Destroy(area.GameObject);
        host.PressKey(Key.W);
        host.Step();
        Assert.Equal(1f, Input.GetAxis("Vertical"));
    }

    /// <summary>
    /// At 60 frames a second the 0.2 second threshold is 12 frames, so 6 is a tap and 18 is a hold.
    /// The last row drags 40 pixels in 6 frames and is still a tap: time decides, not distance.
    /// </summary>
    [Theory]
    [InlineData(6, 0f, true)]
    [InlineData(18, 0f, false)]
    [InlineData(6, 40f, true)]
    public void ATouchShorterThanTheThresholdIsATapOnTheWorld(int framesHeld, float dragDistance, bool tapped)
    {
        using var host = new HeadlessHost();
        var taps = TapRecorder.Register();
        var area = TouchScene.CameraArea(TouchScene.Canvas());
        host.Step();
        Assert.Equal(0.2f, area.HoldThreshold);

        TouchScene.Press(host, 3, 500, 600);
        for (var i = 1; i < framesHeld; i++) TouchScene.MoveTo(host, 3, 500 + dragDistance * i / framesHeld, 600);
        TouchScene.Release(host, 3, 500 + dragDistance, 600);
        Assert.Equal(tapped ? new[] { 3 } : Array.Empty<int>(), taps.Taps);
    }

    [Fact]
    public void WhileTheGameIsFrozenEveryReleaseIsATap()
    {
        using var host = new HeadlessHost();
        var taps = TapRecorder.Register();
        TouchScene.CameraArea(TouchScene.Canvas());
        host.Clock.Hold(this);
        TouchScene.Press(host, 3, 500, 600);
        // One second is five times the hold threshold, yet the release must still count as a tap
        // while the clock is held.
        host.Advance(1);
        TouchScene.Release(host, 3, 500, 600);
        Assert.Single(taps.Taps);
    }

    [Fact]
    public void TheHintShowsForItsStepAdvancesOnTheFirstTouchAndIsUsedOnce()
    {
        using var host = new HeadlessHost();
        var taps = TapRecorder.Register();
        var area = TouchScene.CameraArea(TouchScene.Canvas());
        var hint = new GameObject("Hint");
        // The hint starts hidden, so seeing it active proves that StartTutor showed it.
        hint.SetActive(false);
        area.tutor = hint;

        area.StartTutor();
        Assert.True(hint.ActiveSelf);
        TouchScene.Press(host, 3, 500, 600);
        TouchScene.Release(host, 3, 500, 600);
        Assert.Equal(1, taps.TutorSteps);

        area.EndTutor();
        host.Step();
        Assert.True(hint.IsDestroyed);
        Assert.False(area.Tutoring);
        // With the hint already destroyed, a second start must cope with having nothing to show
        // and still advance the step, bringing the total to 2.
        area.StartTutor();
        TouchScene.Press(host, 3, 500, 600);
        Assert.Null(area.tutor);
        Assert.Equal(2, taps.TutorSteps);
    }
}
