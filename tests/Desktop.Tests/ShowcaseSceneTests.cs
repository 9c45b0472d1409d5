/*
 * Loads the showcase scene into a headless engine host and asserts on the objects it finds there,
 * so no picture is drawn or compared. Every test makes its own host, opens the scene through
 * OpenShowcase and then reads the camera, the trees, or the lights and render settings. The host
 * must exist before the scene is opened and is disposed when the test ends, so no test relies on
 * what another left behind.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Game.DevTools;
using Campfire.Game.Scenes;

namespace Campfire.Desktop.Tests;

/// <summary>The showcase world, built headless.</summary>
[Collection(DesktopCollection.Name)]
public sealed class ShowcaseSceneTests
{
    [Fact]
    public void The_showcase_has_a_main_camera_that_sees_the_camp()
    {
        using var host = new HeadlessHost();
        OpenShowcase(host.App);
        host.Step();

        Assert.Equal(ShowcaseScene.BuildIndex, host.App.Scenes.ActiveScene.BuildIndex);
        Assert.Empty(host.LogSink.Entries);
        var camera = Camera.Main;
        Assert.NotNull(camera);
        var toCamp = ShowcaseScene.CampCentre - camera.Transform.Position;
        Assert.True(camera.Transform.Position.Y > 1f, "The camera is not above the ground");
        Assert.True(camera.Transform.Position.Z < ShowcaseScene.CampCentre.Z, "The camera is not behind the camp");
        // The dot product of two unit vectors is the cosine of the angle between them. That angle
        // is measured from the view's axis, so it is held against half the field of view: a 60
        // degree view allows less than 30.
        var angle = MathF.Acos(Vector3.Dot(Vector3.Normalize(toCamp), camera.Transform.Forward)) * Rotations.Rad2Deg;
        Assert.True(angle < camera.FieldOfView / 2f, $"The camp is {angle:0} degrees off the view's centre");
    }

    [Fact]
    public void Trees_of_two_kinds_stand_upright_with_their_crowns_above_their_trunks()
    {
        using var host = new HeadlessHost();
        OpenShowcase(host.App);

        var trees = host.App.Scenes.ActiveScene.RootObjects.Where(o => o.Transform.Find("Trunk") is not null).ToArray();
        Assert.True(trees.Length >= 4, $"Only {trees.Length} trees");
        var crownShapes = new HashSet<PrimitiveShape>();
        foreach (var tree in trees)
        {
            var trunk = tree.Transform.Find("Trunk")!;
            var crown = tree.Transform.Find("Crown")!;
            Assert.Equal(PrimitiveShape.Cylinder, trunk.GameObject.GetComponent<MeshRenderer>()!.Shape);
            crownShapes.Add(crown.GameObject.GetComponent<MeshRenderer>()!.Shape);
            // A dot product of 0.999 is a lean of about 2.6 degrees, which leaves room for
            // rounding only.
            Assert.True(Vector3.Dot(trunk.Up, Vector3.UnitY) > 0.999f, $"A trunk of {tree.Name} leans");
            Assert.True(crown.Position.Y > trunk.Position.Y, $"The crown of {tree.Name} is not above its trunk");
            // Takes the position as the cylinder's middle and its Y scale as its height: a middle
            // at 1 with height 2 puts the foot at 0.
            var trunkFoot = trunk.Position.Y - trunk.LossyScale.Y / 2f;
            Assert.True(MathF.Abs(trunkFoot) < 0.01f, $"The trunk of {tree.Name} does not stand on the ground");
        }

        // Sets compare without regard to order, so both crown shapes must occur and a third would
        // fail.
        Assert.Equal(new HashSet<PrimitiveShape> { PrimitiveShape.Cone, PrimitiveShape.Sphere }, crownShapes);
    }

    [Fact]
    public void The_camp_has_an_unlit_flame_a_tilted_sun_and_fog()
    {
        using var host = new HeadlessHost();
        OpenShowcase(host.App);

        var renderers = host.App.FindObjectsOfType<MeshRenderer>().ToArray();
        Assert.Contains(renderers, r => r.Unlit && r.Name == "Flame");
        Assert.Contains(renderers, r => r.Shape == PrimitiveShape.Plane);
        var sun = Assert.Single(host.App.FindObjectsOfType<Light>());
        Assert.Equal(LightKind.Directional, sun.Kind);
        Assert.True(sun.Intensity > 0f);
        // Forward has length one, so this range means a sun shining between about 12 and 72
        // degrees below the horizontal.
        Assert.InRange(sun.Transform.Forward.Y, -0.95f, -0.2f);
        var look = host.App.RenderSettings;
        Assert.True(look.FogEnabled);
        Assert.True(look.FogStart < look.FogEnd);
        Assert.NotEqual(look.SkyTint, look.FogColor);
    }

    private static void OpenShowcase(App app)
    {
        ShowcaseScene.Register(app);
        app.Scenes.LoadScene(ShowcaseScene.BuildIndex);
    }
}
