namespace Campfire.Platform.RemoteConfig;

/// <summary>What a fetch reports: whether it finished at all, and how it ended.</summary>
public sealed record RemoteFetchResult(bool IsCompleted, RemoteFetchStatus Status);
