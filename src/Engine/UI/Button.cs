namespace Campfire.Engine.UI;

/// <summary>A control that raises <see cref="OnClick"/> when pressed and released on it.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UIEvent OnClick { get; private set; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) OnClick.Invoke();
    }

}
