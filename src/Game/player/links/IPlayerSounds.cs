namespace Campfire.Game.Player;

/// <summary>The sounds the player makes: the walk and run loops, the hungry groan, the jump and the cheer.</summary>
public interface IPlayerSounds
{
    void PlayWalk(bool play);

    void PlayRun(bool play);

    void PlayHungry();

    void PlayJump();

    void PlayCongratulation();
}
