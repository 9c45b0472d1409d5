/*
 * Adds a throw button and its own animation name to the melee tool; button 1 reaches the inherited
 * OnInteract with a zero vector, meaning no aim point.
 */
using System.Numerics;
using Campfire.Game.Foundations;

namespace Campfire.Game.Player;

/// <summary>The saw: button 0 throws it, button 1 saws.</summary>
public sealed class Kelvo_ToolSaw : Kelvo_ToolAttackMelee
{
    public const string SawAnimation = "Saw";

    public override int GetCountFunc => 2;

    public override void Initialise(ItemToolData data)
    {
        base.Initialise(data);
        // CheckAnimInteract plays this name and locks the tool for the seconds returned.
        nameAnimInteract = SawAnimation;
    }

    public override FunctionType GetFunctionType(int informationIndex) => informationIndex == 1 ? FunctionType.Saw : FunctionType.Throw;

    public override void ActionClicked(int actionIndex)
    {
        if (actionIndex == 1) OnInteract(Vector3.Zero);
        else if (actionIndex == 0) Throw();
    }
}
