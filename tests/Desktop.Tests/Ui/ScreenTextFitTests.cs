using Campfire.Game.Foundations;
using Campfire.Desktop.Ui;
using Campfire.Engine.UI;

namespace Campfire.Desktop.Tests.Ui;

/// <summary>
/// Every label of every staged screen, in every language, measured with the real fonts and laid out as the window
/// draws it: at the smallest size it may shrink to it fits its box without a word broken between its letters, and
/// no character comes out as the empty glyph of the font the language's chain picked for it.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class ScreenTextFitTests
{
    public static TheoryData<string> Screens() => new(GameScreensStage.Screens.Select(s => s.Name));

    [Theory]
    [MemberData(nameof(Screens))]
    public void EveryLabelFitsItsBoxWithAllItsGlyphsInEveryLanguage(string screen)
    {
        using var stage = new GameScreensStage();
        var staged = GameScreensStage.Named(screen);
        var faults = new List<string>();
        var measured = 0;
        for (var index = 0; index < GameLanguages.All.Count; index++)
        {
            stage.Stage(staged, index);
            var current = GameLanguages.All[index].Name;
            foreach (var label in stage.Labels())
            {
                measured++;
                var language = label.Language ?? current;
                var box = label.RectTransform.Rect.Size;
                var size = label.AutoSize ? MathF.Min(label.MinFontSize, label.FontSize) : label.FontSize;
                var layout = stage.Ui.Layout.Layout(label.Text, size, label.Wrap ? box.X : float.PositiveInfinity, language);
                var where = $"{current}: {Path(label)} \"{label.Text}\"";
                if (layout.Width > box.X + 0.5f || layout.Height > box.Y + 0.5f)
                {
                    faults.Add($"{where} needs {layout.Width:0} x {layout.Height:0} at {size} in {box.X:0} x {box.Y:0}");
                }

                if (label.Wrap)
                {
                    foreach (var word in SpacedWords.Of(label.Text).Where(w => stage.Ui.Layout.Layout(w, size, float.PositiveInfinity, language).Width > box.X + 0.5f))
                    {
                        faults.Add($"{where}: the word \"{word}\" is broken between its letters at {size} in {box.X:0}");
                    }
                }

                foreach (var run in layout.Lines.SelectMany(line => line.Runs).Where(run => run.Glyphs.Contains((ushort)0)))
                {
                    faults.Add($"{where}: \"{run.Text}\" has no glyph in {run.Face.Name}");
                }
            }
        }

        Assert.True(measured >= GameLanguages.All.Count, $"only {measured} labels measured");
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    private static string Path(Label label)
    {
        var names = new List<string>();
        for (var t = label.Transform; t is not null && names.Count < 3; t = t.Parent) names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
