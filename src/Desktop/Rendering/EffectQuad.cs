using System.Numerics;

namespace Campfire.Desktop.Rendering;

/// <summary>
/// One quad of a particle or a line as the effects sent it to Raylib (corners a to d, Raylib space), with its
/// texture, the corners' texture coordinates, and the colour of the first two corners and of the last two.
/// </summary>
public readonly record struct EffectQuad(
    uint Texture,
    Vector3 A,
    Vector3 B,
    Vector3 C,
    Vector3 D,
    Vector4 UvAB,
    Vector4 UvCD,
    Campfire.Engine.Color StartColor,
    Campfire.Engine.Color EndColor);
