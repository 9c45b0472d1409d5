using Campfire.Engine.Physics;

namespace Campfire.Game.Player;

/// <summary>
/// The object layers of the player's interaction: loose items on "Resource" (the tap ray and the reach trigger
/// look for them there), the nodes that tools work on "ResourceNode", and the map's ground tiles on "Ground"
/// (where a seed can be planted).
/// </summary>
public static class InteractionLayers
{
    public const string ResourceName = "Resource";
    public const string ResourceNodeName = "ResourceNode";
    public const int Resource = 8;
    public const int ResourceNode = 9;
    public const string GroundName = "Ground";
    public const int Ground = 10;

    public static int ResourceMask => 1 << Resource;

    public static int ResourceNodeMask => 1 << ResourceNode;

    public static int GroundMask => 1 << Ground;

    /// <summary>Names the game's layers; a fresh app knows only the engine's built-in names.</summary>
    public static void Define()
    {
        if (PhysicsLayers.NameOf(Resource) != ResourceName) PhysicsLayers.Define(Resource, ResourceName);
        if (PhysicsLayers.NameOf(ResourceNode) != ResourceNodeName) PhysicsLayers.Define(ResourceNode, ResourceNodeName);
        if (PhysicsLayers.NameOf(Ground) != GroundName) PhysicsLayers.Define(Ground, GroundName);
    }
}
