namespace Campfire.Engine.Localization;

/// <summary>The current app's localisation, for components: a short door onto <see cref="Localizer.Current"/>.</summary>
public static class Lang
{
    /// <summary>Raised after the current language changed.</summary>
    public static event Action? Changed
    {
        add => Localizer.Current.LanguageChanged += value;
        remove
        {
            if (App.HasCurrent) Localizer.Current.LanguageChanged -= value;
        }
    }

    /// <summary>The current language by its English name; setting an unknown name logs an error and gives English.</summary>
    public static string Current
    {
        get => Localizer.Current.CurrentLanguage;
        set => Localizer.Current.SetLanguage(value);
    }

    public static string Translate(string? term) => Localizer.Current.Translate(term);

    public static string Format(string? term, params object?[] arguments) => Localizer.Current.Format(term, arguments);
}
