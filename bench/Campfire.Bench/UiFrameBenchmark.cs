/*
 * Builds one fixed interface screen in code and times it along two routes, each with its own
 * setup. The headless route calls the UI system's Rebuild directly or steps the host; the window
 * route attaches the desktop drawing and paints to the window or to an off-screen texture. Both go
 * through Build, which fills the shared host, ui and timer fields and throws if the screen's
 * counts are off, so runs stay comparable. Each drawing benchmark has a clear-only partner that
 * shows its fixed cost. When no window opens, the drawing benchmarks return at once.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Campfire.Desktop.Ui;
using Campfire.Desktop.Windowing;
using Campfire.Engine;
using Campfire.Engine.UI;
using Raylib_cs;
using EngineColor = Campfire.Engine.Color;
using UiImage = Campfire.Engine.UI.Image;

namespace Campfire.Bench;

/// <summary>
/// A full screen of interface, 200 graphics of which 50 are labels (a top bar, a scrolling inventory, a crafting
/// grid, gauges, context buttons, notices, the touch areas and a badge board), laid out and hit-tested per frame
/// headless, stepped as a whole engine frame with two fingers dragging, and drawn in a window (under Xvfb).
/// </summary>
[MemoryDiagnoser]
public class UiFrameBenchmark
{
    private static readonly Vector2[] Probes =
    {
        new(40, 1240), new(360, 1240), new(100, 1100), new(500, 1100), new(200, 700),
        new(520, 640), new(60, 300), new(650, 300), new(360, 100), new(700, 20),
    };

    private HeadlessHost host = null!;
    private UISystem ui = null!;
    /// <summary>
    /// The first notice's label, which EngineFrameWithTwoDrags rewrites each frame.
    /// </summary>
    private Label timer = null!;
    private GameWindow? window;
    /// <summary>
    /// Holds a loaded texture only while desktop is set; CleanUp relies on that pairing.
    /// </summary>
    private RenderTexture2D target;
    private DesktopUi? desktop;
    private int frame;

    public int Graphics { get; private set; }

    public int Labels { get; private set; }

    /// <summary>
    /// BenchmarkDotNet runs this setup only for the benchmarks named here, so they need no display.
    /// A new benchmark has to be added to one of the two lists, or host and ui stay null.
    /// </summary>
    [GlobalSetup(Targets = new[] { nameof(LayOut), nameof(LayOutAndHitTest), nameof(EngineFrameWithTwoDrags) })]
    public void SetUpHeadless() => Build();

    [GlobalSetup(Targets = new[] { nameof(DrawInWindow), nameof(ClearAndSwapOnly), nameof(DrawToTexture), nameof(ClearTextureOnly) })]
    public void SetUpWindow()
    {
        window = GameWindow.TryOpen(new WindowSize(720, 1280));
        Build();
        // Leaves desktop null, which is what the drawing benchmarks test before they touch the
        // window or the texture.
        if (window is null) return;
        desktop = DesktopUi.Attach(host.App);
        ui.ScreenSize = new Vector2(window.Width, window.Height);
        // Needs the graphics context that the opened window provides, so it can't move above
        // TryOpen.
        target = Raylib.LoadRenderTexture(window.Width, window.Height);
        // Draws a few frames untimed, so first-use work is done before measuring starts.
        for (var i = 0; i < 3; i++) DrawInWindow();
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        // The texture lives in the window's graphics context, so it is released before the window
        // closes.
        if (desktop is not null) Raylib.UnloadRenderTexture(target);
        desktop?.Dispose();
        window?.Dispose();
        host.Dispose();
    }

    /// <summary>Layout groups, auto-size and the traversal of every canvas into the frame's draw list.</summary>
    [Benchmark]
    public int LayOut() => ui.Rebuild().Items.Count;

    /// <summary>A layout and ten pointer hit tests against it.</summary>
    [Benchmark]
    public int LayOutAndHitTest()
    {
        var laidOut = ui.Rebuild();
        var hits = 0;
        foreach (var probe in Probes)
        {
            if (laidOut.Raycast(probe) is not null) hits++;
        }

        // Returning the count makes the hit tests' result used, so they can't be optimised away.
        return hits;
    }

    /// <summary>One engine frame: a timer label changes, the joystick and camera fingers drag, events are delivered.</summary>
    [Benchmark]
    public void EngineFrameWithTwoDrags()
    {
        frame++;
        // Changes the text on every frame, so the label's work is never skipped as unchanged:
        // frame 75 gives 01:15.
        timer.Text = $"{frame / 60 % 60:00}:{frame % 60:00}";
        // Alternates sides so both fingers really move each frame: the first goes from x 150 to
        // 138, then 162, then 138 again. Build pressed both pointers and nothing releases them, so
        // these moves continue a drag.
        var sway = frame % 2 == 0 ? 12f : -12f;
        host.Input.Pointers.Move(1, new Vector2(150 + sway, 400));
        host.Input.Pointers.Move(2, new Vector2(550, 500 + sway));
        host.Step();
    }

    /// <summary>Lays out and draws the screen in the window, swapping buffers (Mesa's software GL under Xvfb).</summary>
    [Benchmark]
    public void DrawInWindow()
    {
        if (desktop is null) return;
        // Marks the layout stale, so the timing covers layout as well as drawing even though
        // nothing on the screen changed.
        ui.Invalidate();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.DarkGray);
        desktop.Draw(host.App);
        Raylib.EndDrawing();
    }

    /// <summary>The same frame with nothing drawn: what the window itself costs, to read DrawInWindow against.</summary>
    [Benchmark]
    public void ClearAndSwapOnly()
    {
        if (desktop is null) return;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.DarkGray);
        Raylib.EndDrawing();
    }

    /// <summary>
    /// Lays out and draws the screen into an off-screen target and waits for the GPU by reading it back: without
    /// the window's swap, whose cost under Xvfb is large and uneven. Read it against <see cref="ClearTextureOnly"/>.
    /// </summary>
    [Benchmark]
    public void DrawToTexture()
    {
        if (desktop is null) return;
        ui.Invalidate();
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Raylib_cs.Color.DarkGray);
        desktop.Draw(host.App);
        Raylib.EndTextureMode();
        WaitForGpu();
    }

    [Benchmark]
    public void ClearTextureOnly()
    {
        if (desktop is null) return;
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Raylib_cs.Color.DarkGray);
        Raylib.EndTextureMode();
        WaitForGpu();
    }

    /// <summary>
    /// Reading the pixels back can't finish until the drawing into the texture has, which makes it
    /// a wait. The image is a copy in main memory and is freed at once. Both texture benchmarks pay
    /// for this, so it drops out when they are compared.
    /// </summary>
    private void WaitForGpu() => Raylib.UnloadImage(Raylib.LoadImageFromTexture(target.Texture));

    private void Build()
    {
        host = new HeadlessHost();
        // Read only after the host has been created, so that the system in use is this host's.
        ui = UISystem.Current;
        var root = UIBuilder.CreateCanvas("Hud").RectTransform;

        var touch = UIBuilder.CreateImage("Joystick", root, EngineColor.Clear);
        touch.RectTransform.SetAnchors(Vector2.Zero, new Vector2(0.5f, 1f));
        // With no size added to the anchors, the area fills exactly the left half of its parent;
        // the camera area does the same on the right.
        touch.RectTransform.SizeDelta = Vector2.Zero;
        var look = UIBuilder.CreateImage("CameraArea", root, EngineColor.Clear);
        look.RectTransform.SetAnchors(new Vector2(0.5f, 0f), Vector2.One);
        look.RectTransform.SizeDelta = Vector2.Zero;
        var ring = UIBuilder.CreateImage("Ring", touch.RectTransform, new EngineColor(1f, 1f, 1f, 0.3f));
        ring.CornerRadius = 60;
        UIBuilder.CreateImage("Handle", ring.RectTransform, EngineColor.White).RectTransform.SizeDelta = new Vector2(50, 50);

        var top = Panel(root, "TopBar", new Vector2(0, 1180), new Vector2(720, 100));
        var topRow = top.GameObject.AddComponent<HorizontalLayoutGroup>();
        topRow.Padding = RectPadding.All(10);
        topRow.Spacing = 8;
        // Eight buttons of 78 with seven gaps of 8 and padding of 10 on both sides take 700 of the
        // bar's 720.
        for (var i = 0; i < 8; i++) Button(top.RectTransform, $"Top{i}", new Vector2(78, 80), $"B{i}");

        var bar = Panel(root, "Inventory", new Vector2(0, 1060), new Vector2(720, 110));
        bar.GameObject.AddComponent<RectMask>();
        var scroll = bar.GameObject.AddComponent<ScrollRect>();
        scroll.Vertical = false;
        var content = UIBuilder.CreateRect("Content", bar.RectTransform);
        content.SetAnchors(Vector2.Zero, new Vector2(0f, 1f));
        // The pivot on the left edge keeps that edge in place while the layout group widens the
        // content. Twenty slots of 96 with 6 between them need 2034, far more than the 720 bar, so
        // there is something to scroll and to mask.
        content.Pivot = new Vector2(0f, 0.5f);
        content.SizeDelta = new Vector2(100, 0);
        var slots = content.GameObject.AddComponent<HorizontalLayoutGroup>();
        slots.ResizeToContent = true;
        slots.Spacing = 6;
        scroll.Content = content;
        for (var i = 0; i < 20; i++) Slot(content, $"Slot{i}", $"{i + 1}");

        var craft = Panel(root, "Crafting", new Vector2(40, 520), new Vector2(640, 500));
        craft.GameObject.AddComponent<CanvasGroup>().Alpha = 0.95f;
        var grid = craft.GameObject.AddComponent<GridLayoutGroup>();
        // Four columns fill the panel exactly: 4 x 150 + 3 x 8 + 2 x 8 = 640, which puts the
        // twelve recipes in three rows.
        grid.CellSize = new Vector2(150, 150);
        grid.Spacing = new Vector2(8, 8);
        grid.Padding = RectPadding.All(8);
        for (var i = 0; i < 12; i++) Slot(craft.RectTransform, $"Recipe{i}", $"Plank x{i + 2}");

        for (var i = 0; i < 3; i++)
        {
            var back = Panel(root, $"Gauge{i}", new Vector2(20, 460 - i * 40), new Vector2(300, 30));
            var fill = UIBuilder.CreateImage("Fill", back.RectTransform, EngineColor.Red);
            fill.RectTransform.Stretch();
            fill.Type = ImageType.Filled;
            fill.FillAmount = 0.3f * (i + 1);
            UIBuilder.CreateLabel("Value", back.RectTransform, $"{30 * (i + 1)} / 100", 20).RectTransform.Stretch();
        }

        for (var i = 0; i < 3; i++)
        {
            var button = Button(root, $"Func{i}", new Vector2(110, 110), "Use");
            Place(button.RectTransform, new Vector2(600, 80 + i * 120), button.RectTransform.SizeDelta);
        }

        var notices = UIBuilder.CreateRect("Notices", root);
        Place(notices, new Vector2(200, 300), new Vector2(320, 160));
        notices.GameObject.AddComponent<VerticalLayoutGroup>().Spacing = 4;
        for (var i = 0; i < 4; i++)
        {
            var notice = UIBuilder.CreateLabel($"Notice{i}", notices, "You need higher level tools", 30);
            notice.RectTransform.SizeDelta = new Vector2(320, 36);
            notice.AutoSize = true;
            if (i == 0) timer = notice;
        }

        var badges = Panel(root, "Badges", new Vector2(340, 300), new Vector2(240, 200));
        var badgeGrid = badges.GameObject.AddComponent<GridLayoutGroup>();
        badgeGrid.CellSize = new Vector2(22, 22);
        badgeGrid.Spacing = new Vector2(2, 2);
        for (var i = 0; i < 61; i++) UIBuilder.CreateImage($"Badge{i}", badges.RectTransform, EngineColor.Yellow);

        // Finger 1 goes down on the joystick's side and finger 2 on the camera's; the two steps
        // below let the engine take in the presses before anything is timed.
        host.Input.Pointers.Press(1, new Vector2(150, 400));
        host.Input.Pointers.Press(2, new Vector2(550, 500));
        host.Step(2);
        var items = ui.Rebuild().Items;
        Graphics = items.Count;
        Labels = items.Count(i => i.Graphic is Label);
        // The expected 200 is 4 touch graphics, 17 in the top bar, 61 in the inventory, 37 in
        // crafting, 9 in the gauges, 6 for the context buttons, 4 notices and 62 for the badges.
        // Masked slots and clear images count too. Adding or removing a graphic above means
        // adjusting the badge count or these totals.
        if (Graphics != 200 || Labels != 50) throw new InvalidOperationException($"The screen has {Graphics} graphics and {Labels} labels");
    }

    private static UiImage Panel(RectTransform parent, string name, Vector2 lowerLeft, Vector2 size)
    {
        var panel = UIBuilder.CreateImage(name, parent, new EngineColor(0.1f, 0.1f, 0.12f, 0.8f));
        Place(panel.RectTransform, lowerLeft, size);
        return panel;
    }

    private static Button Button(RectTransform parent, string name, Vector2 size, string text)
    {
        var button = UIBuilder.CreateButton(name, parent, text, EngineColor.Green, 26);
        button.RectTransform.SizeDelta = size;
        button.GetComponentInChildren<Label>()!.AutoSize = true;
        return button;
    }

    private static void Slot(RectTransform parent, string name, string count)
    {
        var slot = UIBuilder.CreateImage(name, parent, EngineColor.Gray);
        slot.RectTransform.SizeDelta = new Vector2(96, 96);
        slot.GameObject.AddComponent<Button>();
        var icon = UIBuilder.CreateImage("Icon", slot.RectTransform, EngineColor.White);
        icon.RectTransform.Stretch(12, 12, 12, 12);
        // Lets pointer hits pass through the icon to the slot's own image, which carries the
        // button.
        icon.RaycastTarget = false;
        var label = UIBuilder.CreateLabel("Count", slot.RectTransform, count, 22);
        label.RectTransform.Stretch(0, 6, 4, 60);
        label.Alignment = UIAlignment.LowerRight;
    }

    /// <summary>
    /// Puts both anchors and the pivot in the lower left corner, so the position is the rectangle's
    /// lower left corner and SizeDelta is its full size, whatever the parent's size.
    /// </summary>
    private static void Place(RectTransform rect, Vector2 lowerLeft, Vector2 size)
    {
        rect.SetAnchors(Vector2.Zero, Vector2.Zero);
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = lowerLeft;
        rect.SizeDelta = size;
    }
}
