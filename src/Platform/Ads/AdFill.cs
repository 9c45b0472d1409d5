namespace Campfire.Platform.Ads;

/// <summary>How the local test network answers: every load fills, every load fails, or the service never comes up.</summary>
public enum AdFill
{
    Fill,
    Fail,
    None,
}
