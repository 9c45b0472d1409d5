namespace Campfire.Platform.Ads;

/// <summary>A banner or medium-rectangle view of the test network.</summary>
public sealed class LocalAdView
{
    internal LocalAdView(AdKind kind, string adUnit, AdViewPosition position)
    {
        Kind = kind;
        AdUnit = adUnit;
        Position = position;
    }

    public AdKind Kind { get; }

    public string AdUnit { get; }

    public AdViewPosition Position { get; }

    public AdInfo? Loaded { get; internal set; }

    public bool Shown { get; internal set; }

    internal bool Loading { get; set; }

    internal bool Paid { get; set; }

    public float? Width { get; internal set; }

    public Dictionary<string, string> Extras { get; } = new();

    /// <summary>The player's consent allows an ad that suits them.</summary>
    public bool Personalised { get; internal set; }

    public bool Visible => Shown && Loaded is not null;
}
