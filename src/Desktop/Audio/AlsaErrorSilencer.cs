using System.Runtime.InteropServices;

namespace Campfire.Desktop.Audio;

/// <summary>
/// Keeps the Linux sound library's own error printing off the console while the device is probed. On a machine
/// without a sound card it prints a score of lines for every backend name it tries; the game's one warning says
/// all of it. The library is the one the sound backend loads, so its printing stops there too. Elsewhere, or
/// without the library, this does nothing.
/// </summary>
internal static class AlsaErrorSilencer
{
    private const string Library = "libasound.so.2";

    // The library calls this with printf-style trailing arguments, which a callee that ignores them may leave.
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void ErrorHandler(IntPtr file, int line, IntPtr function, int error, IntPtr format);

    private static readonly ErrorHandler Quiet = (_, _, _, _, _) => { };
    private static readonly IntPtr QuietPointer = Marshal.GetFunctionPointerForDelegate(Quiet);

    /// <summary>Silences the library's error printing; true when it was silenced.</summary>
    public static bool Silence() => SetHandler(QuietPointer);

    /// <summary>Gives the library back its own error printing.</summary>
    public static void Restore() => SetHandler(IntPtr.Zero);

    private static bool SetHandler(IntPtr handler)
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            return snd_lib_error_set_handler(handler) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return false;
        }
    }

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    private static extern int snd_lib_error_set_handler(IntPtr handler);
}
