using System.Diagnostics;
using Campfire.Desktop.Rendering;

namespace Campfire.Desktop;

/// <summary>
/// With <c>--frame-stats</c>: where the desktop frame's time goes (update, scene, interface, swap), what the scene
/// drew and what the frame allocated, printed as an average once a second; and when the first frame showed. The
/// swap holds the wait that keeps the frame rate, and under a software GL the drawing the GPU does for the frame.
/// </summary>
public sealed class FrameStats
{
    public const string Option = "frame-stats";

    private const double ReportSeconds = 1.0;

    private readonly TextWriter output;
    private readonly double[] totals = new double[4];
    private long mark;
    private long bytesMark;
    private long allocated;
    private int frames;
    private long reportStart;
    private bool firstShown;

    public FrameStats(TextWriter output) => this.output = output;

    /// <summary>Milliseconds from the process start to the end of the first frame's swap; null before it.</summary>
    public double? FirstFrameMilliseconds { get; private set; }

    public void BeginFrame()
    {
        mark = Stopwatch.GetTimestamp();
        bytesMark = GC.GetAllocatedBytesForCurrentThread();
        if (reportStart == 0) reportStart = mark;
    }

    public void Updated() => Lap(0);

    public void SceneDrawn() => Lap(1);

    public void InterfaceDrawn() => Lap(2);

    /// <summary>The frame was swapped onto the screen; prints the first frame's time and, once a second, the averages.</summary>
    public void Swapped(FrameCounts counts)
    {
        Lap(3);
        allocated += GC.GetAllocatedBytesForCurrentThread() - bytesMark;
        frames++;
        if (!firstShown)
        {
            firstShown = true;
            FirstFrameMilliseconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            output.WriteLine($"First frame shown {FirstFrameMilliseconds:0} ms after the process started");
        }

        if (Stopwatch.GetElapsedTime(reportStart).TotalSeconds < ReportSeconds) return;
        var total = totals[0] + totals[1] + totals[2] + totals[3];
        output.WriteLine(
            $"{frames / Stopwatch.GetElapsedTime(reportStart).TotalSeconds:0.0} fps, frame {total / frames:0.00} ms " +
            $"(update {totals[0] / frames:0.00}, scene {totals[1] / frames:0.00}, interface {totals[2] / frames:0.00}, swap {totals[3] / frames:0.00}); " +
            $"{counts.DrawCalls} draw calls, {counts.Vertices:N0} vertices, {counts.Culled} culled, {counts.Merged} merged; {allocated / frames} B allocated per frame");
        Array.Clear(totals);
        frames = 0;
        allocated = 0;
        reportStart = Stopwatch.GetTimestamp();
    }

    private void Lap(int part)
    {
        var now = Stopwatch.GetTimestamp();
        totals[part] += Stopwatch.GetElapsedTime(mark, now).TotalMilliseconds;
        mark = now;
    }
}
