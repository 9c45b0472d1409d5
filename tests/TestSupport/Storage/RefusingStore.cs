using Campfire.Engine.Storage;

namespace Campfire.Engine.Tests.Storage;

/// <summary>
/// A store in front of another (memory unless given) whose writes can be made to fail as a full or read-only
/// disk fails them. Reads always reach the store behind it.
/// </summary>
public sealed class RefusingStore : IKeyValueStore
{
    public RefusingStore()
        : this(new MemoryKeyValueStore())
    {
    }

    public RefusingStore(IKeyValueStore kept) => Kept = kept;

    /// <summary>What the writes that were let through reached.</summary>
    public IKeyValueStore Kept { get; }

    public bool Refusing { get; set; }

    public int RefusedWrites { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => Kept.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => Kept.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => Kept.GetString(key, defaultValue);

    public void SetInt(string key, int value) => Write(() => Kept.SetInt(key, value));

    public void SetFloat(string key, float value) => Write(() => Kept.SetFloat(key, value));

    public void SetString(string key, string value) => Write(() => Kept.SetString(key, value));

    public bool HasKey(string key) => Kept.HasKey(key);

    public void DeleteKey(string key) => Write(() => Kept.DeleteKey(key));

    public void DeleteAll() => Write(Kept.DeleteAll);

    private void Write(Action write)
    {
        if (Refusing)
        {
            RefusedWrites++;
            throw new IOException("No space left on device");
        }

        write();
    }
}
