/*
 * Converts a box's local axes to world directions once, on construction, so they can then be read
 * by name or number.
 */
using System.Numerics;

namespace Campfire.Engine.Physics;

/// <summary>The three world-space axes of an oriented box.</summary>
internal readonly struct BoxAxes
{
    public BoxAxes(in WorldShape box)
    {
        X = box.DirectionToWorld(Vector3.UnitX);
        Y = box.DirectionToWorld(Vector3.UnitY);
        Z = box.DirectionToWorld(Vector3.UnitZ);
    }

    public Vector3 X { get; }

    public Vector3 Y { get; }

    public Vector3 Z { get; }

    /// <summary>
    /// Any index other than 0 or 1 gives Z rather than throwing.
    /// </summary>
    public Vector3 this[int axis] => axis switch
    {
        0 => X,
        1 => Y,
        _ => Z,
    };
}
