using Campfire.Engine.UI;
using Campfire.Game.Foundations;

namespace Campfire.Game.Player;

/// <summary>The floating +1 and -1 popups over the player.</summary>
public interface IItemNotice
{
    void DisplayNoti(ToolType toolType, int amount);

    /// <summary>A popup with an icon of its own (the crusher's planks and screws).</summary>
    void DisplayNoti(Sprite? sprite, int amount);
}
