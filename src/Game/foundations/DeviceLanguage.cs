using System.Globalization;

namespace Campfire.Game.Foundations;

/// <summary>The device's language as an English name without region ("German" for de-DE, "Chinese" for zh-CN).</summary>
public static class DeviceLanguage
{
    public static string Name => EnglishName(CultureInfo.CurrentCulture);

    public static string EnglishName(CultureInfo culture)
    {
        // Walk up to the neutral language: de-DE -> de, zh-CN -> zh-Hans -> zh.
        var language = culture;
        while (!Equals(language.Parent, CultureInfo.InvariantCulture) && !string.IsNullOrEmpty(language.Parent.Name))
            language = language.Parent;
        return language.EnglishName;
    }
}
