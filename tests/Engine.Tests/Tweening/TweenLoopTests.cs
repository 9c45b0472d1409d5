/*
 * Checks where restarting, yoyo and endless tweens stand during and after their passes, each pass
 * being 0.5 seconds or 30 HeadlessHost frames long.
 */
using Campfire.Engine.Tweening;

namespace Campfire.Engine.Tests.Tweening;

[Collection("Engine")]
public sealed class TweenLoopTests
{
    /// <summary>
    /// Frame 30 still shows the end of the first pass, not the start of the second. Frame 40 is 10
    /// of 30 frames into the second pass: 1/3 when it restarts, 1 - 1/3 when it comes back.
    /// </summary>
    [Theory]
    [InlineData(LoopMode.Restart, 30, 1f)]
    [InlineData(LoopMode.Restart, 40, 1f / 3f)]
    [InlineData(LoopMode.Yoyo, 30, 1f)]
    [InlineData(LoopMode.Yoyo, 40, 2f / 3f)]
    public void TheSecondLoopStartsOverOrComesBack(LoopMode mode, int frames, float expected)
    {
        using var host = new HeadlessHost();
        var value = 0f;
        Tweens.Value(() => value, v => value = v, 1f, 0.5f).WithEase(Ease.Linear).WithLoops(2, mode);

        host.Step(frames);
        Assert.Equal(expected, value, 3);
    }

    [Theory]
    [InlineData(LoopMode.Restart, 2, 1f)]
    [InlineData(LoopMode.Yoyo, 2, 0f)]
    [InlineData(LoopMode.Yoyo, 3, 1f)]
    public void LoopsFinishWhereTheirLastLoopEndsAndCompleteOnce(LoopMode mode, int loops, float final)
    {
        using var host = new HeadlessHost();
        var value = 0f;
        var completions = 0;
        var tween = Tweens.Value(() => value, v => value = v, 1f, 0.5f)
            .WithEase(Ease.InOutSine)
            .WithLoops(loops, mode)
            .WhenCompleted(() => completions++);

        // Stopping one frame short shows that the loops don't end early. An even yoyo count ends
        // back at 0, an odd one at 1.
        host.Step(30 * loops - 1);
        Assert.True(tween.IsActive);
        host.Step();
        Assert.Equal(final, value);
        Assert.False(tween.IsActive);
        host.Step(30);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void AnEndlessYoyoKeepsBlinkingAndCompletingItLandsOnTheEnd()
    {
        using var host = new HeadlessHost();
        var alpha = 1f;
        var completions = 0;
        var blink = Tweens.Value(() => alpha, a => alpha = a, 0.5f, 0.5f)
            .WithEase(Ease.Linear)
            .WithLoops(-1, LoopMode.Yoyo)
            .WhenCompleted(() => completions++);

        // 10.75 s: twenty-one whole passes, a quarter second into a pass back towards 1.
        host.Step(645);
        Assert.True(blink.IsPlaying);
        Assert.Equal(0.75f, alpha, 3);

        // An endless tween has no last pass, so completing lands on the given end 0.5 although the
        // current pass was heading for 1.
        blink.Complete();
        Assert.Equal(0.5f, alpha);
        Assert.Equal(1, completions);
        Assert.False(blink.IsActive);
    }
}
