using Campfire.Engine.UI;

namespace Campfire.Game.UI;

/// <summary>The shared click prompt: a tap on it runs its action.</summary>
public sealed class Kelvo_ButtonClickIndicator : Kelvo_ButtonIndicator, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData eventData) => Completed();
}
