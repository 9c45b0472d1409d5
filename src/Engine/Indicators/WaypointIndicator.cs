using System.Numerics;
using Campfire.Engine.UI;

namespace Campfire.Engine.Indicators;

/// <summary>
/// Keeps an on-screen marker over a world point seen through the main camera: the point is this object's position
/// (or <see cref="Target"/>'s) plus an offset. Off the screen or behind the camera the marker stays on the screen's
/// edge, inset by a margin, and its arrow shows, pointing the way. <see cref="Visible"/> is the switch that hides the
/// marker. The indicator module places it at the end of every frame, after the camera has moved.
/// </summary>
public sealed class WaypointIndicator : Behaviour
{
    private bool visible = true;

    /// <summary>The point to follow; this object when none.</summary>
    public Transform? Target { get; set; }

    public Vector3 WorldOffset { get; set; }

    /// <summary>The marker on a screen-space canvas.</summary>
    public RectTransform? Marker { get; set; }

    /// <summary>A child of the marker shown only while the point is off the screen, turned and moved towards it.</summary>
    public RectTransform? Arrow { get; set; }

    /// <summary>How far the arrow sits from the marker's centre, in canvas units, towards the point.</summary>
    public float ArrowDistance { get; set; } = 40f;

    /// <summary>Room left between the marker and the screen's edge, in canvas units.</summary>
    public float EdgeMargin { get; set; } = 60f;

    /// <summary>Off the screen the marker is hidden instead of kept on the edge.</summary>
    public bool HideWhenOffScreen { get; set; }

    public bool Visible
    {
        get => visible;
        set
        {
            visible = value;
            if (!value) Show(false, false);
        }
    }

    public WaypointPlacement Placement { get; private set; }

    public Vector3 WorldPoint => (Target is { IsDestroyed: false } target ? target.Position : Transform.Position) + WorldOffset;

    protected internal override void OnEnable() => App.Current.Module<IndicatorModule>().Register(this);

    protected internal override void OnDisable()
    {
        App.Current.GetModule<IndicatorModule>()?.Unregister(this);
        Show(false, false);
    }

    internal void Place(Camera? camera, Vector2 screenSize)
    {
        if (Marker is null || Marker.IsDestroyed) return;
        if (!visible || camera is null)
        {
            Show(false, false);
            return;
        }

        var pixelsPerUnit = Marker.Parent?.GetMapping().Scale.X ?? 1f;
        var placement = WaypointMath.Place(camera, WorldPoint, screenSize, EdgeMargin * pixelsPerUnit);
        Placement = placement;
        if (!placement.OnScreen && HideWhenOffScreen)
        {
            Show(false, false);
            return;
        }

        Marker.AnchoredPosition = Marker.ScreenToAnchoredPosition(placement.ScreenPosition);
        if (Arrow is not null)
        {
            Arrow.AnchoredPosition = placement.Direction * ArrowDistance;
            Arrow.Transform.LocalEulerAngles = new Vector3(0f, 0f, placement.ArrowAngle);
        }

        Show(true, !placement.OnScreen);
    }

    private void Show(bool marker, bool arrow)
    {
        if (Marker is { IsDestroyed: false } && Marker.GameObject.ActiveSelf != marker) Marker.GameObject.SetActive(marker);
        if (Arrow is { IsDestroyed: false } && Arrow.GameObject.ActiveSelf != arrow) Arrow.GameObject.SetActive(arrow);
    }
}
