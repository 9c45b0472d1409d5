/*
 * Drives a floating joystick with simulated fingers and checks its value, its handle and when its
 * ring shows. Press, MoveTo and Release come from the static UIScene import and take a finger
 * number and a canvas position; the tests check the joystick right after them without a further
 * Step. Build makes a ring with a radius of 100, so a drag of 100 units from the first touch is a
 * full deflection of 1.
 */
using System.Numerics;
using Campfire.Engine.Joystick;
using Campfire.Engine.UI;
using static Campfire.Engine.Tests.UI.UIScene;

namespace Campfire.Engine.Tests.Joystick;

[Collection("Engine")]
public sealed class FloatingJoystickTests
{
    [Fact]
    public void TheRingAppearsUnderTheFingerAndTheValueFollowsTheDragUpToLengthOne()
    {
        using var host = new HeadlessHost();
        var joystick = Build();
        host.Step();
        Assert.False(joystick.Background!.GameObject.ActiveSelf);

        Press(host, 1, 200, 300);
        Assert.True(joystick.Background.GameObject.ActiveSelf);
        Assert.True(Vector2.Distance(new Vector2(200, 300), joystick.Background.GetMapping().Origin) < 1e-3f);
        Assert.Equal(Vector2.Zero, joystick.Value);

        // The drag is measured from where the finger went down: 50 of the 100-unit radius gives
        // 0.5 and moves the handle by 50.
        MoveTo(host, 1, 250, 300);
        Assert.Equal(new Vector2(0.5f, 0f), joystick.Value);
        Assert.Equal(new Vector2(50f, 0f), joystick.Handle!.AnchoredPosition);

        // A drag of (300, 400) is 500 long and is cut to length 1 with its direction kept, giving
        // (0.6, 0.8). The finger also ends at x = 500, outside the touch area that stops at 360,
        // and still steers.
        MoveTo(host, 1, 200 + 300, 300 + 400);
        Assert.Equal(1f, joystick.Value.Length(), 4);
        AssertNear(new Vector2(0.6f, 0.8f), joystick.Value);
        AssertNear(new Vector2(60f, 80f), joystick.Handle.AnchoredPosition);

        Release(host, 1, 500, 700);
        Assert.Equal(Vector2.Zero, joystick.Value);
        Assert.Equal(Vector2.Zero, joystick.Handle.AnchoredPosition);
        Assert.False(joystick.Background.GameObject.ActiveSelf);
    }

    [Fact]
    public void ASmallMoveStaysInTheDeadZone()
    {
        using var host = new HeadlessHost();
        var joystick = Build();
        joystick.DeadZone = 0.1f;

        Press(host, 1, 200, 300);
        // 8 units are 0.08 of the radius, below the dead zone of 0.1.
        MoveTo(host, 1, 208, 300);
        Assert.Equal(Vector2.Zero, joystick.Value);

        // Past the dead zone the value is the plain 30 / 100. It is not rescaled to start from
        // zero at the zone's border, which would give about 0.22.
        MoveTo(host, 1, 230, 300);
        Assert.Equal(new Vector2(0.3f, 0f), joystick.Value);
    }

    /// <summary>
    /// A finger that rests without moving leaves Value at zero, so IsHeld is what tells a held
    /// joystick from an untouched one.
    /// </summary>
    [Fact]
    public void ATouchWithoutAMoveShowsTheRingKeepsZeroAndHidesOnRelease()
    {
        using var host = new HeadlessHost();
        var joystick = Build();

        Press(host, 1, 120, 180);
        Assert.True(joystick.IsHeld);
        Assert.True(joystick.Background!.GameObject.ActiveSelf);
        Release(host, 1, 120, 180);

        Assert.Equal((false, false, Vector2.Zero), (joystick.IsHeld, joystick.Background.GameObject.ActiveSelf, joystick.Value));
    }

    [Fact]
    public void ASecondFingerDoesNotTakeTheJoystickFromTheFirst()
    {
        using var host = new HeadlessHost();
        var joystick = Build();
        Press(host, 1, 200, 300);
        MoveTo(host, 1, 250, 300);

        // The second finger lands inside the touch area too, so it could take over the joystick;
        // its move and its release must both leave the first finger's value alone.
        Press(host, 2, 100, 100);
        MoveTo(host, 2, 100, 200);
        Assert.Equal(new Vector2(0.5f, 0f), joystick.Value);
        Release(host, 2, 100, 200);

        Assert.True(joystick.IsHeld);
        Assert.True(joystick.Background!.GameObject.ActiveSelf);
        Assert.Equal(new Vector2(0.5f, 0f), joystick.Value);
    }

    [Fact]
    public void DisablingTheJoystickReleasesIt()
    {
        using var host = new HeadlessHost();
        var joystick = Build();
        Press(host, 1, 200, 300);
        MoveTo(host, 1, 260, 300);

        // The finger is still down and no release arrives, so switching the component off has to
        // clear the held state itself, without waiting for a frame.
        joystick.Enabled = false;

        Assert.Equal((false, Vector2.Zero), (joystick.IsHeld, joystick.Value));
    }

    /// <summary>A 720 x 1280 canvas whose left half is the joystick's touch area; a 200-unit ring with an 80-unit handle.</summary>
    private static FloatingJoystick Build()
    {
        var root = UIBuilder.CreateCanvas("HUD").RectTransform;
        var area = UIBuilder.CreateImage("Joystick", root, Color.Clear).RectTransform;
        // The anchors stretch the area over the left half of the canvas, and a zero SizeDelta adds
        // nothing to that size.
        area.AnchorMin = Vector2.Zero;
        area.AnchorMax = new Vector2(0.5f, 1f);
        area.Pivot = Vector2.Zero;
        area.SizeDelta = Vector2.Zero;
        area.AnchoredPosition = Vector2.Zero;
        var ring = UIBuilder.CreateImage("Ring", area, Color.White.WithAlpha(0.4f)).RectTransform;
        // The ring is anchored to the area's lower left corner, which is also the canvas corner,
        // so its anchored position uses the same coordinates as a touch.
        ring.AnchorMin = ring.AnchorMax = Vector2.Zero;
        ring.SizeDelta = new Vector2(200f, 200f);
        var handle = UIBuilder.CreateImage("Handle", ring, Color.White).RectTransform;
        handle.SizeDelta = new Vector2(80f, 80f);
        var joystick = area.GameObject.AddComponent<FloatingJoystick>();
        joystick.Background = ring;
        joystick.Handle = handle;
        return joystick;
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"Expected {expected}, got {actual}");
}
