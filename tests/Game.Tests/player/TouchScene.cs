using Campfire.Engine;
using Campfire.Engine.Tests.UI;
using Campfire.Engine.UI;
using Campfire.Game.UI;

namespace Campfire.Game.Tests.Player;

/// <summary>A 720 x 1280 canvas with the touch areas the game lays over the play view, and a finger to drive them.</summary>
internal static class TouchScene
{
    public static RectTransform Canvas() => UIScene.Canvas().GetComponent<RectTransform>()!;

    /// <summary>An invisible raycast target over a part of the screen, lower-left corner at (x, y).</summary>
    public static GameObject Area(RectTransform parent, string name, float x, float y, float width, float height)
    {
        var area = UIScene.Box(parent, name, x, y, width, height);
        area.Color = Color.Clear;
        return area.GameObject;
    }

    public static Kelvo_CameraTouchController CameraArea(RectTransform canvas) =>
        Area(canvas, "CameraDrag", 360, 0, 360, 1280).AddComponent<Kelvo_CameraTouchController>();

    public static void Press(HeadlessHost host, int pointer, float x, float y) => UIScene.Press(host, pointer, x, y);

    public static void MoveTo(HeadlessHost host, int pointer, float x, float y) => UIScene.MoveTo(host, pointer, x, y);

    public static void Release(HeadlessHost host, int pointer, float x, float y) => UIScene.Release(host, pointer, x, y);
}
