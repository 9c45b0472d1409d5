using System.Numerics;
using Campfire.Engine;

namespace Campfire.Desktop.Rendering;

/// <summary>
/// The lights of the frame in Raylib space: the directional lights (where each shines and how bright, in colour),
/// and of the point and spot lights those whose reach comes nearest the eye (where, how far they reach, and a
/// spot's cone), point lights and spot lights apart.
/// </summary>
public sealed class FrameLighting
{
    public const int MaxLights = 4;
    public const int MaxLocalLights = 4;

    private readonly float[] scores = new float[MaxLocalLights];
    private readonly Vector4[] nearPositions = new Vector4[MaxLocalLights];
    private readonly Vector3[] nearColors = new Vector3[MaxLocalLights];
    private readonly Vector4[] nearCones = new Vector4[MaxLocalLights];
    private readonly bool[] nearSpots = new bool[MaxLocalLights];
    private int nearCount;

    public Vector3[] Directions { get; } = new Vector3[MaxLights];

    public Vector3[] Colors { get; } = new Vector3[MaxLights];

    public int Count { get; private set; }

    /// <summary>Position (xyz) and range (w) of each point light.</summary>
    public Vector4[] PointPositions { get; } = new Vector4[MaxLocalLights];

    public Vector3[] PointColors { get; } = new Vector3[MaxLocalLights];

    public int PointCount { get; private set; }

    /// <summary>Position (xyz) and range (w) of each spot light.</summary>
    public Vector4[] SpotPositions { get; } = new Vector4[MaxLocalLights];

    public Vector3[] SpotColors { get; } = new Vector3[MaxLocalLights];

    /// <summary>A spot light's direction (xyz) and the cosine of half its cone (w).</summary>
    public Vector4[] SpotCones { get; } = new Vector4[MaxLocalLights];

    public int SpotCount { get; private set; }

    /// <summary>
    /// Gathers the enabled lights of the open scenes. Beyond <see cref="MaxLights"/> directional lights the rest
    /// are ignored; of the point and spot lights the <see cref="MaxLocalLights"/> whose reach comes nearest the eye
    /// are kept.
    /// </summary>
    public void Gather(App app, Vector3 eye)
    {
        Count = 0;
        nearCount = 0;
        foreach (var light in app.FindObjectsOfType<Light>())
        {
            var color = light.Color * light.Intensity;
            var rgb = new Vector3(color.R, color.G, color.B);
            if (light.Kind == LightKind.Directional)
            {
                if (Count == MaxLights) continue;
                Directions[Count] = Vector3.Normalize(SpaceConversion.Direction(light.Transform.Forward));
                Colors[Count] = rgb;
                Count++;
                continue;
            }

            if (light.Range <= 0f || rgb == Vector3.Zero) continue;
            var position = SpaceConversion.Point(light.Transform.Position);
            var spot = light.Kind == LightKind.Spot;
            var cone = spot
                ? new Vector4(Vector3.Normalize(SpaceConversion.Direction(light.Transform.Forward)), MathF.Cos(Math.Clamp(light.SpotAngle, 1f, 179f) * MathF.PI / 360f))
                : Vector4.Zero;
            KeepNear(Vector3.Distance(position, eye) - light.Range, new Vector4(position, light.Range), rgb, cone, spot);
        }

        PointCount = 0;
        SpotCount = 0;
        for (var i = 0; i < nearCount; i++)
        {
            if (nearSpots[i])
            {
                SpotPositions[SpotCount] = nearPositions[i];
                SpotColors[SpotCount] = nearColors[i];
                SpotCones[SpotCount] = nearCones[i];
                SpotCount++;
            }
            else
            {
                PointPositions[PointCount] = nearPositions[i];
                PointColors[PointCount] = nearColors[i];
                PointCount++;
            }
        }
    }

    /// <summary>Whether any spot light reaches into a sphere (Raylib space).</summary>
    public bool AnySpotReaches(Vector3 centre, float radius) => AnyReaches(SpotPositions, SpotCount, centre, radius);

    /// <summary>Whether any point light reaches into a sphere (Raylib space).</summary>
    public bool AnyPointReaches(Vector3 centre, float radius) => AnyReaches(PointPositions, PointCount, centre, radius);

    /// <summary>Whether any point light reaches into a box lined up with the axes (Raylib space).</summary>
    public bool AnyPointReachesBox(Vector3 min, Vector3 max) => AnyReachesBox(PointPositions, PointCount, min, max);

    /// <summary>Whether any spot light reaches into a box lined up with the axes (Raylib space).</summary>
    public bool AnySpotReachesBox(Vector3 min, Vector3 max) => AnyReachesBox(SpotPositions, SpotCount, min, max);

    private static bool AnyReachesBox(Vector4[] lights, int count, Vector3 min, Vector3 max)
    {
        for (var i = 0; i < count; i++)
        {
            var light = lights[i];
            var centre = new Vector3(light.X, light.Y, light.Z);
            if (Vector3.DistanceSquared(Vector3.Clamp(centre, min, max), centre) < light.W * light.W) return true;
        }

        return false;
    }

    /// <summary>The point lights (position and reach) that reach into a box lined up with the axes, written to <paramref name="into"/>; how many.</summary>
    public int PointsReachingBox(Vector3 min, Vector3 max, Span<Vector4> into)
    {
        var count = 0;
        for (var i = 0; i < PointCount && count < into.Length; i++)
        {
            var light = PointPositions[i];
            var centre = new Vector3(light.X, light.Y, light.Z);
            if (Vector3.DistanceSquared(Vector3.Clamp(centre, min, max), centre) < light.W * light.W) into[count++] = light;
        }

        return count;
    }

    private static bool AnyReaches(Vector4[] lights, int count, Vector3 centre, float radius)
    {
        for (var i = 0; i < count; i++)
        {
            var light = lights[i];
            var reach = light.W + radius;
            if (Vector3.DistanceSquared(centre, new Vector3(light.X, light.Y, light.Z)) < reach * reach) return true;
        }

        return false;
    }

    /// <summary>Keeps the lights in order of score, nearest first, dropping the farthest when full.</summary>
    private void KeepNear(float score, Vector4 position, Vector3 color, Vector4 cone, bool spot)
    {
        var slot = nearCount;
        while (slot > 0 && scores[slot - 1] > score) slot--;
        if (slot >= MaxLocalLights) return;
        var last = Math.Min(nearCount, MaxLocalLights - 1);
        for (var i = last; i > slot; i--)
        {
            scores[i] = scores[i - 1];
            nearPositions[i] = nearPositions[i - 1];
            nearColors[i] = nearColors[i - 1];
            nearCones[i] = nearCones[i - 1];
            nearSpots[i] = nearSpots[i - 1];
        }

        scores[slot] = score;
        nearPositions[slot] = position;
        nearColors[slot] = color;
        nearCones[slot] = cone;
        nearSpots[slot] = spot;
        if (nearCount < MaxLocalLights) nearCount++;
    }
}
