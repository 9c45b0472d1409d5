using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Player;

namespace Campfire.Game.Enemies;

/// <summary>
/// One frame of an attacker's fight: while its strike is under way it turns toward the player; otherwise, beyond
/// its reach it closes in every 10th frame, and within it it strikes a living player.
/// </summary>
internal static class AttackStep
{
    /// <param name="turnWhenClose">False for attackers that do not turn once they stand on the player.</param>
    public static void Run(Kelvo_BaseEnemy enemy, bool striking, bool turnWhenClose, ref int moveCheckCounter)
    {
        var player = Kelvo_PlayerBehavior.GetBehavior();
        if (player is null || enemy.CurData is not { } data) return;
        var position = enemy.Transform.Position;
        var playerPosition = player.Transform.Position;
        if (striking)
        {
            if (turnWhenClose || Vector3.DistanceSquared(position, playerPosition) >= EnemyFrames.TurnMinimum)
                enemy.TurnToward(playerPosition, Time.DeltaTime * Kelvo_BaseEnemy.TurnRate);
            return;
        }

        if (Vector3.Distance(position, playerPosition) > data.rangeAttack)
        {
            moveCheckCounter++;
            if (moveCheckCounter < EnemyFrames.ChaseStep) return;
            moveCheckCounter = 0;
            enemy.MoveToPlayer();
            return;
        }

        if (!player.IsDead) enemy.Attack();
    }
}
