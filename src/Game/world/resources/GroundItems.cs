using Campfire.Engine;
using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>
/// The bag items lying loose in the world, oldest first. Past the cap in the tool data the oldest one lying still
/// goes back to its pool, so drops nobody picks up (wood past the reach, seeds in the forest) cannot pile up and
/// make the pools grow for as long as the game runs. Items flying to the player or held are never taken back.
/// </summary>
public static class GroundItems
{
    private static readonly LinkedList<Kelvo_BaseResource> Lying = new();
    private static readonly Dictionary<Kelvo_BaseResource, LinkedListNode<Kelvo_BaseResource>> Nodes = new();

    static GroundItems() => StaticResets.Register(Clear);

    public static int Count => Lying.Count;

    public static int Cap => ResourceLinks.GameData?.toolData.groundItemCap is > 0 and var cap ? cap : Kelvo_ToolData.DefaultGroundItemCap;

    /// <summary>The items lying, oldest first.</summary>
    public static IEnumerable<Kelvo_BaseResource> Items => Lying;

    internal static void Enter(Kelvo_BaseResource item)
    {
        if (Nodes.ContainsKey(item)) return;
        Nodes[item] = Lying.AddLast(item);
        TrimToCap(item);
    }

    internal static void Leave(Kelvo_BaseResource item)
    {
        if (!Nodes.Remove(item, out var node)) return;
        Lying.Remove(node);
    }

    private static void TrimToCap(Kelvo_BaseResource newest)
    {
        var node = Lying.First;
        while (node is not null && Lying.Count > Cap)
        {
            var next = node.Next;
            var item = node.Value;
            if (item.IsDestroyed) Leave(item);
            else if (!ReferenceEquals(item, newest) && !item.IsHold && !item.FlyToPlayer)
            {
                item.Return();

                // An item that did not leave the world by its return (no pool took it) is no longer counted either.
                Leave(item);
            }

            node = next;
        }
    }

    private static void Clear()
    {
        Lying.Clear();
        Nodes.Clear();
    }
}
