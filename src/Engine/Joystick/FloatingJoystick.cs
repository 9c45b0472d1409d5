using Campfire.Engine.UI;

namespace Campfire.Engine.Joystick;

/// <summary>
/// A joystick whose ring is hidden at rest, appears centred under the finger where it touches the area, and hides
/// again when the finger lifts. A press thus always starts at zero.
/// </summary>
public class FloatingJoystick : Joystick
{
    public override void OnPointerDown(PointerEventData eventData)
    {
        if (IsHeld) return;
        if (Background is not null)
        {
            Background.AnchoredPosition = Background.ScreenToAnchoredPosition(eventData.Position);
            Background.GameObject.SetActive(true);
        }

        base.OnPointerDown(eventData);
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        var wasHeld = IsHeld;
        base.OnPointerUp(eventData);
        if (wasHeld && !IsHeld) Background?.GameObject.SetActive(false);
    }

    protected internal override void Start() => Background?.GameObject.SetActive(false);
}
