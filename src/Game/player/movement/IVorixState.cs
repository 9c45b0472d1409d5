namespace Campfire.Game.Player.Movement;

/// <summary>A movement state as the state controller drives it.</summary>
public interface IVorixState
{
    void OnStateEnter();

    void OnStateUpdate(float dt);

    void OnStateExit();
}
