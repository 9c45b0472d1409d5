using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Enemies;

namespace Campfire.Game.World;

/// <summary>
/// An enemy camp without a child: a ring of stones round a dead fire, two hide tents and a skull post, the guards'
/// spawn points and, where it leaves one, the chest's place beside the fire.
/// </summary>
public static class MonsterCampBuilder
{
    public static readonly Color Hide = new(0.62f, 0.5f, 0.36f, 1f);
    public static readonly Color Stone = new(0.45f, 0.45f, 0.47f, 1f);
    public static readonly Color Bone = new(0.9f, 0.87f, 0.78f, 1f);

    /// <summary>The chest's place, in the camp's own axes.</summary>
    public static readonly Vector3 ChestPlace = new(2.2f, 0f, 1.2f);

    public static Kelvo_MonsterCamp Build(Transform parent, Vector3 position, CampData data)
    {
        var root = GameObject.CreateChild("MonsterCamp_" + data.spot, parent);
        root.Transform.Position = position;
        FurnitureShapes.FaceCamp(root.Transform);
        var t = root.Transform;
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.Tau / 8f;
            FurnitureShapes.Part(t, "Stone" + i, PrimitiveShape.Sphere, new Vector3(MathF.Cos(angle) * 0.9f, 0.1f, MathF.Sin(angle) * 0.9f), new Vector3(0.35f, 0.25f, 0.35f), Stone);
        }

        FurnitureShapes.Part(t, "Ashes", PrimitiveShape.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(1.2f, 0.05f, 1.2f), FurnitureShapes.DarkPlank);
        FurnitureShapes.Solid(t, "TentLeft", new Vector3(-3.2f, 1.1f, -2f), new Vector3(2.4f, 2.2f, 2.4f), Hide).GetComponent<MeshRenderer>()!.Shape = PrimitiveShape.Cone;
        FurnitureShapes.Solid(t, "TentRight", new Vector3(3.2f, 1.1f, -2.4f), new Vector3(2.4f, 2.2f, 2.4f), Hide).GetComponent<MeshRenderer>()!.Shape = PrimitiveShape.Cone;
        FurnitureShapes.Part(t, "Post", PrimitiveShape.Cylinder, new Vector3(0f, 1.2f, -3.5f), new Vector3(0.22f, 2.4f, 0.22f), FurnitureShapes.DarkPlank);
        FurnitureShapes.Part(t, "Skull", PrimitiveShape.Sphere, new Vector3(0f, 2.55f, -3.5f), new Vector3(0.45f, 0.45f, 0.45f), Bone);

        var camp = root.AddComponent<Kelvo_MonsterCamp>();
        Wire(camp, data);
        if (data.chest)
        {
            var place = GameObject.CreateChild("ChestPlace", t).Transform;
            place.LocalPosition = ChestPlace;
            camp.tChest = place;
        }

        return camp;
    }

    /// <summary>Gives a camp or house its level and its guards' spawn points at their offsets.</summary>
    public static void Wire(Kelvo_MonsterCamp camp, CampData data)
    {
        camp.lvCampfireUnlock = data.lvCampfireUnlock;
        camp.spawnPoints = data.guards.Select((guard, i) => SpawnPoint(camp.Transform, guard, i)).ToArray();
    }

    private static Kelvo_EnemySpawnPoint SpawnPoint(Transform camp, CampGuardData guard, int index)
    {
        var point = GameObject.CreateChild("Guards" + index, camp);
        point.Transform.LocalPosition = new Vector3(guard.x, 0f, guard.z);
        var spawn = point.AddComponent<Kelvo_EnemySpawnPoint>();
        spawn.enemyType = guard.enemyType;
        spawn.amount = guard.amount;
        spawn.spawnPoint = point.Transform;
        return spawn;
    }
}
