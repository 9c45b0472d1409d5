using System.Runtime.InteropServices;

namespace Campfire.Desktop.Tests.Controls;

/// <summary>
/// Real pointer and key events for the window under test, made by the X server's test extension (as a person's mouse
/// would make them, not sent to the window as copies).
/// </summary>
public sealed class FakeX11Input : IDisposable
{
    private const int LeftButton = 1;
    private const int CurrentScreen = -1;
    private readonly IntPtr display;

    private FakeX11Input(IntPtr display) => this.display = display;

    public static FakeX11Input? Open()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            return display == IntPtr.Zero ? null : new FakeX11Input(display);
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

    /// <summary>Presses and lets go of the key of an X key symbol (the space bar is 0x20), at once.</summary>
    public void TapKey(ulong keySymbol)
    {
        var code = XKeysymToKeycode(display, keySymbol);
        XTestFakeKeyEvent(display, code, true, 0);
        XTestFakeKeyEvent(display, code, false, 0);
        XSync(display, false);
    }

    /// <summary>Moves the pointer to a screen point (the keyboard's events go to the window under it).</summary>
    public void MoveTo(int x, int y)
    {
        XTestFakeMotionEvent(display, CurrentScreen, x, y, 0);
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

    [DllImport("libX11.so.6")]
    private static extern byte XKeysymToKeycode(IntPtr display, ulong keySymbol);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeKeyEvent(IntPtr display, uint keyCode, [MarshalAs(UnmanagedType.Bool)] bool pressed, ulong delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeButtonEvent(IntPtr display, uint button, [MarshalAs(UnmanagedType.Bool)] bool pressed, ulong delay);
}
