namespace Campfire.Platform.RemoteConfig;

/// <summary>
/// Remote configuration: fetch named values from the server, activate them, then read them typed. A read of a key
/// the server did not send gives the type's zero.
/// </summary>
public interface IRemoteConfig
{
    RemoteFetchStatus LastFetchStatus { get; }

    void Fetch(TimeSpan cacheAge, Action<RemoteFetchResult> onCompleted);

    void Activate(Action onActivated);

    long GetLong(string key);

    bool GetBool(string key);

    string GetString(string key);

    IReadOnlyCollection<string> Keys { get; }
}
