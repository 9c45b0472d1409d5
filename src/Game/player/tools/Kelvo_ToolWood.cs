using Campfire.Game.Foundations;
using Campfire.Game.World;

namespace Campfire.Game.Player;

/// <summary>A log held in the hand. Thrown into the campfire or the crusher it feeds them; its throw at the tutorial's fire step moves the tutorial on.</summary>
public sealed class Kelvo_ToolWood : Kelvo_ToolThrowOnly
{
    public override void ActionClicked(int actionIndex)
    {
        base.ActionClicked(actionIndex);
        if (DataManager.UserTutorial == Consts.UnStore) ResourceLinks.NextTutor();
    }
}
