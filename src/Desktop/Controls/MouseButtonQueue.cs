using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Campfire.Desktop.Controls;

/// <summary>
/// Every press and release of the left mouse button, in the order the window system delivered them. The window
/// library keeps only the buttons' state at the end of each frame, so a click whose press and release arrive
/// within one frame leaves no trace there; this queue listens to the window's own button callback instead (and
/// passes each event on to the library's). Where that callback cannot be reached (a library build without its
/// symbol table, another system) <see cref="Listening"/> stays false and the caller reads the per-frame state.
/// </summary>
public static unsafe class MouseButtonQueue
{
    private const string LibraryFile = "libraylib.so";
    private const string Anchor = "GetWindowHandle";

    /// <summary>A second exported function: its address must agree with the table, or the table is not this library's.</summary>
    private const string Check = "IsWindowReady";
    private const string SetCallback = "glfwSetMouseButtonCallback";
    private const int LeftButton = 0;
    private const int Release = 0;
    private const int Press = 1;

    private static readonly List<MouseButtonChange> Pending = new();
    private static IntPtr window;
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> forward;
    private static bool unavailable;

    /// <summary>True once the queue hears the current window's button events.</summary>
    public static bool Listening => window != IntPtr.Zero && window == (IntPtr)Raylib.GetWindowHandle();

    /// <summary>Starts listening to the current window, again after the window was replaced; false when it cannot.</summary>
    public static bool Listen()
    {
        if (Listening) return true;
        if (unavailable) return false;
        var handle = (IntPtr)Raylib.GetWindowHandle();
        if (handle == IntPtr.Zero || !TryFindSetCallback(out var set))
        {
            unavailable = handle != IntPtr.Zero;
            return false;
        }

        var previous = set(handle, (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)&OnButton);
        forward = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)previous;
        window = handle;
        Pending.Clear();
        return true;
    }

    /// <summary>Moves the changes heard since the last call into <paramref name="into"/>, oldest first.</summary>
    public static void Drain(List<MouseButtonChange> into)
    {
        into.AddRange(Pending);
        Pending.Clear();
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnButton(IntPtr source, int button, int action, int mods)
    {
        if (button == LeftButton && action is Press or Release) Pending.Add(new MouseButtonChange(Raylib.GetMousePosition(), action == Press));
        if (forward != null) forward(source, button, action, mods);
    }

    /// <summary>
    /// The window library's own setter of the button callback. It is not exported, so its address is the loaded
    /// library's base (from an exported function) plus its offset in the library's symbol table.
    /// </summary>
    private static bool TryFindSetCallback(out delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr> set)
    {
        set = null;
        if (!OperatingSystem.IsLinux() || LoadedLibraryPath() is not { } path) return false;
        var symbols = ElfSymbols.Find(path, new[] { Anchor, Check, SetCallback });
        if (!symbols.TryGetValue(Anchor, out var anchorOffset) || !symbols.TryGetValue(Check, out var checkOffset) ||
            !symbols.TryGetValue(SetCallback, out var setOffset))
        {
            return false;
        }

        if (!NativeLibrary.TryLoad(path, out var library) || !NativeLibrary.TryGetExport(library, Anchor, out var anchor) ||
            !NativeLibrary.TryGetExport(library, Check, out var check))
        {
            return false;
        }

        var loadedAt = (nint)anchor - (nint)anchorOffset;
        if (loadedAt + (nint)checkOffset != (nint)check) return false;
        set = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)(loadedAt + (nint)setOffset);
        return true;
    }

    /// <summary>The window library this process loaded, from the process's memory map.</summary>
    private static string? LoadedLibraryPath()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                var start = line.IndexOf('/', StringComparison.Ordinal);
                if (start >= 0 && line.EndsWith("/" + LibraryFile, StringComparison.Ordinal)) return line[start..];
            }
        }
        catch (IOException)
        {
        }

        return null;
    }
}
