using Campfire.Engine.UI;

namespace Campfire.Engine.Localization;

/// <summary>
/// Keeps the label beside it showing a term in the current language: it translates when shown and again on every
/// language change while shown. With arguments the translation is a format ("Level {0}").
/// </summary>
public sealed class LocalizedLabel : Behaviour
{
    private string term = string.Empty;
    private object?[] arguments = Array.Empty<object?>();

    public string Term
    {
        get => term;
        set
        {
            term = value ?? string.Empty;
            Refresh();
        }
    }

    public IReadOnlyList<object?> Arguments => arguments;

    public void SetArguments(params object?[] values)
    {
        arguments = values;
        Refresh();
    }

    /// <summary>Writes the translation into the label now (while shown; a hidden label is written when it shows).</summary>
    public void Refresh()
    {
        if (!IsActiveAndEnabled || term.Length == 0) return;
        var label = GetComponent<Label>();
        if (label is null) return;
        var localizer = Localizer.Current;
        label.Text = arguments.Length == 0 ? localizer.Translate(term) : localizer.Format(term, arguments);
    }

    protected internal override void OnEnable()
    {
        Localizer.Current.LanguageChanged += Refresh;
        Refresh();
    }

    protected internal override void OnDisable()
    {
        if (App.HasCurrent) App.Current.GetModule<Localizer>()?.LanguageChanged -= Refresh;
    }
}
