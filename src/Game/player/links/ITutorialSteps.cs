namespace Campfire.Game.Player;

/// <summary>The tutorial as the touch areas reach it: advance to the next step.</summary>
public interface ITutorialSteps
{
    void NextTutor();
}
