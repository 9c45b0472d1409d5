using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>The music and the dusk sound of the day and night cycle.</summary>
public interface IPhaseMusic
{
    void PlayBackground(MusicType type, EnvironmentType phase);

    void PlayDayToNight();
}
