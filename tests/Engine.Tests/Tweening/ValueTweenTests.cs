/*
 * Plays tweens of float, vector, quaternion and colour values on a HeadlessHost and checks them on
 * the way and at their end, with 30 frames to half a second.
 */
using System.Numerics;
using Campfire.Engine.Tweening;

namespace Campfire.Engine.Tests.Tweening;

[Collection("Engine")]
public sealed class ValueTweenTests
{
    [Fact]
    public void EachValueTypePassesItsMidpointAndLandsExactlyOnItsEnd()
    {
        using var host = new HeadlessHost();
        var quarterTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var f = 2f;
        var v2 = new Vector2(1f, 1f);
        var v3 = Vector3.One;
        var q = Quaternion.Identity;
        var color = Color.Clear;
        Tweens.Value(() => f, x => f = x, 4f, 0.5f).WithEase(Ease.Linear);
        Tweens.Value(() => v2, x => v2 = x, new Vector2(3f, -1f), 0.5f).WithEase(Ease.Linear);
        // The end is an offset here: One plus (1, 2, 3) gives (2, 3, 4), with its midpoint at
        // (1.5, 2, 2.5).
        Tweens.Value(() => v3, x => v3 = x, new Vector3(1f, 2f, 3f), 0.5f).WithEase(Ease.Linear).Relative();
        Tweens.Value(() => q, x => q = x, quarterTurn, 0.5f).WithEase(Ease.Linear);
        Tweens.Value(() => color, x => color = x, Color.White, 0.5f).WithEase(Ease.Linear);

        host.Step(15);
        Assert.Equal(3f, f, 3);
        Assert.True(Vector2.Distance(new Vector2(2f, 0f), v2) < 1e-3f);
        Assert.True(Vector3.Distance(new Vector3(1.5f, 2f, 2.5f), v3) < 1e-3f);
        // Being 45 degrees from both ends puts the rotation on the direct arc; one angle alone
        // would also fit a turn about another axis.
        Assert.Equal(45f, Rotations.Angle(Quaternion.Identity, q), 1);
        Assert.Equal(45f, Rotations.Angle(q, quarterTurn), 1);
        Assert.Equal(0.5f, color.G, 3);
        Assert.Equal(0.5f, color.A, 3);

        host.Step(15);
        // These comparisons have no tolerance, so the last frame must give the end itself and not
        // a value that rounding left near it.
        Assert.Equal(4f, f);
        Assert.Equal(new Vector2(3f, -1f), v2);
        Assert.Equal(new Vector3(2f, 3f, 4f), v3);
        Assert.Equal(quarterTurn, q);
        Assert.Equal(Color.White, color);
    }

    [Fact]
    public void AGivenStartReplacesTheCurrentValueWhenTheDelayEnds()
    {
        using var host = new HeadlessHost();
        var alpha = 0.8f;
        Tweens.Value(() => alpha, a => alpha = a, 1f, 0.5f).StartingAt(0f).WithEase(Ease.Linear).WithDelay(0.5f);

        host.Step(29);
        Assert.Equal(0.8f, alpha);
        // Frame 45 is 15 frames past the delay: from 0 the value is 0.5, whereas from the current
        // 0.8 it would be 0.9.
        host.Step(16);
        Assert.Equal(0.5f, alpha, 3);
    }

    [Fact]
    public void AnOvershootingEasePassesTheEndAndSettlesOnIt()
    {
        using var host = new HeadlessHost();
        var x = 0f;
        var peak = 0f;
        // The last frame shows only the settled 1, so the peak has to be tracked during the
        // updates.
        Tweens.Value(() => x, v => x = v, 1f, 1f).WithEase(Ease.OutBack).WhenUpdated(() => peak = MathF.Max(peak, x));

        host.Step(60);

        Assert.True(peak > 1.05f);
        Assert.Equal(1f, x);
    }
}
