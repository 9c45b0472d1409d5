using Campfire.Game.Foundations;

namespace Campfire.Game.Enemies;

/// <summary>A native fighting: it closes in every 10th frame, strikes within reach and faces the player while it strikes.</summary>
public sealed class Kelvo_NativeAttackState : StateBehavior<Kelvo_NativeEnemy>
{
    private int _moveCheckCounter;

    public Kelvo_NativeAttackState(Kelvo_NativeEnemy target)
        : base(target)
    {
    }

    public override void OnUpdate() => AttackStep.Run(target, target.isAttacking, turnWhenClose: false, ref _moveCheckCounter);
}
