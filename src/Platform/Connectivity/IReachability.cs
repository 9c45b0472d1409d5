namespace Campfire.Platform.Connectivity;

/// <summary>Whether the device has a network connection right now.</summary>
public interface IReachability
{
    bool IsOnline { get; }
}
