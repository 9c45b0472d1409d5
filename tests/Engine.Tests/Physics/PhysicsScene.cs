/*
 * Builds one GameObject with one collider per call, for tests that need walls, zones or ground.
 * Each builder sets layer and position before it adds the collider, then applies the shape and the
 * trigger flag. The objects join the running world, so tests start their host first. Positions are
 * centres, which is why Ground places its 1 m thick slab at -0.5.
 */
using System.Numerics;
using Campfire.Engine.Physics;

namespace Campfire.Engine.Tests.Physics;

/// <summary>Small builders for physics test worlds.</summary>
internal static class PhysicsScene
{
    public static BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = 0, bool trigger = false, string tag = GameObject.Untagged)
    {
        var obj = new GameObject(name) { Layer = layer, Tag = tag };
        obj.Transform.Position = position;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    public static SphereCollider Sphere(string name, Vector3 position, float radius, int layer = 0, bool trigger = false, string tag = GameObject.Untagged)
    {
        var obj = new GameObject(name) { Layer = layer, Tag = tag };
        obj.Transform.Position = position;
        var sphere = obj.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        return sphere;
    }

    /// <summary>
    /// The height includes both round caps: a radius of 1 and a height of 4 reach 2 m above and
    /// below the position.
    /// </summary>
    public static CapsuleCollider Capsule(string name, Vector3 position, float radius, float height, int layer = 0, bool trigger = false)
    {
        var obj = new GameObject(name) { Layer = layer };
        obj.Transform.Position = position;
        var capsule = obj.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = height;
        capsule.IsTrigger = trigger;
        return capsule;
    }

    /// <summary>A wide slab whose top face is at height 0.</summary>
    public static BoxCollider Ground(float size = 200f, int layer = 0) => Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(size, 1f, size), layer);
}
