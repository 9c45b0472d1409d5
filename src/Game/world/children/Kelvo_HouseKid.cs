using Campfire.Game.Enemies;
using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>
/// The guarded house where a missing child is held. Its guards wake like a camp's; when the last of them dies it
/// drops the key, in the house's colour, where it fell. A house whose child is already rescued stays asleep.
/// </summary>
public sealed class Kelvo_HouseKid : Kelvo_MonsterCamp
{
    public KidColor kidColor;

    private List<Kelvo_BaseEnemy> _enemies = new();

    /// <summary>The house's living guards.</summary>
    public IReadOnlyList<Kelvo_BaseEnemy> Guards => _enemies;

    /// <summary>The key the last guard dropped, if it has fallen.</summary>
    public Kelvo_Key? DroppedKey { get; private set; }

    public override void Init()
    {
        if (DataManager.GetRecusedKid(kidColor)) return;
        base.Init();
        _enemies = new List<Kelvo_BaseEnemy>();
    }

    public override void SpawnEnemy()
    {
        var controller = EnemyController;
        foreach (var point in spawnPoints)
        {
            point.Init();
            point.SetActionEnemyDie(RemoveEnemyDied);
            _enemies.AddRange(point.SpawnAllEnemy());
            controller?.AddEnemyBuilding(_enemies);
        }
    }

    /// <summary>A guard died; the one that leaves no guard standing drops the key where it fell.</summary>
    public void RemoveEnemyDied(Kelvo_BaseEnemy e)
    {
        // Only a guard still counted can be the last: a death reported twice must not drop a second key.
        if (!_enemies.Remove(e) || _enemies.Count > 0) return;
        var key = Kelvo_ObjectPool.Instance?.GetToolDropObj(ToolType.Key)?.GetComponent<Kelvo_Key>();
        if (key is null)
        {
            DebugLogger.LogError(this, "Null key for house " + kidColor);
            return;
        }

        key.SetData(kidColor, e.Transform.Position + KidLook.KeyLift);
        KidLook.Tint(key.GameObject, kidColor);
        DroppedKey = key;
    }
}
