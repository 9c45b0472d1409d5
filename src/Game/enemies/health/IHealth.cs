namespace Campfire.Game.Enemies;

/// <summary>A health value a bar shows.</summary>
public interface IHealth
{
    int CurrentHealth { get; }

    int MaxHealth { get; }
}
