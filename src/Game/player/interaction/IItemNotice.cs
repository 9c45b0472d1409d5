using Campfire.Game.Foundations;

namespace Campfire.Game.Player;

/// <summary>The floating +1 and -1 popups over the player.</summary>
public interface IItemNotice
{
    void DisplayNoti(ToolType toolType, int amount);
}
