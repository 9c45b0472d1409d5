/*
 * Replays recorded interface draws in list order, since later ones paint over earlier ones and
 * clip records affect those between them. Most kinds map to one Raylib call; triangle lists go
 * vertex by vertex through Rlgl. Culling is off throughout, so winding doesn't matter.
 */
using System.Numerics;
using Campfire.Desktop.Rendering;
using Raylib_cs;

namespace Campfire.Bench.Scene;

/// <summary>The interface draws the game sent in a frame, sent again with bare Raylib calls in the same order.</summary>
public static class BareInterface
{
    private const int CornerSegments = 8;

    public static void Draw(List<UiDrawRecord> draws)
    {
        // Flushes earlier geometry before culling changes; the flush after the loop does the same
        // for the interface.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        foreach (var draw in draws)
        {
            switch (draw.Kind)
            {
                case UiDrawKind.Texture:
                    Raylib.DrawTexturePro(draw.Texture, draw.Source, draw.Target, Vector2.Zero, 0f, draw.Tint);
                    break;
                case UiDrawKind.Rectangle:
                    Raylib.DrawRectangleRec(draw.Target, draw.Tint);
                    break;
                case UiDrawKind.RoundedRectangle:
                    Raylib.DrawRectangleRounded(draw.Target, draw.Roundness, CornerSegments, draw.Tint);
                    break;
                case UiDrawKind.Triangles:
                    Triangles(draw);
                    break;
                case UiDrawKind.Clip:
                    // The casts cut off fractions, so 10.9 becomes 10.
                    Raylib.BeginScissorMode((int)draw.Target.X, (int)draw.Target.Y, (int)draw.Target.Width, (int)draw.Target.Height);
                    break;
                case UiDrawKind.EndClip:
                    Raylib.EndScissorMode();
                    break;
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Triangles(UiDrawRecord draw)
    {
        // A Triangles record must carry its vertices; null would throw here.
        var vertices = draw.Vertices!;
        // Makes room for the whole list first, flushing the batch if it wouldn't fit.
        Rlgl.CheckRenderBatchLimit(vertices.Length);
        Rlgl.SetTexture(draw.Texture.Id);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(draw.Tint.R, draw.Tint.G, draw.Tint.B, draw.Tint.A);
        foreach (var vertex in vertices)
        {
            // Each vertex packs its position in X and Y and its texture coordinates in Z and W.
            Rlgl.TexCoord2f(vertex.Z, vertex.W);
            Rlgl.Vertex2f(vertex.X, vertex.Y);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
