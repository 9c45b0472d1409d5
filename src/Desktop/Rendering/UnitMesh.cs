namespace Campfire.Desktop.Rendering;

/// <summary>The meshes uploaded once; every primitive is drawn from one or more of them.</summary>
public enum UnitMesh
{
    Box = 0,
    Sphere = 1,
    Cylinder = 2,
    Cone = 3,
    Plane = 4,
}
