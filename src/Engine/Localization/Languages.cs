namespace Campfire.Engine.Localization;

/// <summary>What the engine assumes of languages before the game hands the localiser its own list.</summary>
public static class Languages
{
    /// <summary>The language shown until one is chosen, and the one a missing translation falls back to.</summary>
    public const string English = "English";
}
