using Campfire.Game.Foundations;

namespace Campfire.Game.Enemies;

/// <summary>A wolf chasing: it closes in every 10th frame, bites within reach and faces the player while it bites.</summary>
public sealed class Kelvo_WolfAttackState : StateBehavior<Kelvo_WolfEnemy>
{
    private int _moveCheckCounter;

    public Kelvo_WolfAttackState(Kelvo_WolfEnemy target)
        : base(target)
    {
    }

    public override void OnUpdate() => AttackStep.Run(target, target.isAttacking, turnWhenClose: true, ref _moveCheckCounter);
}
