using System.Numerics;
using Campfire.Engine;
using Raylib_cs;

namespace Campfire.Desktop.Rendering;

/// <summary>
/// Draws the open scenes: the sky as the clear colour, then every enabled mesh renderer as its primitive, lit by
/// the directional lights and the ambient colour, in linear fog, seen from the main camera. Opaque renderers are
/// drawn first, see-through ones after them from far to near.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    // Raylib's cull modes (rlgl's rlCullMode).
    private const int CullFrontFaces = 0;
    private const int CullBackFaces = 1;

    private readonly PrimitiveMeshes meshes = new();
    private readonly SceneShader shader = new();
    private readonly FrameLighting lighting = new();
    private readonly EffectsRenderer effects = new();
    private readonly List<ShapePart> parts = new();
    private readonly List<(MeshRenderer Renderer, float Distance)> seeThrough = new();

    /// <summary>An offset of the eye for this frame in world units (the shake that stands in for a vibration).</summary>
    public Vector3 ViewShake { get; set; }

    /// <summary>Draws one frame; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(App app)
    {
        var settings = app.RenderSettings;
        Raylib.ClearBackground(ColorConversion.ToRaylib(settings.SkyTint));
        var view = ViewPoints.From(Campfire.Engine.Camera.Main, ViewShake);
        lighting.Gather(app);

        Rlgl.SetClipPlanes(view.Near, view.Far);
        Raylib.BeginMode3D(view.Camera);
        shader.SetFrame(lighting, settings, view.Eye);

        seeThrough.Clear();
        foreach (var renderer in app.FindObjectsOfType<MeshRenderer>())
        {
            if (renderer.Color.A < 1f)
            {
                var distance = Vector3.DistanceSquared(SpaceConversion.Point(renderer.Transform.Position), view.Eye);
                seeThrough.Add((renderer, distance));
                continue;
            }

            DrawRenderer(renderer);
        }

        if (seeThrough.Count > 0)
        {
            seeThrough.Sort((a, b) => b.Distance.CompareTo(a.Distance));
            Rlgl.DisableDepthMask();
            foreach (var (renderer, _) in seeThrough) DrawRenderer(renderer);
            Rlgl.EnableDepthMask();
        }

        effects.Draw(app, view);
        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        effects.Dispose();
        shader.Dispose();
        meshes.Dispose();
    }

    private void DrawRenderer(MeshRenderer renderer)
    {
        if (renderer.Color.A <= 0f) return;
        var transform = renderer.Transform;
        var scale = transform.LossyScale;
        parts.Clear();
        PrimitiveLayout.AppendParts(renderer.Shape, scale, parts);
        if (parts.Count == 0) return;

        shader.SetSurface(renderer.Color, renderer.Unlit);
        // A mirroring scale turns the triangles inside out; cull the other side for it.
        var mirrored = scale.X * scale.Y * scale.Z < 0f;
        if (mirrored) Rlgl.SetCullFace(CullFrontFaces);
        var position = transform.Position;
        var rotation = transform.Rotation;
        foreach (var part in parts)
        {
            var world = SpaceConversion.World(part.Local, position, rotation);
            Raylib.DrawMesh(meshes[part.Mesh], shader.Material, SpaceConversion.ToRaylib(world));
        }

        if (mirrored) Rlgl.SetCullFace(CullBackFaces);
    }
}
