namespace Campfire.Game.Tests.Furniture;

/// <summary>
/// A random source that answers from two scripts, whole numbers and fractions; once a script runs out it answers
/// its fallback (the low bound plus <see cref="IntFallback"/>, clamped into range, and <see cref="FractionFallback"/>).
/// </summary>
internal sealed class SequenceRandom : Random
{
    private readonly Queue<int> _ints;
    private readonly Queue<double> _fractions;

    public SequenceRandom(IEnumerable<int>? ints = null, IEnumerable<double>? fractions = null)
    {
        _ints = new Queue<int>(ints ?? Array.Empty<int>());
        _fractions = new Queue<double>(fractions ?? Array.Empty<double>());
    }

    public int IntFallback { get; init; }

    public double FractionFallback { get; init; }

    public int IntDraws { get; private set; }

    public override int Next(int minValue, int maxValue)
    {
        IntDraws++;
        if (_ints.Count > 0) return _ints.Dequeue();
        return Math.Clamp(minValue + IntFallback, minValue, Math.Max(minValue, maxValue - 1));
    }

    public override int Next(int maxValue) => Next(0, maxValue);

    public override double NextDouble() => _fractions.Count > 0 ? _fractions.Dequeue() : FractionFallback;
}
