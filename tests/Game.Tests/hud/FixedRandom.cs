namespace Campfire.Game.Tests.Hud;

/// <summary>A random source whose whole-number draws are scripted; fractions are always one half.</summary>
internal sealed class FixedRandom : Random
{
    private readonly Queue<int> _rolls;

    public FixedRandom(params int[] rolls) => _rolls = new Queue<int>(rolls);

    public int Draws { get; private set; }

    public override int Next(int maxValue)
    {
        Draws++;
        return _rolls.Count > 0 ? _rolls.Dequeue() : 0;
    }

    public override double NextDouble() => 0.5;
}
