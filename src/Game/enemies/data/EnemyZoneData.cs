namespace Campfire.Game.Enemies;

/// <summary>A guarded zone: its centre spot and reach, the guards that come out at their spots, the chest markers.</summary>
public sealed class EnemyZoneData
{
    public string spot = "";
    public float radius = 5f;
    public EnemySpawnData[] guards = Array.Empty<EnemySpawnData>();
    public string[] chests = Array.Empty<string>();
}
