using System.Numerics;
using Campfire.Engine;

namespace Campfire.Desktop.Rendering;

/// <summary>
/// The lights of the frame in Raylib space: the directional lights (where each shines and how bright, in colour),
/// and the point and spot lights nearest the eye (where, how far they reach, and a spot's cone).
/// </summary>
public sealed class FrameLighting
{
    public const int MaxLights = 4;
    public const int MaxLocalLights = 4;

    /// <summary>A cone cosine that marks a point light (no cone).</summary>
    public const float NoCone = -2f;

    private readonly float[] localScores = new float[MaxLocalLights];

    public Vector3[] Directions { get; } = new Vector3[MaxLights];

    public Vector3[] Colors { get; } = new Vector3[MaxLights];

    public int Count { get; private set; }

    /// <summary>Position (xyz) and range (w) of each point or spot light.</summary>
    public Vector4[] LocalPositions { get; } = new Vector4[MaxLocalLights];

    public Vector3[] LocalColors { get; } = new Vector3[MaxLocalLights];

    /// <summary>A spot light's direction (xyz) and the cosine of half its cone (w); <see cref="NoCone"/> for a point light.</summary>
    public Vector4[] LocalCones { get; } = new Vector4[MaxLocalLights];

    public int LocalCount { get; private set; }

    /// <summary>
    /// Gathers the enabled lights of the open scenes. Beyond <see cref="MaxLights"/> directional lights the rest
    /// are ignored; of the point and spot lights the <see cref="MaxLocalLights"/> whose reach comes nearest the eye
    /// are kept.
    /// </summary>
    public void Gather(App app, Vector3 eye)
    {
        Count = 0;
        LocalCount = 0;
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
            var cone = light.Kind == LightKind.Spot
                ? new Vector4(Vector3.Normalize(SpaceConversion.Direction(light.Transform.Forward)), MathF.Cos(Math.Clamp(light.SpotAngle, 1f, 179f) * MathF.PI / 360f))
                : new Vector4(0f, 0f, 0f, NoCone);
            KeepLocal(Vector3.Distance(position, eye) - light.Range, new Vector4(position, light.Range), rgb, cone);
        }

        for (var i = Count; i < MaxLights; i++)
        {
            Directions[i] = Vector3.UnitY;
            Colors[i] = Vector3.Zero;
        }

        for (var i = LocalCount; i < MaxLocalLights; i++)
        {
            LocalPositions[i] = new Vector4(0f, 0f, 0f, 1f);
            LocalColors[i] = Vector3.Zero;
            LocalCones[i] = new Vector4(0f, 0f, 0f, NoCone);
        }
    }

    /// <summary>Keeps the lights in order of score, nearest first, dropping the farthest when full.</summary>
    private void KeepLocal(float score, Vector4 position, Vector3 color, Vector4 cone)
    {
        var slot = LocalCount;
        while (slot > 0 && localScores[slot - 1] > score) slot--;
        if (slot >= MaxLocalLights) return;
        var last = Math.Min(LocalCount, MaxLocalLights - 1);
        for (var i = last; i > slot; i--)
        {
            localScores[i] = localScores[i - 1];
            LocalPositions[i] = LocalPositions[i - 1];
            LocalColors[i] = LocalColors[i - 1];
            LocalCones[i] = LocalCones[i - 1];
        }

        localScores[slot] = score;
        LocalPositions[slot] = position;
        LocalColors[slot] = color;
        LocalCones[slot] = cone;
        if (LocalCount < MaxLocalLights) LocalCount++;
    }
}
