namespace Campfire.Engine;

/// <summary>
/// The app's one registry of links between subsystems: each <see cref="LinkSlot{T}"/> keeps its value here.
/// Scene slots are emptied when the open scene unloads; app slots live as long as the app.
/// </summary>
public sealed class LinkRegistry
{
    private static int slotCount;

    private readonly List<int> filledSceneSlots = new();
    private object?[] values = new object?[64];

    internal LinkRegistry()
    {
    }

    /// <summary>How many slots hold a value now.</summary>
    public int FilledCount => values.Count(value => value is not null);

    internal static int NewSlotIndex() => Interlocked.Increment(ref slotCount) - 1;

    internal object? Read(int index) => index < values.Length ? values[index] : null;

    internal void Write(int index, LinkScope scope, object? value)
    {
        if (index >= values.Length)
        {
            if (value is null) return;
            Array.Resize(ref values, System.Math.Max(index + 1, values.Length * 2));
        }

        values[index] = value;
        if (scope == LinkScope.Scene && value is not null && !filledSceneSlots.Contains(index)) filledSceneSlots.Add(index);
    }

    /// <summary>Empties every scene slot; the open scene has unloaded.</summary>
    internal void ClearScene()
    {
        foreach (var index in filledSceneSlots) values[index] = null;
        filledSceneSlots.Clear();
    }
}
