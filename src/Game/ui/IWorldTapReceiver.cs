using Campfire.Engine.UI;

namespace Campfire.Game.UI;

/// <summary>The HUD as the touch areas reach it: a short touch on either area is a tap on the world.</summary>
public interface IWorldTapReceiver
{
    void OnPointerClick(PointerEventData eventData);
}
