using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Physics;
using Campfire.Game.Player;

namespace Campfire.Game.World;

/// <summary>
/// Finds what stands between the player and the follow camera, so the rig can pull the camera in front of it:
/// a ray against every solid collider (the ground, trunks, walls, buildings) and, for the forest's nodes, whose
/// crowns reach well beyond their trunk colliders, the point where the ray comes within the crown clearance of
/// one it was not already under. Loose items and triggers do not count.
/// The ray starts inside the player's own capsule, which a ray does not hit from within. The camera comes in at
/// once but goes back out gently, so walking past a row of trees does not make it jump to and fro.
/// </summary>
public sealed class CameraObstacleProbe
{
    /// <summary>How far from a trunk's axis, beyond the trunk, the camera keeps so it is never inside a crown.</summary>
    public const float CrownClearance = 1.3f;

    /// <summary>Metres a second the camera moves back out once nothing holds it in.</summary>
    public const float ReturnSpeed = 4f;

    private readonly List<Collider> nodes = new();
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

    private float FreeDistance(Vector3 origin, Vector3 direction, float maxDistance)
    {
        var physics = PhysicsWorld.Current;
        var free = maxDistance;
        if (physics.Raycast(origin, direction, out var solid, maxDistance, SolidMask, QueryTriggerInteraction.Ignore))
        {
            free = solid.Distance;
        }

        var end = origin + direction * maxDistance;
        physics.OverlapCapsuleNonAlloc(origin, end, CrownClearance, nodes, InteractionLayers.ResourceNodeMask, QueryTriggerInteraction.Ignore);
        foreach (var node in nodes)
        {
            if (CrownEntry(node, origin, direction, free) is { } entry) free = entry;
        }

        nodes.Clear();
        return free;
    }

    /// <summary>
    /// Where the ray first comes within the crown clearance of <paramref name="node"/>. A player standing under a
    /// crown (chopping the tree, walking past it) starts inside that room: it does not hold the camera in, or the
    /// camera would sit in the player's head; a trunk behind the player still stops the solid ray.
    /// </summary>
    private static float? CrownEntry(Collider node, Vector3 origin, Vector3 direction, float maxDistance)
    {
        if (Gap(node, origin) < CrownClearance) return null;

        // The distance from a convex shape along a line falls and then rises: find its lowest point, then the
        // entry before it.
        float near = 0f, far = maxDistance;
        for (var i = 0; i < SearchSteps; i++)
        {
            var a = near + (far - near) / 3f;
            var b = far - (far - near) / 3f;
            if (Gap(node, origin + direction * a) < Gap(node, origin + direction * b)) far = b;
            else near = a;
        }

        var closest = (near + far) / 2f;
        if (Gap(node, origin + direction * closest) >= CrownClearance) return null;
        float outside = 0f, inside = closest;
        for (var i = 0; i < SearchSteps; i++)
        {
            var middle = (outside + inside) / 2f;
            if (Gap(node, origin + direction * middle) < CrownClearance) inside = middle;
            else outside = middle;
        }

        return outside;
    }

    private static float Gap(Collider node, Vector3 point) => Vector3.Distance(point, node.ClosestPoint(point));

    private const int SearchSteps = 24;
}
