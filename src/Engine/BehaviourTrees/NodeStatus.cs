namespace Campfire.Engine.BehaviourTrees;

/// <summary>What a node answers when it is ticked.</summary>
public enum NodeStatus
{
    Success = 0,
    Failure = 1,

    /// <summary>Not done yet: the node is ticked again next time and resumes where it was.</summary>
    Running = 2,
}
