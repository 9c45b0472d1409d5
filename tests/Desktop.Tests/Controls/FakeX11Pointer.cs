using System.Runtime.InteropServices;

namespace Campfire.Desktop.Tests.Controls;

/// <summary>
/// Real pointer events for the window under test, made by the X server's test extension (as a person's mouse
/// would make them, not sent to the window as copies).
/// </summary>
internal sealed class FakeX11Pointer : IDisposable
{
    private const int LeftButton = 1;
    private const int CurrentScreen = -1;
    private readonly IntPtr display;

    private FakeX11Pointer(IntPtr display) => this.display = display;

    public static FakeX11Pointer? Open()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            return display == IntPtr.Zero ? null : new FakeX11Pointer(display);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Moves the pointer to a screen point, then presses and releases the left button, all at once.</summary>
    public void ClickAt(int x, int y)
    {
        XTestFakeMotionEvent(display, CurrentScreen, x, y, 0);
        XTestFakeButtonEvent(display, LeftButton, true, 0);
        XTestFakeButtonEvent(display, LeftButton, false, 0);
        XSync(display, false);
    }

    public void Dispose() => XCloseDisplay(display);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XSync(IntPtr display, [MarshalAs(UnmanagedType.Bool)] bool discard);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeButtonEvent(IntPtr display, uint button, [MarshalAs(UnmanagedType.Bool)] bool pressed, ulong delay);
}
