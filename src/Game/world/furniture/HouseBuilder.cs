using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>
/// A house of the forest: four plank walls under a roof, the front toward the camp with a door on its hinge. The
/// house's items lie inside, and where the house has one, the chest's place is by the back wall.
/// </summary>
public static class HouseBuilder
{
    public const float Width = 5f;
    public const float Depth = 5f;
    public const float WallHeight = 2.8f;
    public const float Wall = 0.2f;
    public const float DoorWidth = 1.3f;
    public const float DoorHeight = 2.2f;

    /// <summary>The door leaf's open turn about its hinge.</summary>
    public static readonly Vector3 LeafOpen = new(0f, -100f, 0f);

    public static Kelvo_Door Build(Transform parent, Vector3 position, HouseData data)
    {
        var root = GameObject.CreateChild("House_" + data.spot, parent);
        root.Transform.Position = position;
        FurnitureShapes.FaceCamp(root.Transform);
        var t = root.Transform;
        Shell(t, new Vector3(Width, WallHeight, Depth), DoorWidth, DoorHeight);

        var door = root.AddComponent<Kelvo_Door>();
        var hinge = GameObject.CreateChild("DoorHinge", t).Transform;
        hinge.LocalPosition = new Vector3(-DoorWidth / 2f, 0f, Depth / 2f);
        var leaf = FurnitureShapes.Solid(hinge, "Leaf", new Vector3(DoorWidth / 2f, DoorHeight / 2f, 0f), new Vector3(DoorWidth, DoorHeight, 0.1f), FurnitureShapes.DarkPlank);
        FurnitureShapes.Part(leaf.Transform, "Handle", PrimitiveShape.Sphere, new Vector3(0.38f, 0f, 0.7f), new Vector3(0.06f, 0.04f, 0.8f), FurnitureShapes.Iron);
        door.doors = new[] { new Door { doorOpenType = DoorOpenType.Rotate, door = hinge, angleOpen = LeafOpen } };
        var front = GameObject.CreateChild("Front", t).Transform;
        front.LocalPosition = new Vector3(0f, 0f, Depth / 2f + 0.8f);
        door.parentIndicator = FurnitureShapes.Anchor(front, 2.4f);

        // The door is reached from outside: its radius is measured from the doorstep.
        var doorstep = GameObject.CreateChild("Doorstep", t).Transform;
        doorstep.LocalPosition = new Vector3(0f, 0f, Depth / 2f + 0.6f);
        door.doorstep = doorstep;

        if (data.chest)
        {
            var place = GameObject.CreateChild("ChestPlace", t).Transform;
            place.LocalPosition = new Vector3(0f, 0f, -Depth / 2f + 0.7f);
            place.LocalRotation = Quaternion.Identity;
            door.tChest = place;
        }

        door.posItems = data.items.Select(item => Item(t, item)).ToArray();
        return door;
    }

    /// <summary>
    /// A house's walls and roof: <paramref name="size"/> is its width, wall height and depth; the front (+z) has a
    /// doorway of <paramref name="doorWidth"/> by <paramref name="doorHeight"/> in the middle.
    /// </summary>
    public static void Shell(Transform t, Vector3 size, float doorWidth, float doorHeight)
    {
        var (width, height, depth) = (size.X, size.Y, size.Z);
        var half = width / 2f;
        FurnitureShapes.Solid(t, "Back", new Vector3(0f, height / 2f, -depth / 2f), new Vector3(width, height, Wall), FurnitureShapes.DarkPlank);
        FurnitureShapes.Solid(t, "Left", new Vector3(-half, height / 2f, 0f), new Vector3(Wall, height, depth), FurnitureShapes.Plank);
        FurnitureShapes.Solid(t, "Right", new Vector3(half, height / 2f, 0f), new Vector3(Wall, height, depth), FurnitureShapes.Plank);
        var side = (width - doorWidth) / 2f;
        FurnitureShapes.Solid(t, "FrontLeft", new Vector3(-half + side / 2f, height / 2f, depth / 2f), new Vector3(side, height, Wall), FurnitureShapes.Plank);
        FurnitureShapes.Solid(t, "FrontRight", new Vector3(half - side / 2f, height / 2f, depth / 2f), new Vector3(side, height, Wall), FurnitureShapes.Plank);
        FurnitureShapes.Part(t, "Lintel", PrimitiveShape.Box, new Vector3(0f, (height + doorHeight) / 2f, depth / 2f), new Vector3(doorWidth, height - doorHeight, Wall), FurnitureShapes.Plank);
        FurnitureShapes.Part(t, "Roof", PrimitiveShape.Box, new Vector3(0f, height + 0.15f, 0f), new Vector3(width + 0.6f, 0.3f, depth + 0.6f), FurnitureShapes.Roof);
    }

    private static ItemOpenDoor Item(Transform house, HouseItemData data)
    {
        var pos = GameObject.CreateChild("Item", house).Transform;
        pos.LocalPosition = new Vector3(data.x, 0.4f, data.z);
        return new ItemOpenDoor { pos = pos, isBullet = data.isBullet, toolType = data.toolType, resourceType = data.resourceType, randomRs = data.randomRs };
    }
}
