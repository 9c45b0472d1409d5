using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>The two sets of day and night settings: the first for a run's first two days, the second from the third.</summary>
public interface IEnvironmentSets
{
    IReadOnlyDictionary<EnvironmentType, PhaseSettings> GetDicEnvironmentData();

    IReadOnlyDictionary<EnvironmentType, PhaseSettings> GetDicEnvironmentData2();
}
