using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.UI;

namespace Campfire.Game.Tests.Player;

/// <summary>A 720 x 1280 canvas with the touch areas the game lays over the play view, and a finger to drive them.</summary>
internal static class TouchScene
{
    public static RectTransform Canvas() => UIBuilder.CreateCanvas("Canvas").GetComponent<RectTransform>()!;

    /// <summary>An invisible raycast target over a part of the screen, lower-left corner at (x, y).</summary>
    public static GameObject Area(RectTransform parent, string name, float x, float y, float width, float height)
    {
        var rect = UIBuilder.CreateRect(name, parent);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(width, height);
        rect.GameObject.AddComponent<Image>().Color = Color.Clear;
        return rect.GameObject;
    }

    public static Kelvo_CameraTouchController CameraArea(RectTransform canvas) =>
        Area(canvas, "CameraDrag", 360, 0, 360, 1280).AddComponent<Kelvo_CameraTouchController>();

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
}
