/*
 * Gives pointer tests a scene with simple arithmetic and the means to drive it: Canvas, Rect and
 * Box build elements, then Press, MoveTo and Release feed the host's pointers. Each of those three
 * also steps the host once, so a test can check the outcome right after the call. HitAt asks the
 * current UISystem directly and steps nothing.
 */
using System.Numerics;
using Campfire.Engine.UI;

namespace Campfire.Engine.Tests.UI;

/// <summary>Small builders for canvases laid out 1:1 on a 720 x 1280 screen, boxes placed by their lower-left corner.</summary>
public static class UIScene
{
    public static Canvas Canvas(int sortingOrder = 0) => UIBuilder.CreateCanvas("Canvas", sortingOrder);

    /// <summary>An element whose lower-left corner sits at (x, y) of its parent's lower-left corner.</summary>
    public static RectTransform Rect(RectTransform parent, string name, float x, float y, float width, float height)
    {
        var rect = UIBuilder.CreateRect(name, parent);
        // Anchors and pivot at zero make the numbers plain offsets: x 10 with width 100 covers 10
        // to 110 from the parent's left edge, whatever the parent's size.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(width, height);
        return rect;
    }

    public static Image Box(RectTransform parent, string name, float x, float y, float width, float height)
    {
        var image = Rect(parent, name, x, y, width, height).GameObject.AddComponent<Image>();
        image.Color = Color.Gray;
        return image;
    }

    public static void Press(HeadlessHost host, int pointer, float x, float y)
    {
        host.Input.Pointers.Press(pointer, new Vector2(x, y));
        host.Step();
    }

    public static void MoveTo(HeadlessHost host, int pointer, float x, float y)
    {
        host.Input.Pointers.Move(pointer, new Vector2(x, y));
        host.Step();
    }

    public static void Release(HeadlessHost host, int pointer, float x, float y)
    {
        host.Input.Pointers.Release(pointer, new Vector2(x, y));
        host.Step();
    }

    public static void Tap(HeadlessHost host, int pointer, float x, float y)
    {
        // Takes two frames, one step for each call, so down and up never share a frame.
        Press(host, pointer, x, y);
        Release(host, pointer, x, y);
    }

    public static GameObject? HitAt(float x, float y) => UISystem.Current.EventSystem.Raycast(new Vector2(x, y));
}
