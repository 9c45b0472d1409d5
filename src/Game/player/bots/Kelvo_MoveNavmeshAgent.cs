using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.BehaviourTrees;
using Campfire.Engine.Navigation;

namespace Campfire.Game.Player.Bots;

/// <summary>
/// A leaf that walks the bot's agent to a target plus an offset, finding the way again every
/// <see cref="updateInterval"/> seconds so it follows a target that moves. It succeeds within
/// <see cref="stopDistance"/> of the end, fails when there is no way (or no target), and stops the agent when it ends.
/// </summary>
public sealed class Kelvo_MoveNavmeshAgent : LeafNode
{
    public BlackboardVariable<Transform?>? bot;
    public BlackboardVariable<Transform?>? destination;
    public BlackboardVariable<Vector3>? offset;
    public NavAgent? agent;
    public float stopDistance = 2f;
    public float updateInterval = 1f;
    public float time;

    private Kelvo_FakePlayer? _fakePlayer;
    private bool _moving;
    private bool _requested;

    /// <summary>The node has what it needs: a bound destination and an agent.</summary>
    public bool IsValid => destination is not null && agent is not null;

    protected override void OnInitialize(BehaviourTree tree) => _fakePlayer = bot?.Value?.GetComponent<Kelvo_FakePlayer>();

    protected override void OnEnter(BehaviourTree tree)
    {
        time = 0f;
        if (agent is null) return;
        agent.IsStopped = false;
        _requested = Request();
    }

    protected override NodeStatus OnExecute(BehaviourTree tree)
    {
        if (!IsValid || !_requested) return NodeStatus.Failure;
        time += tree.DeltaTime;
        if (time > updateInterval)
        {
            time = 0f;
            if (destination!.Value is null || !Request()) return NodeStatus.Failure;
        }

        if (agent!.PathPending && EngineObject.IsAlive(_fakePlayer))
        {
            _fakePlayer!.Move();
            _moving = true;
            return NodeStatus.Running;
        }

        if (agent.RemainingDistance < stopDistance) return NodeStatus.Success;
        return agent.HasPath ? NodeStatus.Running : NodeStatus.Failure;
    }

    protected override void OnExit(BehaviourTree tree, NodeStatus status)
    {
        if (_moving)
        {
            _moving = false;
            if (EngineObject.IsAlive(_fakePlayer)) _fakePlayer!.Idle();
        }

        if (EngineObject.IsAlive(agent)) agent!.IsStopped = true;
    }

    private bool Request()
    {
        var to = destination?.Value;
        if (to is null || !EngineObject.IsAlive(agent)) return false;
        return agent!.SetDestination(to.Position + (offset?.Value ?? Vector3.Zero));
    }
}
