using System.Numerics;

namespace Campfire.Engine.UI;

/// <summary>What a pointer handler is told: which pointer, where, how far it moved and what it pressed or drags.</summary>
public sealed class PointerEventData
{
    internal PointerEventData(int pointerId) => PointerId = pointerId;

    public int PointerId { get; }

    /// <summary>Screen position in pixels, from the bottom-left corner.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Pixels moved since the previous event of this pointer.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Unscaled engine time of the press.</summary>
    public double PressTime { get; internal set; }

    public bool IsPressed { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>Clear it in an initialise-potential-drag handler to drag from the first move.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>The topmost raycast target under the pointer at the last event.</summary>
    public GameObject? PointerCurrentRaycast { get; internal set; }

    /// <summary>The object that took the press (its down handler, or else its click handler).</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The raycast target the press landed on.</summary>
    public GameObject? RawPointerPress { get; internal set; }

    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The object the pointer is over, as far as enter and exit handlers go.</summary>
    public GameObject? PointerEnter { get; internal set; }

    internal bool EligibleForClick { get; set; }

    internal bool HasPosition { get; set; }
}
