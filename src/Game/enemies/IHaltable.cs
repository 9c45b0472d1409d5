namespace Campfire.Game.Enemies;

/// <summary>A machine that can stand still without ending its state, as a switched-off enemy leaves it.</summary>
public interface IHaltable
{
    bool IsPlaying { get; }

    void Halt();
}
