/*
 * Checks how the day clock turns seconds into text, when it rewrites that text, and how it becomes
 * visible. The formatting theory calls ClockText directly on a stack buffer. The other tests open
 * a HeadlessHost first, then let Build put a real clock on a new canvas and read back its label,
 * icon and active state.
 */
using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.UI;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Notify;

[Collection("Game")]
public sealed class DayClockTests
{
    /// <summary>
    /// 5999 is 99 * 60 + 59, the largest reading, so 6000 stays at "99:59" instead of growing a
    /// third minute digit. A negative time reads as zero.
    /// </summary>
    [Theory]
    [InlineData(0, "0:00")]
    [InlineData(59, "0:59")]
    [InlineData(61, "1:01")]
    [InlineData(599, "9:59")]
    [InlineData(600, "10:00")]
    [InlineData(3599, "59:59")]
    [InlineData(5999, "99:59")]
    [InlineData(6000, "99:59")]
    [InlineData(-4, "0:00")]
    public void SecondsAreWrittenAsMinutesAndSeconds(int seconds, string expected)
    {
        Span<char> buffer = stackalloc char[ClockText.BufferLength];
        var length = ClockText.Write(seconds, buffer);
        Assert.Equal(expected, new string(buffer[..length]));
    }

    [Fact]
    public void TheClockReadsNineFiftyNineJustBelowTenMinutesAndTenAtTen()
    {
        using var host = new HeadlessHost();
        var clock = Build();
        clock.SetTime(0, 599.9f);
        Assert.Equal("9:59", clock.timeText!.Text);
        clock.SetTime(0, 600f);
        Assert.Equal("10:00", clock.timeText.Text);
    }

    [Fact]
    public void TheTextIsWrittenAtMostOncePerWholeSecondButTheIconFollowsEveryPhaseChange()
    {
        using var host = new HeadlessHost();
        var clock = Build();
        clock.SetTime(0, 10.2f);
        Assert.Equal(DayClockBuilder.DayColor, clock.icon!.Color);
        // The marker reveals a rewrite: 10.2 and 10.8 share whole second 10, so the text must
        // survive while the icon changes with the phase.
        clock.timeText!.Text = "marked";

        clock.SetTime(1, 10.8f);
        Assert.Equal("marked", clock.timeText.Text);
        Assert.Equal(DayClockBuilder.NightColor, clock.icon.Color);
        Assert.Equal(1, clock.ShownPhase);

        // Whole second 9 differs from 10, so the text is written again even though time ran
        // backwards.
        clock.SetTime(1, 9.99f);
        Assert.Equal("0:09", clock.timeText.Text);
    }

    [Fact]
    public void TheClockIsTheOneTheDayAndNightCycleWritesToAndItShowsOnlyWhenAsked()
    {
        using var host = new HeadlessHost();
        var clock = Build();
        clock.Initialise();
        Assert.Same(clock, WorldLinks.DayClock);
        Assert.False(clock.GameObject.ActiveSelf);
        clock.Show();
        Assert.True(clock.IsShow && clock.GameObject.ActiveSelf);
        clock.Hide();
        Assert.False(clock.IsShow || clock.GameObject.ActiveSelf);
    }

    private static Kelvo_UITimeDay Build()
    {
        var canvas = UIBuilder.CreateCanvas("Hud");
        return DayClockBuilder.Build(canvas.RectTransform, System.Numerics.Vector2.Zero);
    }
}
