/*
 * Moves a native between wandering, fighting and dying by its died flag and its distance to the
 * player. Each evaluator writes its candidate into next before testing, so next counts only when
 * the result is true. Death is tested ahead of distance, so it wins at any range.
 */
using Campfire.Game.Foundations;
using Campfire.Game.Player;

namespace Campfire.Game.Enemies;

/// <summary>The natives' behaviour, melee and archers alike: wandering, fighting within 10 m, dying.</summary>
public sealed class Kelvo_NativeStateMachine : AbstractStateMachine<Kelvo_NativeStateMachine.State>, IHaltable
{
    public Kelvo_NativeEnemy? enemy;

    private float _distanceFind = 10f;

    public enum State
    {
        Idle = 0,
        Attacking = 1,
        Died = 2,
    }

    public float DistanceFind => _distanceFind;

    protected override void Awake()
    {
        enemy = GetComponent<Kelvo_NativeEnemy>();
        if (enemy is null)
        {
            DebugLogger.LogError(this, "Null native for its machine");
            return;
        }

        AddState(State.Idle, new Kelvo_EnemyNormalState(enemy), new StateTransition<State>(EvaluateIdle, StateTransitionType.Independent));
        AddState(State.Attacking, new Kelvo_NativeAttackState(enemy), new StateTransition<State>(EvaluateAttacking, StateTransitionType.Independent));
        AddState(State.Died, new Kelvo_NativeDieState(enemy), new StateTransition<State>(EvaluateDied, StateTransitionType.Independent));
    }

    private float CalculatorDistancePlayer() => enemy!.DistanceToPlayer();

    private bool EvaluateIdle(out State next)
    {
        next = State.Died;
        if (enemy!.died) return true;
        next = State.Attacking;
        // Strict here and in EvaluateAttacking: 9.9 m starts the fight, 10.1 m ends it, and
        // exactly 10 m keeps the current state.
        return Kelvo_PlayerBehavior.GetBehavior() is not null && CalculatorDistancePlayer() < _distanceFind;
    }

    private bool EvaluateAttacking(out State next)
    {
        next = State.Died;
        if (enemy!.died) return true;
        next = State.Idle;
        // The null check matters because the distance without a player is infinite, which would
        // otherwise end the attack state.
        return Kelvo_PlayerBehavior.GetBehavior() is not null && CalculatorDistancePlayer() > _distanceFind;
    }

    private bool EvaluateDied(out State next)
    {
        // Leads back to wandering once died is cleared, as the native's OnEnable does.
        next = State.Idle;
        return !enemy!.died;
    }
}
