using Campfire.Engine.Joystick;
using Campfire.Engine.UI;

namespace Campfire.Game.Player.Movement;

/// <summary>
/// The floating joystick: its ring is hidden at rest, shows where the finger touches down (so a press starts at
/// zero) and hides again on release. The brain adds its value to the keyboard's.
/// </summary>
public class ParkourJoystick : Joystick
{
    public override void OnPointerDown(PointerEventData eventData)
    {
        if (IsHeld) return;
        if (Background is not null) Background.AnchoredPosition = Background.ScreenToAnchoredPosition(eventData.Position);
        base.OnPointerDown(eventData);
        Background?.GameObject.SetActive(true);
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        var wasHeld = IsHeld;
        base.OnPointerUp(eventData);
        if (wasHeld && !IsHeld) Background?.GameObject.SetActive(false);
    }

    protected override void Start()
    {
        base.Start();
        Background?.GameObject.SetActive(false);
    }
}
