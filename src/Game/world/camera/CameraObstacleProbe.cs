using System.Numerics;
using Campfire.Engine.Physics;
using Campfire.Game.Player;

namespace Campfire.Game.World;

/// <summary>
/// Finds what stands between the player and the follow camera, so the rig can pull the camera in front of it:
/// a ray against every solid collider (the ground, trunks, walls, buildings) and a wide sweep against the
/// forest's nodes, whose crowns reach well beyond their trunk colliders. Loose items and triggers do not count.
/// The ray starts inside the player's own capsule, which a ray does not hit from within.
/// </summary>
public static class CameraObstacleProbe
{
    /// <summary>How far from a trunk's axis, beyond the trunk, the camera keeps so it is never inside a crown.</summary>
    public const float CrownClearance = 1.3f;

    private static int SolidMask => LayerMask.DefaultRaycastLayers & ~InteractionLayers.ResourceMask & ~(1 << Engine.UI.UILayer.Index);

    public static bool Cast(Vector3 origin, Vector3 direction, float maxDistance, out float hitDistance)
    {
        var physics = PhysicsWorld.Current;
        hitDistance = float.PositiveInfinity;
        if (physics.Raycast(origin, direction, out var solid, maxDistance, SolidMask, QueryTriggerInteraction.Ignore))
        {
            hitDistance = solid.Distance;
        }

        if (physics.SphereCast(origin, CrownClearance, direction, out var crown, maxDistance, InteractionLayers.ResourceNodeMask, QueryTriggerInteraction.Ignore))
        {
            hitDistance = MathF.Min(hitDistance, crown.Distance);
        }

        return float.IsFinite(hitDistance);
    }
}
