using Campfire.Engine;
using Campfire.Game.Foundations;

namespace Campfire.Game.Services;

/// <summary>
/// The ads policy, as far as the boot and the screens call it. It lives on the boot object and outlives scene
/// loads; a second copy destroys itself. Until the mediation adapter exists (after consent, the boot and a
/// connection) every request shows nothing, which is what each request does here: the adapter, the caps, the
/// placements and the ad events come with the ads layer.
/// </summary>
public partial class AdsAdapterManager : Behaviour
{
    /// <summary>Seconds within which a second rewarded request is ignored.</summary>
    public const double RewardGapSeconds = 1;

    private static AdsAdapterManager? _instance;
    private double _lastTimeShowRw = double.NegativeInfinity;

    /// <summary>The mediation adapter; absent until the ads layer makes it.</summary>
    public MediationAdapter? adapter;

    static AdsAdapterManager() => StaticResets.Register(() => _instance = null);

    public static AdsAdapterManager? Instance => IsAlive(_instance) ? _instance : null;

    /// <summary>The live adapter, if one has been made.</summary>
    public MediationAdapter? Adapter => IsAlive(adapter) ? adapter : null;

    public virtual void ShowAoa(string placement)
    {
    }

    public virtual void ShowBanner()
    {
    }

    public virtual void HideBanner()
    {
    }

    public virtual void ShowMRec()
    {
    }

    public virtual void HideMRec()
    {
    }

    /// <summary>
    /// Asks for a rewarded ad; the caller grants its reward only in <paramref name="onRwComplete"/>. With ads off
    /// for development the reward comes at once; with the remote ads switch off the player is told there are no
    /// ads; a second request within a second is ignored. No adapter shows rewarded ads yet, so every other request
    /// is answered "no ad ready": the failure runs and the player is told.
    /// </summary>
    public virtual void ShowReward(string level, Where where, Action onRwComplete, Action? onRwFail)
    {
        if (!DataManager.ShowAds)
        {
            onRwComplete();
            return;
        }

        if (!PrefData.ads_on_off)
        {
            Consts.NotiNoRwAds();
            return;
        }

        var now = Time.UnscaledTimePrecise;
        if (now - _lastTimeShowRw < RewardGapSeconds) return;
        _lastTimeShowRw = now;
        onRwFail?.Invoke();
        Consts.NotiRwAdsFail();
    }

    public virtual void ShowInterstitial(string level, Where where, string log, bool immediately, Action? onInterComplete, Action? onInterFail)
    {
    }

    protected override void Awake()
    {
        if (Instance is not null && !ReferenceEquals(Instance, this))
        {
            Destroy(GameObject);
            return;
        }

        _instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }
}
