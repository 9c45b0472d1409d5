using Campfire.Engine;
using Campfire.Platform.Ads;
using Where = Campfire.Game.Services.AdsAdapterManager.Where;

namespace Campfire.Game.Services;

/// <summary>
/// The hub through which the mediation adapter reports every ad event to the ads policy. Each callback may be
/// unset; raising an unset one does nothing. The adapter never calls a game action itself: it hands the actions
/// it was given back through here.
/// </summary>
public static class EventAds
{
    public static Action? OnShowSuccessAppOpen;
    public static Action? OnClickAppOpen;
    public static Action? OnClickBanner;
    public static Action? OnShowSuccessMRec;
    public static Action? OnClickMRec;
    public static Action? OnHideMRec;
    public static Action<AdError>? OnLoadFailInterAdapter;
    public static Action<AdInfo>? OnLoadSuccessInterAdapter;
    public static Action<Where, Action?>? OnShowFailInterAdapter;
    public static Action<Where, Action?>? OnShowSuccessInterAdapter;
    public static Action<AdInfo>? OnClickInterAdapter;
    public static Action<Where, Action?>? OnHideInterAdapter;
    public static Action<AdError>? OnLoadFailRewardAdapter;
    public static Action<AdInfo>? OnLoadSuccessRewardAdapter;
    public static Action<Where, Action?, AdError?, AdInfo?>? OnShowFailRewardAdapter;
    public static Action<Where, AdInfo>? OnShowSuccessRewardAdapter;
    public static Action<AdInfo>? OnClickRewardAdapter;
    public static Action<Where, Action?, AdInfo>? OnCompleteRewardAdapter;

    static EventAds() => StaticResets.Register(Clear);

    private static void Clear()
    {
        OnShowSuccessAppOpen = null;
        OnClickAppOpen = null;
        OnClickBanner = null;
        OnShowSuccessMRec = null;
        OnClickMRec = null;
        OnHideMRec = null;
        OnLoadFailInterAdapter = null;
        OnLoadSuccessInterAdapter = null;
        OnShowFailInterAdapter = null;
        OnShowSuccessInterAdapter = null;
        OnClickInterAdapter = null;
        OnHideInterAdapter = null;
        OnLoadFailRewardAdapter = null;
        OnLoadSuccessRewardAdapter = null;
        OnShowFailRewardAdapter = null;
        OnShowSuccessRewardAdapter = null;
        OnClickRewardAdapter = null;
        OnCompleteRewardAdapter = null;
    }
}
