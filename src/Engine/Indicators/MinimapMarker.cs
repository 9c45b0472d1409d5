using Campfire.Engine.UI;

namespace Campfire.Engine.Indicators;

/// <summary>Marks a world object on the minimap while it is enabled: an icon of a colour, optionally a sprite, of a size.</summary>
public sealed class MinimapMarker : Behaviour
{
    public Color Color { get; set; } = Color.White;

    public Sprite? Sprite { get; set; }

    /// <summary>The icon's size in map canvas units.</summary>
    public float Size { get; set; } = 16f;

    /// <summary>Beyond the map's reach the icon stays on the map's edge instead of hiding.</summary>
    public bool ClampToEdge { get; set; }

    protected internal override void OnEnable() => App.Current.Module<IndicatorModule>().Register(this);

    protected internal override void OnDisable() => App.Current.GetModule<IndicatorModule>()?.Unregister(this);
}
