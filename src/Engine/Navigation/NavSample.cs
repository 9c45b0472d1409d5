using System.Numerics;

namespace Campfire.Engine.Navigation;

/// <summary>The nearest walkable point found by a sampling query.</summary>
public readonly struct NavSample
{
    public NavSample(Vector3 position, float distance, NavArea area)
    {
        Position = position;
        Distance = distance;
        Area = area;
    }

    /// <summary>The walkable point, on the area's ground.</summary>
    public Vector3 Position { get; }

    /// <summary>Straight-line distance from the queried point.</summary>
    public float Distance { get; }

    public NavArea? Area { get; }
}
