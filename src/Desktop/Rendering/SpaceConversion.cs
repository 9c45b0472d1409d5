using System.Numerics;

namespace Campfire.Desktop.Rendering;

/// <summary>
/// Converts the engine's space (+Y up, +Z forward, +X right: left-handed) to Raylib's right-handed space by
/// mirroring X. A point (x, y, z) becomes (-x, y, z) and a rotation (x, y, z, w) becomes (x, -y, -z, w): the
/// same turn seen in the mirror. Scale is unchanged. Mirroring both the object's frame and its mesh keeps the
/// determinant positive, so triangle winding (and back-face culling) still holds.
/// </summary>
public static class SpaceConversion
{
    public static Vector3 Point(Vector3 engine) => new(-engine.X, engine.Y, engine.Z);

    public static Vector3 Direction(Vector3 engine) => new(-engine.X, engine.Y, engine.Z);

    public static Quaternion Rotation(Quaternion engine) => new(engine.X, -engine.Y, -engine.Z, engine.W);

    /// <summary>
    /// The world matrix in System.Numerics (row-vector) form for an object at an engine pose, applied after
    /// <paramref name="shapeLocal"/> (the part's own offset and scale in mesh space).
    /// </summary>
    public static Matrix4x4 World(Matrix4x4 shapeLocal, Vector3 enginePosition, Quaternion engineRotation) =>
        shapeLocal *
        Matrix4x4.CreateFromQuaternion(Rotation(engineRotation)) *
        Matrix4x4.CreateTranslation(Point(enginePosition));

    /// <summary>Raylib stores matrices for column vectors; System.Numerics builds them for row vectors.</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 numerics) => Matrix4x4.Transpose(numerics);
}
