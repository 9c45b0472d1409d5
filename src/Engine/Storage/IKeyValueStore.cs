namespace Campfire.Engine.Storage;

/// <summary>
/// Typed key-value store for saved progress. Every write is durable when the call returns; there is no flush.
/// A read of a missing key, or of a key stored with another type, gives the default.
/// </summary>
public interface IKeyValueStore
{
    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();
}
