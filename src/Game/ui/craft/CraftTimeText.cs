namespace Campfire.Game.UI;

/// <summary>
/// Writes a craft timer into a five-character buffer without formatting: "m:ss" below ten minutes, "mm:ss" from
/// ten minutes. Times of 100 minutes and more are not representable.
/// </summary>
public static class CraftTimeText
{
    public const int BufferLength = 5;
    public const int TenMinutes = 600;

    /// <summary>Writes <paramref name="time"/> seconds and answers how many characters of the buffer hold it.</summary>
    public static int Write(char[] buffer, int time)
    {
        if (time < 0) time = 0;
        var minutes = time / 60;
        var seconds = time % 60;
        var at = 0;
        if (time >= TenMinutes) buffer[at++] = Digit(time / TenMinutes);
        buffer[at++] = Digit(minutes % 10);
        buffer[at++] = ':';
        buffer[at++] = Digit(seconds / 10);
        buffer[at++] = Digit(seconds % 10);
        return at;
    }

    private static char Digit(int value) => (char)('0' + value % 10);
}
