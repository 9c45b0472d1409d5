using System.Numerics;

namespace Campfire.Engine.Effects;

/// <summary>One live particle. Its position is in world space, or in the system's local space when it simulates locally.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>Seconds since it was emitted.</summary>
    public float Age;

    public float Lifetime;
    public float StartSize;
    public Color StartColor;

    /// <summary>Its size now, after the size change over its life.</summary>
    public float Size;

    /// <summary>Its colour now: the start colour times the colour over its life.</summary>
    public Color Color;

    /// <summary>How far through its life it is, 0 to 1.</summary>
    public readonly float NormalizedAge => Lifetime <= 0f ? 1f : Math.Clamp(Age / Lifetime, 0f, 1f);
}
