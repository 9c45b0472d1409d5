/*
 * Measures one int write to a SQLite file under each durability setting, always to the same key of
 * a store opened fresh in its own folder.
 */
using BenchmarkDotNet.Attributes;
using Campfire.Engine.Storage;

namespace Campfire.Bench;

/// <summary>One save-store write: a new int value for one key, committed to a file in a temp folder.</summary>
[Config(typeof(QuickConfig))]
public class StoreWriteBenchmark
{
    private string folder = "";
    private SqliteKeyValueStore? store;
    private int value;

    [Params(StoreDurability.Full, StoreDurability.Normal)]
    public StoreDurability Durability { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "campfire-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        store = SqliteKeyValueStore.Open(Path.Combine(folder, "progress.db"), Durability);
        store.SetInt("coins", 0);
    }

    /// <summary>
    /// Increments before writing, so the first write after Setup's 0 stores 1 and no write repeats
    /// the stored value.
    /// </summary>
    [Benchmark]
    public void SetInt() => store!.SetInt("coins", ++value);

    [GlobalCleanup]
    public void Cleanup()
    {
        store?.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
