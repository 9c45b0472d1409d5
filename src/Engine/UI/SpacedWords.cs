namespace Campfire.Engine.UI;

/// <summary>
/// The words of a text that a line may break only around: words of scripts written with spaces. Chinese and
/// Japanese characters and Thai break between any two, so a word holding them is left out.
/// </summary>
public static class SpacedWords
{
    public static IEnumerable<string> Of(string text)
    {
        foreach (var word in text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (!word.Any(BreaksInsideWords)) yield return word;
        }
    }

    private static bool BreaksInsideWords(char c) =>
        (c >= '\u0E00' && c <= '\u0E7F') || (c >= '\u3040' && c <= '\u30FF') || (c >= '\u3400' && c <= '\u4DBF') ||
        (c >= '\u4E00' && c <= '\u9FFF') || (c >= '\uF900' && c <= '\uFAFF') || char.IsSurrogate(c);
}
