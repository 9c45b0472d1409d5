/*
 * Measures between two shared transforms on each run, so that BotTree's rest branch can compare
 * the result with the campfire's radius.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.BehaviourTrees;

namespace Campfire.Game.Player.Bots;

/// <summary>A service that keeps the straight-line distance between two objects on the blackboard.</summary>
public sealed class Kelvo_CalculateDistanceService : BehaviourService
{
    public BlackboardVariable<Transform?>? transform1;
    public BlackboardVariable<Transform?>? transform2;
    public BlackboardVariable<float>? variable;

    protected override void OnRun(BehaviourTree tree)
    {
        var first = transform1?.Value;
        var second = transform2?.Value;
        // With an end missing the last value stays; BotTree starts it at float.MaxValue, so an
        // unmeasured bot counts as away from camp.
        if (first is null || second is null || variable is null) return;
        variable.Value = Vector3.Distance(first.Position, second.Position);
    }
}
