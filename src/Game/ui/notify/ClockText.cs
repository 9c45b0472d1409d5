namespace Campfire.Game.UI;

/// <summary>
/// Writes whole seconds as "m:ss" below ten minutes and "mm:ss" from ten minutes on, into a buffer of five
/// characters. Times past what five characters hold show "99:59"; negative times show "0:00".
/// </summary>
public static class ClockText
{
    public const int BufferLength = 5;

    /// <summary>The largest value the clock can write.</summary>
    public const int MaxSeconds = 99 * 60 + 59;

    // Every clock counts through the same seconds, so each text is made once and shared by all of them.
    private static readonly string?[] Texts = new string?[MaxSeconds + 1];
    private static int madeUpTo = -1;

    /// <summary>
    /// The text for <paramref name="seconds"/>, kept once made. A clock counts down through every second below
    /// the one it starts at, so those are all made at its first call: the seconds that follow cost nothing.
    /// </summary>
    public static string Of(int seconds)
    {
        var s = Math.Clamp(seconds, 0, MaxSeconds);
        if (s > madeUpTo)
        {
            Span<char> buffer = stackalloc char[BufferLength];
            for (var value = madeUpTo + 1; value <= s; value++) Texts[value] = new string(buffer[..Write(value, buffer)]);
            madeUpTo = s;
        }

        return Texts[s]!;
    }

    /// <summary>Writes <paramref name="seconds"/> and answers how many characters were written (4 or 5).</summary>
    public static int Write(int seconds, Span<char> buffer)
    {
        var s = Math.Clamp(seconds, 0, MaxSeconds);
        var n = 0;
        if (s >= 600)
        {
            buffer[n++] = Digit(s / 600);
            buffer[n++] = Digit(s / 60 % 10);
        }
        else
        {
            buffer[n++] = Digit(s / 60);
        }

        buffer[n++] = ':';
        buffer[n++] = Digit(s % 60 / 10);
        buffer[n++] = Digit(s % 60 % 10);
        return n;
    }

    private static char Digit(int value) => (char)('0' + value);
}
