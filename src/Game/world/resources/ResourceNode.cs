using System.Numerics;
using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>One row of a node's drop table: what drops, how many tries, and the chance of each try in percent.</summary>
public sealed class ResourceNode
{
    /// <summary>How far from the node's position a drop may land on either side, in metres.</summary>
    public const float Scatter = 0.5f;

    /// <summary>How high above the node's position a drop appears.</summary>
    public const float DropHeight = 1f;

    public ResourceType resourceDrop;
    public int amount;
    public int percent;

    /// <summary>
    /// Whether one try succeeds: a roll of 0 to 99 below the percent, so 0 % never drops and 100 % always does.
    /// </summary>
    public static bool TrySucceeds(int percent, Random random) => percent >= 100 || random.Next(100) < percent;

    /// <summary>Rolls each try and drops a fresh item for each success; answers how many dropped.</summary>
    public int Drop(Vector3 position, Random random)
    {
        var dropped = 0;
        for (var i = 0; i < amount; i++)
        {
            if (!TrySucceeds(percent, random)) continue;
            if (DropOne(position, random)) dropped++;
        }

        return dropped;
    }

    private bool DropOne(Vector3 position, Random random)
    {
        var pools = Kelvo_ObjectPool.Instance;
        if (pools is null)
        {
            DebugLogger.LogError("Null object pool to drop " + resourceDrop);
            return false;
        }

        var obj = pools.GetToolDropObj((ToolType)resourceDrop);
        if (obj is null) return false;
        var u = (float)(random.NextDouble() * 2.0 - 1.0) * Scatter;
        var w = (float)(random.NextDouble() * 2.0 - 1.0) * Scatter;
        obj.Transform.Position = position + new Vector3(u, DropHeight, w);
        obj.SetActive(true);
        obj.GetComponent<Kelvo_BaseResource>()?.DropNew();
        return true;
    }
}
