/*
 * Checks how the portrait window size is derived from the monitor size, first against exact
 * results and then against the rules that hold for other monitors.
 */
using Campfire.Desktop.Windowing;

namespace Campfire.Desktop.Tests;

public sealed class WindowLayoutTests
{
    /// <summary>
    /// A monitor 1080 high gives 1080 x 0.9 = 972, and 972 x 720 / 1280 = 546.75 rounds to 547
    /// wide. For 1440 the result of 1296 is capped at 1280. A zero or negative side gives the full
    /// reference size.
    /// </summary>
    [Theory]
    [InlineData(2560, 1440, 720, 1280)]
    [InlineData(1920, 1080, 547, 972)]
    [InlineData(1280, 1024, 518, 921)]
    [InlineData(1366, 768, 389, 691)]
    [InlineData(0, 0, 720, 1280)]
    [InlineData(-1, 900, 720, 1280)]
    public void TheWindowIsThePortraitReferenceFittedIntoTheMonitor(int monitorWidth, int monitorHeight, int width, int height)
    {
        Assert.Equal(new WindowSize(width, height), WindowLayout.Fit(monitorWidth, monitorHeight));
    }

    [Theory]
    [InlineData(3840, 2160)]
    [InlineData(1920, 1080)]
    [InlineData(1080, 1920)]
    [InlineData(600, 1200)]
    [InlineData(800, 400)]
    public void EveryFittedSizeKeepsTheAspectAndStaysOnTheMonitorWhenItCan(int monitorWidth, int monitorHeight)
    {
        var size = WindowLayout.Fit(monitorWidth, monitorHeight);
        var aspect = (float)WindowLayout.ReferenceWidth / WindowLayout.ReferenceHeight;
        Assert.InRange(size.Width, (int)(size.Height * aspect) - 1, (int)(size.Height * aspect) + 1);
        Assert.True(size.Height >= WindowLayout.MinimumHeight);
        Assert.True(size.Height <= WindowLayout.ReferenceHeight);
        // At the minimum height the window may outgrow a small monitor, so the share is checked
        // only above it, with one pixel for rounding.
        if (size.Height > WindowLayout.MinimumHeight)
        {
            Assert.True(size.Height <= monitorHeight * WindowLayout.MonitorShare + 1);
            Assert.True(size.Width <= monitorWidth * WindowLayout.MonitorShare + 1);
        }
    }
}
