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
    private readonly Vector2[] fan = new Vector2[ImageGeometry.MaxRadialPoints];
    private UIRect? scissor;
    private float screenHeight;
    private long frame;

    public UiRenderer(TextLayoutEngine layout, string spritesDirectory)
    {
        labels = new LabelTextureCache(layout);
        sprites = new SpriteTextureCache(spritesDirectory);
    }

    public LabelTextureCache Labels => labels;

    public void Draw(UIFrame uiFrame, string language)
    {
        frame++;
        screenHeight = uiFrame.ScreenSize.Y;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        // By index: the list is read through its interface, whose enumerator would be boxed every frame.
        var items = uiFrame.Items;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var color = item.DrawColor;
            if (color.A <= 0.002f) continue;
            var clip = item.IsClipped ? item.Clip : (UIRect?)null;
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

        SetClip(null);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        if (frame % 60 == 0) labels.Trim(frame);
    }

    public void Dispose()
    {
        labels.Dispose();
        sprites.Dispose();
    }

    private void DrawImage(UiImage image, UIDrawItem item, EngineColor color, UIRect? clip)
    {
        var rect = item.Rect;
        var tint = ColorConversion.ToRaylib(color);
        var sprite = image.Sprite is { } named ? sprites.Get(named.Name) : null;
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
            var source = new Rectangle(uv.X * texture.Width, (1f - uv.YMax) * texture.Height, uv.Width * texture.Width, uv.Height * texture.Height);
            Raylib.DrawTexturePro(texture, source, ToWindow(shown), Vector2.Zero, 0f, tint);
            return;
        }

        var radius = image.CornerRadius * item.PixelsPerUnit;
        if (radius > 0.5f)
        {
            // The whole rounded box, cut to the filled part, so a bar's rounded end stays round as it fills.
            SetClip(image.Type == ImageType.Filled ? Intersect(clip, shown) : clip);
            var roundness = Math.Clamp(2f * radius / MathF.Max(1f, MathF.Min(rect.Width, rect.Height)), 0f, 1f);
            Raylib.DrawRectangleRounded(ToWindow(rect), roundness, CornerSegments, tint);
            return;
        }

        SetClip(clip);
        Raylib.DrawRectangleRec(ToWindow(shown), tint);
    }

    private void DrawRadial(UiImage image, UIRect rect, Raylib_cs.Color tint, Texture2D? sprite)
    {
        var count = ImageGeometry.RadialFill(rect, image.FillOrigin, image.FillClockwise, image.FillAmount, fan);
        if (count < 3) return;
        Rlgl.CheckRenderBatchLimit(3 * (count - 2));
        Rlgl.SetTexture(sprite?.Id ?? Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (var i = 1; i < count - 1; i++)
        {
            Vertex(fan[0], rect);
            Vertex(fan[i], rect);
            Vertex(fan[i + 1], rect);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void Vertex(Vector2 point, UIRect rect)
    {
        Rlgl.TexCoord2f(rect.Width > 0f ? (point.X - rect.X) / rect.Width : 0f, rect.Height > 0f ? 1f - (point.Y - rect.Y) / rect.Height : 0f);
        Rlgl.Vertex2f(point.X, screenHeight - point.Y);
    }

    private void DrawLabel(Label label, UIDrawItem item, EngineColor color, UIRect? clip, string language)
    {
        var rect = item.Rect;
        var size = label.ResolvedFontSize * item.PixelsPerUnit;
        // A label in the world changes size with every step of the camera; rasterising it at coarse sizes and
        // scaling the texture keeps it from being laid out and uploaded again each frame.
        var rasterSize = item.Canvas.RenderMode == CanvasRenderMode.WorldSpace ? LabelSizeSteps.StepAbove(size) : size;
        var scale = rasterSize > 0f ? size / rasterSize : 1f;
        var wrap = !label.Wrap ? float.PositiveInfinity : scale == 1f ? rect.Width : MathF.Round(rect.Width / scale);
        var alignH = label.Alignment.Horizontal();
        var texture = labels.Get(label.Text, rasterSize, wrap, alignH, language, frame);
        if (texture is null) return;

        var textWidth = texture.TextWidth * scale;
        var textHeight = texture.TextHeight * scale;
        var padding = texture.Padding * scale;
        var left = rect.X + (rect.Width - textWidth) * alignH - padding;
        var bottom = rect.Y + (rect.Height - textHeight) * label.Alignment.Vertical();
        var top = screenHeight - (bottom + textHeight) - padding;
        SetClip(clip);
        var tint = ColorConversion.ToRaylib(color);
        if (scale == 1f)
        {
            Raylib.DrawTexture(texture.Texture, (int)MathF.Round(left), (int)MathF.Round(top), tint);
            return;
        }

        var source = new Rectangle(0f, 0f, texture.Texture.Width, texture.Texture.Height);
        var target = new Rectangle(left, top, texture.Texture.Width * scale, texture.Texture.Height * scale);
        Raylib.DrawTexturePro(texture.Texture, source, target, Vector2.Zero, 0f, tint);
    }

    private void SetClip(UIRect? clip)
    {
        if (clip == scissor) return;
        if (scissor is not null) Raylib.EndScissorMode();
        scissor = clip;
        if (clip is not { } area) return;
        var x = (int)MathF.Floor(area.X);
        var y = (int)MathF.Floor(screenHeight - area.YMax);
        Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(area.XMax) - x), Math.Max(0, (int)MathF.Ceiling(screenHeight - area.Y) - y));
    }

    private static UIRect Intersect(UIRect? clip, UIRect rect) => clip is { } area ? area.Intersect(rect) : rect;

    private Rectangle ToWindow(UIRect rect) => new(rect.X, screenHeight - rect.YMax, rect.Width, rect.Height);
}
