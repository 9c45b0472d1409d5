using Campfire.Desktop.Windowing;
using Campfire.Engine.Logging;
using Raylib_cs;

namespace Campfire.Desktop.Audio;

/// <summary>
/// The sound device. Without one the game runs silently after a single warning. The engine's audio sources are
/// played through this device once they exist; nothing else in the host touches sound. There is one device per
/// process: Raylib keeps a single one, and opening it again over itself would restart it under live sounds.
/// </summary>
public sealed class DesktopAudio : IDisposable
{
    public const string NoDeviceWarning = "No audio device could be opened; the game runs without sound";

    private readonly List<RaylibAudioOutput> outputs = new();

    private DesktopAudio(bool available) => IsAvailable = available;

    /// <summary>True while a device opened here has not been closed.</summary>
    public static bool IsOpen { get; private set; }

    public bool IsAvailable { get; private set; }

    public static DesktopAudio Open()
    {
        if (IsOpen) throw new InvalidOperationException("The audio device is already open");

        // Raylib and the system's sound library say the same thing as our warning below; keep it to one line.
        var silenced = AlsaErrorSilencer.Silence();
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(GameWindow.RaylibLogLevel);
        var available = Raylib.IsAudioDeviceReady();

        // A working device keeps the library's own reports of later faults.
        if (available && silenced) AlsaErrorSilencer.Restore();
        if (!available) Log.Warning(NoDeviceWarning);
        IsOpen = available;
        return new DesktopAudio(available);
    }

    /// <summary>No device at all: everything that would play through it stays silent.</summary>
    public static DesktopAudio Silent() => new(available: false);

    public void Dispose()
    {
        if (!IsAvailable) return;

        // Sounds are released before the device that plays them, in whatever order their owners let go.
        foreach (var output in outputs.ToArray()) output.Dispose();
        Raylib.CloseAudioDevice();
        IsAvailable = false;
        IsOpen = false;
    }

    internal void Adopt(RaylibAudioOutput output) => outputs.Add(output);

    internal void Forget(RaylibAudioOutput output) => outputs.Remove(output);
}
