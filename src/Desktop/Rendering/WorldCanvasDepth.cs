using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.UI;
using Raylib_cs;

namespace Campfire.Desktop.Rendering;

/// <summary>
/// Gives the graphics of world-space canvases the depth of the canvas in the scene and tests them against the
/// scene's depth, so a figure or a post in front of a board hides the board's face instead of being drawn over.
/// They are drawn through a batch of their own whose depth is set before every graphic: the interface's batch
/// puts every 2D vertex at its own running depth, which says nothing about the scene.
/// </summary>
public sealed unsafe class WorldCanvasDepth : IDisposable
{
    /// <summary>How far nearer than its plane a graphic is tested, so the board it is painted on never hides it.</summary>
    public const float Lift = 0.03f;

    private const int BatchQuads = 2048;

    private RenderBatch* batch;
    private bool active;
    private float pending = -1f;
    private Campfire.Engine.Camera? camera;
    private Vector2 screenSize;
    private float near;
    private float far;
    private float focal;

    /// <summary>Whether graphics are being drawn depth tested (between a world-space graphic and the next other one).</summary>
    public bool Active => active;

    /// <summary>The eye of the frame; call before the first graphic.</summary>
    public void BeginFrame(Vector2 screen)
    {
        screenSize = screen;
        camera = Campfire.Engine.Camera.Main;
        if (camera is null) return;
        var view = ViewPoints.From(camera);
        near = view.Near;
        far = view.Far;
        focal = screen.Y * 0.5f / MathF.Tan(Math.Clamp(camera.FieldOfView, 1f, 179f) * 0.5f * MathF.PI / 180f);
    }

    /// <summary>
    /// Before a graphic is laid out for drawing: a world-space one switches to depth testing at its canvas's
    /// depth under it; any other switches back to drawing over everything.
    /// </summary>
    public void Enter(in UIDrawItem item)
    {
        if (item.Canvas.RenderMode != CanvasRenderMode.WorldSpace || camera is null)
        {
            End();
            return;
        }

        if (!active)
        {
            if (batch is null)
            {
                batch = (RenderBatch*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)sizeof(RenderBatch));
                *batch = Rlgl.LoadRenderBatch(1, BatchQuads * 4);
            }

            // Switching draws what the interface's batch holds first, without the test.
            Rlgl.SetRenderBatchActive(batch);
            Rlgl.EnableDepthTest();
            Rlgl.DisableDepthMask();
            active = true;
        }

        pending = -WindowDepth(NearestDepth(item) - Lift);
    }

    /// <summary>Right before the graphic's vertices are sent (after anything that may flush the batch).</summary>
    public void Apply()
    {
        if (active) batch->CurrentDepth = pending;
    }

    /// <summary>Draws what is depth tested and goes back to drawing over everything.</summary>
    public void End()
    {
        if (!active) return;
        Rlgl.SetRenderBatchActive(null);
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        active = false;
    }

    public void Dispose()
    {
        End();
        if (batch is null) return;
        Rlgl.UnloadRenderBatch(*batch);
        System.Runtime.InteropServices.NativeMemory.Free(batch);
        batch = null;
    }

    /// <summary>
    /// The nearest depth in front of the eye of the canvas's plane under the graphic's corners, kept within what
    /// a canvas of that size on the screen can span around its own point (a plane seen edge on says nothing).
    /// </summary>
    public float NearestDepth(in UIDrawItem item)
    {
        var canvas = item.Canvas;
        var eye = camera!.Transform;
        var origin = eye.Position;
        var forward = eye.Forward;
        var centre = canvas.Transform.Position;
        var normal = canvas.Transform.Forward;
        if (!camera.TryWorldToScreenPoint(centre, screenSize, out var pivot, out var centreDepth)) return canvas.Depth;
        var rect = item.VisibleRect;
        var nearest = centreDepth;
        var reach = 0f;
        for (var corner = 0; corner < 4; corner++)
        {
            var point = new Vector2((corner & 1) == 0 ? rect.X : rect.XMax, (corner & 2) == 0 ? rect.Y : rect.YMax);
            reach = MathF.Max(reach, Vector2.Distance(point, pivot));
            var (_, direction) = camera.ScreenPointToRay(point, screenSize);
            var facing = Vector3.Dot(direction, normal);
            if (MathF.Abs(facing) < 1e-4f) continue;
            var along = Vector3.Dot(centre - origin, normal) / facing;
            if (along <= 0f) continue;
            nearest = MathF.Min(nearest, along * Vector3.Dot(direction, forward));
        }

        return MathF.Max(nearest, centreDepth - reach * centreDepth / focal);
    }

    /// <summary>The depth buffer's value (0 at the near plane, 1 at the far) for a depth in front of the eye.</summary>
    public float WindowDepth(float depth)
    {
        var z = Math.Clamp(depth, near, far);
        return far / (far - near) * (1f - near / z);
    }
}
