using System.Numerics;
using Campfire.Desktop.Controls;
using Campfire.Engine;
using Campfire.Engine.Localization;
using Campfire.Engine.UI;

namespace Campfire.Desktop.Ui;

/// <summary>
/// The window's side of the interface: the fonts, real text measuring for auto-sized labels, the mouse as the
/// first finger, and drawing the canvases over the scene at the window's size. Before each step call
/// <see cref="BeforeStep"/>; after drawing the scene call <see cref="Draw"/>.
/// </summary>
public sealed class DesktopUi : IDisposable
{
    private readonly FontLibrary fonts;
    private readonly PointerFeed pointer = new();

    private DesktopUi(App app)
    {
        fonts = FontLibrary.Load(Path.Combine(app.Settings.AssetsDirectory, "fonts"));
        Layout = new TextLayoutEngine(fonts);
        Renderer = new UiRenderer(Layout, Path.Combine(app.Settings.AssetsDirectory, "sprites"));
        app.Module<UISystem>().TextMeasurer = new SkiaTextMeasurer(Layout);
    }

    public TextLayoutEngine Layout { get; }

    public UiRenderer Renderer { get; }

    /// <summary>Gives the current app the desktop's text measuring; call with that app current.</summary>
    public static DesktopUi Attach(App app) => new(app);

    /// <summary>Sizes the canvases to the window and reports the mouse; a null sample reports no pointer (screenshots).</summary>
    public void BeforeStep(App app, int windowWidth, int windowHeight, PointerSample? mouse, bool focused = true)
    {
        app.Module<UISystem>().ScreenSize = new Vector2(windowWidth, windowHeight);
        if (mouse is not { } sample) return;
        if (!focused) pointer.ReleaseAll(app.Input.Pointers);
        else pointer.Feed(app.Input.Pointers, sample, windowHeight);
    }

    public void Draw(App app)
    {
        var ui = app.GetModule<UISystem>();
        if (ui is null || ui.Canvases.Count == 0) return;
        var language = app.GetModule<Localizer>()?.CurrentLanguage ?? Languages.English;
        Renderer.Draw(ui.Frame, language);
    }

    public void Dispose()
    {
        Renderer.Dispose();
        Layout.Dispose();
        fonts.Dispose();
    }
}
