using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Localization;
using Campfire.Engine.UI;

namespace Campfire.Game.UI;

/// <summary>
/// The pill behind one notice: it is shown and hidden with its text and, before every draw, takes the width of
/// the text plus its padding, never more than <see cref="MaxWidth"/>; a longer text wraps onto a second line and
/// the pill grows taller to hold it (a text too long even then shrinks to fit).
/// </summary>
public sealed class NoticeBacking : LayoutGroup
{
    public float MaxWidth { get; set; } = UiStyle.NoticeMaxWidth;

    /// <summary>The narrowest the pill gets, so a one-word notice still reads as a pill.</summary>
    public float MinWidth { get; set; } = 2f * UiStyle.NoticeHeight;

    public float LineHeight { get; set; } = UiStyle.NoticeHeight;

    public int MaxLines { get; set; } = 2;

    public Label? Text { get; set; }

    /// <summary>Shows or hides the pill together with its text.</summary>
    public void SetShown(bool shown)
    {
        if (GameObject.ActiveSelf != shown) GameObject.SetActive(shown);
    }

    protected override void Arrange(RectTransform self, Vector2 size, IReadOnlyList<RectTransform> items)
    {
        if (Text is null || Text.IsDestroyed) return;
        var measurer = UISystem.Current.TextMeasurer;
        var language = Text.Language ?? Localizer.Current.CurrentLanguage;
        var room = MaxWidth - Padding.Horizontal;
        var oneLine = measurer.Measure(Text.Text, Text.FontSize, float.PositiveInfinity, language);
        Text.Wrap = oneLine.X > room;
        var wanted = Text.Wrap
            ? new Vector2(MaxWidth, MathF.Min(measurer.Measure(Text.Text, Text.FontSize, room, language).Y + Padding.Vertical, LineHeight * MaxLines))
            : new Vector2(oneLine.X + Padding.Horizontal, LineHeight);
        wanted = new Vector2(Math.Clamp(wanted.X, MinWidth, MaxWidth), MathF.Max(wanted.Y, LineHeight));
        if (MathF.Abs(wanted.X - size.X) > 0.01f) size = Resize(self, size, 0, wanted.X);
        if (MathF.Abs(wanted.Y - size.Y) > 0.01f) Resize(self, size, 1, wanted.Y);
    }
}
