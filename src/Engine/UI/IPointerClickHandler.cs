namespace Campfire.Engine.UI;

/// <summary>Down and up on this element, without a drag taken by another element in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
