namespace Campfire.Engine.UI;

/// <summary>The pointer pressed on this element moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
