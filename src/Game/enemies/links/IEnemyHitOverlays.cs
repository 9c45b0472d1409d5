namespace Campfire.Game.Enemies;

/// <summary>The HUD's marks of a landed hit: a wolf's bite and the boss's claws.</summary>
public interface IEnemyHitOverlays
{
    void HitBite();

    void HitClaw();
}
