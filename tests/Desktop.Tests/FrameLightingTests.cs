using System.Numerics;
using Campfire.Desktop.Rendering;
using Campfire.Engine;

namespace Campfire.Desktop.Tests;

/// <summary>The lights a frame is drawn with: suns, and the point and spot lights whose reach comes nearest the eye.</summary>
[Collection(DesktopCollection.Name)]
public sealed class FrameLightingTests
{
    [Fact]
    public void The_nearest_point_and_spot_lights_are_kept_apart_and_the_farthest_dropped()
    {
        using var host = new HeadlessHost();
        AddLight(LightKind.Directional, Vector3.Zero, 1f);
        for (var i = 0; i < 5; i++) AddLight(LightKind.Point, new Vector3(0f, 0f, 10f * (i + 1)), 2f);
        AddLight(LightKind.Spot, new Vector3(0f, 0f, 5f), 2f).SpotAngle = 60f;
        var off = AddLight(LightKind.Point, new Vector3(0f, 0f, 1f), 2f);
        off.Enabled = false;

        var lighting = new FrameLighting();
        lighting.Gather(host.App, Vector3.Zero);

        Assert.Equal(1, lighting.Count);
        Assert.Equal(1, lighting.SpotCount);
        Assert.Equal(3, lighting.PointCount);
        // Raylib space mirrors X; these lie on the Z axis, so they read as placed.
        Assert.Equal(new[] { 10f, 20f, 30f }, lighting.PointPositions.Take(3).Select(p => p.Z));
        Assert.Equal(2f, lighting.PointPositions[0].W);
        Assert.Equal(MathF.Cos(MathF.PI / 6f), lighting.SpotCones[0].W, 4);
        Assert.Equal(new Vector3(0f, -1f, 0f), new Vector3(lighting.SpotCones[0].X, lighting.SpotCones[0].Y, lighting.SpotCones[0].Z));
        Assert.True(lighting.AnyPointReaches(new Vector3(0f, 0f, 12.5f), 1f));
        Assert.False(lighting.AnyPointReaches(new Vector3(5f, 0f, 15f), 1f));
        Assert.True(lighting.AnyPointReachesBox(new Vector3(-1f, -1f, 11f), new Vector3(1f, 1f, 100f)));
        Assert.True(lighting.AnySpotReaches(new Vector3(0f, 0f, 6f), 0f));
    }

    [Theory]
    // A noon sun straight down over a soft ambient: no pool of firelight on the ground.
    [InlineData(0.4f, 1f, 90f, 0f)]
    // A sun low on the horizon gives little light from above.
    [InlineData(0.3f, 1f, 5f, 0.61f)]
    // Night: a faint moon and ambient light; the fire's pool shows nearly whole.
    [InlineData(0.12f, 0.15f, 60f, 0.75f)]
    [InlineData(0f, 0f, 90f, 1f)]
    public void How_dark_the_frame_is_follows_the_ambient_light_and_the_suns_from_above(float ambient, float sun, float sunHeight, float darkness)
    {
        using var host = new HeadlessHost();
        host.App.RenderSettings.AmbientColor = new Color(ambient, ambient, ambient);
        var light = AddLight(LightKind.Directional, Vector3.Zero, 0f);
        light.Transform.Rotation = Rotations.FromEuler(sunHeight, 0f, 0f);
        light.Intensity = sun;
        var lighting = new FrameLighting();
        lighting.Gather(host.App, Vector3.Zero);
        Assert.Equal(darkness, SceneShader.Darkness(lighting, host.App.RenderSettings), 2);
    }

    private static Light AddLight(LightKind kind, Vector3 position, float range)
    {
        var item = new GameObject(kind.ToString());
        item.Transform.Position = position;
        item.Transform.Rotation = Rotations.LookRotation(-Vector3.UnitY, Vector3.UnitZ);
        var light = item.AddComponent<Light>();
        light.Kind = kind;
        light.Range = range;
        return light;
    }
}
