namespace Campfire.Engine;

/// <summary>
/// Statics that outlive scene loads register a reset here, so a test (or a fresh app) can start from nothing.
/// Types register from their static constructor; a type whose statics were never touched needs no reset.
/// </summary>
public static class StaticResets
{
    private static readonly List<Action> resets = new();

    public static void Register(Action reset)
    {
        lock (resets)
        {
            if (!resets.Contains(reset)) resets.Add(reset);
        }
    }

    public static void ResetAll()
    {
        Action[] all;
        lock (resets) all = resets.ToArray();
        foreach (var reset in all) reset();
    }
}
