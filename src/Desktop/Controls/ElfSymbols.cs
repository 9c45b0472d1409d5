/*
 * Looks up chosen names in a library file by parsing its bytes. Find reads the whole file, checks
 * the ELF header and walks the section headers; each symbol table goes to ReadSymbols with the
 * string table it links to, and matches gather in one dictionary. Failures give missing names
 * rather than a reason, so callers must test for each name they need.
 */
using System.Buffers.Binary;
using System.Text;

namespace Campfire.Desktop.Controls;

/// <summary>
/// Reads the full symbol table of a 64-bit little-endian ELF shared object: the offsets, from the library's load
/// address, of functions it keeps for itself as well as those it exports. Anything that is not such a file, or
/// whose table was stripped, yields no symbols.
/// </summary>
public static class ElfSymbols
{
    /// <summary>
    /// The dynamic symbol table has a different section type and is passed over.
    /// </summary>
    private const int SymbolTableType = 2;
    private const int SymbolSize = 24;
    private const int SectionHeaderSize = 64;

    /// <summary>The offsets of those of <paramref name="names"/> that the file defines.</summary>
    public static IReadOnlyDictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return found;
        }

        if (!IsElf64LittleEndian(file)) return found;
        var sections = (long)ReadU64(file, 0x28);
        var headerSize = ReadU16(file, 0x3A);
        var count = ReadU16(file, 0x3C);
        // The header table must end inside the file: 30 headers of 64 bytes need 1920 bytes from
        // its start.
        if (headerSize != SectionHeaderSize || sections <= 0 || sections + (long)count * headerSize > file.Length) return found;

        for (var i = 0; i < count; i++)
        {
            var header = (int)(sections + (long)i * headerSize);
            if (ReadU32(file, header + 4) != SymbolTableType) continue;
            // The header's link field holds the index of the section with this table's names.
            var strings = (int)ReadU32(file, header + 40);
            if (strings >= count) continue;
            var stringsHeader = (int)(sections + (long)strings * headerSize);
            ReadSymbols(file, header, (long)ReadU64(file, stringsHeader + 24), (long)ReadU64(file, stringsHeader + 32), names, found);
        }

        return found;
    }

    private static void ReadSymbols(byte[] file, int header, long stringsAt, long stringsLength, IReadOnlyCollection<string> names,
        Dictionary<string, ulong> found)
    {
        var at = (long)ReadU64(file, header + 24);
        var length = (long)ReadU64(file, header + 32);
        if (at < 0 || length < 0 || at + length > file.Length || stringsAt < 0 || stringsAt + stringsLength > file.Length) return;
        // A trailing partial entry is ignored: a 50-byte table yields two symbols and leaves 2
        // bytes unread.
        for (var symbol = at; symbol + SymbolSize <= at + length; symbol += SymbolSize)
        {
            var nameAt = ReadU32(file, (int)symbol);
            var value = ReadU64(file, (int)symbol + 8);
            // A zero value marks symbols the file only refers to, such as imports; name offset
            // zero means no name.
            if (value == 0 || nameAt == 0 || nameAt >= stringsLength) continue;
            var name = ReadName(file, (int)(stringsAt + nameAt), (int)(stringsAt + stringsLength));
            // When a name occurs more than once, the last entry wins.
            if (names.Contains(name)) found[name] = value;
        }
    }

    /// <summary>
    /// The minimum length is the full 64-byte header, which keeps Find's fixed-offset reads in
    /// range. Byte 4 being 2 means 64-bit; byte 5 being 1 means little-endian.
    /// </summary>
    private static bool IsElf64LittleEndian(byte[] file) =>
        file.Length >= 0x40 && file[0] == 0x7F && file[1] == (byte)'E' && file[2] == (byte)'L' && file[3] == (byte)'F' && file[4] == 2 && file[5] == 1;

    private static string ReadName(byte[] file, int start, int end)
    {
        // Names end at a zero byte; without one, the name runs to the end of the string table.
        var stop = Array.IndexOf(file, (byte)0, start, end - start);
        return Encoding.ASCII.GetString(file, start, (stop < 0 ? end : stop) - start);
    }

    private static ushort ReadU16(byte[] file, int at) => BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(at, 2));

    private static uint ReadU32(byte[] file, int at) => BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at, 4));

    private static ulong ReadU64(byte[] file, int at) => BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan(at, 8));
}
