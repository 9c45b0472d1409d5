using System.Numerics;

namespace Campfire.Desktop.Rendering;

/// <summary>One mesh of a primitive with its placement in the primitive's own space (System.Numerics form).</summary>
public readonly record struct ShapePart(UnitMesh Mesh, Matrix4x4 Local);
