using System.Collections;
using Campfire.Engine;
using System.Numerics;
using Campfire.Engine.Tweening;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.UI;

namespace Campfire.Game.Services;

/// <summary>
/// The loading screen of a reload of the game scene: its bar fills over 4 s, then it hides; the scene loads
/// behind it. With the loading-banner switch on it carries the medium-rectangle ad, otherwise it hides the banner.
/// </summary>
public sealed class UILoadingInit : BaseUI
{
    public const float ReloadSeconds = 4f;

    /// <summary>Where the bar's frame sits: moved aside to leave room for the medium rectangle, or centred.</summary>
    public static readonly Vector2 BarBesideAd = new(300f, 107f);
    public static readonly Vector2 BarCentred = new(0f, 107f);

    public RectTransform? bgFill;
    public Image? fill;
    public bool banner_ads_loading_on_off;

    public override void InitialiseUI()
    {
        banner_ads_loading_on_off = PrefData.banner_ad_loading_on_off;
        if (bgFill is not null) bgFill.AnchoredPosition = banner_ads_loading_on_off ? BarBesideAd : BarCentred;
    }

    public override void Show()
    {
        GameObject.SetActive(true);
        isShow = true;
        if (banner_ads_loading_on_off) AdsAdapterManager.Instance?.ShowMRec();
        else AdsAdapterManager.Instance?.HideBanner();
    }

    public override void Hide()
    {
        GameObject.SetActive(false);
        isShow = false;
        if (banner_ads_loading_on_off) AdsAdapterManager.Instance?.HideMRec();
        else AdsAdapterManager.Instance?.ShowBanner();
    }

    /// <summary>Covers a reload of scene <paramref name="index"/> for 4 s of real time while it loads behind the screen.</summary>
    public void ShowLoadScene(int index)
    {
        Show();
        if (fill is null)
        {
            DebugLogger.LogError(this, "Null fill");
            Tweens.After(ReloadSeconds, Hide).UseUnscaledTime().WithTarget(this);
        }
        else
        {
            Tweens.Kill(fill);
            fill.FillAmount = 0f;
            fill.TweenFill(1f, ReloadSeconds).UseUnscaledTime().WhenCompleted(Hide);
        }

        App.Current.Tasks.StartPersistent(LoadSceneAsync(index));
    }

    public IEnumerator LoadSceneAsync(int scene)
    {
        yield return new WaitForSecondsRealtime(1f);
        var scenes = App.Current.Scenes;
        if (!scenes.HasScene(scene))
        {
            DebugLogger.LogError(this, "No scene " + scene + " to load");
            yield break;
        }

        var operation = scenes.LoadSceneAsync(scene);
        operation.AllowSceneActivation = false;
        while (!operation.IsDone)
        {
            if (operation.Progress >= 0.9f) operation.AllowSceneActivation = true;
            yield return null;
        }
    }
}
