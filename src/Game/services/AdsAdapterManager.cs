using Campfire.Engine;

namespace Campfire.Game.Services;

/// <summary>
/// The ads policy, as far as the boot and the screens call it. It lives on the boot object and outlives scene
/// loads; a second copy destroys itself. Until the mediation adapter exists (after consent, the boot and a
/// connection) every request shows nothing, which is what each request does here: the adapter, the caps, the
/// placements and the ad events come with the ads layer.
/// </summary>
public partial class AdsAdapterManager : Behaviour
{
    private static AdsAdapterManager? _instance;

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
