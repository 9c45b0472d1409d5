using Campfire.Game.Foundations;

namespace Campfire.Game.UI;

/// <summary>
/// Which provider's button sits in which of the three context slots. Providers are kept by priority (ascending,
/// each list in insertion order); every button takes its preferred slot or the next free one up to the third,
/// and a button that finds none is dropped.
/// </summary>
public sealed class ContextButtonBoard
{
    public const int SlotCount = 3;

    private readonly SortedDictionary<int, List<IUIFunction>> _uiFunctions = new();
    private readonly Action?[] _actionsFuncClick = new Action?[SlotCount];
    private readonly List<ContextButtonPlacement> _placements = new();

    public int ProviderCount => _uiFunctions.Values.Sum(list => list.Count);

    public Action? ActionOf(int slot) => slot is >= 0 and < SlotCount ? _actionsFuncClick[slot] : null;

    /// <summary>
    /// Adds or removes a provider (none asks for a refresh) and clears every slot's action. Answers whether all
    /// three buttons must be hidden before the buttons are placed again.
    /// </summary>
    public bool Change(IUIFunction? provider, bool add)
    {
        Array.Clear(_actionsFuncClick);
        if (provider is null) return true;
        var priority = provider.GetPriority;
        _uiFunctions.TryGetValue(priority, out var list);
        if (add)
        {
            if (list is null)
            {
                list = new List<IUIFunction>();
                _uiFunctions[priority] = list;
            }

            if (!list.Contains(provider)) list.Add(provider);
            return false;
        }

        return list is not null && list.Remove(provider);
    }

    /// <summary>Places every provider's buttons in priority and insertion order and binds their actions.</summary>
    public IReadOnlyList<ContextButtonPlacement> Reassign()
    {
        _placements.Clear();
        foreach (var list in _uiFunctions.Values)
        {
            foreach (var provider in list)
            {
                var count = Math.Max(provider.GetCountFunc, 1);
                for (var i = 0; i < count; i++) Place(provider, i);
            }
        }

        return _placements;
    }

    public void Clear()
    {
        _uiFunctions.Clear();
        Array.Clear(_actionsFuncClick);
        _placements.Clear();
    }

    private void Place(IUIFunction provider, int index)
    {
        var slot = provider.GetIndexFavorite(index);
        if (slot is < 0 or >= SlotCount)
        {
            DebugLogger.LogError(nameof(ContextButtonBoard) + ": Slot " + slot + " out of range for " + provider.GetType().Name);
            return;
        }

        while (_actionsFuncClick[slot] is not null)
        {
            slot++;
            if (slot >= SlotCount) return;
        }

        var type = provider.GetFunctionType(index);
        if (type == FunctionType.None) return;
        _actionsFuncClick[slot] = () => provider.ActionClicked(index);
        _placements.Add(new ContextButtonPlacement(slot, provider, index, type, provider.GetAds(index)));
    }
}
