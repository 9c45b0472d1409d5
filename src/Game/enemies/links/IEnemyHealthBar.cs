namespace Campfire.Game.Enemies;

/// <summary>The health an enemy's bar shows while the player fights it.</summary>
public interface IEnemyHealthBar
{
    int CurrentHealth { get; set; }

    void Initialise(int currentHealth, int maxHealth);

    /// <summary>Lowers the shown health, never below 0, and answers what is left.</summary>
    int Subtract(int value);
}
