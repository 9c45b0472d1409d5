using System.Runtime.InteropServices;
using Raylib_cs;

namespace Campfire.Bench.Scene;

/// <summary>
/// Waits until the GL has drawn everything sent so far. A software GL rasterises when a batch is flushed or the
/// frame is swapped, so without it the drawing of the scene and of the interface shows up in the swap.
/// </summary>
public static partial class GlFinish
{
    public static bool Enabled { get; set; }

    public static void Wait()
    {
        if (!Enabled) return;
        Rlgl.DrawRenderBatchActive();
        Finish();
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glFinish")]
    private static partial void Finish();
}
