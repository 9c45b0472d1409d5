using System.Numerics;
using Campfire.Engine.UI;

namespace Campfire.Engine.Indicators;

/// <summary>
/// A round top-down map on a UI rect, centred on the player: every enabled minimap marker within
/// <see cref="WorldRadius"/> shows as an icon at its place around the player, the map turned with the main camera's
/// yaw so that up is the way the camera looks (or fixed with +Z up). The icons are images made under this rect.
/// </summary>
public sealed class Minimap : Behaviour
{
    private Dictionary<MinimapMarker, Image> icons = new();
    private readonly List<MinimapEntry> entries = new();
    private readonly List<MinimapMarker> gone = new();

    public Transform? Player { get; set; }

    /// <summary>World units from the player to the map's edge.</summary>
    public float WorldRadius { get; set; } = 40f;

    public bool RotateWithCamera { get; set; } = true;

    public IReadOnlyList<MinimapEntry> Entries => entries;

    /// <summary>The icon showing a marker, once the map has placed it.</summary>
    public Image? IconOf(MinimapMarker marker) => icons.GetValueOrDefault(marker);

    protected internal override void OnEnable() => App.Current.Module<IndicatorModule>().Register(this);

    protected internal override void OnDisable() => App.Current.GetModule<IndicatorModule>()?.Unregister(this);

    // The copy makes its own icons.
    internal override void ResetCloneState() => icons = new Dictionary<MinimapMarker, Image>();

    internal void Refresh(IReadOnlyList<MinimapMarker> markers, Camera? camera)
    {
        entries.Clear();
        var rect = GetComponent<RectTransform>();
        if (rect is null || Player is null || Player.IsDestroyed)
        {
            foreach (var icon in icons.Values) icon.GameObject.SetActive(false);
            return;
        }

        var size = rect.Size;
        var mapRadius = Math.Min(size.X, size.Y) * 0.5f;
        var yaw = RotateWithCamera && camera is not null ? MinimapMath.YawOf(camera.Transform.Forward) : 0f;
        foreach (var marker in markers)
        {
            var point = MinimapMath.Project(Player.Position, marker.Transform.Position, yaw, WorldRadius, mapRadius, marker.ClampToEdge);
            var shown = point.InRange || marker.ClampToEdge;
            entries.Add(new MinimapEntry(marker, point, shown));
            var icon = IconFor(marker, rect);
            icon.Color = marker.Color;
            icon.Sprite = marker.Sprite;
            icon.RectTransform.SizeDelta = new Vector2(marker.Size, marker.Size);
            icon.RectTransform.AnchoredPosition = point.Position;
            if (icon.GameObject.ActiveSelf != shown) icon.GameObject.SetActive(shown);
        }

        gone.Clear();
        foreach (var (marker, icon) in icons)
        {
            if (marker.IsDestroyed)
            {
                Destroy(icon.GameObject);
                gone.Add(marker);
            }
            else if (!marker.IsActiveAndEnabled && icon.GameObject.ActiveSelf)
            {
                icon.GameObject.SetActive(false);
            }
        }

        foreach (var marker in gone) icons.Remove(marker);
    }

    private Image IconFor(MinimapMarker marker, RectTransform rect)
    {
        if (icons.TryGetValue(marker, out var icon) && !icon.IsDestroyed) return icon;
        icon = UIBuilder.CreateImage($"Marker {marker.Name}", rect, marker.Color);
        icon.RaycastTarget = false;
        var iconRect = icon.RectTransform;
        iconRect.AnchorMin = iconRect.AnchorMax = new Vector2(0.5f, 0.5f);
        icons[marker] = icon;
        return icon;
    }
}
