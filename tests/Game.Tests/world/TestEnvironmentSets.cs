using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.World;

namespace Campfire.Game.Tests.World;

/// <summary>Two sets of phases with chosen lengths and telling colours; either set may lack a phase.</summary>
internal sealed class TestEnvironmentSets : IEnvironmentSets
{
    public static readonly Color DaySky = new(0.35f, 0.56f, 0.7f);
    public static readonly Color NightSky = new(0.07f, 0.14f, 0.21f);
    public static readonly Color DaySky2 = new(0.7f, 0.42f, 0.35f);

    public Dictionary<EnvironmentType, PhaseSettings> First { get; } = new();

    public Dictionary<EnvironmentType, PhaseSettings> Second { get; } = new();

    public static TestEnvironmentSets Of(int day, int night, int day2, int night2)
    {
        var sets = new TestEnvironmentSets();
        sets.First[EnvironmentType.Day] = new PhaseSettings(EnvironmentType.Day, DaySky, new Color(0.6f, 0.7f, 0.8f), 20f, 70f, day);
        sets.First[EnvironmentType.Night] = new PhaseSettings(EnvironmentType.Night, NightSky, new Color(0.05f, 0.05f, 0.1f), 5f, 30f, night);
        sets.Second[EnvironmentType.Day] = new PhaseSettings(EnvironmentType.Day, DaySky2, new Color(0.7f, 0.6f, 0.5f), 15f, 60f, day2);
        sets.Second[EnvironmentType.Night] = new PhaseSettings(EnvironmentType.Night, NightSky, new Color(0.02f, 0.02f, 0.05f), 3f, 20f, night2);
        return sets;
    }

    public IReadOnlyDictionary<EnvironmentType, PhaseSettings> GetDicEnvironmentData() => new Dictionary<EnvironmentType, PhaseSettings>(First);

    public IReadOnlyDictionary<EnvironmentType, PhaseSettings> GetDicEnvironmentData2() => new Dictionary<EnvironmentType, PhaseSettings>(Second);
}
