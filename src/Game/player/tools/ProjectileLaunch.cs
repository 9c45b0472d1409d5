using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Enemies;
using Campfire.Game.Foundations;

namespace Campfire.Game.Player;

/// <summary>How a weapon sends its projectile off: toward the tapped point, or along the muzzle without one.</summary>
public static class ProjectileLaunch
{
    /// <summary>Squared length under which an aim point counts as none.</summary>
    public const float NoAimSquared = 1e-10f;

    public static void Fire(Kelvo_BulletPool projectile, ToolType weapon, int damage, Transform muzzle, Vector3 aim)
    {
        if (aim.LengthSquared() < NoAimSquared) projectile.SetData(weapon, damage, muzzle);
        else projectile.SetData(weapon, damage, muzzle.Position, aim);
    }
}
