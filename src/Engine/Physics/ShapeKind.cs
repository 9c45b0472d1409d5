namespace Campfire.Engine.Physics;

/// <summary>The two shapes the solver knows: a capsule (a sphere is a capsule of zero length) and an oriented box.</summary>
internal enum ShapeKind
{
    Capsule = 0,
    Box = 1,
}
