using Campfire.Game.Foundations;

namespace Campfire.Game.Enemies;

/// <summary>The boss fighting: it faces the player while it strikes, closes in every 10th frame, and strikes in range.</summary>
public sealed class Kelvo_BossAttackState : StateBehavior<Kelvo_BossEnemy>
{
    private int _moveCheckCounter;

    public Kelvo_BossAttackState(Kelvo_BossEnemy target)
        : base(target)
    {
    }

    public override void OnUpdate() => AttackStep.Run(target, target.isAttacking, turnWhenClose: false, ref _moveCheckCounter);
}
