namespace Campfire.Engine.BehaviourTrees;

/// <summary>How many children of a parallel node must answer alike to decide it.</summary>
public enum ParallelPolicy
{
    RequireOne = 0,
    RequireAll = 1,
}
