namespace Campfire.Desktop.Windowing;

/// <summary>Sizes the window to the game's portrait reference, fitted to the monitor it opens on.</summary>
public static class WindowLayout
{
    public const int ReferenceWidth = 720;
    public const int ReferenceHeight = 1280;

    /// <summary>Share of the monitor the window may take, leaving room for title bars and task bars.</summary>
    public const double MonitorShare = 0.9;

    public const int MinimumHeight = 320;

    public static WindowSize MinimumSize => new(MinimumHeight * ReferenceWidth / ReferenceHeight, MinimumHeight);

    /// <summary>The largest reference-aspect size up to 720 x 1280 within 90% of the monitor; the reference size
    /// when the monitor is unknown (zero or less).</summary>
    public static WindowSize Fit(int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return new WindowSize(ReferenceWidth, ReferenceHeight);
        var byHeight = MonitorShare * monitorHeight;
        var byWidth = MonitorShare * monitorWidth * ReferenceHeight / ReferenceWidth;
        // The small allowance keeps float rounding from costing a whole pixel (0.9 x 1080 is 972, not 971.99).
        var fitted = (int)Math.Floor(Math.Min(ReferenceHeight, Math.Min(byHeight, byWidth)) + 1e-3);
        var height = Math.Max(MinimumHeight, fitted);
        var width = (int)Math.Round(height * (double)ReferenceWidth / ReferenceHeight);
        return new WindowSize(width, height);
    }
}
