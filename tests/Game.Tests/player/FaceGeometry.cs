using System.Numerics;
using Campfire.Engine;

namespace Campfire.Game.Tests.Player;

/// <summary>
/// Which small parts of a head show from the front: those whose foremost point lies outside every larger unturned
/// part of the head (the head itself, snouts, hair); a smaller part in front (a pupil on an eye) hides only a bit.
/// </summary>
public static class FaceGeometry
{
    public readonly record struct Piece(string Name, PrimitiveShape Shape, Vector3 Position, Vector3 Rotation, Vector3 Scale);

    /// <summary>Parts no larger than <paramref name="smallest"/> of the largest part's size that show from the front.</summary>
    public static List<string> Showing(IReadOnlyList<Piece> head, float smallest = 0.3f)
    {
        var largest = head.Max(p => MaxOf(p.Scale));
        var showing = new List<string>();
        foreach (var piece in head)
        {
            if (MaxOf(piece.Scale) > smallest * largest) continue;
            var front = piece.Position + new Vector3(0f, 0f, piece.Scale.Z / 2f);
            var size = MaxOf(piece.Scale);
            if (head.All(other => other == piece || other.Rotation != Vector3.Zero || MaxOf(other.Scale) <= size || !Inside(other, front)))
            {
                showing.Add(piece.Name);
            }
        }

        return showing;
    }

    /// <summary>Whether the point lies inside the part's box or ellipsoid.</summary>
    public static bool Inside(Piece part, Vector3 point)
    {
        var local = (point - part.Position) / part.Scale * 2f;
        return part.Shape switch
        {
            PrimitiveShape.Sphere => local.LengthSquared() < 1f,
            PrimitiveShape.Box => MathF.Abs(local.X) < 1f && MathF.Abs(local.Y) < 1f && MathF.Abs(local.Z) < 1f,
            _ => false,
        };
    }

    private static float MaxOf(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
