using System.Numerics;
using Campfire.Engine;
using Raylib_cs;

namespace Campfire.Desktop.Rendering;

/// <summary>
/// Draws the open scenes: the sky as the clear colour, then every enabled mesh renderer as its primitive, lit by
/// the directional, point and spot lights and the ambient colour, in linear fog, seen from the main camera.
/// Renderers out of view, wholly past the fog or too small on screen to show are left out. Still scenery is drawn merged per square of the
/// ground; round meshes are cut as finely as their size on screen needs. Opaque renderers are drawn first, near
/// to far, see-through ones after them from far to near.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    // Raylib's cull modes (rlgl's rlCullMode).
    private const int CullFrontFaces = 0;
    private const int CullBackFaces = 1;

    /// <summary>How far past the fog's end (in depth) a renderer's nearest point may be and still be drawn.</summary>
    private const float FogCullMargin = 1f;

    /// <summary>A renderer whose bounding sphere would span less than this many pixels across is not drawn (a far eye or glint).</summary>
    public const float SmallestPixels = 1.5f;

    private readonly PrimitiveMeshes meshes = new();
    private readonly SceneShader shader = new();
    private readonly FrameLighting lighting = new();
    private readonly EffectsRenderer effects = new();
    private readonly StaticBatches batches;
    private readonly Dictionary<MeshRenderer, TrackedRenderer> tracked = new();
    // What each renderer read last frame was tracked as, in the order they are read: the list of live renderers
    // changes little from frame to frame, so most are found here without a lookup.
    private readonly List<TrackedRenderer> lastOrder = new();
    private readonly List<TrackedRenderer> gone = new();
    private readonly List<ShapePart> parts = new();
    private readonly List<(float Distance, TrackedRenderer Renderer)> moving = new();
    private readonly List<(float Distance, TrackedRenderer Renderer)> seeThrough = new();
    private readonly List<(float Distance, StaticCell Cell)> visibleCells = new();
    private int frame;
    private float fogReach;

    public SceneRenderer() => batches = new StaticBatches(meshes);

    /// <summary>An offset of the eye for this frame in world units (the shake that stands in for a vibration).</summary>
    public Vector3 ViewShake { get; set; }

    /// <summary>Whether still scenery is merged; off, every renderer is drawn on its own (for comparing pictures).</summary>
    public bool MergeStillScenery { get; set; } = true;

    /// <summary>What the last frame drew.</summary>
    public FrameCounts Counts { get; } = new();

    /// <summary>When set, every mesh drawn in a frame is added to it (for benchmarks drawing the same meshes elsewhere).</summary>
    public List<DrawRecord>? Recorder { get; set; }

    /// <summary>When set, every particle and line quad drawn in a frame is added to it.</summary>
    public List<EffectQuad>? EffectRecorder
    {
        get => effects.Recorder;
        set => effects.Recorder = value;
    }

    /// <summary>Draws one frame; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(App app)
    {
        frame++;
        Counts.Clear();
        var settings = app.RenderSettings;
        Raylib.ClearBackground(ColorConversion.ToRaylib(settings.SkyTint));
        var view = ViewPoints.From(Campfire.Engine.Camera.Main, ViewShake);
        var frustum = new ViewFrustum(view, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        fogReach = settings.FogEnabled ? settings.FogEnd + FogCullMargin : float.MaxValue;
        lighting.Gather(app, view.Eye);

        Track(app, frustum);
        if (MergeStillScenery) batches.Rebuild(frustum, fogReach, lighting);

        Rlgl.SetClipPlanes(view.Near, view.Far);
        Raylib.BeginMode3D(view.Camera);
        shader.SetFrame(lighting, settings, view.Eye, frustum.Forward);

        DrawCells(frustum);
        moving.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        foreach (var (_, renderer) in moving) DrawOne(renderer, frustum);

        if (seeThrough.Count > 0)
        {
            seeThrough.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
            Rlgl.DisableDepthMask();
            foreach (var (_, renderer) in seeThrough) DrawOne(renderer, frustum);
            Rlgl.EnableDepthMask();
        }

        effects.Draw(app, view);
        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        batches.Dispose();
        effects.Dispose();
        shader.Dispose();
        meshes.Dispose();
    }

    /// <summary>Reads every enabled renderer: moves what moved out of the merged scenery and what stayed still into it.</summary>
    private void Track(App app, ViewFrustum frustum)
    {
        moving.Clear();
        seeThrough.Clear();
        var seen = 0;
        foreach (var renderer in app.FindObjectsOfType<MeshRenderer>())
        {
            var entry = seen < lastOrder.Count ? lastOrder[seen] : null;
            if (entry is null || !ReferenceEquals(entry.Renderer, renderer))
            {
                if (!tracked.TryGetValue(renderer, out entry))
                {
                    entry = new TrackedRenderer(renderer);
                    tracked[renderer] = entry;
                }

                if (seen < lastOrder.Count) lastOrder[seen] = entry;
                else lastOrder.Add(entry);
            }

            entry.SeenFrame = frame;
            seen++;
            if (entry.Sync())
            {
                if (entry.Cell is not null)
                {
                    batches.Remove(entry);
                    entry.StillNeeded = Math.Min(entry.StillNeeded * 4, TrackedRenderer.MostStillFrames);
                }

                entry.StillFrames = 0;
            }
            else if (entry.StillFrames < int.MaxValue)
            {
                entry.StillFrames++;
            }

            if (entry.Color.A <= 0f) continue;
            if (!entry.Opaque)
            {
                if (entry.Cell is not null) batches.Remove(entry);
                if (Visible(entry, frustum)) seeThrough.Add((Vector3.DistanceSquared(entry.Centre, frustum.Eye), entry));
                continue;
            }

            if (entry.Cell is null && MergeStillScenery && entry.StillFrames >= entry.StillNeeded) batches.Add(entry);
            if (entry.Cell is null && Visible(entry, frustum)) moving.Add((Vector3.DistanceSquared(entry.Centre, frustum.Eye), entry));
        }

        if (lastOrder.Count > seen) lastOrder.RemoveRange(seen, lastOrder.Count - seen);
        if (seen == tracked.Count) return;
        gone.Clear();
        foreach (var entry in tracked.Values)
        {
            if (entry.SeenFrame != frame) gone.Add(entry);
        }

        foreach (var entry in gone)
        {
            batches.Remove(entry);
            tracked.Remove(entry.Renderer);
        }
    }

    private void DrawCells(ViewFrustum frustum)
    {
        visibleCells.Clear();
        foreach (var cell in batches.Cells)
        {
            if (cell.Members.Count == 0) continue;
            if (!frustum.MayShow(cell.Centre, cell.Radius) || frustum.NearestDepth(cell.Centre, cell.Radius) > fogReach)
            {
                Counts.Skipped();
                continue;
            }

            visibleCells.Add((cell.NearestDistance(frustum.Eye), cell));
        }

        // The ground last, near to far like the rest: what stands on it hides much of it from the depth test,
        // and its pattern's form of the shader is switched to once. What is wider than a square (the base under
        // the map) comes after the rest of its kind: the tiles over it hide it, so it is not shaded twice.
        visibleCells.Sort(static (a, b) => a.Cell.Pattern != b.Cell.Pattern ? ((int)a.Cell.Pattern).CompareTo((int)b.Cell.Pattern)
            : a.Cell.Wide != b.Cell.Wide ? a.Cell.Wide.CompareTo(b.Cell.Wide)
            : a.Distance.CompareTo(b.Distance));
        foreach (var (_, cell) in visibleCells)
        {
            if (!cell.Ready)
            {
                foreach (var member in cell.Members)
                {
                    if (Visible(member, frustum)) DrawOne(member, frustum);
                }

                continue;
            }

            shader.SetSurface(Campfire.Engine.Color.White, cell.Unlit, lighting.AnySpotReachesBox(cell.BoxMin, cell.BoxMax), cell.Pattern,
                lighting.AnyPointReachesBox(cell.BoxMin, cell.BoxMax));
            Counts.Merged += cell.Members.Count;
            foreach (var mesh in cell.Meshes)
            {
                Raylib.DrawMesh(mesh, shader.Material, Matrix4x4.Identity);
                Counts.Drew(mesh.VertexCount, shader.PointLit);
                Recorder?.Add(new DrawRecord(mesh, Matrix4x4.Identity, Campfire.Engine.Color.White));
            }
        }
    }

    private bool Visible(TrackedRenderer renderer, ViewFrustum frustum)
    {
        if (frustum.MayShow(renderer.Centre, renderer.Radius) && frustum.NearestDepth(renderer.Centre, renderer.Radius) <= fogReach
            && frustum.Spans(renderer.Centre, renderer.Radius, SmallestPixels)) return true;
        Counts.Skipped();
        return false;
    }

    private void DrawOne(TrackedRenderer renderer, ViewFrustum frustum)
    {
        var scale = renderer.Scale;
        parts.Clear();
        PrimitiveLayout.AppendParts(renderer.Shape, scale, parts);
        if (parts.Count == 0) return;

        var boxMin = renderer.Centre - renderer.Extents;
        var boxMax = renderer.Centre + renderer.Extents;
        shader.SetSurface(renderer.Color, renderer.Unlit, lighting.AnySpotReachesBox(boxMin, boxMax), renderer.Pattern, lighting.AnyPointReachesBox(boxMin, boxMax));
        // A mirroring scale turns the triangles inside out; cull the other side for it.
        var mirrored = scale.X * scale.Y * scale.Z < 0f;
        if (mirrored) Rlgl.SetCullFace(CullFrontFaces);
        var distance = MathF.Max(Vector3.Distance(renderer.Centre, frustum.Eye) - renderer.Radius, 0.01f);
        foreach (var part in parts)
        {
            var detail = MeshDetails.For(StaticBatches.PartRadius(part.Local), distance, frustum.PixelsPerUnit);
            var mesh = meshes[part.Mesh, detail];
            var world = SpaceConversion.ToRaylib(SpaceConversion.World(part.Local, renderer.Position, renderer.Rotation));
            Raylib.DrawMesh(mesh, shader.Material, world);
            Counts.Drew(mesh.VertexCount, shader.PointLit);
            Recorder?.Add(new DrawRecord(mesh, world, renderer.Color));
        }

        if (mirrored) Rlgl.SetCullFace(CullBackFaces);
    }
}
