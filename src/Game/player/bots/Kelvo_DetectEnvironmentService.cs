using Campfire.Engine.BehaviourTrees;
using Campfire.Game.Foundations;

namespace Campfire.Game.Player.Bots;

/// <summary>A service that keeps the saved phase of the day (day 0, night 1) on the blackboard.</summary>
public sealed class Kelvo_DetectEnvironmentService : BehaviourService
{
    public BlackboardVariable<int>? environment;

    protected override void OnRun(BehaviourTree tree)
    {
        if (environment is not null) environment.Value = DataManager.UserEnvironment;
    }
}
