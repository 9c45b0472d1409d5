namespace Campfire.Game.Foundations;

/// <summary>The player's base stats: maximum health, walking and sprinting speed, and the food a new run starts with.</summary>
public struct DataPlayer
{
    public int hp;
    public int speed;
    public int speedSprint;
    public int hungry;

    public DataPlayer(int hp, int speed, int speedSprint, int hungry)
    {
        this.hp = hp;
        this.speed = speed;
        this.speedSprint = speedSprint;
        this.hungry = hungry;
    }
}
