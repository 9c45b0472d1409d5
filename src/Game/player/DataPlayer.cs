namespace Campfire.Game.Player;

/// <summary>
/// The player's base stats in the main data asset. A value type, so the player's current copy never changes the
/// asset's record.
/// </summary>
public struct DataPlayer
{
    /// <summary>Maximum health.</summary>
    public int hp;

    /// <summary>Walking speed handed to the movement kit.</summary>
    public int speed;

    public int speedSprint;

    /// <summary>Hunger of a new game.</summary>
    public int hungry;

    public DataPlayer(int hp, int speed, int speedSprint, int hungry)
    {
        this.hp = hp;
        this.speed = speed;
        this.speedSprint = speedSprint;
        this.hungry = hungry;
    }
}
