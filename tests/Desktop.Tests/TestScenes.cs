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

    private static GameObject AddBox(Vector3 position, Vector3 scale, Color color, bool unlit)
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
