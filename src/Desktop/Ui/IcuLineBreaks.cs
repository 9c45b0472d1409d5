using System.Runtime.InteropServices;

namespace Campfire.Desktop.Ui;

/// <summary>
/// Where a line may break inside text written without spaces between its words (Thai, Lao, Khmer, Burmese),
/// from the Unicode library the runtime's own globalisation loads: its line breaker knows those languages'
/// words from its dictionaries. Where the library cannot be found, <see cref="TryFind"/> answers false and the
/// caller falls back to breaking between letters.
/// </summary>
public static unsafe class IcuLineBreaks
{
    private const int LineBreaker = 2;
    private const int Done = -1;

    private static readonly Lazy<Api?> Loaded = new(Load);

    /// <summary>Whether the library was found on this machine.</summary>
    public static bool Available => Loaded.Value is not null;

    /// <summary>
    /// Adds to <paramref name="breaks"/> every offset inside <paramref name="text"/> (never 0 nor its length)
    /// where a line may break; false when the library is not there or refused the text.
    /// </summary>
    public static bool TryFind(string text, string locale, List<int> breaks)
    {
        if (Loaded.Value is not { } api || text.Length == 0) return false;
        var name = Marshal.StringToHGlobalAnsi(locale);
        try
        {
            fixed (char* chars = text)
            {
                var status = 0;
                var iterator = api.Open(LineBreaker, (byte*)name, chars, text.Length, &status);
                if (iterator == IntPtr.Zero || status > 0) return false;
                try
                {
                    api.First(iterator);
                    for (var at = api.Next(iterator); at != Done; at = api.Next(iterator))
                    {
                        if (at > 0 && at < text.Length) breaks.Add(at);
                    }
                }
                finally
                {
                    api.Close(iterator);
                }
            }
        }
        finally
        {
            Marshal.FreeHGlobal(name);
        }

        return true;
    }

    private static Api? Load()
    {
        foreach (var (library, suffix) in Candidates())
        {
            if (!NativeLibrary.TryLoad(library, out var handle)) continue;
            if (NativeLibrary.TryGetExport(handle, "ubrk_open" + suffix, out var open) &&
                NativeLibrary.TryGetExport(handle, "ubrk_first" + suffix, out var first) &&
                NativeLibrary.TryGetExport(handle, "ubrk_next" + suffix, out var next) &&
                NativeLibrary.TryGetExport(handle, "ubrk_close" + suffix, out var close))
            {
                return new Api(open, first, next, close);
            }

            NativeLibrary.Free(handle);
        }

        return null;
    }

    /// <summary>
    /// Linux builds of the library name their functions after its major version, which is also in the file's
    /// name; Windows ships one without version suffixes.
    /// </summary>
    private static IEnumerable<(string Library, string Suffix)> Candidates()
    {
        if (OperatingSystem.IsWindows())
        {
            yield return ("icu.dll", "");
            yield return ("icuuc.dll", "");
            yield break;
        }

        if (OperatingSystem.IsMacOS())
        {
            yield return ("libicucore.dylib", "");
            yield break;
        }

        for (var version = 90; version >= 50; version--)
        {
            yield return ($"libicuuc.so.{version}", $"_{version}");
        }

        yield return ("libicuuc.so", "");
    }

    private sealed class Api
    {
        public readonly delegate* unmanaged[Cdecl]<int, byte*, char*, int, int*, IntPtr> Open;
        public readonly delegate* unmanaged[Cdecl]<IntPtr, int> First;
        public readonly delegate* unmanaged[Cdecl]<IntPtr, int> Next;
        public readonly delegate* unmanaged[Cdecl]<IntPtr, void> Close;

        public Api(IntPtr open, IntPtr first, IntPtr next, IntPtr close)
        {
            Open = (delegate* unmanaged[Cdecl]<int, byte*, char*, int, int*, IntPtr>)open;
            First = (delegate* unmanaged[Cdecl]<IntPtr, int>)first;
            Next = (delegate* unmanaged[Cdecl]<IntPtr, int>)next;
            Close = (delegate* unmanaged[Cdecl]<IntPtr, void>)close;
        }
    }
}
