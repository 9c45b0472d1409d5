using Campfire.Game.Foundations;

namespace Campfire.Game.Player;

/// <summary>A coin found in the world, held in the hand: button 1 puts it with the saved coins.</summary>
public sealed class Kelvo_ToolCoin : Kelvo_ToolUsable
{
    protected override FunctionType UseFunction => FunctionType.Equip;

    protected override void Use() => AddCoin();

    public void AddCoin()
    {
        RemoveTool();
        DataManager.UserCoin += 1;
    }
}
