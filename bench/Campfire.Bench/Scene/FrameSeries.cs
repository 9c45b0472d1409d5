namespace Campfire.Bench.Scene;

/// <summary>The frames of one measured run and their medians.</summary>
public sealed class FrameSeries
{
    private readonly List<FrameSample> samples = new();

    public FrameSeries(string name) => Name = name;

    public string Name { get; }

    public long AllocatedBytes { get; set; }

    /// <summary>A line printed under the series, if any.</summary>
    public string? Note { get; set; }

    public int Count => samples.Count;

    public void Add(FrameSample sample) => samples.Add(sample);

    /// <summary>
    /// The median over frames of a part of each frame against a part of the other series' frame of the same turn:
    /// frames drawn one after the other share the machine's load, so this holds when other work comes and goes.
    /// </summary>
    public double MedianRatio(FrameSeries other, Func<FrameSample, double> part, Func<FrameSample, double> otherPart)
    {
        var count = Math.Min(samples.Count, other.samples.Count);
        if (count == 0) return 0;
        var ratios = new double[count];
        for (var i = 0; i < count; i++)
        {
            var below = otherPart(other.samples[i]);
            ratios[i] = below > 0 ? part(samples[i]) / below : 0;
        }

        Array.Sort(ratios);
        return ratios[count / 2];
    }

    public double Median(Func<FrameSample, double> part)
    {
        if (samples.Count == 0) return 0;
        var values = samples.Select(part).OrderBy(v => v).ToArray();
        return values[values.Length / 2];
    }

    public double MedianTotal => Median(s => s.Total);

    /// <summary>The slowest frame's time.</summary>
    public double WorstTotal => samples.Count == 0 ? 0 : samples.Max(s => s.Total);

    public double FramesPerSecond => MedianTotal > 0 ? 1000.0 / MedianTotal : 0;

    public double BytesPerFrame => samples.Count == 0 ? 0 : (double)AllocatedBytes / samples.Count;

    public string Describe() =>
        $"{Name,-14} {FramesPerSecond,6:0.0} fps  frame {MedianTotal,7:0.00} ms  (update {Median(s => s.Update):0.00}, " +
        $"scene {Median(s => s.Scene):0.00}, interface {Median(s => s.Interface):0.00}, swap {Median(s => s.Swap):0.00})  " +
        $"{BytesPerFrame:0} B/frame, worst {WorstTotal:0.0} ms" + (Note is null ? string.Empty : Environment.NewLine + "               " + Note);
}
