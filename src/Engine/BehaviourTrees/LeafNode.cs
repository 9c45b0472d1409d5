namespace Campfire.Engine.BehaviourTrees;

/// <summary>A node that does the work: override enter, execute and exit.</summary>
public abstract class LeafNode : BehaviourNode
{
}
