using Campfire.Game.Foundations;
using Campfire.Desktop.Rendering;
using Campfire.Desktop.Windowing;
using Campfire.Game.UI;
using SkiaSharp;
using Xunit.Abstractions;

namespace Campfire.Desktop.Tests.Ui;

/// <summary>
/// Draws every staged screen in every language in the real window, over the game's world, and lays the pictures
/// out for a person to look over: one sheet per screen (its sixteen languages, four a row, at full size) and one
/// small sheet of everything (a column per language, a row per screen).
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class ScreenContactSheetTests
{
    private const int Width = 360;
    private const int Height = 640;
    private const int Thumb = 4;
    private const int SheetColumns = 4;
    private readonly ITestOutputHelper output;

    public ScreenContactSheetTests(ITestOutputHelper output) => this.output = output;

    /// <summary>Where the sheets are left: the sheet of everything, and one per screen beside it.</summary>
    public static string SheetFolder { get; } = Path.Combine(WindowCapture.PictureFolder, "screens");

    [Fact]
    public void EveryScreenIsDrawnWithItsPanelAndTextInEveryLanguage()
    {
        using var window = GameWindow.TryOpen(new WindowSize(Width, Height), out var failure);
        if (!DisplayRequirement.Check(window is not null, failure, output)) return;
        using var stage = new GameScreensStage();
        using var renderer = new SceneRenderer();
        var screens = GameScreensStage.Screens;
        var languages = GameLanguages.All.Count;
        var sheetRows = (languages + SheetColumns - 1) / SheetColumns;
        Directory.CreateDirectory(SheetFolder);
        using var all = new SKBitmap(languages * Width / Thumb, screens.Length * Height / Thumb);
        var panel = Pixels.From(UiStyle.PopupPanel);
        var text = Pixels.From(UiStyle.Text);
        var gold = Pixels.From(UiStyle.Gold);
        var faults = new List<string>();

        for (var row = 0; row < screens.Length; row++)
        {
            using var sheet = new SKBitmap(SheetColumns * Width, sheetRows * Height);
            for (var column = 0; column < languages; column++)
            {
                stage.Stage(screens[row], column);
                var picture = WindowCapture.Capture(stage.Host, renderer, frames: 2, stage.Ui);
                Paste(picture, sheet, column % SheetColumns * Width, column / SheetColumns * Height, 1);
                Paste(picture, all, column * Width / Thumb, row * Height / Thumb, Thumb);

                var where = $"{screens[row].Name} in {GameLanguages.All[column].Name}";
                if (screens[row].OnPanel && Pixels.CountNear(picture, panel, 12) <= Width * Height / 8) faults.Add($"{where}: no panel");
                if (Pixels.CountNear(picture, text, 40) + Pixels.CountNear(picture, gold, 40) <= 150) faults.Add($"{where}: no text");
            }

            Save(sheet, screens[row].Name.Replace(' ', '-') + ".png");
        }

        Save(all, "all-screens.png");
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    private static void Paste(CapturedFrame picture, SKBitmap sheet, int left, int top, int step)
    {
        for (var y = 0; y < Height; y += step)
        {
            for (var x = 0; x < Width; x += step)
            {
                var c = picture[x, y];
                sheet.SetPixel(left + x / step, top + y / step, new SKColor(c.R, c.G, c.B));
            }
        }
    }

    private void Save(SKBitmap sheet, string fileName)
    {
        var path = Path.Combine(SheetFolder, fileName);
        using (var file = File.Create(path)) sheet.Encode(file, SKEncodedImageFormat.Png, 90);
        output.WriteLine($"Saved {path}");
    }
}
