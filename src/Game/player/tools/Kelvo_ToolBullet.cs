using Campfire.Game.Foundations;

namespace Campfire.Game.Player;

/// <summary>An ammunition box held in the hand: button 1 opens it into the matching gun's reserve.</summary>
public sealed class Kelvo_ToolBullet : Kelvo_ToolUsable
{
    protected override FunctionType UseFunction => FunctionType.Equip;

    protected override void Use() => AddBullet();

    public void AddBullet()
    {
        RemoveTool();
        Consts.AddBullet(_toolType);
    }
}
