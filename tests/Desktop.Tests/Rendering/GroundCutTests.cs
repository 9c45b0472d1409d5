using System.Numerics;
using Campfire.Desktop.Rendering;
using Campfire.Desktop.Windowing;
using Campfire.Engine;
using Xunit.Abstractions;

namespace Campfire.Desktop.Tests.Rendering;

/// <summary>
/// A long strip of merged ground with a fire over it at night: its faces are cut finely only around the fire, the
/// fire's pool still shows, and when the fire is carried along the strip the pool follows it.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class GroundCutTests
{
    private const int Width = 360;
    private const int Height = 640;
    private const float StripLength = 100f;
    private const float FireReach = 6f;
    private readonly ITestOutputHelper output;

    public GroundCutTests(ITestOutputHelper output) => this.output = output;

    [SkippableFact]
    public void The_strip_is_cut_finely_only_around_the_fire_and_the_pool_follows_the_fire_along_it()
    {
        using var window = GameWindow.TryOpen(new WindowSize(Width, Height), out var failure);
        if (!DisplayRequirement.Check(window is not null, failure, output)) return;
        using var host = new HeadlessHost();
        using var renderer = new SceneRenderer();
        Light? fire = null;
        host.App.Scenes.Register(0, "Strip", _ => fire = Build());
        host.App.Scenes.LoadScene(0);

        var first = Settle(host, renderer);
        var vertices = renderer.Counts.Vertices;
        // Cut whole into squares of a metre the strip's top alone would take (100 + 1) x (5 + 1) vertices.
        output.WriteLine($"{vertices} vertices, {renderer.Counts.PointLitVertices} point lit");
        Assert.InRange(vertices, 1, (int)(StripLength + 1) * 6 / 2);

        fire!.Transform.Position = new Vector3(20f, 0.3f, 0f);
        var second = Settle(host, renderer);

        var left = Brightness(first, -20f) - Brightness(second, -20f);
        var right = Brightness(second, 20f) - Brightness(first, 20f);
        output.WriteLine($"Where the fire was: {left:0} brighter before it moved; where it went: {right:0} brighter after");
        Assert.True(left > 25f, "No pool lay where the fire first stood");
        Assert.True(right > 25f, "The pool did not follow the fire");
    }

    private static Light Build()
    {
        var look = App.Current.RenderSettings;
        look.SkyTint = new Color(0.05f, 0.05f, 0.1f);
        look.FogEnabled = false;
        look.AmbientColor = new Color(0.1f, 0.1f, 0.1f);
        var eye = new GameObject("Camera") { Tag = Campfire.Engine.Camera.MainCameraTag };
        eye.Transform.Position = new Vector3(0f, 90f, -30f);
        eye.Transform.LookAt(Vector3.Zero, Vector3.UnitY);
        eye.AddComponent<Campfire.Engine.Camera>();

        var strip = new GameObject("Strip");
        strip.Transform.Position = new Vector3(0f, -0.1f, 0f);
        strip.Transform.LocalScale = new Vector3(StripLength, 0.2f, 5f);
        var ground = strip.AddComponent<MeshRenderer>();
        ground.Shape = PrimitiveShape.Box;
        ground.Color = new Color(0.6f, 0.6f, 0.6f);
        ground.Pattern = SurfacePattern.Ground;

        var fire = new GameObject("Fire");
        fire.Transform.Position = new Vector3(-20f, 0.3f, 0f);
        var light = fire.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Color = new Color(1f, 0.6f, 0.2f);
        light.Intensity = 2.5f;
        light.Range = FireReach;
        return light;
    }

    /// <summary>Draws until the strip has been still long enough to be merged and built, and keeps the last frame.</summary>
    private static CapturedFrame Settle(HeadlessHost host, SceneRenderer renderer)
    {
        CapturedFrame? picture = null;
        for (var frame = 0; frame < 40; frame++)
        {
            host.Step();
            Raylib_cs.Raylib.BeginDrawing();
            renderer.Draw(host.App);
            if (frame == 39) picture = CapturedFrame.FromScreen();
            Raylib_cs.Raylib.EndDrawing();
        }

        return picture!;
    }

    /// <summary>The brightness where the strip's middle line lies at <paramref name="x"/> (the eye looks down on it, mirrored into the window's left and right).</summary>
    private static float Brightness(CapturedFrame frame, float x)
    {
        var view = ViewPoints.From(Campfire.Engine.Camera.Main);
        var screen = Raylib_cs.Raylib.GetWorldToScreenEx(SpaceConversion.Point(new Vector3(x, 0f, 0f)), view.Camera, frame.Width, frame.Height);
        return Pixels.Brightness(frame[(int)screen.X, (int)screen.Y]);
    }
}
