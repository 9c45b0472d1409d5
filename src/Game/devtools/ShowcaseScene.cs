/*
 * Builds a static outdoor scene out of coloured primitive shapes. Register hands Build to the
 * app's scene list, and Build then sets the sky, light and fog values and adds the ground, sun,
 * camp, trees and camera. Nearly every visible part comes from Primitive, which makes one object
 * with a shape and a colour; the callers then place and scale it relative to its parent. Nothing
 * here runs per frame, and all positions are fixed, so each build gives the same picture.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Scenes;

namespace Campfire.Game.DevTools;

/// <summary>
/// A small world of primitives for checking the renderer: a clearing with a campfire, pines and broadleaf trees
/// around it, an afternoon sun and a light fog, seen from behind and above the camp. It is not part of the game's
/// flow; it is opened by its build index.
/// </summary>
public static class ShowcaseScene
{
    public const int BuildIndex = 2;
    public const string Name = "Showcase";

    /// <summary>
    /// The camp and the camera are placed from this point, but the tree table and the ground are
    /// not, so changing it moves the camp away from its clearing.
    /// </summary>
    public static readonly Vector3 CampCentre = Vector3.Zero;

    private static readonly Color Grass = new(0.36f, 0.55f, 0.26f);
    private static readonly Color Bark = new(0.42f, 0.28f, 0.16f);
    private static readonly Color PineNeedles = new(0.16f, 0.4f, 0.2f);
    private static readonly Color Leaves = new(0.3f, 0.58f, 0.22f);
    private static readonly Color Stone = new(0.55f, 0.55f, 0.52f);
    private static readonly Color Log = new(0.5f, 0.33f, 0.18f);
    private static readonly Color Flame = new(1f, 0.55f, 0.1f);
    private static readonly Color FlameCore = new(1f, 0.85f, 0.3f);

    /// <summary>Where the trees stand (x, z) and how tall they are; pines and broadleaves alternate.</summary>
    private static readonly (float X, float Z, float Height)[] Trees =
    {
        (-5f, 4f, 5f), (4.5f, 6f, 6f), (-8f, 11f, 5.5f), (7f, 13f, 6.5f), (0.5f, 15f, 5f),
        (-13f, 20f, 6f), (12f, 22f, 5.5f), (-4f, 26f, 6.5f), (5f, 34f, 6f), (-10f, 40f, 5.5f),
        (15f, 45f, 6f), (-18f, 52f, 6.5f), (2f, 58f, 6f), (9f, 3f, 5f), (-9f, 2f, 5.5f),
    };

    /// <summary>
    /// Passes Build as a delegate without calling it, so registering creates no objects.
    /// </summary>
    public static void Register(App app) => app.Scenes.Register(BuildIndex, Name, Build);

    public static void Build(Scene scene)
    {
        SetLook(App.Current.RenderSettings);
        AddGround();
        AddSun();
        AddCamp();
        for (var i = 0; i < Trees.Length; i++)
        {
            var (x, z, height) = Trees[i];
            var foot = new Vector3(x, 0f, z);
            // The kind follows from the place in the table: index 0 is a pine, index 1 a
            // broadleaf. Inserting an entry in the middle swaps the kind of every tree after it.
            if (i % 2 == 0) AddPine(foot, height);
            else AddBroadleaf(foot, height);
        }

        AddCamera();
    }

    private static void SetLook(RenderSettings look)
    {
        look.SkyTint = new Color(0.52f, 0.7f, 0.92f);
        look.AmbientColor = new Color(0.38f, 0.4f, 0.46f);
        look.FogEnabled = true;
        look.FogColor = new Color(0.42f, 0.5f, 0.58f);
        // Measured from the camera, the camp is about 13.4 away, just past the start of the fog,
        // while the tree at (2, 58) is about 70 away, beyond its end.
        look.FogStart = 12f;
        look.FogEnd = 65f;
    }

    private static void AddGround()
    {
        var ground = Primitive("Ground", PrimitiveShape.Plane, Grass, null);
        ground.Transform.LocalScale = new Vector3(200f, 1f, 200f);
    }

    private static void AddSun()
    {
        var sun = new GameObject("Sun");
        // A directional light needs only a rotation, so the sun is given no position.
        sun.Transform.LocalEulerAngles = new Vector3(50f, -35f, 0f);
        var light = sun.AddComponent<Light>();
        light.Kind = LightKind.Directional;
        light.Color = new Color(1f, 0.95f, 0.85f);
        light.Intensity = 0.9f;
    }

    private static void AddCamp()
    {
        var camp = new GameObject("Campfire");
        camp.Transform.Position = CampCentre;
        const int stones = 8;
        for (var i = 0; i < stones; i++)
        {
            // Eight stones stand 45 degrees apart, measured from positive Z toward positive X,
            // hence sine for X and cosine for Z. The third stone (i = 2) has 90 degrees and lands
            // at x = 0.9, z = 0.
            var angle = i * MathF.Tau / stones;
            var stone = Primitive($"Stone {i + 1}", PrimitiveShape.Box, Stone, camp.Transform);
            // The height 0.12 is half the stone's 0.24, so it rests on the ground.
            stone.Transform.LocalPosition = new Vector3(MathF.Sin(angle) * 0.9f, 0.12f, MathF.Cos(angle) * 0.9f);
            // Each stone turns with its place on the ring, plus 15 degrees so that none sits
            // square to the centre.
            stone.Transform.LocalEulerAngles = new Vector3(0f, angle * Rotations.Rad2Deg + 15f, 0f);
            stone.Transform.LocalScale = new Vector3(0.35f, 0.24f, 0.3f);
        }

        for (var i = 0; i < 3; i++)
        {
            var log = Primitive($"Log {i + 1}", PrimitiveShape.Box, Log, camp.Transform);
            log.Transform.LocalPosition = new Vector3(0f, 0.15f, 0f);
            // A box looks the same after half a turn, so 0, 60 and 120 degrees are enough for an
            // even six-armed star. Each arm reaches 0.6 from the centre, inside the stone ring at
            // 0.9.
            log.Transform.LocalEulerAngles = new Vector3(0f, i * 60f, 0f);
            log.Transform.LocalScale = new Vector3(0.16f, 0.16f, 1.2f);
        }

        var flame = Primitive("Flame", PrimitiveShape.Cone, Flame, camp.Transform);
        // With a height of 1 the cone spans 0.15 to 1.15, so its base sits at the middle of the
        // logs.
        flame.Transform.LocalPosition = new Vector3(0f, 0.65f, 0f);
        flame.Transform.LocalScale = new Vector3(0.6f, 1f, 0.6f);
        // Unlit keeps the flame's colour independent of the sun. The null-forgiving mark holds
        // because Primitive adds a MeshRenderer to each object it makes.
        flame.GetComponent<MeshRenderer>()!.Unlit = true;

        var core = Primitive("Flame Core", PrimitiveShape.Sphere, FlameCore, camp.Transform);
        core.Transform.LocalPosition = new Vector3(0f, 0.35f, 0f);
        core.Transform.LocalScale = new Vector3(0.4f, 0.4f, 0.4f);
        core.GetComponent<MeshRenderer>()!.Unlit = true;
    }

    private static void AddPine(Vector3 foot, float height)
    {
        var tree = new GameObject("Pine");
        tree.Transform.Position = foot;
        var trunkHeight = height * 0.35f;
        var trunk = Primitive("Trunk", PrimitiveShape.Cylinder, Bark, tree.Transform);
        trunk.Transform.LocalPosition = new Vector3(0f, trunkHeight / 2f, 0f);
        trunk.Transform.LocalScale = new Vector3(0.4f, trunkHeight, 0.4f);
        // The crown covers the upper 60 percent of the trunk. For a height of 5 the trunk is 1.75
        // and the crown 3.95, which starts at 0.7 and ends at 4.65.
        var crownHeight = height - trunkHeight * 0.6f;
        var crown = Primitive("Crown", PrimitiveShape.Cone, PineNeedles, tree.Transform);
        crown.Transform.LocalPosition = new Vector3(0f, trunkHeight * 0.4f + crownHeight / 2f, 0f);
        crown.Transform.LocalScale = new Vector3(height * 0.45f, crownHeight, height * 0.45f);
    }

    private static void AddBroadleaf(Vector3 foot, float height)
    {
        var tree = new GameObject("Broadleaf");
        tree.Transform.Position = foot;
        var trunkHeight = height * 0.55f;
        var trunk = Primitive("Trunk", PrimitiveShape.Cylinder, Bark, tree.Transform);
        trunk.Transform.LocalPosition = new Vector3(0f, trunkHeight / 2f, 0f);
        trunk.Transform.LocalScale = new Vector3(0.45f, trunkHeight, 0.45f);
        var crownSize = height * 0.6f;
        var crown = Primitive("Crown", PrimitiveShape.Sphere, Leaves, tree.Transform);
        // The sphere is sunk over the trunk's end so that its top meets the full height. For a
        // height of 6 the trunk is 3.3 and the crown 3.24 tall around 4.38, so it spans 2.76 to 6.
        crown.Transform.LocalPosition = new Vector3(0f, trunkHeight + crownSize * 0.3f, 0f);
        crown.Transform.LocalScale = new Vector3(crownSize, crownSize * 0.9f, crownSize);
    }

    private static void AddCamera()
    {
        var rig = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        rig.Transform.Position = CampCentre + new Vector3(0f, 6f, -12f);
        // The position has to be set first, since the direction to the target is worked out from
        // it.
        rig.Transform.LookAt(CampCentre + new Vector3(0f, 1f, 4f));
        var camera = rig.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.NearClip = 0.1f;
        // Far beyond the fog's end at 65, so distant things fade into the fog before they could be
        // cut off.
        camera.FarClip = 300f;
    }

    private static GameObject Primitive(string name, PrimitiveShape shape, Color color, Transform? parent)
    {
        // Without a parent the object stands at the top of the scene, and its local values are
        // then world values.
        var gameObject = parent is null ? new GameObject(name) : GameObject.CreateChild(name, parent);
        var renderer = gameObject.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Color = color;
        return gameObject;
    }
}
