using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Physics;
using Campfire.Game.Player;

namespace Campfire.Game.World;

/// <summary>
/// Finds what stands between the player and the follow camera, so the rig can pull the camera in front of it:
/// a ray against every solid collider (the ground, trunks, walls, buildings) and a wide sweep against the
/// forest's nodes, whose crowns reach well beyond their trunk colliders. Loose items and triggers do not count.
/// The ray starts inside the player's own capsule, which a ray does not hit from within. The camera comes in at
/// once but goes back out gently, so walking past a row of trees does not make it jump to and fro.
/// </summary>
public sealed class CameraObstacleProbe
{
    /// <summary>How far from a trunk's axis, beyond the trunk, the camera keeps so it is never inside a crown.</summary>
    public const float CrownClearance = 1.3f;

    /// <summary>Metres a second the camera moves back out once nothing holds it in.</summary>
    public const float ReturnSpeed = 4f;

    private float shown = float.PositiveInfinity;

    private static int SolidMask => LayerMask.DefaultRaycastLayers & ~InteractionLayers.ResourceMask & ~(1 << Engine.UI.UILayer.Index);

    /// <summary>The rig's probe: how far along <paramref name="direction"/> the camera may stand this frame.</summary>
    public bool Cast(Vector3 origin, Vector3 direction, float maxDistance, out float hitDistance)
    {
        var free = FreeDistance(origin, direction, maxDistance);
        shown = free < shown ? free : MathF.Min(free, shown + ReturnSpeed * Math.Max(0f, Time.DeltaTime));
        hitDistance = shown;
        return shown < maxDistance;
    }

    private static float FreeDistance(Vector3 origin, Vector3 direction, float maxDistance)
    {
        var physics = PhysicsWorld.Current;
        var free = maxDistance;
        if (physics.Raycast(origin, direction, out var solid, maxDistance, SolidMask, QueryTriggerInteraction.Ignore))
        {
            free = solid.Distance;
        }

        if (physics.SphereCast(origin, CrownClearance, direction, out var crown, maxDistance, InteractionLayers.ResourceNodeMask, QueryTriggerInteraction.Ignore))
        {
            free = MathF.Min(free, crown.Distance);
        }

        return free;
    }
}
