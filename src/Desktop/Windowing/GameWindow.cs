using Campfire.Engine.Logging;
using Raylib_cs;

namespace Campfire.Desktop.Windowing;

/// <summary>The one Raylib window and its GL context. Everything drawn must be drawn on the thread that opened it.</summary>
public sealed class GameWindow : IDisposable
{
    public const string Title = "Campfire";

    /// <summary>Raylib's own messages below this level are not printed.</summary>
    public const TraceLogLevel RaylibLogLevel = TraceLogLevel.Warning;

    private GameWindow()
    {
    }

    public static bool IsOpen { get; private set; }

    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    public bool CloseRequested => Raylib.WindowShouldClose();

    public bool IsMinimized => Raylib.IsWindowMinimized();

    /// <summary>
    /// Opens a resizable window. Without <paramref name="size"/> it is fitted to the monitor (see
    /// <see cref="WindowLayout"/>). Returns null, with one error line, when no window can be opened (no display).
    /// </summary>
    public static GameWindow? TryOpen(WindowSize? size = null) => TryOpen(size, out _);

    /// <inheritdoc cref="TryOpen(WindowSize?)"/>
    public static GameWindow? TryOpen(WindowSize? size, out string failure)
    {
        if (IsOpen) throw new InvalidOperationException("The game window is already open");
        if (!DisplayProbe.CanOpenWindow(out failure))
        {
            Log.Error($"The game window could not be opened: {failure}");
            return null;
        }

        Raylib.SetTraceLogLevel(RaylibLogLevel);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.HiddenWindow);
        var initial = size ?? new WindowSize(WindowLayout.ReferenceWidth, WindowLayout.ReferenceHeight);
        Raylib.InitWindow(initial.Width, initial.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            failure = "Raylib could not open it";
            Log.Error($"The game window could not be opened: {failure}");
            return null;
        }

        IsOpen = true;
        var window = new GameWindow();
        window.Place(size);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        // Escape belongs to the game (it is the back button), not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        return window;
    }

    public void Dispose()
    {
        if (!IsOpen) return;
        Raylib.CloseWindow();
        IsOpen = false;
    }

    private void Place(WindowSize? requested)
    {
        var minimum = WindowLayout.MinimumSize;
        Raylib.SetWindowMinSize(minimum.Width, minimum.Height);
        if (requested is not null) return;

        var monitor = Raylib.GetCurrentMonitor();
        var monitorWidth = Raylib.GetMonitorWidth(monitor);
        var monitorHeight = Raylib.GetMonitorHeight(monitor);
        var fitted = WindowLayout.Fit(monitorWidth, monitorHeight);
        Raylib.SetWindowSize(fitted.Width, fitted.Height);
        if (monitorWidth > 0 && monitorHeight > 0)
        {
            var origin = Raylib.GetMonitorPosition(monitor);
            Raylib.SetWindowPosition(
                (int)origin.X + (monitorWidth - fitted.Width) / 2,
                (int)origin.Y + (monitorHeight - fitted.Height) / 2);
        }
    }
}
