using Campfire.Game.Foundations;

namespace Campfire.Game.Player;

/// <summary>Food held in the hand: button 1 eats one.</summary>
public sealed class Kelvo_ToolFood : Kelvo_ToolUsable
{
    public const int DefaultEnergy = 10;

    /// <summary>The hunger one bite gives back.</summary>
    public int energy = DefaultEnergy;

    protected override FunctionType UseFunction => FunctionType.Eat;

    protected override void Use() => Eat();

    public void Eat()
    {
        RemoveTool();
        AudioManager.Instance?.PlayEat();
        Kelvo_PlayerBehavior.GetBehavior()?.AddHungry(energy);
    }
}
