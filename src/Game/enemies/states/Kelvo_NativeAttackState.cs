using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.Player;

namespace Campfire.Game.Enemies;

/// <summary>A native fighting: it closes in every 10th frame, strikes within reach and faces the player while it strikes.</summary>
public sealed class Kelvo_NativeAttackState : StateBehavior<Kelvo_NativeEnemy>
{
    private int _moveCheckCounter;

    public Kelvo_NativeAttackState(Kelvo_NativeEnemy target)
        : base(target)
    {
    }

    public override void OnUpdate()
    {
        var player = Kelvo_PlayerBehavior.GetBehavior();
        if (player is null || target.CurData is not { } data) return;
        var playerPosition = player.Transform.Position;
        if (target.isAttacking)
        {
            if (Vector3.DistanceSquared(Position, playerPosition) >= EnemyFrames.TurnMinimum)
                target.TurnToward(playerPosition, Time.DeltaTime * Kelvo_BaseEnemy.TurnRate);
            return;
        }

        if (Vector3.Distance(Position, playerPosition) > data.rangeAttack)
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
