using System.Numerics;
using Campfire.Engine.UI;

namespace Campfire.Engine.Joystick;

/// <summary>
/// An on-screen joystick on a touch area: a ring (<see cref="Background"/>) with a handle inside it. The finger that
/// presses the area moves the handle; the value is the finger's offset from the ring's centre in ring radii, zero in
/// the dead zone and at most 1 long; lifting the finger releases it to zero. One finger at a time. The handle is
/// expected to be a centred child of the ring. Derive to change what a press or a release does.
/// </summary>
public class Joystick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler, IInitializePotentialDragHandler
{
    private const int NoPointer = int.MinValue;

    private int pointerId = NoPointer;
    private Vector2 value;

    /// <summary>The ring.</summary>
    public RectTransform? Background { get; set; }

    public RectTransform? Handle { get; set; }

    /// <summary>How far the handle travels, as a share of the ring's radius.</summary>
    public float HandleRange { get; set; } = 1f;

    /// <summary>Offsets shorter than this (in ring radii) read as zero.</summary>
    public float DeadZone { get; set; }

    public JoystickAxes Axes { get; set; } = JoystickAxes.Both;

    public bool SnapX { get; set; }

    public bool SnapY { get; set; }

    /// <summary>The input, at most 1 long.</summary>
    public Vector2 Value => value;

    public float Horizontal => value.X;

    public float Vertical => value.Y;

    /// <summary>A finger holds the joystick.</summary>
    public bool IsHeld => pointerId != NoPointer;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsHeld) return;
        pointerId = eventData.PointerId;
        OnDrag(eventData);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (eventData.PointerId != pointerId || Background is null) return;
        var mapping = Background.GetMapping();
        var radius = Background.Size * 0.5f;
        var radiusPixels = radius * mapping.Scale;
        if (radiusPixels.X <= 0f || radiusPixels.Y <= 0f) return;
        var offset = (eventData.Position - mapping.Origin) / radiusPixels;
        SetValue(JoystickMath.Value(offset, DeadZone, Axes, SnapX, SnapY));
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.PointerId != pointerId) return;
        Release();
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    /// <summary>Lets go: the value and the handle return to zero.</summary>
    public void Release()
    {
        pointerId = NoPointer;
        SetValue(Vector2.Zero);
    }

    protected internal override void OnDisable() => Release();

    private void SetValue(Vector2 next)
    {
        value = next;
        if (Handle is not null && Background is not null)
        {
            Handle.AnchoredPosition = JoystickMath.HandleOffset(value, Background.Size * 0.5f, HandleRange);
        }
    }
}
