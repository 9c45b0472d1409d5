using Campfire.Game.Foundations;

namespace Campfire.Game.Enemies;

/// <summary>The boss held by a stun; the stun itself stops it.</summary>
public sealed class Kelvo_BossStunState : StateBehavior<Kelvo_BossEnemy>
{
    public Kelvo_BossStunState(Kelvo_BossEnemy target)
        : base(target)
    {
    }
}
