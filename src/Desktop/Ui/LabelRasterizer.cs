using System.Runtime.InteropServices;
using SkiaSharp;

namespace Campfire.Desktop.Ui;

/// <summary>
/// Draws laid-out text into a bitmap, each line aligned within the widest one. The pixels live in one native
/// buffer that grows to the largest label seen and is drawn over again for the next, so a label whose text
/// changes costs no managed memory for its pixels.
/// </summary>
public sealed unsafe class LabelRasterizer : IDisposable
{
    private readonly SKPaint paint = new() { Color = SKColors.White, IsAntialias = true };
    private readonly SKTextBlobBuilder blobs = new();
    private readonly SKBitmap bitmap = new();
    private SKCanvas? canvas;
    private byte* pixels;
    private int capacityWidth;
    private int capacityHeight;

    public LabelBitmap Rasterize(TextLayout layout, float alignHorizontal, float size)
    {
        var padding = (int)MathF.Ceiling(size * 0.15f) + 1;
        var width = Math.Max(1, (int)MathF.Ceiling(layout.Width) + padding * 2);
        var height = Math.Max(1, (int)MathF.Ceiling(layout.Height) + padding * 2);
        var target = CanvasFor(width, height);
        target.Save();
        target.ClipRect(new SKRect(0, 0, width, height));
        target.Clear(SKColors.Transparent);
        DrawLines(target, layout, alignHorizontal, padding);
        target.Restore();
        target.Flush();

        // The canvas rows are as wide as the buffer; the texture wants them packed. Each row moves towards the
        // start, so moving them in order never overwrites one not yet moved.
        var stride = capacityWidth * 4;
        var row = width * 4;
        for (var y = 1; y < height; y++) Buffer.MemoryCopy(pixels + y * stride, pixels + y * row, row, row);

        // White text: un-premultiplying only means setting the colour back to white wherever there is ink.
        var packed = new Span<byte>(pixels, row * height);
        for (var i = 0; i < packed.Length; i += 4)
        {
            if (packed[i + 3] == 0) continue;
            packed[i] = 255;
            packed[i + 1] = 255;
            packed[i + 2] = 255;
        }

        return new LabelBitmap((nint)pixels, width, height, padding, layout.Width, layout.Height);
    }

    public void Dispose()
    {
        canvas?.Dispose();
        bitmap.Dispose();
        blobs.Dispose();
        paint.Dispose();
        if (pixels is not null) NativeMemory.Free(pixels);
        pixels = null;
    }

    private SKCanvas CanvasFor(int width, int height)
    {
        if (canvas is not null && width <= capacityWidth && height <= capacityHeight) return canvas;
        canvas?.Dispose();
        if (pixels is not null) NativeMemory.Free(pixels);
        capacityWidth = Math.Max(width, capacityWidth);
        capacityHeight = Math.Max(height, capacityHeight);
        var info = new SKImageInfo(capacityWidth, capacityHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        pixels = (byte*)NativeMemory.Alloc((nuint)info.BytesSize);
        bitmap.InstallPixels(info, (nint)pixels, info.RowBytes);
        canvas = new SKCanvas(bitmap);
        return canvas;
    }

    private void DrawLines(SKCanvas target, TextLayout layout, float alignHorizontal, int padding)
    {
        var top = (float)padding;
        var lines = layout.Lines;
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var baseline = top + line.Ascent;
            var left = padding + (layout.Width - line.Width) * alignHorizontal;
            var runs = line.Runs;
            for (var r = 0; r < runs.Count; r++)
            {
                var run = runs[r];
                if (run.Glyphs.Length == 0) continue;
                var font = run.Face.FontAt(run.Size);
                var buffer = blobs.AllocatePositionedRun(font, run.Glyphs.Length);
                buffer.SetGlyphs(run.Glyphs);
                var positions = buffer.Positions;
                for (var i = 0; i < run.Positions.Length && i < positions.Length; i++)
                {
                    positions[i] = new SKPoint(left + run.X + run.Positions[i].X, baseline + run.Positions[i].Y);
                }

                using var blob = blobs.Build();
                if (blob is not null) target.DrawText(blob, 0, 0, paint);
            }

            top += line.Height;
        }
    }
}
