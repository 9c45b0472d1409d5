namespace Campfire.Engine.Effects;

/// <summary>A colour at a point (0 to 1) of a gradient.</summary>
public readonly record struct GradientKey(float Time, Color Color);
