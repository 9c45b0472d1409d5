using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Platform;
using Campfire.Platform.Ads;

namespace Campfire.Game.UI;

/// <summary>
/// Keeps a full-screen piece of the interface clear of the banner: while the banner shows at the top, the piece's
/// top edge moves down by the banner's height, so nothing of it lies under the ad.
/// </summary>
public sealed class BannerInset : Behaviour
{
    private RectTransform? _rect;
    private float _inset = -1f;

    protected override void Awake() => _rect = GetComponent<RectTransform>();

    protected override void OnEnable() => Follow();

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        var banner = (PlatformServices.Current.Mediation as LocalAdNetwork)?.VisibleBanner;
        var inset = banner is { Position: AdViewPosition.TopCenter } ? TestAdScreen.BannerHeight : 0f;
        if (inset == _inset || _rect is null) return;
        _inset = inset;
        _rect.Stretch(0f, 0f, 0f, inset);
    }
}
