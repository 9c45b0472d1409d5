using SkiaSharp;

namespace Campfire.Desktop.Ui;

/// <summary>Draws laid-out text into a bitmap, each line aligned within the widest one.</summary>
public static class LabelRasterizer
{
    public static LabelBitmap Rasterize(TextLayout layout, float alignHorizontal, float size)
    {
        var padding = (int)MathF.Ceiling(size * 0.15f) + 1;
        var width = Math.Max(1, (int)MathF.Ceiling(layout.Width) + padding * 2);
        var height = Math.Max(1, (int)MathF.Ceiling(layout.Height) + padding * 2);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = new byte[info.BytesSize];
        using (var bitmap = new SKBitmap())
        {
            var handle = System.Runtime.InteropServices.GCHandle.Alloc(pixels, System.Runtime.InteropServices.GCHandleType.Pinned);
            try
            {
                bitmap.InstallPixels(info, handle.AddrOfPinnedObject(), info.RowBytes);
                using var canvas = new SKCanvas(bitmap);
                canvas.Clear(SKColors.Transparent);
                using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
                DrawLines(canvas, paint, layout, alignHorizontal, padding);
                canvas.Flush();
            }
            finally
            {
                handle.Free();
            }
        }

        // White text: un-premultiplying only means setting the colour back to white wherever there is ink.
        for (var i = 0; i < pixels.Length; i += 4)
        {
            if (pixels[i + 3] == 0) continue;
            pixels[i] = 255;
            pixels[i + 1] = 255;
            pixels[i + 2] = 255;
        }

        return new LabelBitmap(pixels, width, height, padding, layout.Width, layout.Height);
    }

    private static void DrawLines(SKCanvas canvas, SKPaint paint, TextLayout layout, float alignHorizontal, int padding)
    {
        var top = (float)padding;
        foreach (var line in layout.Lines)
        {
            var baseline = top + line.Ascent;
            var left = padding + (layout.Width - line.Width) * alignHorizontal;
            foreach (var run in line.Runs)
            {
                if (run.Glyphs.Length == 0) continue;
                using var font = TextLayoutEngine.MakeFont(run.Face, run.Size);
                using var builder = new SKTextBlobBuilder();
                var buffer = builder.AllocatePositionedRun(font, run.Glyphs.Length);
                buffer.SetGlyphs(run.Glyphs);
                var positions = buffer.Positions;
                for (var i = 0; i < run.Positions.Length && i < positions.Length; i++)
                {
                    positions[i] = new SKPoint(left + run.X + run.Positions[i].X, baseline + run.Positions[i].Y);
                }

                using var blob = builder.Build();
                if (blob is not null) canvas.DrawText(blob, 0, 0, paint);
            }

            top += line.Height;
        }
    }
}
