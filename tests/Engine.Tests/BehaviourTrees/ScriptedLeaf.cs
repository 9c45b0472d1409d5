/*
 * Stands in for real work in the behaviour tree tests: the script fixes what the tree sees, while
 * the counters and the exit list show how the tree drove the leaf.
 */
using Campfire.Engine.BehaviourTrees;

namespace Campfire.Engine.Tests.BehaviourTrees;

/// <summary>A leaf that answers from a script, one answer a tick (the last repeats), and counts its calls.</summary>
internal sealed class ScriptedLeaf : LeafNode
{
    private readonly NodeStatus[] script;
    private int step;

    public ScriptedLeaf(string name, params NodeStatus[] script)
    {
        Name = name;
        this.script = script;
    }

    public int Enters { get; private set; }

    public int Executes { get; private set; }

    public List<NodeStatus> Exits { get; } = new();

    public static ScriptedLeaf From(char code, string name) => new(name, code switch
    {
        'S' => NodeStatus.Success,
        'F' => NodeStatus.Failure,
        _ => NodeStatus.Running,
    });

    protected override void OnEnter(BehaviourTree tree) => Enters++;

    protected override NodeStatus OnExecute(BehaviourTree tree)
    {
        Executes++;
        // The step is not reset on enter, so a second run carries on through the script. An empty
        // script gives index -1 and throws.
        return script[Math.Min(step++, script.Length - 1)];
    }

    protected override void OnExit(BehaviourTree tree, NodeStatus status) => Exits.Add(status);
}
