using Campfire.Engine;
using Campfire.Engine.Physics;
using Campfire.Game.Player;

namespace Campfire.Game.World;

/// <summary>
/// Wooden spikes: an enemy stepping in takes the blueprint's damage as the player's hit. One enemy inside keeps
/// the spikes shut for the next one; any enemy leaving opens them again. The enemies inside are tracked, so one
/// that dies or is taken away inside never leaves the spikes shut for good.
/// </summary>
public sealed class Kelvo_WoodSpike : Kelvo_BuildingMode
{
    public const string EnemyTag = "Enemy";
    public const string Cause = "wood_spike";

    private readonly List<Kelvo_ICharacter> _inside = new();
    private bool _trigger;

    /// <summary>An enemy contact holds the spikes shut.</summary>
    public bool Triggered => _trigger;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(EnemyTag)) return;
        var enemy = other.GetComponentInParent<Kelvo_ICharacter>();
        if (enemy is null || enemy.IsPlayer) return;
        ForgetGone();
        if (!_inside.Contains(enemy)) _inside.Add(enemy);
        if (_trigger) return;
        _trigger = true;
        enemy.TakeDamage(_curData?.damage ?? 0, true, Cause);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(EnemyTag)) return;
        _trigger = false;
        if (other.GetComponentInParent<Kelvo_ICharacter>(includeInactive: true) is { } enemy) _inside.Remove(enemy);
    }

    protected override void OnDisable()
    {
        _inside.Clear();
        _trigger = false;
    }

    /// <summary>Drops the enemies that died, were disabled or destroyed inside; with none left the latch opens.</summary>
    private void ForgetGone()
    {
        _inside.RemoveAll(IsGone);
        if (_inside.Count == 0) _trigger = false;
    }

    private static bool IsGone(Kelvo_ICharacter enemy) =>
        enemy.IsDead || enemy is not Component component || !IsAlive(component) || !component.GameObject.ActiveInHierarchy;
}
