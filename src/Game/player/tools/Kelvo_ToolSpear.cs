using System.Numerics;
using Campfire.Game.Foundations;

namespace Campfire.Game.Player;

/// <summary>The spear: button 0 throws it (it leaves the hand as an item), button 1 thrusts.</summary>
public sealed class Kelvo_ToolSpear : Kelvo_ToolAttackMelee
{
    public override int GetCountFunc => 2;

    public override FunctionType GetFunctionType(int informationIndex) => informationIndex == 1 ? FunctionType.Spear : FunctionType.Throw;

    public override void ActionClicked(int actionIndex)
    {
        if (actionIndex == 1) OnInteract(Vector3.Zero);
        else if (actionIndex == 0) Throw();
    }
}
