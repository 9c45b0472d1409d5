/*
 * Checks the easing curves as plain functions of progress, with no host or clock. One table holds
 * the expected value at half progress for each ease, and a completeness test compares that table
 * with the enum. The other tests sample the curves for clamping, steady progress and the overshoot
 * of the Back eases.
 */
using Campfire.Engine.Tweening;

namespace Campfire.Engine.Tests.Tweening;

public sealed class EasingTests
{
    /// <summary>
    /// With this pull InBack at 0.5 is 2.70158 * 0.125 - 1.70158 * 0.25, about -0.0877, and OutBack
    /// mirrors it to about 1.0877.
    /// </summary>
    private const float BackPull = 1.70158f;

    public static TheoryData<Ease, float> Halfway => new()
    {
        { Ease.Linear, 0.5f },
        { Ease.InQuad, 0.25f },
        { Ease.OutQuad, 0.75f },
        { Ease.InOutQuad, 0.5f },
        { Ease.InCubic, 0.125f },
        { Ease.OutCubic, 0.875f },
        { Ease.InOutCubic, 0.5f },
        { Ease.InQuint, 0.03125f },
        { Ease.OutQuint, 0.96875f },
        { Ease.InOutQuint, 0.5f },
        { Ease.InBack, (BackPull + 1f) * 0.125f - BackPull * 0.25f },
        { Ease.OutBack, 1f - (BackPull + 1f) * 0.125f + BackPull * 0.25f },
        { Ease.InOutBack, 0.5f },
        { Ease.InSine, 1f - MathF.Sqrt(0.5f) },
        { Ease.OutSine, MathF.Sqrt(0.5f) },
        { Ease.InOutSine, 0.5f },
    };

    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    /// <summary>
    /// A new Ease member fails here until Halfway has a row for it, so the theory below can't skip
    /// it unnoticed.
    /// </summary>
    [Fact]
    public void EveryEaseHasAHalfwayCase()
    {
        var covered = Halfway.Select(row => (Ease)row[0]).ToHashSet();
        Assert.Equal(Enum.GetValues<Ease>().ToHashSet(), covered);
    }

    [Theory]
    [MemberData(nameof(Halfway))]
    public void EasesStartAtZeroEndAtOneAndPassTheirHalfwayValue(Ease ease, float half)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(half, Easing.Evaluate(ease, 0.5f), 5);
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void ProgressOutsideTheTweenIsClamped(float t, float expected)
    {
        // NaN has to give 0; a plain pair of less-than and greater-than checks would let it
        // through as NaN.
        foreach (var ease in Enum.GetValues<Ease>()) Assert.Equal(expected, Easing.Evaluate(ease, t));
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void OnlyBackEasesLeaveTheRangeAndAllOthersNeverTurnBack(Ease ease)
    {
        var isBack = ease is Ease.InBack or Ease.OutBack or Ease.InOutBack;
        var samples = Enumerable.Range(0, 201).Select(i => Easing.Evaluate(ease, i / 200f)).ToArray();
        // The margin keeps rounding near 0 and 1 from counting as an overshoot. The order check
        // below has no such margin.
        var leavesRange = samples.Any(v => v < -1e-6f || v > 1f + 1e-6f);
        Assert.Equal(isBack, leavesRange);
        if (isBack) return;
        for (var i = 1; i < samples.Length; i++) Assert.True(samples[i] >= samples[i - 1], $"{ease} drops at sample {i}");
    }

    [Theory]
    [InlineData(Ease.InBack, true, false)]
    [InlineData(Ease.OutBack, false, true)]
    [InlineData(Ease.InOutBack, true, true)]
    public void BackEasesPullBackBeforeTheStartOrOvershootTheEnd(Ease ease, bool dipsBelowStart, bool overshootsEnd)
    {
        var samples = Enumerable.Range(1, 99).Select(i => Easing.Evaluate(ease, i / 100f)).ToArray();
        Assert.Equal(dipsBelowStart, samples.Min() < 0f);
        Assert.Equal(overshootsEnd, samples.Max() > 1f);
    }
}
