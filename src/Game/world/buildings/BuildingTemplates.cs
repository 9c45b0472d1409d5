using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Physics;
using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>
/// The building templates of every recipe, as an editor scene holds them: the kind's model (from the model
/// library, "building_" and the kind in lower case), its behaviour, its collider and whether it needs the camp.
/// The beds, the map, the sun dial, the compass, the farm, the wood storage and the shelf stand only in the camp;
/// walls, spikes and traps anywhere.
/// </summary>
public static class BuildingTemplates
{
    public const int BuildingLayer = 12;
    public const string BuildingLayerName = "Building";
    public const string ModelPrefix = "building_";
    public const string JawModel = "building_beartrap_jaw";

    private static readonly Kind[] Kinds =
    {
        new(CraftType.Map, Add<Kelvo_Map>, new Vector3(1.4f, 1.5f, 0.3f), true),
        new(CraftType.Bed1, Add<Kelvo_Bed>, new Vector3(1f, 0.6f, 2f), true),
        new(CraftType.Farm, Add<Kelvo_BuildingMode>, new Vector3(2f, 0.3f, 2f), true),
        new(CraftType.SunDial, Add<Kelvo_SunDial>, new Vector3(0.9f, 0.9f, 0.9f), true),
        new(CraftType.Bed2, Add<Kelvo_Bed>, new Vector3(1f, 0.8f, 2f), true),
        new(CraftType.Compass, Add<Kelvo_Compass>, new Vector3(0.6f, 1f, 0.6f), true),
        new(CraftType.WoodStorage, Add<Kelvo_BuildingMode>, new Vector3(2f, 1.5f, 1.2f), true),
        new(CraftType.Shelf, Add<Kelvo_BuildingMode>, new Vector3(1.3f, 1.6f, 0.5f), true),
        new(CraftType.BearTrap, Add<Kelvo_BearTrap>, new Vector3(0.9f, 0.12f, 0.9f), false),
        new(CraftType.Wall, Add<Kelvo_Wall>, new Vector3(2f, 2.3f, 0.45f), false),
        new(CraftType.Bed3, Add<Kelvo_Bed>, new Vector3(1f, 0.8f, 2f), true),
        new(CraftType.WoodenSpike, Add<Kelvo_WoodSpike>, new Vector3(1.8f, 0.9f, 0.6f), false),
    };

    /// <summary>The kinds that have a template, in recipe order.</summary>
    public static IEnumerable<CraftType> Types => Kinds.Select(k => k.Type);

    /// <summary>One pool per kind whose model the library holds; a missing model is one error line and no pool.</summary>
    public static BuildingPool[] CreatePools(ModelLibrary models)
    {
        DefineLayer();
        var pools = new List<BuildingPool>();
        foreach (var kind in Kinds)
        {
            var template = CreateTemplate(kind, models);
            if (template is not null) pools.Add(new BuildingPool { craftType = kind.Type, pool = new Pool(template) });
        }

        return pools.ToArray();
    }

    public static void DefineLayer()
    {
        if (PhysicsLayers.NameOf(BuildingLayer) != BuildingLayerName) PhysicsLayers.Define(BuildingLayer, BuildingLayerName);
    }

    private static GameObject? CreateTemplate(Kind kind, ModelLibrary models)
    {
        var name = ModelPrefix + kind.Type.ToString().ToLowerInvariant();
        var model = models.Find(name);
        if (model is null)
        {
            DebugLogger.LogError("Null building model " + name);
            return null;
        }

        var root = GameObject.CreateTemplate("Building" + kind.Type);
        root.Layer = BuildingLayer;
        ModelBuilder.Build(model, root.Transform);
        var building = kind.Add(root);
        building.needInZoneCampFire = kind.Camp;
        var collider = root.AddComponent<BoxCollider>();
        collider.Size = kind.Size;
        collider.Center = new Vector3(0f, kind.Size.Y / 2f, 0f);
        building.myCollider = collider;
        if (building is Kelvo_WoodSpike) collider.IsTrigger = true;
        if (building is Kelvo_BearTrap trap) DressTrap(trap, models);
        building.mesh = root.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        return root;
    }

    /// <summary>The trap's two jaws on hinges at its rim, a trigger over its plate, a still body and its prompt's anchor.</summary>
    private static void DressTrap(Kelvo_BearTrap trap, ModelLibrary models)
    {
        var jaw = models.Find(JawModel);
        trap.left = Hinge(trap.Transform, "LeftJaw", 0.4f, jaw, 0f);
        trap.right = Hinge(trap.Transform, "RightJaw", -0.4f, jaw, 180f);
        var zone = GameObject.CreateChild("Snap", trap.Transform);
        zone.Layer = PhysicsLayers.IgnoreRaycast;
        var trigger = zone.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = 0.55f;
        trigger.Center = new Vector3(0f, 0.4f, 0f);
        trap.triggerZone = trigger;
        var body = trap.GameObject.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        trap.myRigid = body;
        var anchor = GameObject.CreateChild("PromptAnchor", trap.Transform).Transform;
        anchor.LocalPosition = new Vector3(0f, 1.2f, 0f);
        trap.parentIndicator = anchor;
    }

    private static Transform Hinge(Transform trap, string name, float z, PrimitiveModel? jaw, float yaw)
    {
        var hinge = GameObject.CreateChild(name, trap).Transform;
        hinge.LocalPosition = new Vector3(0f, 0.06f, z);
        if (jaw is null) return hinge;
        var shape = ModelBuilder.Build(jaw, hinge);
        shape.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        return hinge;
    }

    private static Kelvo_BuildingMode Add<T>(GameObject root) where T : Kelvo_BuildingMode, new() => root.AddComponent<T>();

    private sealed record Kind(CraftType Type, Func<GameObject, Kelvo_BuildingMode> Add, Vector3 Size, bool Camp);
}
