namespace Campfire.Game.Tests.Enemies;

/// <summary>A random source whose whole-number draws come from a list (then the low bound) and whose fractions are fixed.</summary>
internal sealed class ScriptedRandom : Random
{
    private readonly Queue<int> _draws;
    private readonly double _fraction;

    public ScriptedRandom(double fraction, params int[] draws)
    {
        _fraction = fraction;
        _draws = new Queue<int>(draws);
    }

    public override int Next(int minValue, int maxValue) => _draws.Count > 0 ? _draws.Dequeue() : minValue;

    public override int Next(int maxValue) => _draws.Count > 0 ? _draws.Dequeue() : 0;

    public override double NextDouble() => _fraction;
}
