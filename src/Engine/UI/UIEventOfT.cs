/*
 * Calls its listeners one after another in the order they were added, passing each the same value.
 * A listener added twice runs twice, and RemoveListener takes away one entry at a time.
 */
using Campfire.Engine.Logging;

namespace Campfire.Engine.UI;

/// <summary>An event with a value (a toggle's state, a slider's value, a scroll position).</summary>
public sealed class UIEvent<T> : IFreshOnClone
{
    private readonly List<Action<T>> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public object CreateFresh() => new UIEvent<T>();

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        // Iterating over a copy lets listeners add or remove entries during the call; such changes
        // count from the next Invoke.
        foreach (var listener in listeners.ToArray())
        {
            try
            {
                listener(value);
            }
            catch (Exception ex)
            {
                Log.Error($"UI listener failed: {ex}");
            }
        }
    }
}
