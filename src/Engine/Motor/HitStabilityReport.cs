namespace Campfire.Engine.Motor;

/// <summary>Whether a surface the motor touched can be stood on.</summary>
public struct HitStabilityReport
{
    /// <summary>Not steeper than the motor's stable slope angle, and on a stable-ground layer.</summary>
    public bool IsStable { get; set; }
}
