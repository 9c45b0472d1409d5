/*
 * Runs a delegate whenever the base service calls OnRun, and passes the interval on to the base
 * class.
 */
namespace Campfire.Engine.BehaviourTrees;

/// <summary>A service that runs a delegate.</summary>
public sealed class ActionService : BehaviourService
{
    private readonly Action<BehaviourTree> run;

    public ActionService(float interval, Action<BehaviourTree> run)
    {
        Interval = interval;
        this.run = run;
    }

    protected override void OnRun(BehaviourTree tree) => run(tree);
}
