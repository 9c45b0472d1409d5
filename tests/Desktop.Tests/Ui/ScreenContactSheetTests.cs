using Campfire.Game.Foundations;
using Campfire.Desktop.Rendering;
using Campfire.Desktop.Windowing;
using Campfire.Engine.Localization;
using Campfire.Game.UI;
using SkiaSharp;
using Xunit.Abstractions;

namespace Campfire.Desktop.Tests.Ui;

/// <summary>
/// Draws the shop, the settings, the language list, the name, menu, offline and update screens in every language
/// in the real window and lays the pictures out on one sheet (a column per language, a row per screen) for a
/// person to look over.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class ScreenContactSheetTests
{
    private const int Width = 360;
    private const int Height = 640;
    private const int Thumb = 2;
    private readonly ITestOutputHelper output;

    public ScreenContactSheetTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void EveryScreenIsDrawnWithItsPanelAndTextInEveryLanguage()
    {
        using var window = GameWindow.TryOpen(new WindowSize(Width, Height), out var failure);
        if (!DisplayRequirement.Check(window is not null, failure, output)) return;
        using var stage = new GameScreensStage();
        using var renderer = new SceneRenderer();
        var screens = GameScreensStage.Screens;
        var languages = GameLanguages.All.Count;
        using var sheet = new SKBitmap(languages * Width / Thumb, screens.Length * Height / Thumb);
        var panel = Pixels.From(UiStyle.PopupPanel);
        var text = Pixels.From(UiStyle.Text);

        for (var row = 0; row < screens.Length; row++)
        {
            for (var column = 0; column < languages; column++)
            {
                stage.Stage(screens[row], column);
                var picture = WindowCapture.Capture(stage.Host, renderer, frames: 2, stage.Ui);
                for (var y = 0; y < Height; y += Thumb)
                {
                    for (var x = 0; x < Width; x += Thumb)
                    {
                        var c = picture[x, y];
                        sheet.SetPixel(column * Width / Thumb + x / Thumb, row * Height / Thumb + y / Thumb, new SKColor(c.R, c.G, c.B));
                    }
                }

                var where = $"{screens[row]} in {GameLanguages.All[column].Name}";
                if (screens[row] != "menu") Assert.True(Pixels.CountNear(picture, panel, 12) > Width * Height / 8, $"{where}: no panel");
                Assert.True(Pixels.CountNear(picture, text, 40) > 150, $"{where}: no text");
            }
        }

        var path = Path.Combine(WindowCapture.PictureFolder, "screens-sheet.png");
        Directory.CreateDirectory(WindowCapture.PictureFolder);
        using (var file = File.Create(path)) sheet.Encode(file, SKEncodedImageFormat.Png, 90);
        output.WriteLine($"Saved {path}");
    }
}
