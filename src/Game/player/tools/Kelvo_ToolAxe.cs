using System.Numerics;
using Campfire.Game.Foundations;

namespace Campfire.Game.Player;

/// <summary>The axe: one button, in the middle slot, that swings. It cannot be thrown.</summary>
public sealed class Kelvo_ToolAxe : Kelvo_ToolAttackMelee
{
    public override FunctionType GetFunctionType(int informationIndex) => FunctionType.Axe;

    public override void ActionClicked(int actionIndex) => OnInteract(Vector3.Zero);
}
