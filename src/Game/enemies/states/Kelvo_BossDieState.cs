using Campfire.Game.Foundations;

namespace Campfire.Game.Enemies;

/// <summary>The boss dying: it stays here until it comes out again.</summary>
public sealed class Kelvo_BossDieState : StateBehavior<Kelvo_BossEnemy>
{
    public Kelvo_BossDieState(Kelvo_BossEnemy target)
        : base(target)
    {
    }
}
