namespace Campfire.Game.UI;

/// <summary>The tutorial as the touch areas reach it: a first touch during their step moves it on.</summary>
public interface ITutorialAdvance
{
    void NextTutor();
}
