/*
 * Clicks and code both go through IsOn, which ignores an unchanged value, and otherwise stores it,
 * updates the checkmark and raises the event. SetIsOnWithoutNotify does the same without the
 * event.
 */
namespace Campfire.Engine.UI;

/// <summary>An on/off control: a click flips it, the checkmark shows while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private Graphic? checkmark;

    public UIEvent<bool> OnValueChanged { get; private set; } = new();

    public Graphic? Checkmark
    {
        get => checkmark;
        set
        {
            checkmark = value;
            ShowCheckmark();
        }
    }

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            SetIsOnWithoutNotify(value);
            // Raised last, so a listener reading IsOn gets the new state, and one assigning that
            // same state again causes no further event.
            OnValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        ShowCheckmark();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) IsOn = !IsOn;
    }


    private void ShowCheckmark()
    {
        if (checkmark is not null) checkmark.Enabled = isOn;
    }
}
