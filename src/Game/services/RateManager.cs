using Campfire.Engine;

namespace Campfire.Game.Services;

/// <summary>The rating prompt's state that the ads policy reads: no ad opens over the prompt.</summary>
public static class RateManager
{
    static RateManager() => StaticResets.Register(() => PopupShowing = false);

    /// <summary>The rating prompt is on screen.</summary>
    public static bool PopupShowing { get; set; }
}
