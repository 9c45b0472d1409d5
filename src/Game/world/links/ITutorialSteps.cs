namespace Campfire.Game.World;

/// <summary>The tutorial's jump to a step.</summary>
public interface ITutorialSteps
{
    void NextTutor(int step);
}
