namespace Campfire.Engine.UI;

/// <summary>The dragging pointer moved; the event's delta is the move in pixels since the last drag event.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
