using Campfire.Desktop.Windowing;
using Campfire.Engine.Logging;
using Raylib_cs;

namespace Campfire.Desktop.Audio;

/// <summary>
/// The sound device. Without one the game runs silently after a single warning. The engine's audio sources are
/// played through this device once they exist; nothing else in the host touches sound.
/// </summary>
public sealed class DesktopAudio : IDisposable
{
    public const string NoDeviceWarning = "No audio device could be opened; the game runs without sound";

    private DesktopAudio(bool available) => IsAvailable = available;

    public bool IsAvailable { get; private set; }

    public static DesktopAudio Open()
    {
        // Raylib says the same thing as our warning below; keep it to one line.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(GameWindow.RaylibLogLevel);
        var available = Raylib.IsAudioDeviceReady();
        if (!available) Log.Warning(NoDeviceWarning);
        return new DesktopAudio(available);
    }

    public void Dispose()
    {
        if (!IsAvailable) return;
        Raylib.CloseAudioDevice();
        IsAvailable = false;
    }
}
