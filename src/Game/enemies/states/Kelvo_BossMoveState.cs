using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.Player;

namespace Campfire.Game.Enemies;

/// <summary>
/// The boss on the move: it holds its course for 2 s, then every 10th frame walks out of the camp when it stands
/// in it, or else chases the player who is not in the camp.
/// </summary>
public sealed class Kelvo_BossMoveState : StateBehavior<Kelvo_BossEnemy>
{
    public const float ChaseHoldSeconds = 2f;

    private int _moveCheckCounter;

    public Kelvo_BossMoveState(Kelvo_BossEnemy target)
        : base(target)
    {
    }

    public override void OnStart()
    {
        if (target.inCampfire) target.MoveOutCampfire();
    }

    public override void OnUpdate()
    {
        if (target.timeChase <= ChaseHoldSeconds)
        {
            target.timeChase += Time.DeltaTime;
            return;
        }

        _moveCheckCounter++;
        if (_moveCheckCounter < EnemyFrames.ChaseStep) return;
        _moveCheckCounter = 0;
        if (target.inCampfire) target.MoveOutCampfire();
        else if (!Kelvo_PlayerBehavior.InCampfire) target.MoveToPlayer();
    }
}
