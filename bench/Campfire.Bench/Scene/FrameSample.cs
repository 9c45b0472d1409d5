namespace Campfire.Bench.Scene;

/// <summary>Milliseconds spent in each part of one frame.</summary>
public readonly record struct FrameSample(double Update, double Scene, double Interface, double Swap)
{
    public double Total => Update + Scene + Interface + Swap;
}
