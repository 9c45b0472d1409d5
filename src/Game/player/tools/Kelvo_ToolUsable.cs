using Campfire.Game.Foundations;

namespace Campfire.Game.Player;

/// <summary>An item with two buttons: 0 throws one back into the world, 1 uses one (eat, plant, add to the saves).</summary>
public abstract class Kelvo_ToolUsable : Kelvo_ToolNormal
{
    public override int GetCountFunc => 2;

    /// <summary>The icon of button 1.</summary>
    protected abstract FunctionType UseFunction { get; }

    public override FunctionType GetFunctionType(int informationIndex) => informationIndex == 1 ? UseFunction : FunctionType.Throw;

    public override void ActionClicked(int actionIndex)
    {
        if (actionIndex == 1) Use();
        else if (actionIndex == 0) Throw();
    }

    /// <summary>What button 1 does with one copy.</summary>
    protected abstract void Use();
}
