using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.BehaviourTrees;
using Campfire.Engine.Navigation;
using Campfire.Game.World;

namespace Campfire.Game.Player.Bots;

/// <summary>
/// A leaf that picks a walkable point in the camp: the campfire as the target and a random offset within the camp's
/// radius. It fails while there is no campfire, and after <see cref="MaxTries"/> points none of which lies near
/// the walkable ground.
/// </summary>
public sealed class Kelvo_BotRandomCampfire : LeafNode
{
    /// <summary>How far from the walkable ground a drawn point may lie.</summary>
    public const float NavSampleDistance = 25f;

    public const int MaxTries = 30;

    public BlackboardVariable<Transform?>? target;
    public BlackboardVariable<Vector3>? offset;

    private Kelvo_Campfire? _campfire;
    private float _distanceZoneCampfire;

    /// <summary>The draws; a test seeds it.</summary>
    public Random Random { get; set; } = new();

    protected override NodeStatus OnExecute(BehaviourTree tree)
    {
        if (!FindCampfire()) return NodeStatus.Failure;
        var origin = _campfire!.Transform.Position;
        var r = _distanceZoneCampfire;
        var navigation = NavigationSystem.Current;
        for (var attempt = 0; attempt < MaxTries; attempt++)
        {
            var x = Draw(r);
            var z = Draw(r);
            var point = new Vector3(x, 0f, z);
            if (!navigation.SamplePosition(origin + point, NavSampleDistance, out _)) continue;
            if (offset is not null) offset.Value = point;
            if (target is not null) target.Value = _campfire.Transform;
            return NodeStatus.Success;
        }

        return NodeStatus.Failure;
    }

    /// <summary>The world's campfire once the world exists; looked for again until it does.</summary>
    private bool FindCampfire()
    {
        if (EngineObject.IsAlive(_campfire)) return true;
        _campfire = BotLinks.CurrentCampfire;
        if (_campfire is null) return false;
        _distanceZoneCampfire = _campfire.distanceDrop;
        return true;
    }

    private float Draw(float r) => (float)(Random.NextDouble() * 2.0 * r - r);
}
