/*
 * Builds the world that the effects pictures are taken of. Build is handed to the scene loader as
 * a callback and writes to App.Current, so a host must be running by then. It sets the look first,
 * then the scenery, sun, emitter, line and camera. The emitter and line are also kept in static
 * properties, so that the fixture can count particles and shift the dashes after loading.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Effects;

namespace Campfire.Desktop.Tests.Effects;

/// <summary>
/// A small test world for the effects: grass ground, a few trees of primitives, fog, the sun, a rising flame-coloured
/// particle emitter on the right and a dashed magenta guide line on the ground from the near left into the distance.
/// </summary>
public static class EffectsTestScene
{
    /// <summary>
    /// This and FlameColor are picked out of the pictures by colour ranges in EffectsRendererTests,
    /// so a change here needs those ranges checked.
    /// </summary>
    public static readonly Color LineColor = new(1f, 0.1f, 0.9f);
    public static readonly Color FlameColor = new(1f, 0.75f, 0.1f);
    public static readonly Vector3 EmitterPosition = new(1.6f, 0.4f, 1f);

    private static readonly Color Grass = new(0.34f, 0.52f, 0.25f);
    private static readonly Color Bark = new(0.42f, 0.28f, 0.16f);
    private static readonly Color Needles = new(0.16f, 0.4f, 0.2f);
    private static readonly (float X, float Z, float Height)[] Trees =
    {
        (-4.5f, 7f, 5f), (4.5f, 10f, 6f), (-7f, 16f, 5.5f), (1.5f, 22f, 6f), (9f, 26f, 6.5f), (-12f, 30f, 6f),
    };

    /// <summary>
    /// Null until Build has run, and replaced by each later Build, so it belongs to the scene built
    /// last.
    /// </summary>
    public static ParticleSystem? Emitter { get; private set; }

    public static LineRenderer? Line { get; private set; }

    public static void Build(Scene scene)
    {
        var look = App.Current.RenderSettings;
        look.SkyTint = new Color(0.55f, 0.72f, 0.92f);
        look.AmbientColor = new Color(0.4f, 0.42f, 0.48f);
        look.FogEnabled = true;
        look.FogColor = new Color(0.5f, 0.57f, 0.64f);
        // The camera stands at Z -8, so the trees are about 15 to 40 units away and all lie inside
        // the fog's range, while the emitter, about 10 away, stays clear of it.
        look.FogStart = 14f;
        look.FogEnd = 55f;

        var ground = Shape("Ground", PrimitiveShape.Plane, new Vector3(0f, 0f, 20f), new Vector3(120f, 1f, 120f), Grass);
        ground.GetComponent<MeshRenderer>()!.Unlit = false;
        // Trunk and crown share the tree's height and overlap. With shapes one unit high and
        // centred, a tree of 5 has a trunk from 0 to 2 and a crown from 1.5 to 5.
        foreach (var (x, z, height) in Trees)
        {
            Shape("Trunk", PrimitiveShape.Cylinder, new Vector3(x, height * 0.2f, z), new Vector3(0.5f, height * 0.4f, 0.5f), Bark);
            Shape("Crown", PrimitiveShape.Cone, new Vector3(x, height * 0.65f, z), new Vector3(2.6f, height * 0.7f, 2.6f), Needles);
        }

        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Rotations.LookRotation(new Vector3(-0.4f, -0.8f, 0.45f));
        sun.AddComponent<Light>().Intensity = 0.9f;

        var fire = new GameObject("Flame");
        fire.Transform.Position = EmitterPosition;
        var emitter = fire.AddComponent<ParticleSystem>();
        // A fixed seed keeps the random spread the same from run to run, so the pixel checks do
        // not depend on luck.
        emitter.RandomSeed = 7;
        // Rate times lifetime gives the steady count, 70 × 1.1 = 77, which the particle test's
        // range of 50 to 90 relies on.
        emitter.RateOverTime = 70f;
        emitter.StartLifetime = 1.1f;
        emitter.StartSpeed = 1.4f;
        emitter.StartSize = 0.28f;
        emitter.EndSizeScale = 0.4f;
        emitter.ConeAngle = 12f;
        emitter.ShapeRadius = 0.25f;
        // Negative, so gravity lifts the particles slightly instead of pulling them down.
        emitter.GravityModifier = -0.05f;
        emitter.StartColor = FlameColor;
        emitter.ColorOverLifetime = new ColorGradient(
            new GradientKey(0f, Color.White), new GradientKey(0.7f, new Color(1f, 0.8f, 0.7f)), new GradientKey(1f, Color.White.WithAlpha(0.3f)));
        Emitter = emitter;

        var guide = new GameObject("Guide");
        var line = guide.AddComponent<LineRenderer>();
        // The ground lies at Y 0; raising the line to 0.15 keeps the ground from hiding it.
        line.SetPositions(new[] { new Vector3(-1.8f, 0.15f, -2f), new Vector3(-1f, 0.15f, 4f), new Vector3(0.5f, 0.15f, 12f) });
        line.Width = 0.35f;
        line.Color = LineColor;
        line.Pattern = LinePattern.Dashes;
        line.PatternLength = 1f;
        Line = line;

        var camera = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        // Looking along +Z from X 0 puts the emitter at X 1.6 on the right of the picture, where
        // the particle test expects it.
        camera.Transform.Position = new Vector3(0f, 3.2f, -8f);
        camera.Transform.LookAt(new Vector3(0f, 1.2f, 6f));
        camera.AddComponent<Camera>();
    }

    private static GameObject Shape(string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color)
    {
        var part = new GameObject(name);
        part.Transform.Position = position;
        part.Transform.LocalScale = scale;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Color = color;
        return part;
    }
}
