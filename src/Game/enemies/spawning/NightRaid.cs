using Campfire.Game.Foundations;

namespace Campfire.Game.Enemies;

/// <summary>
/// Who comes to the camp on night n (the first night of a run is 1): an animal wave on some nights, growing with
/// the nights, and the natives every third night.
/// </summary>
public readonly record struct NightRaid(EnemyType Animal, int AnimalCount, int Melee, int Ranged)
{
    public bool Natives => Melee + Ranged > 0;

    public static NightRaid For(int night)
    {
        var (animal, count) = AnimalWave(night);
        if (night <= 0 || night % 3 != 0) return new NightRaid(animal, count, 0, 0);
        return new NightRaid(animal, count, System.Math.Min(night / 3, 7) + 1, System.Math.Min(night / 9, 4) + 1);
    }

    /// <summary>Every raider of the night: the animals first, then the melee natives, then the archers.</summary>
    public IEnumerable<EnemyType> Raiders()
    {
        for (var i = 0; i < AnimalCount; i++) yield return Animal;
        for (var i = 0; i < Melee; i++) yield return EnemyType.NativeMelee;
        for (var i = 0; i < Ranged; i++) yield return EnemyType.NativeRange;
    }

    private static (EnemyType, int) AnimalWave(int n)
    {
        if (n == 3) return (EnemyType.Wolf, Grow(1f, 4f, n - 3, 18f));
        if (n < 4) return (EnemyType.None, 0);
        if (n % 9 == 0) return (EnemyType.Elephant, Grow(1f, 4f, n - 9, 18f));
        if (n % 4 == 0) return (EnemyType.BearBrown, Grow(1f, 3f, n - 8, 12f));
        if (n % 3 == 0) return (EnemyType.Wolf, Grow(1f, 4f, n - 3, 18f));
        return (EnemyType.None, 0);
    }

    /// <summary>base + extra x clamp(from / over, 0, 1), truncated toward zero.</summary>
    private static int Grow(float baseCount, float extra, int from, float over) =>
        (int)(baseCount + extra * System.Math.Clamp(from / over, 0f, 1f));
}
