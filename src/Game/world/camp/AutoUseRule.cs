using System.Numerics;

namespace Campfire.Game.World;

/// <summary>
/// When a building uses the player's held item on itself: the player stands close to it and faces it. Both are
/// measured on the ground plane, so standing higher or lower than the building changes nothing.
/// </summary>
public static class AutoUseRule
{
    /// <summary>The squared ground distance below which the player counts as close.</summary>
    public const float ReachSquared = 6f;

    /// <summary>The player faces the building when their forward is less than this many degrees off it.</summary>
    public const float FacingDegrees = 60f;

    public static bool Applies(Vector3 building, Vector3 player, Vector3 playerForward)
    {
        var offset = new Vector3(building.X - player.X, 0f, building.Z - player.Z);
        if (offset.LengthSquared() >= ReachSquared) return false;
        return AngleDegrees(playerForward, offset) < FacingDegrees;
    }

    /// <summary>The angle between two directions; 0 when either has no length.</summary>
    public static float AngleDegrees(Vector3 a, Vector3 b)
    {
        var lengths = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (lengths < 1e-12f) return 0f;
        var cos = Math.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f);
        return MathF.Acos(cos) * (180f / MathF.PI);
    }
}
