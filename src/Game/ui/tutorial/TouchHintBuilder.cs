using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.UI;

namespace Campfire.Game.UI;

/// <summary>
/// The hints of the touch areas' tutorial step: on each half of the play view a faint ring where the finger goes,
/// with a gold instruction under it on a dark pill. They take no touches, so the area under them gets the finger.
/// </summary>
public static class TouchHintBuilder
{
    public static readonly Vector2 PillSize = new(320f, 90f);
    public static readonly Color RingColor = new(1f, 0.82f, 0.3f, 0.35f);

    /// <summary>The hints' height on the screen, a little below the middle, where a thumb rests.</summary>
    public const float HintY = 0.42f;

    /// <summary>A hint for one half of the screen, hidden until its step starts.</summary>
    public static GameObject Build(RectTransform canvas, string name, bool leftHalf, string term)
    {
        var anchor = new Vector2(leftHalf ? 0.25f : 0.75f, HintY);
        var root = UIBuilder.CreateRect(name, canvas);
        UiWidgets.Place(root, anchor, Vector2.Zero, new Vector2(PillSize.X, TouchControlsBuilder.RingSize + UiStyle.Gap + PillSize.Y));

        var ring = UIBuilder.CreateImage("Ring", root, RingColor);
        ring.RaycastTarget = false;
        ring.CornerRadius = TouchControlsBuilder.RingSize / 2f;
        UiWidgets.Place(ring.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -TouchControlsBuilder.RingSize / 2f), new Vector2(TouchControlsBuilder.RingSize, TouchControlsBuilder.RingSize));
        var handle = UIBuilder.CreateImage("Handle", ring.RectTransform, UiStyle.Gold);
        handle.RaycastTarget = false;
        handle.CornerRadius = TouchControlsBuilder.HandleSize / 2f;
        handle.RectTransform.SizeDelta = new Vector2(TouchControlsBuilder.HandleSize, TouchControlsBuilder.HandleSize);

        var pill = UIBuilder.CreateImage("Pill", root, UiStyle.TextBacking);
        pill.RaycastTarget = false;
        pill.CornerRadius = PillSize.Y / 2f;
        UiWidgets.Place(pill.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, PillSize.Y / 2f), PillSize);
        var text = UiWidgets.Caption("Text", pill.RectTransform, term, UiStyle.FontNotice);
        text.Color = UiStyle.Gold;
        text.RectTransform.Stretch(UiStyle.Padding, UiStyle.Padding, UiStyle.PaddingTight, UiStyle.PaddingTight);

        // Just above the touch areas (the first two children), so the HUD and every popup cover the hint.
        root.SetSiblingIndex(2);
        root.GameObject.SetActive(false);
        return root.GameObject;
    }
}
