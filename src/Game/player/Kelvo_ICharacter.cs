using Campfire.Engine;

namespace Campfire.Game.Player;

/// <summary>Something enemies and traps can hurt: the player, and the enemies themselves.</summary>
public interface Kelvo_ICharacter
{
    Transform Transform { get; }

    bool IsPlayer { get; }

    bool IsDead { get; }

    /// <summary>A hit of <paramref name="dmg"/>; <paramref name="killBy"/> names the cause if it kills.</summary>
    void TakeDamage(int dmg, bool isPlayer, string killBy);
}
