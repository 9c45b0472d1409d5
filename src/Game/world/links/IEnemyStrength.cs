namespace Campfire.Game.World;

/// <summary>The enemy controller's dawn step: enemies grow stronger for the new day.</summary>
public interface IEnemyStrength
{
    void IncStrong();
}
