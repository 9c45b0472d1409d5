/*
 * Chooses the boss's state from the flags on Kelvo_BossEnemy, the player's distance and whether
 * the player is in the camp. Awake registers a behaviour and an evaluator for each state; an
 * evaluator returns true with the state to enter in next, or false to remain. The evaluators read
 * the flags and change none, so the enemy decides when a stun, a death or dawn begins. Die and
 * Hide use Stay, so no evaluator leads out of them.
 */
using Campfire.Game.Foundations;
using Campfire.Game.Player;

namespace Campfire.Game.Enemies;

/// <summary>The boss's behaviour through the night: hunting, keeping out of the camp, stunned, dying, hiding at dawn.</summary>
public sealed class Kelvo_BossStateMachine : AbstractStateMachine<Kelvo_BossStateMachine.State>, IHaltable
{
    public Kelvo_BossEnemy? enemy;

    public enum State
    {
        Idle = 0,
        Move = 1,
        MoveFar = 2,
        Stun = 3,
        Attacking = 4,
        Die = 5,
        Hide = 6,
    }

    protected override void Awake()
    {
        enemy = GetComponent<Kelvo_BossEnemy>();
        if (enemy is null)
        {
            DebugLogger.LogError(this, "Null boss for its machine");
            return;
        }

        Add(State.Idle, new Kelvo_BossIdleState(enemy), EvaluateIdle);
        Add(State.Move, new Kelvo_BossMoveState(enemy), EvaluateMove);
        Add(State.MoveFar, new Kelvo_BossMoveFarState(enemy), EvaluateMoveFar);
        Add(State.Stun, new Kelvo_BossStunState(enemy), EvaluateStun);
        Add(State.Attacking, new Kelvo_BossAttackState(enemy), EvaluateAttacking);
        Add(State.Die, new Kelvo_BossDieState(enemy), Stay);
        Add(State.Hide, new Kelvo_BossHideState(enemy), Stay);
    }

    private static bool PlayerMissing => Kelvo_PlayerBehavior.GetBehavior() is null;

    private static bool PlayerInCamp => Kelvo_PlayerBehavior.InCampfire;

    private static bool Go(State state, out State next)
    {
        next = state;
        return true;
    }

    /// <summary>
    /// The default written here equals Idle, but it carries no meaning because the result is false.
    /// </summary>
    private static bool Stay(out State next)
    {
        next = default;
        return false;
    }

    private void Add(State state, IStateBehavior behavior, TransitionEvaluator<State> evaluate) =>
        AddState(state, behavior, new StateTransition<State>(evaluate, StateTransitionType.Independent));

    /// <summary>Death, dawn and a stun come before anything else.</summary>
    private bool CommonChecks(out State next)
    {
        // The order ranks the flags: with hide and stun both set, Hide wins.
        if (enemy!.died) return Go(State.Die, out next);
        if (enemy.hide) return Go(State.Hide, out next);
        if (enemy.stun) return Go(State.Stun, out next);
        return Stay(out next);
    }

    private bool EvaluateIdle(out State next)
    {
        if (CommonChecks(out next)) return true;
        // Tested before the near check because nearCampfire is also true inside the camp;
        // otherwise a player in the camp would send the boss to MoveFar from there.
        if (enemy!.inCampfire) return Go(State.Move, out next);
        if (PlayerMissing) return Stay(out next);
        if (enemy.nearCampfire && PlayerInCamp) return Go(State.MoveFar, out next);
        return Go(enemy.InAttackRange() ? State.Attacking : State.Move, out next);
    }

    private bool EvaluateMove(out State next)
    {
        if (CommonChecks(out next)) return true;
        if (PlayerMissing) return Stay(out next);
        // With a camp radius of 10 and the player inside, a boss at 8 m or 20 m keeps moving,
        // while at 12 m it goes to Idle, whose evaluator then picks MoveFar.
        if (PlayerInCamp) return enemy!.nearCampfire && !enemy.inCampfire ? Go(State.Idle, out next) : Stay(out next);
        return enemy!.InAttackRange() ? Go(State.Attacking, out next) : Stay(out next);
    }

    private bool EvaluateMoveFar(out State next)
    {
        if (CommonChecks(out next)) return true;
        if (PlayerMissing || PlayerInCamp) return Stay(out next);
        return Go(enemy!.InAttackRange() ? State.Attacking : State.Move, out next);
    }

    private bool EvaluateStun(out State next)
    {
        // Spelled out instead of calling CommonChecks, which would request Stun again while the
        // flag is set; here a set flag means staying.
        if (enemy!.died) return Go(State.Die, out next);
        if (enemy.hide) return Go(State.Hide, out next);
        if (enemy.stun) return Stay(out next);
        if (enemy.inCampfire) return Go(State.Move, out next);
        if (enemy.nearCampfire) return Go(State.Idle, out next);
        if (PlayerMissing) return Stay(out next);
        return Go(enemy.InAttackRange() ? State.Attacking : State.Move, out next);
    }

    private bool EvaluateAttacking(out State next)
    {
        if (CommonChecks(out next)) return true;
        if (PlayerMissing) return Stay(out next);
        if (enemy!.inCampfire) return Go(State.Move, out next);
        // Strictly greater, while InAttackRange accepts equality, so a boss exactly at its range
        // keeps attacking. Without CurData the comparison with null is false and the state holds.
        if (enemy.DistanceToPlayer() > enemy.CurData?.rangeAttack) return Go(State.Move, out next);
        return Stay(out next);
    }
}
