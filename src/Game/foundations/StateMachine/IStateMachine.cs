namespace Campfire.Game.Foundations;

/// <summary>A machine that can be started and stopped and tells its current state.</summary>
public interface IStateMachine
{
    void StartMachine();

    void StopMachine();

    Enum GetCurentState();
}
