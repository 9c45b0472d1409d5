using Campfire.Engine;
using Campfire.Engine.Logging;

namespace Campfire.Game.Player.Movement;

/// <summary>
/// The per-frame state machine of the movement states. Each frame the first transition of the current state
/// whose condition holds switches state and uses up the frame; otherwise the brain gathers input and the current
/// state reads it.
/// </summary>
public partial class VorixStateController : Behaviour
{
    /// <summary>The initial state, set in the scene; afterwards the current state.</summary>
    public BaseMovementVorixState? m_currentState;

    public VorixBrain? m_brain;

    /// <summary>Names the motor and the animator; its input holder is filled at start.</summary>
    public VorixStateBlackboard m_blackboard = new();

    protected readonly Dictionary<BaseMovementVorixState, StateNode> m_nodes = new();
    protected StateNode? m_currentNode;

    public BaseMovementVorixState? CurrentState => m_currentState;

    /// <summary>Hands the brain's input holder to the blackboard; the player calls it when it initialises.</summary>
    public virtual void Initialise()
    {
        if (m_brain is not null) m_blackboard.InputHolder = m_brain.InputHolder;
    }

    /// <summary>Sets the speed of every state in the graph: walking, and with it climbing.</summary>
    public void SetSpeed(int speed)
    {
        foreach (var state in m_nodes.Keys) state.SetSpeed(speed);
    }

    public void AddTransition(BaseMovementVorixState from, BaseMovementVorixState to, IPredicate condition) =>
        GetOrAddNode(from).AddTransition(to, condition);

    public StateNode GetOrAddNode(BaseMovementVorixState state)
    {
        if (!m_nodes.TryGetValue(state, out var node))
        {
            node = new StateNode(state);
            m_nodes.Add(state, node);
        }

        return node;
    }

    /// <summary>The first transition of the current state, in the order added, whose condition holds.</summary>
    public ITransition? GetTransition()
    {
        if (m_currentNode is null) return null;
        var transitions = m_currentNode.Transitions;
        for (var i = 0; i < transitions.Count; i++)
        {
            if (transitions[i].Predicate.Evaluate()) return transitions[i];
        }

        return null;
    }

    public void SwitchToState(BaseMovementVorixState newState)
    {
        if (!m_nodes.TryGetValue(newState, out var node))
        {
            Log.Error("State does not exist in Dictionary");
            return;
        }

        if (ReferenceEquals(newState, m_currentState)) return;
        newState.OnSwitchState(m_currentState);
        m_currentState = newState;
        m_currentNode = node;
    }

    protected override void Start()
    {
        if (m_brain is not null) m_blackboard.InputHolder = m_brain.InputHolder;
        foreach (var state in GetComponents<BaseMovementVorixState>()) state.SetBlackboard(m_blackboard);
        if (m_currentState is null) return;
        m_currentNode = GetOrAddNode(m_currentState);
        m_currentState.OnSwitchState(null);
    }

    protected override void Update()
    {
        if (m_currentState is null) return;
        var transition = GetTransition();
        if (transition is not null)
        {
            SwitchToState(transition.To);
            return;
        }

        m_brain?.OnGetInput();
        m_currentState.OnStateUpdate(Time.DeltaTime);
    }
}
