using Campfire.Engine.Logging;

namespace Campfire.Engine.UI;

/// <summary>
/// A click or change event that screens bind listeners to. A listener that throws is logged and the others still
/// run. Clones of a component start with no listeners.
/// </summary>
public sealed class UIEvent : IFreshOnClone
{
    private readonly List<Action> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public object CreateFresh() => new UIEvent();

    public void Invoke()
    {
        foreach (var listener in listeners.ToArray())
        {
            try
            {
                listener();
            }
            catch (Exception ex)
            {
                Log.Error($"UI listener failed: {ex}");
            }
        }
    }
}
