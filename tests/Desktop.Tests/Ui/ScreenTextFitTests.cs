using Campfire.Game.Foundations;
using System.Text;
using Campfire.Desktop.Ui;
using Campfire.Engine.Localization;
using Campfire.Engine.UI;

namespace Campfire.Desktop.Tests.Ui;

/// <summary>
/// Every label of the shop, the settings, the language list, the name, menu, offline and update screens, in every
/// language, measured with the real fonts: at the smallest size it may shrink to it fits its box, and every
/// character has a font that draws it.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class ScreenTextFitTests
{
    public static TheoryData<string> Screens() => new(GameScreensStage.Screens);

    [Theory]
    [MemberData(nameof(Screens))]
    public void EveryLabelFitsItsBoxWithAllItsGlyphsInEveryLanguage(string screen)
    {
        using var stage = new GameScreensStage();
        using var fonts = FontLibrary.Load(Path.Combine(AppContext.BaseDirectory, "assets", "fonts"));
        var measurer = new SkiaTextMeasurer(new TextLayoutEngine(fonts));
        var faults = new List<string>();
        var measured = 0;
        for (var index = 0; index < GameLanguages.All.Count; index++)
        {
            stage.Stage(screen, index);
            var current = GameLanguages.All[index].Name;
            foreach (var label in stage.Labels())
            {
                measured++;
                var language = label.Language ?? current;
                var box = label.RectTransform.Rect.Size;
                var size = label.AutoSize ? MathF.Min(label.MinFontSize, label.FontSize) : label.FontSize;
                var needed = measurer.Measure(label.Text, size, label.Wrap ? box.X : float.PositiveInfinity, language);
                if (needed.X > box.X + 0.5f || needed.Y > box.Y + 0.5f)
                {
                    faults.Add($"{current}: {label.GameObject.Name} \"{label.Text}\" needs {needed.X:0} x {needed.Y:0} at {size} in {box.X:0} x {box.Y:0}");
                }

                foreach (var rune in label.Text.EnumerateRunes())
                {
                    if (Rune.IsWhiteSpace(rune) || Rune.IsControl(rune)) continue;
                    if (!fonts.ChainFor(language).Any(face => face.Typeface.ContainsGlyph(rune.Value)))
                    {
                        faults.Add($"{current}: {label.GameObject.Name} \"{label.Text}\" has no font for U+{rune.Value:X4}");
                    }
                }
            }
        }

        Assert.True(measured >= GameLanguages.All.Count * 2, $"only {measured} labels measured");
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }
}
