using System.Numerics;
using Raylib_cs;

namespace Campfire.Bench.Scene;

/// <summary>One mesh the game drew in a frame, with its world matrix (Raylib form) and colour.</summary>
public readonly record struct BareDraw(Mesh Mesh, Matrix4x4 World, Raylib_cs.Color Color);
