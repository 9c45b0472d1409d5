using System.Numerics;
using Campfire.Engine;

namespace Campfire.Desktop.Tests;

/// <summary>Small scenes whose pictures have one right answer: where things are, how light and fog fall.</summary>
public static class TestScenes
{
    public static readonly Color Sky = new(0.05f, 0.05f, 0.1f);
    public static readonly Color FogGreen = new(0.1f, 0.8f, 0.1f);
    public static readonly Color Magenta = new(1f, 0f, 1f);

    /// <summary>Seen from -Z looking along +Z: a red box at +X, a blue box at -X and a yellow box above.</summary>
    public static void Orientation(Scene scene)
    {
        PlainLook(fog: false);
        AddCamera(new Vector3(0f, 0f, -12f), Vector3.Zero, Vector3.UnitY);
        AddBox(new Vector3(2f, 0f, 0f), new Vector3(2f), Color.Red, unlit: true);
        AddBox(new Vector3(-2f, 0f, 0f), new Vector3(2f), Color.Blue, unlit: true);
        AddBox(new Vector3(0f, 3f, 0f), new Vector3(2f), Color.Yellow, unlit: true);
    }

    /// <summary>Seen from straight above with +Z at the top: a long red bar turned 30 degrees to the right.</summary>
    public static void TurnedBar(Scene scene)
    {
        PlainLook(fog: false);
        AddCamera(new Vector3(0f, 20f, 0f), Vector3.Zero, Vector3.UnitZ);
        var bar = AddBox(Vector3.Zero, new Vector3(0.5f, 0.5f, 8f), Color.Red, unlit: true);
        bar.Transform.LocalEulerAngles = new Vector3(0f, 30f, 0f);
    }

    /// <summary>A white box turned 45 degrees, its right face towards a sun that shines from +X; an unlit magenta box above.</summary>
    public static void Lighting(Scene scene)
    {
        PlainLook(fog: false);
        App.Current.RenderSettings.AmbientColor = new Color(0.15f, 0.15f, 0.15f);
        AddCamera(new Vector3(0f, 1.5f, -5f), Vector3.Zero, Vector3.UnitY);
        var box = AddBox(Vector3.Zero, new Vector3(2f), Color.White, unlit: false);
        box.Transform.LocalEulerAngles = new Vector3(0f, 45f, 0f);
        AddBox(new Vector3(0f, 2f, 0f), new Vector3(0.6f), Magenta, unlit: true);
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Rotations.LookRotation(new Vector3(-1f, -0.5f, 0.3f));
        var light = sun.AddComponent<Light>();
        light.Color = Color.White;
        light.Intensity = 0.8f;
    }

    /// <summary>Two white unlit boxes in green fog: a small one near on the left, a big one far on the right.</summary>
    public static void Fog(Scene scene)
    {
        PlainLook(fog: true);
        AddCamera(new Vector3(0f, 1f, -2f), new Vector3(0f, 1f, 10f), Vector3.UnitY);
        AddBox(new Vector3(-1.2f, 1f, 4f), Vector3.One, Color.White, unlit: true);
        AddBox(new Vector3(6f, 1f, 35f), new Vector3(6f), Color.White, unlit: true);
    }

    /// <summary>A lit grove on a wide ground: trunks, cones and round crowns of many sizes under a low sun, in fog.</summary>
    public static void Grove(Scene scene)
    {
        PlainLook(fog: true);
        App.Current.RenderSettings.AmbientColor = new Color(0.35f, 0.35f, 0.4f);
        AddSun(new Vector3(-0.4f, -1f, 0.5f), 0.8f);
        AddCamera(new Vector3(0f, 4f, -10f), new Vector3(0f, 1.5f, 10f), Vector3.UnitY);
        AddShape(PrimitiveShape.Box, new Vector3(0f, -0.1f, 20f), new Vector3(80f, 0.2f, 80f), new Color(0.3f, 0.55f, 0.25f));
        for (var row = 0; row < 6; row++)
        {
            for (var column = -3; column <= 3; column++)
            {
                var at = new Vector3(column * 4f + row % 2 * 2f, 0f, row * 6f);
                AddShape(PrimitiveShape.Cylinder, at + new Vector3(0f, 1f, 0f), new Vector3(0.4f, 2f, 0.4f), new Color(0.45f, 0.3f, 0.15f));
                if ((row + column) % 2 == 0) AddShape(PrimitiveShape.Cone, at + new Vector3(0f, 3f, 0f), new Vector3(2.4f, 3f, 2.4f), new Color(0.15f, 0.45f, 0.25f));
                else AddShape(PrimitiveShape.Sphere, at + new Vector3(0f, 3f, 0f), new Vector3(2.6f), new Color(0.3f, 0.6f, 0.25f));
            }
        }

        AddShape(PrimitiveShape.Capsule, new Vector3(1f, 1f, -5f), new Vector3(0.8f, 2f, 0.8f), Color.Red);
    }

    /// <summary>At night a fire's point light on a wide ground, seen from above and behind; no sun.</summary>
    public static void Campfire(Scene scene)
    {
        DarkLook();
        AddCamera(new Vector3(0f, 8f, -10f), Vector3.Zero, Vector3.UnitY);
        AddShape(PrimitiveShape.Box, new Vector3(0f, -0.1f, 0f), new Vector3(60f, 0.2f, 60f), Color.White);
        AddFire(1f);
    }

    /// <summary>
    /// At night a fire's point light just above a wide grey ground, patterned as the game's ground or plain, seen
    /// from above and behind; no sun.
    /// </summary>
    public static void GroundPool(Scene scene, bool patterned)
    {
        DarkLook();
        AddCamera(new Vector3(0f, 8f, -10f), Vector3.Zero, Vector3.UnitY);
        var ground = AddShape(PrimitiveShape.Box, new Vector3(0f, -0.1f, 0f), new Vector3(60f, 0.2f, 60f), new Color(0.6f, 0.6f, 0.6f));
        if (patterned) ground.GetComponent<MeshRenderer>()!.Pattern = SurfacePattern.Ground;
        AddFire(0.3f);
    }

    /// <summary>A fire's warm point light reaching 6 units, this high over the middle of the ground.</summary>
    private static void AddFire(float height)
    {
        var fire = new GameObject("Fire");
        fire.Transform.Position = new Vector3(0f, height, 0f);
        var light = fire.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Color = new Color(1f, 0.6f, 0.2f);
        light.Intensity = 2.5f;
        light.Range = 6f;
    }

    /// <summary>At night a torch high above the left half of the ground, its narrow cone straight down.</summary>
    public static void Torch(Scene scene)
    {
        DarkLook();
        AddCamera(new Vector3(0f, 12f, -0.01f), Vector3.Zero, Vector3.UnitZ);
        AddShape(PrimitiveShape.Box, new Vector3(0f, -0.1f, 0f), new Vector3(40f, 0.2f, 40f), Color.White);
        var torch = new GameObject("Torch");
        torch.Transform.Position = new Vector3(-3f, 6f, 0f);
        torch.Transform.Rotation = Rotations.LookRotation(-Vector3.UnitY, Vector3.UnitZ);
        var light = torch.AddComponent<Light>();
        light.Kind = LightKind.Spot;
        light.Color = Color.White;
        light.Intensity = 2f;
        light.Range = 12f;
        light.SpotAngle = 20f;
    }

    /// <summary>One box in view; others behind the eye, off to the side, and wholly past the fog's end.</summary>
    public static void Culled(Scene scene)
    {
        PlainLook(fog: true);
        AddCamera(Vector3.Zero, new Vector3(0f, 0f, 10f), Vector3.UnitY);
        AddBox(new Vector3(0f, 0f, 8f), Vector3.One, Color.White, unlit: true);
        AddBox(new Vector3(0f, 0f, -8f), Vector3.One, Color.White, unlit: true);
        AddBox(new Vector3(40f, 0f, 8f), Vector3.One, Color.White, unlit: true);
        AddBox(new Vector3(0f, 0f, 60f), Vector3.One, Color.White, unlit: true);
    }

    private static void DarkLook()
    {
        var look = App.Current.RenderSettings;
        look.SkyTint = Sky;
        look.FogEnabled = false;
        look.AmbientColor = new Color(0.1f, 0.1f, 0.1f);
    }

    private static void AddSun(Vector3 direction, float intensity)
    {
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Rotations.LookRotation(direction);
        var light = sun.AddComponent<Light>();
        light.Color = Color.White;
        light.Intensity = intensity;
    }

    private static GameObject AddShape(PrimitiveShape shape, Vector3 position, Vector3 scale, Color color)
    {
        var item = new GameObject(shape.ToString());
        item.Transform.Position = position;
        item.Transform.LocalScale = scale;
        var renderer = item.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Color = color;
        return item;
    }

    private static void PlainLook(bool fog)
    {
        var look = App.Current.RenderSettings;
        look.SkyTint = Sky;
        look.FogEnabled = fog;
        look.FogColor = FogGreen;
        look.FogStart = 5f;
        look.FogEnd = 45f;
        look.AmbientColor = Color.White;
    }

    private static void AddCamera(Vector3 position, Vector3 target, Vector3 up)
    {
        var rig = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        rig.Transform.Position = position;
        rig.Transform.LookAt(target, up);
        rig.AddComponent<Camera>();
    }

    internal static GameObject AddBox(Vector3 position, Vector3 scale, Color color, bool unlit)
    {
        var box = new GameObject("Box");
        box.Transform.Position = position;
        box.Transform.LocalScale = scale;
        var renderer = box.AddComponent<MeshRenderer>();
        renderer.Shape = PrimitiveShape.Box;
        renderer.Color = color;
        renderer.Unlit = unlit;
        return box;
    }
}
