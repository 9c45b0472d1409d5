using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Physics;
using Campfire.Game.Player;

namespace Campfire.Game.World;

/// <summary>
/// A child's house: log walls and a roof, the front toward the camp with a barred door on its hinge, a padlock in
/// the child's colour on the door and a banner of that colour over it; the child waits just inside the door.
/// </summary>
public static class KidHouseBuilder
{
    public const float Width = 4.4f;
    public const float Depth = 4.4f;
    public const float WallHeight = 2.6f;
    public const float DoorWidth = 1.3f;
    public const float DoorHeight = 2.1f;

    /// <summary>The lock's reach: a key landing within it opens the lock, and the player standing within it may use a held key.</summary>
    public const float LockTriggerRadius = 2.2f;

    /// <summary>The door leaf's open turn about its hinge.</summary>
    public static readonly Vector3 LeafOpen = new(0f, -100f, 0f);

    /// <summary>Where the padlock hangs, in front of the door at the height of a hand.</summary>
    public static readonly Vector3 LockPosition = new(0.3f, 1.1f, Depth / 2f + 0.25f);

    /// <summary>Where the child appears: inside, just behind the door.</summary>
    public static readonly Vector3 ChildPosition = new(0f, 0f, Depth / 2f - 0.9f);

    public static Kelvo_HouseKid Build(Transform parent, Vector3 position, KidHouseData data, out Kelvo_Lock padlock)
    {
        var root = GameObject.CreateChild("KidHouse_" + data.kidColor, parent);
        root.Transform.Position = position;
        FurnitureShapes.FaceCamp(root.Transform);
        var t = root.Transform;
        var colour = KidLook.ColorOf(data.kidColor);
        HouseBuilder.Shell(t, new Vector3(Width, WallHeight, Depth), DoorWidth, DoorHeight);
        FurnitureShapes.Part(t, "Banner", PrimitiveShape.Box, new Vector3(0f, WallHeight + 0.75f, Depth / 2f + 0.1f), new Vector3(1.6f, 0.9f, 0.06f), colour);
        FurnitureShapes.Part(t, "BannerPole", PrimitiveShape.Cylinder, new Vector3(0f, WallHeight + 0.5f, Depth / 2f + 0.05f), new Vector3(0.08f, 1.3f, 0.08f), FurnitureShapes.DarkPlank);

        var hinge = GameObject.CreateChild("DoorHinge", t).Transform;
        hinge.LocalPosition = new Vector3(-DoorWidth / 2f, 0f, Depth / 2f);
        var leaf = FurnitureShapes.Solid(hinge, "Leaf", new Vector3(DoorWidth / 2f, DoorHeight / 2f, 0f), new Vector3(DoorWidth, DoorHeight, 0.1f), FurnitureShapes.DarkPlank);
        FurnitureShapes.Part(leaf.Transform, "BarTop", PrimitiveShape.Box, new Vector3(0f, 0.3f, 0.8f), new Vector3(1.05f, 0.08f, 0.6f), FurnitureShapes.Iron);
        FurnitureShapes.Part(leaf.Transform, "BarLow", PrimitiveShape.Box, new Vector3(0f, -0.3f, 0.8f), new Vector3(1.05f, 0.08f, 0.6f), FurnitureShapes.Iron);

        var kidPlace = GameObject.CreateChild("ChildPlace", t).Transform;
        kidPlace.LocalPosition = ChildPosition;

        padlock = BuildLock(t, data.kidColor, colour);
        padlock.parentKid = kidPlace;
        padlock.doorLocks = new[] { new Door { doorOpenType = DoorOpenType.Rotate, door = hinge, angleOpen = LeafOpen } };

        var house = root.AddComponent<Kelvo_HouseKid>();
        house.kidColor = data.kidColor;
        MonsterCampBuilder.Wire(house, data);
        return house;
    }

    /// <summary>The padlock: a body that falls once opened, its look in the child's colour, and its trigger.</summary>
    private static Kelvo_Lock BuildLock(Transform house, Foundations.KidColor kidColor, Color colour)
    {
        InteractionLayers.Define();
        var root = GameObject.CreateChild("Lock", house);
        root.Transform.LocalPosition = LockPosition;
        var trigger = root.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = LockTriggerRadius;
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;

        var shell = FurnitureShapes.Part(root.Transform, "Body", PrimitiveShape.Box, Vector3.Zero, new Vector3(0.34f, 0.3f, 0.14f), colour);
        shell.AddComponent<BoxCollider>().Size = Vector3.One;
        FurnitureShapes.Part(root.Transform, "Shackle", PrimitiveShape.Cylinder, new Vector3(0f, 0.22f, 0f), new Vector3(0.2f, 0.14f, 0.05f), FurnitureShapes.Iron);
        FurnitureShapes.Part(root.Transform, "Keyhole", PrimitiveShape.Box, new Vector3(0f, -0.03f, 0.075f), new Vector3(0.05f, 0.1f, 0.01f), FurnitureShapes.DarkPlank);

        var padlock = root.AddComponent<Kelvo_Lock>();
        padlock.kidColor = kidColor;
        padlock.myRigid = body;
        return padlock;
    }
}
