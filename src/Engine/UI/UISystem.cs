using System.Numerics;
using Campfire.Engine.Localization;

namespace Campfire.Engine.UI;

/// <summary>
/// The app's interface: its canvases, the screen they are laid out for, the laid-out frame that the desktop draws
/// and the pointer hits, and the event system. Before each frame's updates it lays the canvases out and delivers
/// the frame's pointer events.
/// </summary>
public sealed class UISystem : IEngineModule
{
    private readonly List<Canvas> canvases = new();
    private readonly List<RootEntry> roots = new();
    private readonly UIFrame frame = new();
    private Vector2 screenSize = new(720f, 1280f);
    private int nextRegistration;
    private bool dirty = true;

    public UISystem()
    {
        App = App.Current;
        EventSystem = new EventSystem(this);
    }

    /// <summary>The current app's interface, created on first use.</summary>
    public static UISystem Current => App.Current.Module<UISystem>();

    public EventSystem EventSystem { get; }

    /// <summary>The screen in pixels; the host sets it from the window.</summary>
    public Vector2 ScreenSize
    {
        get => screenSize;
        set
        {
            if (value.X <= 0f || value.Y <= 0f || value == screenSize) return;
            screenSize = value;
            dirty = true;
        }
    }

    /// <summary>Measures text for auto-sizing labels; the desktop puts its real fonts here.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = new ApproximateTextMeasurer();

    /// <summary>Canvas units to pixels for canvases without a scaler of their own that follow the screen (world space).</summary>
    public float ReferenceScale
    {
        get
        {
            var reference = CanvasScaler.DefaultReferenceResolution;
            return CanvasScaler.ScaleFactorFor(screenSize, reference, CanvasScaler.MatchForAspect(screenSize, reference));
        }
    }

    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>The laid-out frame, laid out again if anything may have changed since.</summary>
    public UIFrame Frame => dirty ? Rebuild() : frame;

    internal App App { get; }

    /// <summary>Marks the laid-out frame as stale, so the next hit test or draw lays it out again.</summary>
    public void Invalidate() => dirty = true;

    public void OnFrame(FramePhase phase)
    {
        if (phase != FramePhase.BeforeUpdate) return;

        // A frame the host drew since the last layout is what the player sees and points at: it is laid out again
        // only when something marked it stale since, or when nothing drew it (headless).
        if (dirty) Rebuild();
        EventSystem.Process(App.Input.Pointers.FrameEvents);

        // The frame's updates come next and may change anything: the host's draw lays out afresh.
        dirty = true;
    }

    /// <summary>Runs the layout groups and lays every shown canvas out for the screen.</summary>
    public UIFrame Rebuild()
    {
        dirty = false;
        frame.Clear();
        frame.ScreenSize = screenSize;
        roots.Clear();
        foreach (var canvas in canvases)
        {
            if (!canvas.IsActiveAndEnabled || canvas.RectTransform.Parent is not null) continue;
            ApplyLayout(canvas.RectTransform);
            if (!canvas.TryGetRoot(out var mapping, out var size, out var depth)) continue;
            canvas.RefreshDepth(depth);
            roots.Add(new RootEntry(canvas, mapping, size));
        }

        roots.Sort(CompareRoots);
        var language = App.GetModule<Localizer>()?.CurrentLanguage ?? Languages.English;
        foreach (var root in roots) Visit(root.Canvas.RectTransform, root.Mapping, root.Size, UIGroupState.Open, root.Canvas, language);
        return frame;
    }

    /// <summary>Runs the layout groups of a subtree, the deepest first, so rows of rows fit their contents.</summary>
    public void ApplyLayout(RectTransform root)
    {
        var children = root.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!child.ActiveSelf) continue;
            var rect = child.GetComponent<RectTransform>();
            if (rect is not null) ApplyLayout(rect);
        }

        var components = root.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutGroup { Enabled: true } group && root.GameObject.ActiveInHierarchy) group.Arrange(root);
        }
    }

    internal void Register(Canvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        canvas.RegistrationOrder = nextRegistration++;
        canvases.Add(canvas);
        dirty = true;
    }

    internal void Unregister(Canvas canvas)
    {
        canvases.Remove(canvas);
        dirty = true;
    }

    private void Visit(RectTransform rect, UIMapping mapping, Vector2 size, UIGroupState state, Canvas canvas, string language)
    {
        var gameObject = rect.GameObject;
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup { Enabled: true } group) state = state.Under(group);
        }

        var local = new UIRect(-size.X * rect.Pivot.X, -size.Y * rect.Pivot.Y, size.X, size.Y);
        var screenRect = mapping.ToScreen(local);
        var pixelsPerUnit = MathF.Abs(mapping.Scale.Y);
        var masks = false;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Selectable { Enabled: true } selectable:
                    selectable.ApplyTint(state.Interactable);
                    break;
                case Graphic { Enabled: true } graphic:
                    if (graphic is Label label) label.FitTo(local.Size, TextMeasurer, label.Language ?? language);
                    frame.Add(new UIDrawItem(graphic, canvas, screenRect, state.Clip, state.IsClipped, state.Alpha, state.BlocksRaycasts, pixelsPerUnit));
                    break;
                case RectMask { Enabled: true }:
                    masks = true;
                    break;
            }
        }

        if (masks) state = state.ClippedTo(screenRect);
        var children = rect.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!child.ActiveSelf) continue;
            var childRect = child.GetComponent<RectTransform>();
            if (childRect is null) continue;
            var childMapping = mapping.Child(childRect.PivotIn(size, rect.Pivot), childRect.LocalScale);
            Visit(childRect, childMapping, childRect.SizeIn(size), state, canvas, language);
        }
    }

    /// <summary>
    /// The world's layer first: world-space canvases (lowest order, then farthest, first), then the screen-space
    /// canvases that follow the world by order; then every other screen-space canvas by order.
    /// </summary>
    private static int CompareRoots(RootEntry a, RootEntry b)
    {
        var band = Band(a.Canvas).CompareTo(Band(b.Canvas));
        if (band != 0) return band;
        var order = a.Canvas.SortingOrder.CompareTo(b.Canvas.SortingOrder);
        if (order != 0) return order;
        if (a.Canvas.RenderMode == CanvasRenderMode.WorldSpace)
        {
            var depth = b.Canvas.Depth.CompareTo(a.Canvas.Depth);
            if (depth != 0) return depth;
        }

        return a.Canvas.RegistrationOrder.CompareTo(b.Canvas.RegistrationOrder);
    }

    private static int Band(Canvas canvas) =>
        canvas.RenderMode == CanvasRenderMode.WorldSpace ? 0 : canvas.FollowsWorld ? 1 : 2;

    private readonly record struct RootEntry(Canvas Canvas, UIMapping Mapping, Vector2 Size);
}
