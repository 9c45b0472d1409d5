namespace Campfire.Game.World;

/// <summary>The world's enemies as the world hub drives them: filled at each world load, the boss by the phase, the raid at night.</summary>
public interface IWorldEnemies
{
    /// <summary>Once per world load: the world's animals come out and the boss gets ready.</summary>
    void Initialise();

    /// <summary>Night (true) brings the boss out; day sends it away.</summary>
    void ActiveBoss(bool active);

    /// <summary>A night begins (or the world loads at night): the night's raiders come to the camp.</summary>
    void NativeAppear();
}
