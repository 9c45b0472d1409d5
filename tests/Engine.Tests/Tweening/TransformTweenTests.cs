/*
 * Plays the transform shortcuts on game objects in a HeadlessHost and reads the transform back
 * after a counted number of frames. A step advances a sixtieth of a second, so 30 steps bring a
 * 0.5 second tween to its end. The tests cover world against local space, the direction of Euler
 * turns, and punches that return to the resting scale.
 */
using System.Numerics;
using Campfire.Engine.Tweening;

namespace Campfire.Engine.Tests.Tweening;

[Collection("Engine")]
public sealed class TransformTweenTests
{
    private static readonly Quaternion QuarterTurnY = Rotations.FromEuler(0f, 90f, 0f);

    public static TheoryData<string> Shortcuts => new()
    {
        "move", "local move", "rotate quaternion", "rotate euler", "local rotate quaternion", "local rotate euler", "scale", "uniform scale",
    };

    [Theory]
    [MemberData(nameof(Shortcuts))]
    public void TransformShortcutsReachTheirEndUnderAMovedAndTurnedParent(string shortcut)
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("Parent").Transform;
        // The parent's offset and 45 degree turn make world and local values differ, so a shortcut
        // that wrote to the wrong space would miss its end.
        parent.Position = new Vector3(10f, 0f, 0f);
        parent.Rotation = Rotations.FromEuler(0f, 45f, 0f);
        var child = GameObject.CreateChild("Child", parent).Transform;
        var end = new Vector3(1f, 2f, 3f);

        // A name without an arm of its own falls to the uniform scale here and in the check below,
        // so a new shortcut needs an arm in both switches.
        Tween tween = shortcut switch
        {
            "move" => child.TweenPosition(end, 0.5f),
            "local move" => child.TweenLocalPosition(end, 0.5f),
            "rotate quaternion" => child.TweenRotation(QuarterTurnY, 0.5f),
            "rotate euler" => child.TweenRotation(new Vector3(0f, 90f, 0f), 0.5f),
            "local rotate quaternion" => child.TweenLocalRotation(QuarterTurnY, 0.5f),
            "local rotate euler" => child.TweenLocalRotation(new Vector3(0f, 90f, 0f), 0.5f),
            "scale" => child.TweenScale(end, 0.5f),
            _ => child.TweenScale(2f, 0.5f),
        };
        host.Step(30);

        Assert.True(tween.IsComplete);
        Assert.Same(child, tween.Target);
        switch (shortcut)
        {
            case "move":
                Assert.True(Vector3.Distance(end, child.Position) < 1e-4f);
                break;
            case "local move":
                Assert.Equal(end, child.LocalPosition);
                break;
            case "rotate quaternion" or "rotate euler":
                Assert.True(Rotations.Angle(QuarterTurnY, child.Rotation) < 0.05f);
                break;
            case "local rotate quaternion" or "local rotate euler":
                Assert.True(Rotations.Angle(QuarterTurnY, child.LocalRotation) < 0.05f);
                break;
            case "scale":
                Assert.Equal(end, child.LocalScale);
                break;
            default:
                Assert.Equal(new Vector3(2f), child.LocalScale);
                break;
        }
    }

    /// <summary>
    /// Without Relative, 350 to 10 turns 20 degrees up through 0, and 10 to 350 takes the same arc
    /// back. With it the end is an offset: 0 plus 360 stands at 180 halfway, and 90 minus 180
    /// passes 0.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, false, 0f)]
    [InlineData(10f, 350f, false, 0f)]
    [InlineData(0f, 360f, true, 180f)]
    [InlineData(90f, -180f, true, 0f)]
    public void EulerTurnsGoTheShortWayUnlessRelative(float startYaw, float endYaw, bool relative, float halfwayYaw)
    {
        using var host = new HeadlessHost();
        var door = new GameObject("Door").Transform;
        door.EulerAngles = new Vector3(0f, startYaw, 0f);
        door.TweenLocalRotation(new Vector3(0f, endYaw, 0f), 1f).WithEase(Ease.Linear).Relative(relative);

        host.Step(30);

        // Comparing the difference of the angles lets a yaw read back as 359.99 match 0.
        Assert.Equal(0f, TweenArithmetics.DeltaAngle(halfwayYaw, door.EulerAngles.Y), 1);
    }

    [Fact]
    public void APunchSwellsOutAndComesBackToRest()
    {
        using var host = new HeadlessHost();
        var button = new GameObject("Button").Transform;
        button.LocalScale = new Vector3(2f);
        var smallest = float.MaxValue;
        var largest = 0f;
        button.PunchScale(new Vector3(0.2f), 0.2f).WhenUpdated(() =>
        {
            smallest = MathF.Min(smallest, button.LocalScale.X);
            largest = MathF.Max(largest, button.LocalScale.X);
        });

        // The punch lasts 12 frames and peaks at frame 6 with 2 + 0.2.
        host.Step(6);
        Assert.Equal(2.2f, button.LocalScale.X, 3);
        host.Step(6);

        Assert.Equal(new Vector3(2f), button.LocalScale);
        // The minimum stays at the resting 2, so the punch may not swing below it on the way back.
        Assert.Equal(2f, smallest, 4);
        Assert.Equal(2.2f, largest, 3);
    }

    [Fact]
    public void CompletingAPunchMidwayLeavesTheRestingScaleAndKillTweensFindsIt()
    {
        using var host = new HeadlessHost();
        var button = new GameObject("Button").Transform;
        button.PunchScale(new Vector3(0.5f), 0.4f);
        // Eight of 24 frames in, the button is clearly swollen. Completing must land on the
        // resting 1, not on 1.5.
        host.Step(8);
        Assert.True(button.LocalScale.X > 1.1f);

        Assert.Equal(1, button.KillTweens(complete: true));
        Assert.Equal(Vector3.One, button.LocalScale);
    }
}
