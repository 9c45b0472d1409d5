using Campfire.Game.Player.Movement;

namespace Campfire.Game.Player.Skins;

/// <summary>
/// The movement state controller of a body with two rigs: beside its own blackboard it holds the second rig's,
/// which shares the input holder and the one character motor and names the second rig's animator. Every
/// movement state on the body is handed one or the other.
/// </summary>
public sealed class Kelvo_VorixStateController : VorixStateController
{
    /// <summary>The second rig's blackboard: the same input holder and motor, that rig's animator.</summary>
    public VorixStateBlackboard blackboardNew = new();

    private readonly List<BaseMovementVorixState> _allState = new();
    private bool _wearsNew;

    /// <summary>The movement states found on the body.</summary>
    public IReadOnlyList<BaseMovementVorixState> AllStates => _allState;

    /// <summary>Whether the states work with the second rig's blackboard.</summary>
    public bool WearsNew => _wearsNew;

    public VorixStateBlackboard ActiveBlackboard => _wearsNew ? blackboardNew : m_blackboard;

    public override void Initialise()
    {
        base.Initialise();
        blackboardNew.InputHolder = m_blackboard.InputHolder;
        CollectStates();
        if (_wearsNew) SetStateNew();
    }

    public void SetStateDefault()
    {
        _wearsNew = false;
        Hand(m_blackboard);
    }

    public void SetStateNew()
    {
        _wearsNew = true;
        Hand(blackboardNew);
    }

    /// <summary>The kit's start hands every state the default blackboard; a body already on the second rig keeps it.</summary>
    protected override void Start()
    {
        base.Start();
        blackboardNew.InputHolder ??= m_blackboard.InputHolder;
        if (_wearsNew) SetStateNew();
    }

    private void Hand(VorixStateBlackboard blackboard)
    {
        if (_allState.Count == 0) CollectStates();
        foreach (var state in _allState)
        {
            if (IsAlive(state)) state.SetBlackboard(blackboard);
        }
    }

    private void CollectStates()
    {
        _allState.Clear();
        _allState.AddRange(GetComponents<BaseMovementVorixState>());
    }
}
