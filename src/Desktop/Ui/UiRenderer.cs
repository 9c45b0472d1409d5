/*
 * Turns a frame's draw items into Raylib calls, in list order, so later items cover earlier ones.
 * Draw stores the screen height, which the helpers use to flip the interface's upward y into the
 * window's downward y, then sends each image or label to its own method. Those methods call
 * SetClip just before drawing; it switches the scissor only on a change and applies the world
 * depth chosen by Enter. Label and sprite textures come from caches owned here and released by
 * Dispose. When a recorder is set, each draw and clip change is also logged in call order.
 */
using System.Numerics;
using Campfire.Desktop.Rendering;
using Campfire.Engine.UI;
using Raylib_cs;
using EngineColor = Campfire.Engine.Color;
using UiImage = Campfire.Engine.UI.Image;

namespace Campfire.Desktop.Ui;

/// <summary>
/// Draws the laid-out interface over the 3D view, in the frame's order: boxes (square or rounded, filled along
/// a side or radially), sprites, and labels from their cached textures tinted by their colour. Masks become
/// scissor rectangles. Call between BeginDrawing and EndDrawing, after the scene.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    private const int CornerSegments = 8;

    private readonly LabelTextureCache labels;
    private readonly SpriteTextureCache sprites;
    /// <summary>
    /// Reused by each radial fill to avoid an allocation per draw; its contents hold only until the
    /// next RadialFill call.
    /// </summary>
    private readonly Vector2[] fan = new Vector2[ImageGeometry.MaxRadialPoints];
    private readonly WorldCanvasDepth worldDepth = new();
    /// <summary>
    /// The clip now in force, or null for none. SetClip compares against it, so scissor calls made
    /// elsewhere during a frame would leave it out of step.
    /// </summary>
    private UIRect? scissor;
    private float screenHeight;
    private long frame;

    public UiRenderer(TextLayoutEngine layout, string spritesDirectory)
    {
        labels = new LabelTextureCache(layout);
        sprites = new SpriteTextureCache(spritesDirectory);
    }

    public LabelTextureCache Labels => labels;

    /// <summary>When set, every draw of a frame is added to it (for benchmarks sending the same draws with bare calls).</summary>
    public List<UiDrawRecord>? Recorder { get; set; }

    public void Draw(UIFrame uiFrame, string language)
    {
        frame++;
        screenHeight = uiFrame.ScreenSize.Y;
        // Geometry already queued is sent first, since the culling state takes effect when a batch
        // is drawn, not when it is queued.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        worldDepth.BeginFrame(uiFrame.ScreenSize);
        // By index: the list is read through its interface, whose enumerator would be boxed every frame.
        var items = uiFrame.Items;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var color = item.DrawColor;
            // At this alpha a colour is about half of one 8-bit step (0.002 × 255 = 0.51), so the
            // item is skipped before it touches depth or clip.
            if (color.A <= 0.002f) continue;
            var clip = item.IsClipped ? item.Clip : (UIRect?)null;
            worldDepth.Enter(item);
            switch (item.Graphic)
            {
                case UiImage image:
                    DrawImage(image, item, color, clip);
                    break;
                case Label label:
                    DrawLabel(label, item, color, clip, label.Language ?? language);
                    break;
            }
        }

        // Closes a scissor left open by the last clipped item, so that neither later drawing nor
        // the next frame inherits it.
        SetClip(null);
        worldDepth.End();
        // The interface's remaining triangles must be sent while culling is still off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        if (frame % 60 == 0) labels.Trim(frame);
    }

    public void Dispose()
    {
        worldDepth.Dispose();
        labels.Dispose();
        sprites.Dispose();
    }

    private void DrawImage(UiImage image, UIDrawItem item, EngineColor color, UIRect? clip)
    {
        var rect = item.Rect;
        var tint = ColorConversion.ToRaylib(color);
        var sprite = image.Sprite is { } named ? sprites.Get(named.Name) : null;
        // Radial fills are triangle fans rather than rectangles, so they leave here, with or
        // without a sprite; the corner radius plays no part in them.
        if (image.Type == ImageType.Filled && image.FillMethod == FillMethod.Radial360)
        {
            SetClip(clip);
            DrawRadial(image, rect, tint, sprite);
            return;
        }

        var shown = rect;
        var uv = new UIRect(0f, 0f, 1f, 1f);
        if (image.Type == ImageType.Filled) shown = ImageGeometry.LinearFill(rect, image.FillMethod, image.FillOrigin, image.FillAmount, out uv);
        if (shown.IsEmpty) return;

        if (sprite is { } texture)
        {
            SetClip(clip);
            // The uv rectangle counts from the bottom and the source from the texture's top. With
            // a texture 100 high and uv from 0 to 0.25, the source starts at 75 and is 25 high:
            // the bottom quarter.
            var source = new Rectangle(uv.X * texture.Width, (1f - uv.YMax) * texture.Height, uv.Width * texture.Width, uv.Height * texture.Height);
            Raylib.DrawTexturePro(texture, source, ToWindow(shown), Vector2.Zero, 0f, tint);
            Recorder?.Add(new UiDrawRecord(UiDrawKind.Texture, texture, source, ToWindow(shown), 0f, tint));
            return;
        }

        var radius = image.CornerRadius * item.PixelsPerUnit;
        if (radius > 0.5f)
        {
            // The whole rounded box, cut to the filled part, so a bar's rounded end stays round as it fills.
            SetClip(image.Type == ImageType.Filled ? Intersect(clip, shown) : clip);
            // Raylib takes roundness as a share of half the shorter side: a radius of 10 on a 200
            // by 40 box gives 2 × 10 / 40 = 0.5. The floor of 1 avoids dividing by zero.
            var roundness = Math.Clamp(2f * radius / MathF.Max(1f, MathF.Min(rect.Width, rect.Height)), 0f, 1f);
            Raylib.DrawRectangleRounded(ToWindow(rect), roundness, CornerSegments, tint);
            Recorder?.Add(new UiDrawRecord(UiDrawKind.RoundedRectangle, default, default, ToWindow(rect), roundness, tint));
            return;
        }

        SetClip(clip);
        Raylib.DrawRectangleRec(ToWindow(shown), tint);
        Recorder?.Add(new UiDrawRecord(UiDrawKind.Rectangle, default, default, ToWindow(shown), 0f, tint));
    }

    private void DrawRadial(UiImage image, UIRect rect, Raylib_cs.Color tint, Texture2D? sprite)
    {
        var count = ImageGeometry.RadialFill(rect, image.FillOrigin, image.FillClockwise, image.FillAmount, fan);
        if (count < 3) return;
        // Makes room for the whole fan before Begin, so the batch isn't drawn halfway through it;
        // 5 points make 3 triangles, or 9 vertices. This check may itself draw the batch, so the
        // depth is applied again after it.
        Rlgl.CheckRenderBatchLimit(3 * (count - 2));
        worldDepth.Apply();
        var recorded = Recorder is null ? null : new List<Vector4>();
        // Without a sprite, Raylib's default white texture lets the tint show unchanged.
        Rlgl.SetTexture(sprite?.Id ?? Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (var i = 1; i < count - 1; i++)
        {
            Vertex(fan[0], rect, recorded);
            Vertex(fan[i], rect, recorded);
            Vertex(fan[i + 1], rect, recorded);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
        if (recorded is not null)
        {
            var texture = sprite ?? new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Recorder!.Add(new UiDrawRecord(UiDrawKind.Triangles, texture, default, default, 0f, tint, recorded.ToArray()));
        }
    }

    private void Vertex(Vector2 point, UIRect rect, List<Vector4>? recorded)
    {
        // Coordinates are relative to the full rectangle, not the filled part, so a sprite stays
        // in place as the fill grows. The bottom edge gets v = 1; a side of zero length gets 0.
        var u = rect.Width > 0f ? (point.X - rect.X) / rect.Width : 0f;
        var v = rect.Height > 0f ? 1f - (point.Y - rect.Y) / rect.Height : 0f;
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(point.X, screenHeight - point.Y);
        recorded?.Add(new Vector4(point.X, screenHeight - point.Y, u, v));
    }

    private void DrawLabel(Label label, UIDrawItem item, EngineColor color, UIRect? clip, string language)
    {
        var rect = item.Rect;
        var size = label.ResolvedFontSize * item.PixelsPerUnit;
        // A label in the world changes size with every step of the camera; rasterising it at coarse sizes and
        // scaling the texture keeps it from being laid out and uploaded again each frame.
        var rasterSize = item.Canvas.RenderMode == CanvasRenderMode.WorldSpace ? LabelSizeSteps.StepAbove(size) : size;
        // A size of 30 rasterised at 40 gives a scale of 0.75; a zero raster size falls back to 1.
        var scale = rasterSize > 0f ? size / rasterSize : 1f;
        // The wrap width is converted to raster pixels: 300 wide at scale 0.75 wraps at 400.
        // Rounding lets tiny camera movements ask the cache for the same width; infinity means no
        // wrapping.
        var wrap = !label.Wrap ? float.PositiveInfinity : scale == 1f ? rect.Width : MathF.Round(rect.Width / scale);
        var alignH = label.Alignment.Horizontal();
        var texture = labels.Get(label.Text, rasterSize, wrap, alignH, language, frame);
        if (texture is null) return;

        var textWidth = texture.TextWidth * scale;
        var textHeight = texture.TextHeight * scale;
        var padding = texture.Padding * scale;
        // The alignment factor shares out the spare width: 80 of text in 200 at 0.5 starts 60 in.
        // Padding is subtracted because the texture has a margin around its text.
        var left = rect.X + (rect.Width - textWidth) * alignH - padding;
        var bottom = rect.Y + (rect.Height - textHeight) * label.Alignment.Vertical();
        var top = screenHeight - (bottom + textHeight) - padding;
        SetClip(clip);
        var tint = ColorConversion.ToRaylib(color);
        // At full size the texture is snapped to whole pixels, so its texels match the screen's;
        // scaled labels keep fractional positions and move smoothly.
        if (scale == 1f)
        {
            Raylib.DrawTexture(texture.Texture, (int)MathF.Round(left), (int)MathF.Round(top), tint);
            Recorder?.Add(new UiDrawRecord(
                UiDrawKind.Texture,
                texture.Texture,
                new Rectangle(0f, 0f, texture.Texture.Width, texture.Texture.Height),
                new Rectangle(MathF.Round(left), MathF.Round(top), texture.Texture.Width, texture.Texture.Height),
                0f,
                tint));
            return;
        }

        var source = new Rectangle(0f, 0f, texture.Texture.Width, texture.Texture.Height);
        var target = new Rectangle(left, top, texture.Texture.Width * scale, texture.Texture.Height * scale);
        Raylib.DrawTexturePro(texture.Texture, source, target, Vector2.Zero, 0f, tint);
        Recorder?.Add(new UiDrawRecord(UiDrawKind.Texture, texture.Texture, source, target, 0f, tint));
    }

    /// <summary>Scissors to the clip (if it changed) right before a graphic is sent; the world's depth is set after it, as scissoring draws the batch.</summary>
    private void SetClip(UIRect? clip)
    {
        if (clip != scissor)
        {
            if (scissor is not null)
            {
                Raylib.EndScissorMode();
                Recorder?.Add(new UiDrawRecord(UiDrawKind.EndClip, default, default, default, 0f, default));
            }

            scissor = clip;
            if (clip is { } area)
            {
                // Edges are rounded outwards to keep partly covered pixels: 10.4 to 20.2 becomes x
                // = 10 with width 11. The lower bound of 0 guards against an inverted area.
                var x = (int)MathF.Floor(area.X);
                var y = (int)MathF.Floor(screenHeight - area.YMax);
                var width = Math.Max(0, (int)MathF.Ceiling(area.XMax) - x);
                var height = Math.Max(0, (int)MathF.Ceiling(screenHeight - area.Y) - y);
                Raylib.BeginScissorMode(x, y, width, height);
                Recorder?.Add(new UiDrawRecord(UiDrawKind.Clip, default, default, new Rectangle(x, y, width, height), 0f, default));
            }
        }

        // Runs even when the clip is unchanged, because the current item may need a different
        // depth from the one before.
        worldDepth.Apply();
    }

    private static UIRect Intersect(UIRect? clip, UIRect rect) => clip is { } area ? area.Intersect(rect) : rect;

    /// <summary>
    /// The top edge comes from YMax: on a screen 1080 high, a box from y 100 to 150 starts at 930.
    /// </summary>
    private Rectangle ToWindow(UIRect rect) => new(rect.X, screenHeight - rect.YMax, rect.Width, rect.Height);
}
