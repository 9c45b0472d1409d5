using System.Numerics;
using Campfire.Engine;

namespace Campfire.Desktop.Rendering;

/// <summary>
/// How each primitive is made of unit meshes. Every primitive is one unit in size, centred on its object, before
/// the object's scale: a 1 x 1 x 1 box, a sphere of diameter 1, a cylinder and a cone of diameter 1 and height 1
/// (the cone's tip up), a 1 x 1 plane lying flat facing up. A capsule is as wide as its X and Z scale and as tall
/// as its Y scale, with round ends that keep their shape when it is stretched.
/// </summary>
public static class PrimitiveLayout
{
    /// <summary>The Cylinder and Cone meshes stand on their base at y = 0; this centres them.</summary>
    private static readonly Matrix4x4 CentreUpright = Matrix4x4.CreateTranslation(0f, -0.5f, 0f);

    public static void AppendParts(PrimitiveShape shape, Vector3 scale, List<ShapePart> parts)
    {
        var scaling = Matrix4x4.CreateScale(scale);
        switch (shape)
        {
            case PrimitiveShape.Box:
                parts.Add(new ShapePart(UnitMesh.Box, scaling));
                break;
            case PrimitiveShape.Sphere:
                parts.Add(new ShapePart(UnitMesh.Sphere, scaling));
                break;
            case PrimitiveShape.Cylinder:
                parts.Add(new ShapePart(UnitMesh.Cylinder, CentreUpright * scaling));
                break;
            case PrimitiveShape.Cone:
                parts.Add(new ShapePart(UnitMesh.Cone, CentreUpright * scaling));
                break;
            case PrimitiveShape.Plane:
                parts.Add(new ShapePart(UnitMesh.Plane, scaling));
                break;
            case PrimitiveShape.Capsule:
                AppendCapsule(scale, parts);
                break;
        }
    }

    private static void AppendCapsule(Vector3 scale, List<ShapePart> parts)
    {
        var height = MathF.Abs(scale.Y);
        var radius = MathF.Min((MathF.Abs(scale.X) + MathF.Abs(scale.Z)) / 4f, height / 2f);
        var body = height - 2f * radius;
        var ends = Matrix4x4.CreateScale(scale.X, 2f * radius * MathF.Sign(scale.Y), scale.Z);
        if (body > 0f)
        {
            parts.Add(new ShapePart(UnitMesh.Cylinder, CentreUpright * Matrix4x4.CreateScale(scale.X, body * MathF.Sign(scale.Y), scale.Z)));
        }

        parts.Add(new ShapePart(UnitMesh.Sphere, ends * Matrix4x4.CreateTranslation(0f, body / 2f, 0f)));
        parts.Add(new ShapePart(UnitMesh.Sphere, ends * Matrix4x4.CreateTranslation(0f, -body / 2f, 0f)));
    }
}
