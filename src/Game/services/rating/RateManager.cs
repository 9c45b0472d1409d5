using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.World;

namespace Campfire.Game.Services;

/// <summary>
/// Asks for a rating once per install, at the first dawn, when the remote switch allows it and the day log has
/// reached the remote level. The popup is made from its template under the rating canvas; an install that has
/// rated drops that canvas when the game scene starts.
/// </summary>
public sealed class RateManager : Behaviour, IRatingPrompt
{
    private static RateManager? _instance;

    public RatePackage? ratePackage;
    public Transform? canvasTrans;
    public bool _rated;

    static RateManager() => StaticResets.Register(() =>
    {
        _instance = null;
        PopupShowing = false;
    });

    public static RateManager? Instance => IsAlive(_instance) ? _instance : null;

    /// <summary>The rating popup is on screen: the ads hold back the banner, the medium rectangle and interstitials.</summary>
    public static bool PopupShowing { get; set; }

    /// <summary>The popup made by the last prompt, if one was shown.</summary>
    public RatePackage? Shown { get; private set; }

    public bool ShowRate()
    {
        if (!InitGame.RatedOnOff) return false;
        if (DataManager.UserDayLog + 1 < InitGame.RatedLv || _rated) return false;
        DataManager.RateShowed = true;
        _rated = true;
        if (ratePackage is null || canvasTrans is null || canvasTrans.IsDestroyed)
        {
            DebugLogger.LogError(this, "Null rate popup");
            return false;
        }

        Shown = GameObject.Instantiate(ratePackage, canvasTrans);
        Shown.ShowPopup();
        return true;
    }

    void IRatingPrompt.ShowRate() => ShowRate();

    protected override void Awake()
    {
        _instance = this;
        WorldLinks.Rating = this;
    }

    protected override void Start()
    {
        _rated = PrefData.RateShowed;
        if (_rated && canvasTrans is not null) Destroy(canvasTrans.GameObject);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
        if (ReferenceEquals(WorldLinks.Rating, this)) WorldLinks.Rating = null;
    }
}
