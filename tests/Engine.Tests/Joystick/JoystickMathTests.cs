/*
 * Checks the arithmetic that turns a drag offset into a joystick value and a value into a handle
 * offset. It needs no host, since the functions work on plain numbers. Offsets are fractions of
 * full travel, so a length of 1 is full deflection.
 */
using System.Numerics;
using Campfire.Engine.Joystick;

namespace Campfire.Engine.Tests.Joystick;

public sealed class JoystickMathTests
{
    /// <summary>
    /// Columns: offset, dead zone, axes, snap X, snap Y, expected value. Unused axes are dropped
    /// before the dead zone is tested: (0.05, 0.9) on Horizontal leaves 0.05, under 0.1, and gives
    /// zero. Snapping turns 0.1 into 0, 0.5 into 1 and -0.6 into -1, and an offset with NaN gives
    /// zero.
    /// </summary>
    public static TheoryData<Vector2, float, JoystickAxes, bool, bool, Vector2> Cases => new()
    {
        { new Vector2(0.05f, 0f), 0.1f, JoystickAxes.Both, false, false, Vector2.Zero },
        { new Vector2(0.5f, 0f), 0.1f, JoystickAxes.Both, false, false, new Vector2(0.5f, 0f) },
        { new Vector2(0f, -0.5f), 0f, JoystickAxes.Both, false, false, new Vector2(0f, -0.5f) },
        { new Vector2(3f, 4f), 0f, JoystickAxes.Both, false, false, new Vector2(0.6f, 0.8f) },
        { new Vector2(0.3f, 0.9f), 0f, JoystickAxes.Horizontal, false, false, new Vector2(0.3f, 0f) },
        { new Vector2(0.05f, 0.9f), 0.1f, JoystickAxes.Horizontal, false, false, Vector2.Zero },
        { new Vector2(0.3f, 0.9f), 0f, JoystickAxes.Vertical, false, false, new Vector2(0f, 0.9f) },
        { new Vector2(0.5f, 0.5f), 0f, JoystickAxes.Both, true, true, new Vector2(1f, 1f) },
        { new Vector2(0.1f, 0.6f), 0f, JoystickAxes.Both, true, true, new Vector2(0f, 1f) },
        { new Vector2(-0.6f, 0.1f), 0f, JoystickAxes.Both, true, true, new Vector2(-1f, 0f) },
        { new Vector2(float.NaN, 0f), 0f, JoystickAxes.Both, false, false, Vector2.Zero },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheValueHonoursTheDeadZoneTheAxesAndSnappingAndIsAtMostOneLong(
        Vector2 offset, float deadZone, JoystickAxes axes, bool snapX, bool snapY, Vector2 expected)
    {
        var value = JoystickMath.Value(offset, deadZone, axes, snapX, snapY);

        Assert.True(Vector2.Distance(expected, value) < 1e-4f, $"Expected {expected}, got {value}");
        // Snapping both axes can give (1, 1), about 1.41 long, so snapped cases are exempt from
        // the limit.
        Assert.True(value.Length() <= 1f + 1e-5f || snapX || snapY);
    }

    [Fact]
    public void TheHandleTravelsTheHandleRangeOfTheRingRadius()
    {
        // Per axis: value x radius x range, so 0.5 x 100 x 0.8 = 40 and -0.25 x 100 x 0.8 = -20.
        Assert.Equal(new Vector2(40f, -20f), JoystickMath.HandleOffset(new Vector2(0.5f, -0.25f), new Vector2(100f, 100f), 0.8f));
    }
}
