/*
 * Runs the show and hide animations of Kelvo_DistanceToggle frame by frame and samples the panel's
 * scale. Both must finish on the scale the panel had at the start, whatever they do on the way,
 * and then invoke their callback.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Foundations;

namespace Campfire.Game.Tests.Foundations.Proximity;

[Collection("Game")]
public sealed class PanelAnimationTests
{
    [Fact]
    public void AShownPanelGrowsPastItsScaleAndSettlesOnItInAFifthOfASecondWhilePaused()
    {
        using var host = new HeadlessHost();
        var panel = new GameObject("panel").Transform;
        panel.LocalScale = new Vector3(2f);
        var done = 0;
        Kelvo_DistanceToggle.RunShowAnimation(panel, () => done++);
        host.Clock.Hold(this);
        var peak = 0f;
        for (var i = 0; i < 13; i++)
        {
            host.Step();
            // The overshoot is gone by the last frame, so the highest scale has to be gathered
            // after each step.
            peak = MathF.Max(peak, panel.LocalScale.X);
        }

        Assert.True(peak > 2f);
        Assert.Equal(new Vector3(2f), panel.LocalScale);
        Assert.Equal(1, done);
    }

    [Fact]
    public void AHiddenPanelShrinksToNothingThenGetsItsScaleBack()
    {
        using var host = new HeadlessHost();
        var panel = new GameObject("panel").Transform;
        var scaleAtEnd = Vector3.One;
        // Reading the scale inside the callback shows that it is restored before the callback
        // runs.
        Kelvo_DistanceToggle.RunHideAnimation(panel, () => scaleAtEnd = panel.LocalScale);
        host.Step(3);
        // The panel first swells above 1 before it shrinks.
        Assert.True(panel.LocalScale.X > 1f);
        host.Step(7);
        Assert.True(panel.LocalScale.X < 1f);
        host.Step(3);
        Assert.Equal(Vector3.One, panel.LocalScale);
        Assert.Equal(Vector3.One, scaleAtEnd);
    }
}
