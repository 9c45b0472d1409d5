/*
 * Keeps each value in a dictionary tagged with its type, so the getters can tell a key of another
 * type from a match without a failing cast. Setters replace value and tag together, and nothing
 * outlives the instance.
 */
namespace Campfire.Engine.Storage;

/// <summary>The store's contract held in memory, for tests.</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, (StoredValueType Type, object Value)> values = new(StringComparer.Ordinal);

    public int Count => values.Count;

    public IEnumerable<string> Keys => values.Keys;

    /// <summary>
    /// After SetFloat("a", 1f), GetInt("a", 7) gives 7 while HasKey("a") is still true.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Type == StoredValueType.Int ? (int)v.Value : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Type == StoredValueType.Float ? (float)v.Value : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Type == StoredValueType.Text ? (string)v.Value : defaultValue;

    public void SetInt(string key, int value) => values[key] = (StoredValueType.Int, value);

    public void SetFloat(string key, float value) => values[key] = (StoredValueType.Float, value);

    /// <summary>
    /// Null becomes empty text here, so the tuple's Value is never null and the getters can cast it
    /// once the tag matches.
    /// </summary>
    public void SetString(string key, string value) => values[key] = (StoredValueType.Text, value ?? string.Empty);

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => values.Remove(key);

    public void DeleteAll() => values.Clear();

    public StoredValueType? TypeOf(string key) => values.TryGetValue(key, out var v) ? v.Type : null;
}
