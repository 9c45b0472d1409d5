/*
 * Walks a WAV file's chunks to find its format and the size of its sample data, without reading
 * the samples. The audio catalogue uses Seconds to fill in clip lengths its list leaves out.
 */
using System.Buffers.Binary;

namespace Campfire.Engine.Audio;

/// <summary>The format and length of a PCM WAV file, read from its header.</summary>
public readonly record struct WavHeader(int Channels, int SampleRate, int BitsPerSample, int DataBytes)
{
    /// <summary>
    /// For example, 88200 bytes of 16-bit mono at 44100 Hz give 88200 / (44100 * 1 * 2) = 1 second.
    /// </summary>
    public float Seconds => SampleRate <= 0 || Channels <= 0 || BitsPerSample <= 0 ? 0f : DataBytes / (float)(SampleRate * Channels * (BitsPerSample / 8));

    /// <summary>Reads the "fmt " and "data" chunks; false for a missing file or anything but RIFF WAVE.</summary>
    public static bool TryRead(string path, out WavHeader header)
    {
        header = default;
        if (!File.Exists(path)) return false;
        using var stream = File.OpenRead(path);
        Span<byte> riff = stackalloc byte[12];
        if (stream.Read(riff) != 12 || !riff[..4].SequenceEqual("RIFF"u8) || !riff[8..12].SequenceEqual("WAVE"u8)) return false;
        int channels = 0, rate = 0, bits = 0;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> format = stackalloc byte[16];
        while (stream.Read(chunk) == 8)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
            if (chunk[..4].SequenceEqual("fmt "u8) && size >= 16)
            {
                if (stream.Read(format) != 16) return false;
                channels = BinaryPrimitives.ReadInt16LittleEndian(format[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(format[14..]);
                // Skips any format bytes beyond the 16 read, plus the pad byte that follows a
                // chunk of odd size.
                stream.Seek(size - 16 + (size & 1), SeekOrigin.Current);
            }
            else if (chunk[..4].SequenceEqual("data"u8))
            {
                header = new WavHeader(channels, rate, bits, size);
                // The walk ends at the data chunk, so the format must come before it; otherwise
                // channels is still 0 and the result is false.
                return channels > 0;
            }
            else
            {
                // An unknown chunk of size 5 is skipped as 6 bytes.
                stream.Seek(size + (size & 1), SeekOrigin.Current);
            }
        }

        return false;
    }
}
