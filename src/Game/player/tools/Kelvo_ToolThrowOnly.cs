using Campfire.Game.Foundations;

namespace Campfire.Game.Player;

/// <summary>An item whose one button throws it back into the world: keys, metal, skins and wood.</summary>
public abstract class Kelvo_ToolThrowOnly : Kelvo_ToolNormal
{
    public override FunctionType GetFunctionType(int informationIndex) => FunctionType.Throw;

    public override void ActionClicked(int actionIndex) => Throw();
}
