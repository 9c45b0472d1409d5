namespace Campfire.Engine;

/// <summary>The shapes models are composed of. Each is one unit in size before its transform's scale.</summary>
public enum PrimitiveShape
{
    Box = 0,
    Sphere = 1,
    Cylinder = 2,
    Cone = 3,
    Capsule = 4,
    Plane = 5,
}
