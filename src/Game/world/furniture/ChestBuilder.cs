/*
 * Builds the chest once as an inactive template and places active copies of it in the world.
 * CreateTemplate calls Dress to add the collider, the visible parts and the Kelvo_Chest
 * references, and Place then copies whatever template it is handed, so a change to the chest's
 * shape belongs in Dress.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Physics;
using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>The chest: a banded box whose lid swings open, the loot point in front of it and its prompt above.</summary>
public static class ChestBuilder
{
    public static readonly Vector3 BodySize = new(0.9f, 0.5f, 0.6f);

    /// <summary>The chest the object pool copies for houses, camps and guarded zones; it stays inactive.</summary>
    public static GameObject CreateTemplate()
    {
        var root = GameObject.CreateTemplate("Chest");
        Dress(root);
        return root;
    }

    public static Kelvo_Chest Place(Transform parent, GameObject template, Vector3 position)
    {
        var chest = GameObject.Instantiate(template, parent);
        chest.Transform.Position = position;
        FurnitureShapes.FaceCamp(chest.Transform);
        // Switched on last, once the copy is in position and turned. The template has to carry a
        // Kelvo_Chest, or the next line returns null despite its non-null type.
        chest.SetActive(true);
        return chest.GetComponent<Kelvo_Chest>()!;
    }

    private static void Dress(GameObject root)
    {
        var solid = root.AddComponent<BoxCollider>();
        solid.Size = BodySize;
        solid.Center = new Vector3(0f, BodySize.Y / 2f, 0f);
        var chest = root.AddComponent<Kelvo_Chest>();
        FurnitureShapes.Part(root.Transform, "Body", PrimitiveShape.Box, new Vector3(0f, BodySize.Y / 2f, 0f), BodySize, FurnitureShapes.Plank);
        FurnitureShapes.Part(root.Transform, "Band", PrimitiveShape.Box, new Vector3(0f, BodySize.Y * 0.55f, 0f), new Vector3(BodySize.X + 0.02f, 0.06f, BodySize.Z + 0.02f), FurnitureShapes.Iron);
        var hinge = GameObject.CreateChild("Lid", root.Transform).Transform;
        // The pivot lies on the body's top back edge, and the lid board is shifted forward by half
        // the depth to cover the body when shut. Rotating the pivot therefore swings the lid about
        // its back edge, and the lock, being its child, goes with it.
        hinge.LocalPosition = new Vector3(0f, BodySize.Y, -BodySize.Z / 2f);
        FurnitureShapes.Part(hinge, "LidBoard", PrimitiveShape.Box, new Vector3(0f, 0.08f, BodySize.Z / 2f), new Vector3(BodySize.X + 0.04f, 0.16f, BodySize.Z + 0.04f), FurnitureShapes.DarkPlank);
        FurnitureShapes.Part(hinge, "Lock", PrimitiveShape.Box, new Vector3(0f, 0f, BodySize.Z + 0.03f), new Vector3(0.12f, 0.14f, 0.04f), FurnitureShapes.Iron);
        chest.lid = hinge;
        var loot = GameObject.CreateChild("Loot", root.Transform).Transform;
        // The body's front is at z = 0.3, so loot appears 0.7 clear of it.
        loot.LocalPosition = new Vector3(0f, 0.4f, 1f);
        chest.parentItem = loot;
        chest.parentIndicator = FurnitureShapes.Anchor(root.Transform, 1.4f);
    }
}
