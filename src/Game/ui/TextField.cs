using System.Text;
using Campfire.Engine;
using Campfire.Engine.UI;

namespace Campfire.Game.UI;

/// <summary>
/// A one-line text field: while focused it takes the typed characters up to its length limit, Backspace takes the
/// last one away, and a caret blinks after the text (on real time, so it blinks while the game is frozen). Control
/// characters are never taken. A tap on the field focuses it. While focused it holds the keyboard, so the keys
/// it takes move nothing else.
/// </summary>
public sealed class TextField : Behaviour, IPointerClickHandler
{
    public const float CaretBlinkSeconds = 0.5f;

    public Label? textLabel;
    public GameObject? placeholder;

    /// <summary>Drawn after the text while focused.</summary>
    public const string Caret = "|";
    public int characterLimit = 16;

    private string _text = string.Empty;
    private bool _caretShown;

    public bool Focused { get; private set; }

    public string Text
    {
        get => _text;
        set
        {
            _text = Clean(value ?? string.Empty);
            Refresh();
        }
    }

    public void Focus()
    {
        Focused = true;
        App.Current.Input.TextEntry = this;
        _caretShown = true;
        Refresh();
    }

    public void Blur()
    {
        Focused = false;
        ReleaseKeyboard();
        Refresh();
    }

    public void OnPointerClick(PointerEventData eventData) => Focus();

    protected override void OnEnable() => Refresh();

    protected override void Update()
    {
        if (!Focused) return;
        var changed = false;
        var typed = Input.TypedText;
        if (typed.Length > 0)
        {
            var next = Clean(_text + typed);
            changed |= next != _text;
            _text = next;
        }

        // A Backspace in the same frame as typed characters most likely came after them (a typo put right).
        if (App.Current.Input.GetEditKeyDown(this, Key.Backspace) && _text.Length > 0)
        {
            _text = _text[..^(char.IsLowSurrogate(_text[^1]) && _text.Length > 1 ? 2 : 1)];
            changed = true;
        }

        var caretShown = ((long)(Time.UnscaledTimePrecise / CaretBlinkSeconds) & 1) == 0;
        if (changed || caretShown != _caretShown)
        {
            _caretShown = caretShown;
            Refresh();
        }
    }

    protected override void OnDisable()
    {
        Focused = false;
        ReleaseKeyboard();
    }

    protected override void OnDestroy() => ReleaseKeyboard();

    private void ReleaseKeyboard()
    {
        if (App.HasCurrent && ReferenceEquals(App.Current.Input.TextEntry, this)) App.Current.Input.TextEntry = null;
    }

    private string Clean(string text)
    {
        var kept = new StringBuilder();
        var count = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.IsControl(rune)) continue;
            if (count == characterLimit) break;
            kept.Append(rune.ToString());
            count++;
        }

        return kept.ToString();
    }

    private void Refresh()
    {
        if (textLabel is not null) textLabel.Text = Focused && _caretShown ? _text + Caret : _text;
        placeholder?.SetActive(_text.Length == 0);
    }
}
