using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.Player;

namespace Campfire.Game.World;

/// <summary>
/// Anything in the world that tools work and that yields items: trees, fishing zones and the enemies. A hit goes
/// through <see cref="CheckToolHandle"/>, which decides and applies the damage; at 0 health the node harvests its
/// drop table once, dies, and goes back to its pool one second later.
/// </summary>
public abstract class Kelvo_BaseResourceNode : Behaviour
{
    /// <summary>Seconds of game time between death and the return to the pool.</summary>
    public const float ReturnDelay = 1f;

    public int level;
    public int hp = 100;
    public ToolType toolHandle;
    public ResourceNode[] resourceDrop = Array.Empty<ResourceNode>();

    protected int _curHp;
    protected bool _isDead;

    /// <summary>The least level the node's tool kind must have.</summary>
    public int Level => level;

    public virtual bool IsDead => _isDead;

    public int CurHp => _curHp;

    /// <summary>The rolls of the drop table; a test seeds it.</summary>
    public Random Random { get; set; } = new();

    /// <summary>Alive again at full health.</summary>
    public virtual void Initialise()
    {
        _isDead = false;
        _curHp = hp;
    }

    /// <summary>Whether the tool works the node; a node that accepts applies the hit itself.</summary>
    public abstract bool CheckToolHandle(ToolBehavior tool, bool isPlayer);

    public virtual void TakeDamage(int dmg, bool isPlayer, string killBy)
    {
        if (_curHp <= 0) return;
        EffectAttack();
        _curHp -= dmg;
        if (_curHp > 0) return;
        _curHp = 0;
        Harvest();
        Died();
    }

    public virtual void EffectAttack()
    {
    }

    /// <summary>Every row of the drop table drops at the node's position, in table order.</summary>
    public virtual void Harvest()
    {
        var position = Transform.Position;
        foreach (var row in resourceDrop) row?.Drop(position, Random);
    }

    public virtual void Died()
    {
        _isDead = true;
        Invoke(nameof(ReturnObj), ReturnDelay);
    }

    /// <summary>Back to the pool that made the node; a node no pool made stays where it is.</summary>
    public virtual void ReturnObj() => Kelvo_ObjectPool.Instance?.ReturnResourceNode(GameObject);

    protected override void OnDisable() => CancelInvoke(nameof(ReturnObj));
}
