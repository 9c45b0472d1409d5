using System.Runtime.InteropServices;

namespace Campfire.Desktop.Windowing;

/// <summary>
/// Tells whether a window can open before Raylib tries: Raylib does not survive a failed start of its window
/// system (the process dies), so on Linux we first ask X11 ourselves whether the display answers.
/// </summary>
public static class DisplayProbe
{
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

        try
        {
            if (!OpensDisplay(x11))
            {
                reason = $"display {display} does not answer";
                return false;
            }

            return true;
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }

    private static unsafe bool OpensDisplay(IntPtr x11)
    {
        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) ||
            !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
        {
            return false;
        }

        var connection = ((delegate* unmanaged<IntPtr, IntPtr>)open)(IntPtr.Zero);
        if (connection == IntPtr.Zero) return false;
        ((delegate* unmanaged<IntPtr, int>)close)(connection);
        return true;
    }
}
