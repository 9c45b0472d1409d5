/*
 * Checks the pointer state that the input system keeps per id, and the mouse axes derived from it.
 * Presses, moves and releases are queued and take effect at the next host step, which also works
 * out the movement for that frame.
 */
using System.Numerics;

namespace Campfire.Engine.Tests.UI;

[Collection("Engine")]
public sealed class PointerInputTests
{
    [Fact]
    public void PointersReportPressReleaseAndThePixelsMovedEachFrame()
    {
        using var host = new HeadlessHost();
        var pointers = host.Input.Pointers;

        pointers.Press(1, new Vector2(10, 20));
        host.Step();
        Assert.True(pointers.Get(1)!.PressedThisFrame);
        // A pointer's first frame has no earlier position, so its delta is zero and not the
        // distance from the origin.
        Assert.Equal(Vector2.Zero, pointers.Delta(1));

        pointers.Move(1, new Vector2(15, 20));
        pointers.Move(1, new Vector2(30, 25));
        host.Step();
        // Both moves count together: from (10, 20) to (30, 25) gives (20, 5).
        Assert.Equal(new Vector2(20, 5), pointers.Delta(1));
        Assert.True(pointers.IsPressed(1));

        pointers.Release(1, new Vector2(30, 25));
        host.Step();
        Assert.True(pointers.Get(1)!.ReleasedThisFrame);
        // A released pointer stays readable for one frame, so that ReleasedThisFrame can be seen,
        // and is gone after the next.
        host.Step();
        Assert.Null(pointers.Get(1));
    }

    [Fact]
    public void TheMouseAxesReadTheMouseMovementAndTheLookupCanBeReplaced()
    {
        using var host = new HeadlessHost();
        // The first move only sets a starting position; the axes then read the difference, 103 -
        // 100 = 3 and 96 - 100 = -4.
        host.Input.Pointers.Move(PointerInput.MouseId, new Vector2(100, 100));
        host.Step();
        host.Input.Pointers.Move(PointerInput.MouseId, new Vector2(103, 96));
        host.Step();

        Assert.Equal(3f, Input.GetAxis("Mouse X"));
        Assert.Equal(-4f, Input.GetAxis("Mouse Y"));
        Assert.Equal(new Vector2(103, 96), Input.MousePosition);

        // The replacement answers for one axis and passes other names on to GetAxisRaw, which
        // keeps Mouse Y at -4.
        host.Input.AxisLookup = name => name == "Mouse X" ? 9f : host.Input.GetAxisRaw(name);
        Assert.Equal(9f, Input.GetAxis("Mouse X"));
        Assert.Equal(-4f, Input.GetAxis("Mouse Y"));

        host.Step();
        // Unlike a lifted finger, the mouse remains known while idle; only its movement falls back
        // to 0.
        Assert.NotNull(host.Input.Pointers.Get(PointerInput.MouseId));
        Assert.Equal(0f, Input.GetAxisRaw("Mouse Y"));
    }
}
