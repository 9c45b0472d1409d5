namespace Campfire.Engine.UI;

/// <summary>A finger or the mouse button went down on this element.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
