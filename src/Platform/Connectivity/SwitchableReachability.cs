namespace Campfire.Platform.Connectivity;

/// <summary>The desktop has no radio to ask: the connection is a switch, off with --offline, and tests flip it.</summary>
public sealed class SwitchableReachability : IReachability
{
    public SwitchableReachability(bool online) => IsOnline = online;

    public bool IsOnline { get; set; }
}
