using Campfire.Game.Foundations;

namespace Campfire.Game.Player;

/// <summary>The player's sounds through the game's audio manager; silent while there is none.</summary>
public sealed class AudioManagerPlayerSounds : IPlayerSounds
{
    public static readonly AudioManagerPlayerSounds Shared = new();

    public void PlayWalk(bool play) => AudioManager.Instance?.PlayWalk(play);

    public void PlayRun(bool play) => AudioManager.Instance?.PlayRun(play);

    public void PlayHungry() => AudioManager.Instance?.PlayHungry();

    public void PlayJump() => AudioManager.Instance?.PlayJump();

    public void PlayCongratulation() => AudioManager.Instance?.PlayCongratulation();
}
