using System.Numerics;
using Campfire.Engine.Navigation;

namespace Campfire.Engine.Tests.Navigation;

/// <summary>Sets an agent's destination on a chosen frame, from Update, and writes down what the agent reports each Update.</summary>
public sealed class PendingProbe : Behaviour
{
    public NavAgent? Agent { get; set; }

    public int SetOnFrame { get; set; } = -1;

    public Vector3 Target { get; set; }

    public List<(int Frame, bool Pending, bool HasPath)> Seen { get; } = new();

    protected internal override void Update()
    {
        if (Agent is null) return;
        if (Time.FrameCount == SetOnFrame) Agent.SetDestination(Target);
        Seen.Add((Time.FrameCount, Agent.PathPending, Agent.HasPath));
    }
}
