/*
 * Replays recorded quads through Rlgl's immediate mode, opening a new Begin/End run only when the
 * texture changes. Culling and depth writes are off for the whole pass and turned on again after
 * it.
 */
using System.Numerics;
using Campfire.Desktop.Rendering;
using Raylib_cs;

namespace Campfire.Bench.Scene;

/// <summary>The particle and line quads the game sent in a frame, sent again with bare Rlgl calls in the same order.</summary>
public static class BareEffects
{
    /// <summary>Call inside the 3D mode, after the meshes.</summary>
    public static void Draw(List<EffectQuad> quads)
    {
        if (quads.Count == 0) return;
        // Flushes what is already batched, so the state changes below don't apply to it.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        // Marks that no run is open yet, so the first quad opens one without an End before it.
        var texture = uint.MaxValue;
        foreach (var quad in quads)
        {
            if (quad.Texture != texture)
            {
                if (texture != uint.MaxValue) Rlgl.End();
                texture = quad.Texture;
                Rlgl.SetTexture(texture);
                Rlgl.Begin((int)DrawMode.Quads);
            }

            // A and B take the start colour, C and D the end colour, which blends across the quad.
            Color(quad.StartColor);
            Vertex(quad.A, quad.UvAB.X, quad.UvAB.Y);
            Vertex(quad.B, quad.UvAB.Z, quad.UvAB.W);
            Color(quad.EndColor);
            Vertex(quad.C, quad.UvCD.X, quad.UvCD.Y);
            Vertex(quad.D, quad.UvCD.Z, quad.UvCD.W);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
        // Must flush before the state is restored, or the quads would be drawn with depth writes
        // on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Color(Campfire.Engine.Color color) => Rlgl.Color4f(color.R, color.G, color.B, color.A);

    private static void Vertex(Vector3 position, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(position.X, position.Y, position.Z);
    }
}
