using System.Numerics;
using Raylib_cs;

namespace Campfire.Desktop.Rendering;

/// <summary>One mesh drawn in a frame: the mesh, its world matrix (Raylib form) and its colour.</summary>
public readonly record struct DrawRecord(Mesh Mesh, Matrix4x4 World, Campfire.Engine.Color Color);
