namespace Campfire.Engine.Logging;

/// <summary>
/// The most recent items of a stream that may run as long as the game does: once full, each new item pushes out
/// the oldest, so what is kept for reading back never grows past <see cref="Capacity"/>.
/// </summary>
public sealed class RecentItems<T> : IReadOnlyList<T>
{
    private readonly T[] items;
    private int start;

    public RecentItems(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        items = new T[capacity];
    }

    public int Capacity => items.Length;

    /// <summary>Items kept, at most <see cref="Capacity"/>.</summary>
    public int Count { get; private set; }

    /// <summary>Every item ever added, including those pushed out.</summary>
    public long TotalAdded { get; private set; }

    /// <summary>The kept items from the oldest (0) to the newest.</summary>
    public T this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            return items[(start + index) % items.Length];
        }
    }

    public void Add(T item)
    {
        TotalAdded++;
        if (Count < items.Length)
        {
            items[(start + Count) % items.Length] = item;
            Count++;
            return;
        }

        items[start] = item;
        start = (start + 1) % items.Length;
    }

    public void Clear()
    {
        Array.Clear(items);
        start = 0;
        Count = 0;
    }

    public IEnumerator<T> GetEnumerator()
    {
        for (var i = 0; i < Count; i++) yield return this[i];
    }

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
}
