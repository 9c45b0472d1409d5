using Raylib_cs;

namespace Campfire.Desktop.Audio;

/// <summary>What the device keeps for one voice: a sound alias, or a music stream for a long loop.</summary>
internal sealed class RaylibVoice
{
    public Sound Alias;
    public Music Stream;

    public bool IsStream { get; init; }
}
