using Campfire.Game.Foundations;
using Campfire.Game.Player;

namespace Campfire.Game.World;

public abstract partial class Kelvo_BaseResource
{
    /// <summary>The tutorial's last step; after it, easy mode takes items without a tap.</summary>
    public const int LastTutorialStep = Consts.UnStore;

    public int GetCountFunc => 1;

    public int GetPriority => 1;

    /// <summary>
    /// The nearest item in reach asks for its prompt: an item that may be taken without a tap is taken at once
    /// instead; otherwise the shared prompt moves to it.
    /// </summary>
    public void CheckDisplayIndicator()
    {
        if (ConditionActionIndicator() && ActionIndicator()) return;
        if (!GameObject.ActiveInHierarchy || _display) return;
        _display = true;
        DisplayClickIndicator();
    }

    public void HideIndicator()
    {
        if (!_display) return;
        _display = false;
        ResourceLinks.Live(ResourceLinks.ClickPrompt)?.HideClickBtn(parentIndicator ?? Transform, true);
    }

    /// <summary>Whether the item is taken without a tap: in easy mode once the tutorial is over.</summary>
    public virtual bool ConditionActionIndicator() => PlayerLinks.IsEasyMode && DataManager.UserTutorial > LastTutorialStep;

    /// <summary>The player takes the item; false without a player.</summary>
    public virtual bool ActionIndicator()
    {
        var player = Kelvo_PlayerBehavior.GetBehavior();
        if (player is null) return false;
        player.HoldResource(this);
        return true;
    }

    public virtual void DisplayClickIndicator() =>
        ResourceLinks.Live(ResourceLinks.ClickPrompt)?.DisplayClickBtn(parentIndicator ?? Transform, nameIndicator, false, true, () => ActionIndicator());

    // The context buttons answer only for the carried state, which nothing in play starts: one button to let go.
    public virtual int GetIndexFavorite(int informationIndex) => 0;

    public virtual FunctionType GetFunctionType(int informationIndex) => informationIndex == 0 ? FunctionType.Throw : FunctionType.None;

    public virtual bool GetAds(int informationIndex) => false;

    public virtual void ActionClicked(int actionIndex) => ThrowObj();
}
