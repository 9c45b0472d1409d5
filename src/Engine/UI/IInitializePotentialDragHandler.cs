namespace Campfire.Engine.UI;

/// <summary>A press that may become a drag; clear the event's UseDragThreshold to drag from the first move.</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
