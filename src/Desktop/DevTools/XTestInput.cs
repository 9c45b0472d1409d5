using System.Runtime.InteropServices;

namespace Campfire.Desktop.DevTools;

/// <summary>
/// Real keyboard and mouse events made by the X server's test extension, the way xdotool makes them: the server
/// treats them as a device's, so they reach the game's window through the window library like a person's. Each
/// call waits until the server has handled it. It has its own connection to the display, used by one thread.
/// </summary>
public sealed class XTestInput : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string XTest = "libXtst.so.6";
    private const int LeftButton = 1;
    private const int CurrentScreen = -1;
    private const uint ShiftKeySym = 0xffe1;

    private IntPtr display;

    private XTestInput(IntPtr display) => this.display = display;

    /// <summary>Connects to the display the game shows on; null, with the reason, when it cannot.</summary>
    public static XTestInput? TryOpen(out string failure)
    {
        failure = string.Empty;
        IntPtr display;
        try
        {
            display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                failure = "the X display " + (Environment.GetEnvironmentVariable("DISPLAY") ?? "(unset)") + " could not be opened";
                return null;
            }

            if (!XTestQueryExtension(display, out _, out _, out _, out _))
            {
                XCloseDisplay(display);
                failure = "the X server has no test extension";
                return null;
            }
        }
        catch (DllNotFoundException missing)
        {
            failure = "the X libraries are missing: " + missing.Message;
            return null;
        }

        return new XTestInput(display);
    }

    public void Key(uint keySym, bool down)
    {
        var code = XKeysymToKeycode(display, new IntPtr(keySym));
        if (code == 0) throw new InvalidOperationException($"No key on this keyboard makes the symbol 0x{keySym:x}");
        XTestFakeKeyEvent(display, code, down, 0);
        XSync(display, false);
    }

    /// <summary>Presses and lets go of the keys that type <paramref name="character"/>, with Shift where its key needs it.</summary>
    public void Type(char character)
    {
        if (character < 0x20 || character > 0x7e) throw new InvalidOperationException($"Only printable ASCII is typed, not U+{(int)character:X4}");
        var symbol = (uint)char.ToLowerInvariant(character);
        var code = XKeysymToKeycode(display, new IntPtr(symbol));
        if (code == 0) throw new InvalidOperationException($"No key on this keyboard types '{character}'");
        var shifted = char.IsUpper(character) || (long)XkbKeycodeToKeysym(display, code, 0, 0) != symbol;
        if (shifted) Key(ShiftKeySym, true);
        Key(symbol, true);
        Key(symbol, false);
        if (shifted) Key(ShiftKeySym, false);
    }

    /// <summary>Moves the pointer to a point of the whole screen (pixels, top-left origin).</summary>
    public void MoveTo(int x, int y)
    {
        XTestFakeMotionEvent(display, CurrentScreen, x, y, 0);
        XSync(display, false);
    }

    public void LeftButtonTo(bool down)
    {
        XTestFakeButtonEvent(display, LeftButton, down, 0);
        XSync(display, false);
    }

    public void Dispose()
    {
        if (display == IntPtr.Zero) return;
        XCloseDisplay(display);
        display = IntPtr.Zero;
    }

    [DllImport(X11)]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport(X11)]
    private static extern int XSync(IntPtr display, [MarshalAs(UnmanagedType.Bool)] bool discard);

    [DllImport(X11)]
    private static extern byte XKeysymToKeycode(IntPtr display, IntPtr keySym);

    [DllImport(X11)]
    private static extern IntPtr XkbKeycodeToKeysym(IntPtr display, byte keyCode, int group, int level);

    [DllImport(XTest)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool XTestQueryExtension(IntPtr display, out int eventBase, out int errorBase, out int major, out int minor);

    [DllImport(XTest)]
    private static extern int XTestFakeKeyEvent(IntPtr display, uint keyCode, [MarshalAs(UnmanagedType.Bool)] bool down, ulong delay);

    [DllImport(XTest)]
    private static extern int XTestFakeButtonEvent(IntPtr display, uint button, [MarshalAs(UnmanagedType.Bool)] bool down, ulong delay);

    [DllImport(XTest)]
    private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);
}
