using Campfire.Game.Foundations;
using Campfire.Game.Player;

namespace Campfire.Game.World;

/// <summary>Wood: taken without a tap in easy mode even during the tutorial, whose pick-up step it completes.</summary>
public sealed class Kelvo_Wood : Kelvo_InventoryResource
{
    public Kelvo_Wood() => toolType = ToolType.Wood;

    public override bool ConditionActionIndicator() => PlayerLinks.IsEasyMode;

    public override void FlyComplete()
    {
        if (DataManager.UserTutorial == Consts.PickWood) ResourceLinks.NextTutor();
        base.FlyComplete();
    }
}
