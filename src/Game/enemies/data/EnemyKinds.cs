using Campfire.Game.Foundations;

namespace Campfire.Game.Enemies;

/// <summary>
/// The enemies' content file: every kind's template, the boss's, their figures, and by spot names of the world
/// layout the world's spawn points, the guarded zones, the raiders' way in and the boss's spawn points.
/// </summary>
public sealed class EnemyKinds
{
    public const string FileName = "enemy_kinds.json";

    public EnemyKind[] kinds = Array.Empty<EnemyKind>();
    public EnemyKind boss = new() { behaviour = EnemyBehaviour.Boss };
    public EnemyFigureData[] figures = Array.Empty<EnemyFigureData>();
    public EnemySpawnData[] spawnPoints = Array.Empty<EnemySpawnData>();
    public EnemyZoneData[] zones = Array.Empty<EnemyZoneData>();
    public string raidPoint = "";
    public string[] bossSpawns = Array.Empty<string>();

    /// <summary>The file of a data folder (the app's by default); a missing file logs and leaves no kinds.</summary>
    public static EnemyKinds Load(string? directory = null) =>
        GameDataLoader.Read<EnemyKinds>(directory ?? GameDataLoader.DefaultDirectory, FileName);

    /// <summary>A kind's template; null, with one error line, when the file has none.</summary>
    public EnemyKind? Kind(EnemyType type)
    {
        foreach (var kind in kinds)
        {
            if (kind.enemyType == type) return kind;
        }

        DebugLogger.LogError("Null enemy kind " + type);
        return null;
    }

    public EnemyFigureData? Figure(string name)
    {
        foreach (var figure in figures)
        {
            if (figure.name == name) return figure;
        }

        DebugLogger.LogError("Null enemy figure " + name);
        return null;
    }
}
