/*
 * Draws the interface test canvas in a real window and judges it by the pixels read back. The test
 * opens the window first, then attaches the interface to a headless host, builds the canvas and
 * captures a few frames. It samples colours at known points, counts bright pixels inside each
 * label's box, and finally watches the rasterising counter across a colour change and a text
 * change.
 */
using Campfire.Desktop.Rendering;
using Campfire.Desktop.Ui;
using Campfire.Desktop.Windowing;
using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.DevTools;
using Campfire.Game.Scenes;
using Xunit.Abstractions;

namespace Campfire.Desktop.Tests.Ui;

/// <summary>The interface test canvas drawn in a real window over the showcase scene, and read back.</summary>
[Collection(DesktopCollection.Name)]
public sealed class UiWindowTests
{
    private const int Width = 360;
    private const int Height = 640;
    private readonly ITestOutputHelper output;

    public UiWindowTests(ITestOutputHelper output) => this.output = output;

    [SkippableFact]
    public void TheTestCanvasShowsItsBarButtonAndEveryLanguageAndRasterisesLabelsOnlyWhenTheirTextChanges()
    {
        using var window = GameWindow.TryOpen(new WindowSize(Width, Height), out var failure);
        if (!DisplayRequirement.Check(window is not null, failure, output)) return;
        using var host = new HeadlessHost();
        ShowcaseScene.Register(host.App);
        host.App.Scenes.LoadScene(ShowcaseScene.BuildIndex);
        using var ui = DesktopUi.Attach(host.App);
        var labels = UiTestCanvas.Build(host.App);
        using var renderer = new SceneRenderer();

        var picture = WindowCapture.Capture(host, renderer, frames: 3, ui);
        output.WriteLine($"Saved {WindowCapture.Save(picture, "ui-test.png")}");

        // The canvas is laid out at 720 x 1280 and drawn at half size. The bar's box is (44, 220)-(504, 264) in
        // canvas units, 65% filled from the left.
        AssertColorAt(picture, 40, Height - 121, UiTestCanvas.BarFill, "filled part of the bar");
        // At half size the bar runs from x 22 to 252 and its fill ends near 171, so 40 is filled
        // and 240 empty. Height 121 is the bar's middle counted from the bottom, while picture
        // rows count from the top.
        AssertColorAt(picture, 240, Height - 121, UiTestCanvas.BarBack, "empty part of the bar");
        AssertColorAt(picture, 110, Height - 60, UiTestCanvas.ButtonColor, "button");

        foreach (var label in labels)
        {
            var box = label.RectTransform.GetScreenRect();
            var ink = 0;
            // The box has Y growing upwards and the picture has rows growing downwards, so its top
            // edge, YMax, gives the first row.
            for (var y = (int)(Height - box.YMax); y < (int)(Height - box.Y); y++)
            {
                for (var x = (int)box.X; x < (int)box.XMax; x++)
                {
                    if (Pixels.Brightness(picture[x, y]) > 170) ink++;
                }
            }

            Assert.True(ink > 25, $"{label.GameObject.Name} shows {ink} bright pixels in {box}");
        }

        var rasterised = ui.Renderer.Labels.Rasterised;
        // Three frames have been drawn by now, so a renderer that rasterised per frame would far
        // exceed this count.
        Assert.Equal(labels.Count + 2, rasterised);
        labels[0].Color = Color.Yellow;
        WindowCapture.Capture(host, renderer, frames: 2, ui);
        // A new colour must reuse the existing raster; only the text change below may add one.
        Assert.Equal(rasterised, ui.Renderer.Labels.Rasterised);
        labels[0].Text = "English: the camp is lit";
        WindowCapture.Capture(host, renderer, frames: 2, ui);
        Assert.Equal(rasterised + 1, ui.Renderer.Labels.Rasterised);
    }

    private static void AssertColorAt(CapturedFrame picture, int x, int y, Color expected, string what)
    {
        var seen = picture[x, y];
        Assert.True(Pixels.Distance(seen, Pixels.From(expected)) <= 24, $"{what} at ({x}, {y}) is {Pixels.Describe(seen)}");
    }
}
