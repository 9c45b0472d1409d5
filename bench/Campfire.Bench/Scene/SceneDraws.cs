using System.Numerics;
using Campfire.Desktop.Rendering;
using Campfire.Engine;
using Raylib_cs;

namespace Campfire.Bench.Scene;

/// <summary>What the renderer drew in its last frame: one draw per primitive part of every enabled renderer.</summary>
public static class SceneDraws
{
    private static PrimitiveMeshes? meshes;

    public static (int DrawCalls, long Vertices) Capture(App app, SceneRenderer renderer, List<BareDraw> into)
    {
        meshes ??= new PrimitiveMeshes();
        var parts = new List<ShapePart>();
        long vertices = 0;
        foreach (var meshRenderer in app.FindObjectsOfType<MeshRenderer>())
        {
            if (meshRenderer.Color.A <= 0f) continue;
            var transform = meshRenderer.Transform;
            parts.Clear();
            PrimitiveLayout.AppendParts(meshRenderer.Shape, transform.LossyScale, parts);
            foreach (var part in parts)
            {
                var world = SpaceConversion.ToRaylib(SpaceConversion.World(part.Local, transform.Position, transform.Rotation));
                var mesh = meshes[part.Mesh];
                into.Add(new BareDraw(mesh, world, ColorConversion.ToRaylib(meshRenderer.Color)));
                vertices += mesh.VertexCount;
            }
        }

        return (into.Count, vertices);
    }
}
