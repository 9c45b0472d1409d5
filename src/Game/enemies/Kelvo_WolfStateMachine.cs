/*
 * Picks what a wolf does next from the flags on its enemy component. Awake pairs each state object
 * with one evaluator, which returns true and names the next state, or returns false to ask for no
 * change. The evaluators only read isAttackRun, isChase and the distance to the player; the bite
 * and hit handling on the enemy sets the run flag. With no player, none of them asks for a change.
 */
using Campfire.Game.Foundations;
using Campfire.Game.Player;

namespace Campfire.Game.Enemies;

/// <summary>The wolf's behaviour: wandering, chasing and biting, running off.</summary>
public sealed class Kelvo_WolfStateMachine : AbstractStateMachine<Kelvo_WolfStateMachine.State>, IHaltable
{
    /// <summary>Beyond this distance a chasing wolf gives up.</summary>
    public const float FarDistance = 10f;

    public Kelvo_WolfEnemy? enemy;

    public enum State
    {
        Normal = 0,
        Attacking = 1,
        AttackRun = 2,
    }

    protected override void Awake()
    {
        enemy = GetComponent<Kelvo_WolfEnemy>();
        if (enemy is null)
        {
            DebugLogger.LogError(this, "Null wolf for its machine");
            return;
        }

        // Reached only once a wolf is found, which is why the evaluators can use enemy without a
        // null check.
        AddState(State.Normal, new Kelvo_WolfNormalState(enemy), Independent(EvaluateNormal));
        AddState(State.Attacking, new Kelvo_WolfAttackState(enemy), Independent(EvaluateAttacking));
        AddState(State.AttackRun, new Kelvo_WolfAttackRunState(enemy), Independent(EvaluateAttackRun));
    }

    private static StateTransition<State> Independent(TransitionEvaluator<State> evaluate) => new(evaluate, StateTransitionType.Independent);

    private bool EvaluateNormal(out State next)
    {
        next = State.Normal;
        if (Kelvo_PlayerBehavior.GetBehavior() is null) return false;
        if (enemy!.isAttackRun) next = State.AttackRun;
        else if (enemy.isChase) next = State.Attacking;
        else return false;
        return true;
    }

    private bool EvaluateAttacking(out State next)
    {
        next = State.Attacking;
        if (Kelvo_PlayerBehavior.GetBehavior() is null) return false;
        // Running off outranks chasing: a hit that sets isAttackRun while isChase is still true
        // leads to AttackRun. Otherwise the wolf keeps attacking at exactly 10 and gives up at
        // 10.1.
        if (enemy!.isAttackRun) next = State.AttackRun;
        else if (enemy.DistanceToPlayer() > FarDistance || !enemy.isChase) next = State.Normal;
        else return false;
        return true;
    }

    private bool EvaluateAttackRun(out State next)
    {
        next = State.AttackRun;
        if (Kelvo_PlayerBehavior.GetBehavior() is null) return false;
        if (enemy!.isAttackRun)
        {
            if (enemy.DistanceToPlayer() <= FarDistance) return false;
            next = State.Normal;
            return true;
        }

        // The run flag is off again, so the wolf returns to Attacking at any distance;
        // EvaluateAttacking then drops it to Normal if it is too far away or no longer chasing.
        next = State.Attacking;
        return true;
    }
}
