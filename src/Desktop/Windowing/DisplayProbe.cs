using System.Runtime.InteropServices;

namespace Campfire.Desktop.Windowing;

/// <summary>
/// Tells whether a window can open before Raylib tries: Raylib does not survive a failed start of its window
/// system (the process dies), so on Linux we first ask X11 ourselves whether the display answers.
/// </summary>
/// <remarks>
/// The first connection that answers stays open for the life of the process. A bare X server (Xvfb, or any
/// display without a window manager) resets itself whenever its last client disconnects and refuses connections
/// while it does. Closing a window, or closing this probe's own connection just before Raylib connects, would
/// then leave Raylib knocking during the reset; it cannot open the display and the process dies. With one idle
/// connection of ours the display never loses its last client while we may still open windows.
/// </remarks>
public static class DisplayProbe
{
    private static readonly Lock Gate = new();
    private static IntPtr keptConnection;

    /// <summary>True once a connection to the display is held open for the rest of the process.</summary>
    public static bool HoldsDisplay
    {
        get
        {
            lock (Gate) return keptConnection != IntPtr.Zero;
        }
    }

    public static bool CanOpenWindow(out string reason)
    {
        reason = string.Empty;
        if (!OperatingSystem.IsLinux()) return true;

        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            reason = "DISPLAY is not set";
            return false;
        }

        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            reason = "libX11 is not installed";
            return false;
        }

        lock (Gate)
        {
            var kept = false;
            try
            {
                if (!OpensDisplay(x11, keep: keptConnection == IntPtr.Zero, out kept))
                {
                    reason = $"display {display} does not answer";
                    return false;
                }

                return true;
            }
            finally
            {
                // The kept connection needs the library loaded for as long as it lives.
                if (!kept) NativeLibrary.Free(x11);
            }
        }
    }

    private static unsafe bool OpensDisplay(IntPtr x11, bool keep, out bool kept)
    {
        kept = false;
        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) ||
            !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
        {
            return false;
        }

        // A fresh connection each time, so a display that went away is still noticed.
        var connection = ((delegate* unmanaged<IntPtr, IntPtr>)open)(IntPtr.Zero);
        if (connection == IntPtr.Zero) return false;
        if (keep)
        {
            keptConnection = connection;
            kept = true;
        }
        else
        {
            ((delegate* unmanaged<IntPtr, int>)close)(connection);
        }

        return true;
    }
}
