using Campfire.Game.Player.Movement;

namespace Campfire.Game.Player;

/// <summary>The player's brain in the game: the on-screen jump also plays the jump sound.</summary>
public sealed class Kelvo_PlayerVorixBrain : PlayerVorixBrain
{
    public override void GetInputMobile()
    {
        base.GetInputMobile();
        PlayerLinks.CurrentSounds.PlayJump();
    }
}
