using Campfire.Desktop.Rendering;
using Campfire.Engine;
using Raylib_cs;

namespace Campfire.Bench.Scene;

/// <summary>What the renderer draws in a frame: it draws one more, recording every mesh it sends.</summary>
public static class SceneDraws
{
    public static (int DrawCalls, long Vertices) Capture(App app, SceneRenderer renderer, List<BareDraw> into)
    {
        var records = new List<DrawRecord>();
        renderer.Recorder = records;
        Raylib.BeginDrawing();
        renderer.Draw(app);
        Raylib.EndDrawing();
        renderer.Recorder = null;
        foreach (var record in records) into.Add(new BareDraw(record.Mesh, record.World, ColorConversion.ToRaylib(record.Color)));
        return (renderer.Counts.DrawCalls, renderer.Counts.Vertices);
    }
}
