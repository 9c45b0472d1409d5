using Campfire.Engine.Physics;

namespace Campfire.Game.Player;

/// <summary>
/// The object layers of the player's interaction: loose items on "Resource" (the tap ray and the reach trigger
/// look for them there) and the nodes that tools work on "ResourceNode".
/// </summary>
public static class InteractionLayers
{
    public const string ResourceName = "Resource";
    public const string ResourceNodeName = "ResourceNode";
    public const int Resource = 8;
    public const int ResourceNode = 9;

    public static int ResourceMask => 1 << Resource;

    public static int ResourceNodeMask => 1 << ResourceNode;

    /// <summary>Names the two layers; a fresh app knows only the engine's built-in names.</summary>
    public static void Define()
    {
        if (PhysicsLayers.NameOf(Resource) != ResourceName) PhysicsLayers.Define(Resource, ResourceName);
        if (PhysicsLayers.NameOf(ResourceNode) != ResourceNodeName) PhysicsLayers.Define(ResourceNode, ResourceNodeName);
    }
}
