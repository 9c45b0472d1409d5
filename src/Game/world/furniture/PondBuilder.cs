/*
 * Assembles a pond under the given parent as one root object that carries a water disc, the
 * fishing zone component and a trigger box, and returns the zone to the caller.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Physics;

namespace Campfire.Game.World;

/// <summary>Still water with its fishing zone: a float that settles on it for a while gets a bite.</summary>
public static class PondBuilder
{
    public const float WaterHeight = 0.04f;
    public const float ZoneHeight = 3f;

    public static Kelvo_FishingZone Build(Transform parent, Vector3 position, float radius)
    {
        var root = GameObject.CreateChild("Pond", parent);
        root.Transform.Position = position;
        var water = FurnitureShapes.Part(root.Transform, "Water", PrimitiveShape.Cylinder, new Vector3(0f, WaterHeight, 0f), new Vector3(radius * 2f, 0.04f, radius * 2f), FurnitureShapes.Water);
        water.Name = "Water";
        var zone = root.AddComponent<Kelvo_FishingZone>();
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(radius * 1.8f, ZoneHeight, radius * 1.8f);
        // The centre height of 3 / 2 - 0.5 = 1 makes the box run from 0.5 below the root to 2.5
        // above it.
        trigger.Center = new Vector3(0f, ZoneHeight / 2f - 0.5f, 0f);
        return zone;
    }
}
