using System.Numerics;
using Campfire.Engine;

namespace Campfire.Game.Player;

/// <summary>
/// The face and hair on a figure's head: eyes with their whites, brows, a nose and a mouth, and hair cut by the
/// look's style. Sizes are for the head sphere of 0.38 x 0.4 x 0.38 at the head joint's origin, facing +z; the
/// hair sits far enough back that it never covers the eyes.
/// </summary>
public static class FigureFace
{
    public static readonly Color EyeWhite = new(0.97f, 0.96f, 0.93f);
    public static readonly Color MouthColor = new(0.55f, 0.22f, 0.2f);

    public static readonly Vector3 HeadSize = new(0.38f, 0.4f, 0.38f);

    /// <summary>Adds the head and everything on it under <paramref name="head"/>.</summary>
    public static void Build(Transform head, FigureLook look)
    {
        Part(head, "Head", PrimitiveShape.Sphere, Vector3.Zero, HeadSize, look.Skin);
        Part(head, "Nose", PrimitiveShape.Box, new Vector3(0f, -0.02f, 0.2f), new Vector3(0.07f, 0.07f, 0.08f), look.Skin);
        foreach (var side in new[] { -1f, 1f })
        {
            var name = side < 0f ? "Right" : "Left";
            Part(head, name + "Eye", PrimitiveShape.Sphere, new Vector3(side * 0.075f, 0.03f, 0.16f), new Vector3(0.085f, 0.085f, 0.05f), EyeWhite);
            Part(head, name + "Iris", PrimitiveShape.Sphere, new Vector3(side * 0.075f, 0.028f, 0.178f), new Vector3(0.045f, 0.05f, 0.025f), look.Eyes);
            // Brows lift towards the temples: a friendly, alert face.
            Part(head, name + "Brow", PrimitiveShape.Box, new Vector3(side * 0.078f, 0.088f, 0.16f), new Vector3(0.09f, 0.022f, 0.03f), look.Hair,
                new Vector3(0f, 0f, side * 8f));
        }

        Part(head, "Mouth", PrimitiveShape.Box, new Vector3(0f, -0.085f, 0.165f), new Vector3(0.1f, 0.022f, 0.03f), MouthColor);
        if (look.HairStyle == HairStyle.None) return;
        Part(head, "Hair", PrimitiveShape.Sphere, new Vector3(0f, 0.09f, -0.04f), new Vector3(0.42f, 0.3f, 0.42f), look.Hair);
        // As wide as the crown's cap, so from behind the hair is one smooth round.
        Part(head, "BackHair", PrimitiveShape.Sphere, new Vector3(0f, 0f, -0.05f), new Vector3(0.41f, 0.34f, 0.38f), look.Hair);
        if (look.HairStyle == HairStyle.Long)
        {
            Part(head, "LongHair", PrimitiveShape.Box, new Vector3(0f, -0.17f, -0.13f), new Vector3(0.34f, 0.34f, 0.1f), look.Hair);
        }
    }

    internal static void Part(Transform parent, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color, Vector3 euler = default)
    {
        var part = GameObject.CreateChild(name, parent);
        part.Transform.LocalPosition = position;
        if (euler != Vector3.Zero) part.Transform.LocalRotation = Rotations.FromEuler(euler);
        part.Transform.LocalScale = scale;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Color = color;
    }
}
