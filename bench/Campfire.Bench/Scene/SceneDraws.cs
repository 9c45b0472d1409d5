using Campfire.Desktop.Rendering;
using Campfire.Engine;

namespace Campfire.Bench.Scene;

/// <summary>What the renderer draws in a frame: it records every mesh it sends while the frame is drawn.</summary>
public static class SceneDraws
{
    private static readonly List<DrawRecord> Records = new(8192);

    /// <summary>Whether still scenery is merged (off to compare pictures).</summary>
    public static void Configure(SceneRenderer renderer, bool merge) => renderer.MergeStillScenery = merge;

    public static void Begin(SceneRenderer renderer)
    {
        Records.Clear();
        renderer.Recorder = Records;
    }

    public static (int DrawCalls, long Vertices, long PointLitVertices) End(App app, SceneRenderer renderer, List<BareDraw> into)
    {
        renderer.Recorder = null;
        foreach (var record in Records) into.Add(new BareDraw(record.Mesh, record.World, ColorConversion.ToRaylib(record.Color)));
        return (renderer.Counts.DrawCalls, renderer.Counts.Vertices, renderer.Counts.PointLitVertices);
    }
}
