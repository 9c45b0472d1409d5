/*
 * Switches one HUD button on or off with its icon and ad badge, and passes click listeners on to
 * the button; missing references are skipped.
 */
using Campfire.Engine;
using Campfire.Engine.UI;

namespace Campfire.Game.UI;

/// <summary>One context button of the HUD: an icon, an ad badge, and the action bound to its click.</summary>
public sealed class Kelvo_UIItemFunction : Behaviour
{
    public Button? clickButton;
    public Image? icFunc;
    public GameObject? icAds;

    private bool _hasAds;

    public bool IsShown => GameObject.ActiveSelf;

    public Sprite? Icon => icFunc?.Sprite;

    public bool ShowsAds => icAds?.ActiveSelf ?? _hasAds;

    public void AddListener(Action action) => clickButton?.OnClick.AddListener(action);

    public void Show(Sprite? sprite, bool ads)
    {
        GameObject.SetActive(true);
        if (icFunc is not null) icFunc.Sprite = sprite;
        // _hasAds holds the badge state last asked for, so the badge is touched only on a change;
        // Hide leaves it as it was for the next Show.
        if (ads == _hasAds) return;
        _hasAds = ads;
        icAds?.SetActive(ads);
    }

    public void SetColor(Color color)
    {
        if (icFunc is not null) icFunc.Color = color;
    }

    public void Hide() => GameObject.SetActive(false);
}
