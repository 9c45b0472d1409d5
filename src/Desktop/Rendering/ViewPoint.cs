using System.Numerics;
using Raylib_cs;

namespace Campfire.Desktop.Rendering;

/// <summary>Where the frame is seen from, in Raylib space, with the clip distances.</summary>
public readonly record struct ViewPoint(Camera3D Camera, float Near, float Far)
{
    public Vector3 Eye => Camera.Position;
}
