using System.Numerics;
using Raylib_cs;

namespace Campfire.Desktop.Rendering;

/// <summary>What one interface draw sent to Raylib, so a benchmark can send the same with bare calls.</summary>
public enum UiDrawKind
{
    /// <summary>Part (<c>Source</c>) of a texture into a window rectangle (<c>Target</c>).</summary>
    Texture,
    Rectangle,
    /// <summary>A rounded rectangle (<c>Target</c>) of a roundness (<c>Roundness</c>).</summary>
    RoundedRectangle,
    /// <summary>Triangles of a texture: window x, y and texture u, v per vertex in <c>Vertices</c>.</summary>
    Triangles,
    /// <summary>Scissoring to <c>Target</c> starts.</summary>
    Clip,
    /// <summary>Scissoring ends.</summary>
    EndClip,
}

/// <summary>One interface draw as sent to Raylib, in window pixels.</summary>
public readonly record struct UiDrawRecord(
    UiDrawKind Kind,
    Texture2D Texture,
    Rectangle Source,
    Rectangle Target,
    float Roundness,
    Raylib_cs.Color Tint,
    Vector4[]? Vertices = null);
