using Campfire.Engine.Storage;

namespace Campfire.Engine.Tests.Storage;

/// <summary>Every store that must keep the contract, by name, so one table of cases runs against each.</summary>
public sealed class StoreKinds : IDisposable
{
    public const string Memory = "memory";
    public const string Sqlite = "sqlite";

    private readonly TempFolder folder = new();
    private readonly List<IDisposable> opened = new();

    public static TheoryData<string> All => new() { Memory, Sqlite };

    public IKeyValueStore Create(string kind)
    {
        switch (kind)
        {
            case Memory:
                return new MemoryKeyValueStore();
            case Sqlite:
                var store = SqliteKeyValueStore.Open(folder.File($"{opened.Count}.db"));
                opened.Add(store);
                return store;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, "unknown store kind");
        }
    }

    /// <summary>Each kind crossed with each row of <paramref name="rows"/>.</summary>
    public static IEnumerable<object?[]> Cross(IEnumerable<object?[]> rows) =>
        from kind in new[] { Memory, Sqlite }
        from row in rows
        select row.Prepend(kind).ToArray();

    public void Dispose()
    {
        foreach (var store in opened) store.Dispose();
        folder.Dispose();
    }
}
