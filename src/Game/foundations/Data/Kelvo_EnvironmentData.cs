namespace Campfire.Game.Foundations;

/// <summary>Two sets of day and night rows: the first days' and the set used from a run's third day on.</summary>
public sealed class Kelvo_EnvironmentData
{
    public EnvironmentData[] environmentDatas = Array.Empty<EnvironmentData>();
    public EnvironmentData[] environmentData2 = Array.Empty<EnvironmentData>();

    public Dictionary<EnvironmentType, EnvironmentData> GetDicEnvironmentData() => ToMap(environmentDatas);

    public Dictionary<EnvironmentType, EnvironmentData> GetDicEnvironmentData2() => ToMap(environmentData2);

    /// <summary>One entry per phase; a second row for a phase is refused with an error and the first kept.</summary>
    private static Dictionary<EnvironmentType, EnvironmentData> ToMap(EnvironmentData[] rows)
    {
        var map = new Dictionary<EnvironmentType, EnvironmentData>();
        foreach (var row in rows)
        {
            if (!map.TryAdd(row.type, row)) DebugLogger.LogError("Duplicate data environment " + row.type);
        }

        return map;
    }
}
