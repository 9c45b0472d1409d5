using System.Numerics;

namespace Campfire.Engine.UI;

/// <summary>
/// The root of a UI tree. A screen-space canvas fills the screen, sized by its scaler; a world-space canvas keeps
/// its own size and sits, centred on its pivot, where its object's position is seen through the main camera.
/// Canvases with a higher sorting order draw on top and are hit first; world-space canvases and the screen-space
/// ones that follow the world lie under every other screen-space one, the nearer over the farther.
/// </summary>
public sealed class Canvas : Behaviour
{
    private RectTransform? rectTransform;

    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpace;

    public int SortingOrder { get; set; }

    /// <summary>Canvas units to pixels when no scaler sits beside the canvas.</summary>
    public float ScaleFactor { get; set; } = 1f;

    /// <summary>
    /// For a world-space canvas: the camera distance at which it shows at full size; nearer it grows, farther it
    /// shrinks. Zero keeps the same size at every distance.
    /// </summary>
    public float ReferenceDistance { get; set; }

    /// <summary>
    /// A screen-space canvas whose pieces follow objects of the world (markers, prompts): it draws and is hit with
    /// the world-space canvases, under every other screen-space canvas whatever its sorting order, so popups,
    /// notices and banners always cover it.
    /// </summary>
    public bool FollowsWorld { get; set; }

    /// <summary>
    /// For a world-space canvas: while its point is on the screen the whole box is pushed inside the screen's
    /// edges; once the point leaves the screen the canvas is hidden.
    /// </summary>
    public bool KeepOnScreen { get; set; }

    public RectTransform RectTransform => rectTransform ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>The camera distance of a world-space canvas at the last layout; zero for a screen-space one.</summary>
    public float Depth { get; private set; }

    internal int RegistrationOrder { get; set; }

    /// <summary>The canvas-unit to pixel factor for the current screen.</summary>
    public float GetScaleFactor()
    {
        var system = UISystem.Current;
        var scaler = GetComponent<CanvasScaler>();
        if (scaler is not null) return scaler.GetScaleFactor(system.ScreenSize);
        return RenderMode == CanvasRenderMode.WorldSpace ? system.ReferenceScale : ScaleFactor;
    }

    /// <summary>
    /// Where the root box lands on the screen and how large it is in canvas units. False for a world-space
    /// canvas behind the camera or without a main camera.
    /// </summary>
    internal bool TryGetRoot(out UIMapping mapping, out Vector2 size, out float depth)
    {
        var system = UISystem.Current;
        var scale = GetScaleFactor();
        var rect = RectTransform;
        if (RenderMode == CanvasRenderMode.ScreenSpace)
        {
            depth = 0f;
            size = scale > 0f ? system.ScreenSize / scale : system.ScreenSize;
            mapping = new UIMapping(system.ScreenSize * rect.Pivot, new Vector2(scale) * rect.LocalScale);
            return true;
        }

        size = rect.SizeDelta;
        var camera = Camera.Main;
        if (camera is null || !camera.TryWorldToScreenPoint(Transform.Position, system.ScreenSize, out var screen, out depth))
        {
            mapping = default;
            depth = 0f;
            return false;
        }

        if (ReferenceDistance > 0f) scale *= ReferenceDistance / depth;
        var pixels = new Vector2(scale) * rect.LocalScale;
        if (KeepOnScreen)
        {
            var screenSize = system.ScreenSize;
            if (screen.X < 0f || screen.Y < 0f || screen.X > screenSize.X || screen.Y > screenSize.Y)
            {
                mapping = default;
                return false;
            }

            screen = InsideScreen(screen, size * Vector2.Abs(pixels), rect.Pivot, screenSize);
        }

        mapping = new UIMapping(screen, pixels);
        return true;
    }

    /// <summary>The pivot's screen point moved just enough for a box of that pixel size to lie within the screen.</summary>
    private static Vector2 InsideScreen(Vector2 pivotPoint, Vector2 boxPixels, Vector2 pivot, Vector2 screenSize)
    {
        var low = boxPixels * pivot;
        var high = screenSize - boxPixels * (Vector2.One - pivot);
        return new Vector2(Fit(pivotPoint.X, low.X, high.X), Fit(pivotPoint.Y, low.Y, high.Y));
    }

    /// <summary>Clamped into [low, high]; a box wider than the screen is centred on it.</summary>
    private static float Fit(float value, float low, float high) =>
        low <= high ? System.Math.Clamp(value, low, high) : (low + high) / 2f;

    internal void RefreshDepth(float depth) => Depth = depth;

    protected internal override void OnEnable() => UISystem.Current.Register(this);

    protected internal override void OnDisable()
    {
        if (App.HasCurrent) App.Current.GetModule<UISystem>()?.Unregister(this);
    }
}
