namespace Campfire.Engine.Audio;

public enum AudioEventKind
{
    Play = 0,
    OneShot = 1,
    Stop = 2,
    Pause = 3,
    Resume = 4,

    /// <summary>A clip that does not loop reached its end.</summary>
    End = 5,
}
