using System.Numerics;
using Campfire.Engine;

namespace Campfire.Desktop.Rendering;

/// <summary>The directional lights of the frame in Raylib space: where each shines and how bright, in colour.</summary>
public sealed class FrameLighting
{
    public const int MaxLights = 4;

    public Vector3[] Directions { get; } = new Vector3[MaxLights];

    public Vector3[] Colors { get; } = new Vector3[MaxLights];

    public int Count { get; private set; }

    /// <summary>Gathers the enabled directional lights of the open scenes; beyond <see cref="MaxLights"/> they are ignored.</summary>
    public void Gather(App app)
    {
        Count = 0;
        foreach (var light in app.FindObjectsOfType<Light>())
        {
            if (light.Kind != LightKind.Directional) continue;
            if (Count == MaxLights) break;
            Directions[Count] = Vector3.Normalize(SpaceConversion.Direction(light.Transform.Forward));
            var color = light.Color * light.Intensity;
            Colors[Count] = new Vector3(color.R, color.G, color.B);
            Count++;
        }

        for (var i = Count; i < MaxLights; i++)
        {
            Directions[i] = Vector3.UnitY;
            Colors[i] = Vector3.Zero;
        }
    }
}
