/*
 * Switches the rabbit between wandering and fleeing by polling its beaten flag, which TakeDamage
 * sets and WaitHideHealth or OnEnable clears.
 */
using Campfire.Game.Foundations;
using Campfire.Game.Player;

namespace Campfire.Game.Enemies;

/// <summary>The rabbit's behaviour: wandering, and fleeing while beaten.</summary>
public sealed class Kelvo_RabbitStateMachine : AbstractStateMachine<Kelvo_RabbitStateMachine.State>, IHaltable
{
    public Kelvo_RabbitEnemy? enemy;

    public enum State
    {
        Normal = 0,
        Beaten = 1,
    }

    protected override void Awake()
    {
        enemy = GetComponent<Kelvo_RabbitEnemy>();
        if (enemy is null)
        {
            DebugLogger.LogError(this, "Null rabbit for its machine");
            return;
        }

        AddState(State.Normal, new Kelvo_EnemyNormalState(enemy), new StateTransition<State>(EvaluateNormal, StateTransitionType.Independent));
        AddState(State.Beaten, new Kelvo_RabbitRunHideState(enemy), new StateTransition<State>(EvaluateBeaten, StateTransitionType.Independent));
    }

    private bool EvaluateNormal(out State next)
    {
        next = State.Beaten;
        // Without a player neither evaluator fires, so the current state holds even if the flag
        // changes.
        return Kelvo_PlayerBehavior.GetBehavior() is not null && enemy!.IsBeaten();
    }

    private bool EvaluateBeaten(out State next)
    {
        next = State.Normal;
        // Mirrors EvaluateNormal with the flag negated, so for a given flag value at most one of
        // the two directions is open.
        return Kelvo_PlayerBehavior.GetBehavior() is not null && !enemy!.IsBeaten();
    }
}
