using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.Player;

namespace Campfire.Game.Enemies;

/// <summary>A wolf chasing: it closes in every 10th frame, bites within reach and faces the player while it bites.</summary>
public sealed class Kelvo_WolfAttackState : StateBehavior<Kelvo_WolfEnemy>
{
    private int _moveCheckCounter;

    public Kelvo_WolfAttackState(Kelvo_WolfEnemy target)
        : base(target)
    {
    }

    public override void OnUpdate()
    {
        var player = Kelvo_PlayerBehavior.GetBehavior();
        if (player is null || target.CurData is not { } data) return;
        if (target.isAttacking)
        {
            target.TurnToward(player.Transform.Position, Time.DeltaTime * Kelvo_BaseEnemy.TurnRate);
            return;
        }

        if (System.Numerics.Vector3.Distance(Position, player.Transform.Position) > data.rangeAttack)
        {
            _moveCheckCounter++;
            if (_moveCheckCounter < EnemyFrames.ChaseStep) return;
            _moveCheckCounter = 0;
            target.MoveToPlayer();
            return;
        }

        if (!player.IsDead) target.Attack();
    }
}
