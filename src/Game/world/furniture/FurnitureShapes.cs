using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Physics;

namespace Campfire.Game.World;

/// <summary>The furniture's looks, made of simple shapes, with the solid boxes the player walks against.</summary>
public static class FurnitureShapes
{
    public static readonly Color Plank = new(0.55f, 0.36f, 0.2f, 1f);
    public static readonly Color DarkPlank = new(0.36f, 0.23f, 0.13f, 1f);
    public static readonly Color Iron = new(0.35f, 0.35f, 0.38f, 1f);
    public static readonly Color Roof = new(0.42f, 0.2f, 0.14f, 1f);
    public static readonly Color Water = new(0.16f, 0.38f, 0.62f, 1f);

    public static GameObject Part(Transform parent, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color)
    {
        var part = GameObject.CreateChild(name, parent);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        var look = part.AddComponent<MeshRenderer>();
        look.Shape = shape;
        look.Color = color;
        return part;
    }

    /// <summary>A box that looks like <paramref name="color"/> and stops the player.</summary>
    public static GameObject Solid(Transform parent, string name, Vector3 position, Vector3 size, Color color)
    {
        var part = Part(parent, name, PrimitiveShape.Box, position, size, color);
        part.AddComponent<BoxCollider>().Size = Vector3.One;
        return part;
    }

    /// <summary>A point <paramref name="height"/> above the object where its prompt shows.</summary>
    public static Transform Anchor(Transform parent, float height)
    {
        var anchor = GameObject.CreateChild("PromptAnchor", parent).Transform;
        anchor.LocalPosition = new Vector3(0f, height, 0f);
        return anchor;
    }

    /// <summary>Turns an object at a spot so its front faces the camp.</summary>
    public static void FaceCamp(Transform transform)
    {
        var toCamp = -transform.Position with { Y = 0f };
        if (toCamp.LengthSquared() > 0.01f) transform.Rotation = Rotations.LookRotation(Vector3.Normalize(toCamp));
    }
}
