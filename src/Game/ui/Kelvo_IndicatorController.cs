using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Indicators;
using Campfire.Game.Foundations;
using Campfire.Game.World;

namespace Campfire.Game.UI;

/// <summary>
/// The world prompts and health bars of the game scene. There is one click prompt and one hold prompt for the
/// whole scene: an object that asks for one gets it moved under itself, labelled and faded in; only the object
/// that holds a prompt can hide it again. Enemy health bars come from a pool that never destroys a bar during a
/// load; each bar in use is recorded with the object holding it, and is free again only once its holder gave it back,
/// however its own look fades in the meantime.
/// </summary>
public sealed class Kelvo_IndicatorController : Behaviour, IClickPrompt
{
    private static Kelvo_IndicatorController? _instance;

    /// <summary>The world-to-screen indicators carrying the prompts; their markers hold the prompt buttons.</summary>
    public WaypointIndicator? holdButtonIndicator;
    public WaypointIndicator? clickButtonIndicator;

    /// <summary>The health bar template, cloned as the pool grows.</summary>
    public GameObject? healthIndicator;

    private readonly List<GameObject> _healthIndicators = new();
    private readonly Dictionary<GameObject, Transform> _healthHolders = new();
    private Kelvo_ButtonHoldIndicator? _buttonHoldIndicator;
    private Kelvo_ButtonClickIndicator? _buttonClickIndicator;
    private Transform? _clickOwner;
    private Transform? _holdOwner;

    static Kelvo_IndicatorController() => StaticResets.Register(() => _instance = null);

    /// <summary>The game scene's controller, set by the game controller at each load.</summary>
    public static Kelvo_IndicatorController? Instance
    {
        get => IsAlive(_instance) ? _instance : null;
        set => _instance = value;
    }

    /// <summary>The object the click prompt is shown for, or none.</summary>
    public Transform? ClickOwner => IsAlive(_clickOwner) ? _clickOwner : null;

    public Transform? HoldOwner => IsAlive(_holdOwner) ? _holdOwner : null;

    public Kelvo_ButtonClickIndicator? ClickPrompt => _buttonClickIndicator ??= clickButtonIndicator?.Marker?.GetComponent<Kelvo_ButtonClickIndicator>();

    public Kelvo_ButtonHoldIndicator? HoldPrompt => _buttonHoldIndicator ??= holdButtonIndicator?.Marker?.GetComponent<Kelvo_ButtonHoldIndicator>();

    /// <summary>Every bar made in this load, in the order made.</summary>
    public IReadOnlyList<GameObject> HealthBars => _healthIndicators;

    public void Initialise() => _instance = this;

    /// <summary>Shows the click prompt on <paramref name="tParent"/>, labelled with the term <paramref name="nameIndicator"/>.</summary>
    public void DisplayClickBtn(Transform tParent, string nameIndicator, Action? action, bool iconAds, bool offUI)
    {
        if (clickButtonIndicator is null || clickButtonIndicator.IsDestroyed || clickButtonIndicator.Marker is null)
        {
            DebugLogger.LogError("click null obj");
            return;
        }

        var prompt = ClickPrompt;
        if (prompt is null)
        {
            DebugLogger.LogError("click null obj");
            return;
        }

        _clickOwner = tParent;
        Attach(clickButtonIndicator, tParent);
        prompt.Init(nameIndicator, action, offUI);
        Reveal(clickButtonIndicator);
        prompt.Enable(iconAds);
    }

    void IClickPrompt.DisplayClickBtn(Transform? parent, string term, bool showAds, bool hideOnClick, Action onClick)
    {
        if (parent is null)
        {
            DebugLogger.LogError(this, "No object to show the click prompt on");
            return;
        }

        DisplayClickBtn(parent, term, onClick, showAds, hideOnClick);
    }

    /// <summary>
    /// Fades the click prompt out when <paramref name="tParent"/> holds it; with <paramref name="setParentNull"/>
    /// it is first detached so it does not follow its object into a pool. A hide asked for by an object the prompt
    /// has since moved away from does nothing.
    /// </summary>
    public void HideClickBtn(Transform? tParent, bool setParentNull)
    {
        if (clickButtonIndicator is null || clickButtonIndicator.IsDestroyed) return;
        if (!Holds(_clickOwner, tParent)) return;
        _clickOwner = null;
        if (setParentNull) clickButtonIndicator.Transform.SetParent(null, worldPositionStays: true);
        var indicator = clickButtonIndicator;
        var prompt = ClickPrompt;
        if (prompt is null)
        {
            indicator.Visible = false;
            return;
        }

        prompt.Disable(() => indicator.Visible = false);
    }

    /// <summary>Shows the hold prompt on <paramref name="tParent"/>; its action runs after a hold of 1 s.</summary>
    public void DisplayHoldBtn(Transform tParent, string nameIndicator, Action? action, bool iconAds, bool offUI)
    {
        var prompt = HoldPrompt;
        if (holdButtonIndicator is null || holdButtonIndicator.IsDestroyed || prompt is null)
        {
            DebugLogger.LogError("hold null obj");
            return;
        }

        _holdOwner = tParent;
        Attach(holdButtonIndicator, tParent);
        prompt.Init(nameIndicator, action, offUI);
        Reveal(holdButtonIndicator);
        prompt.Enable(iconAds);
    }

    /// <summary>Fades the hold prompt out when <paramref name="tParent"/> holds it.</summary>
    public void HideHoldBtn(Transform? tParent)
    {
        if (holdButtonIndicator is null || holdButtonIndicator.IsDestroyed) return;
        if (!Holds(_holdOwner, tParent)) return;
        _holdOwner = null;
        var indicator = holdButtonIndicator;
        var prompt = HoldPrompt;
        if (prompt is null)
        {
            indicator.Visible = false;
            return;
        }

        prompt.Disable(() => indicator.Visible = false);
    }

    /// <summary>A free health bar placed on <paramref name="tParent"/>; none without a template.</summary>
    public GameObject? DisplayHealth(Transform tParent)
    {
        var bar = GetPoolHealth(tParent);
        if (bar is null) return null;
        bar.Transform.SetParent(tParent, worldPositionStays: false);
        bar.Transform.LocalPosition = Vector3.Zero;
        bar.Transform.LocalRotation = Quaternion.Identity;
        return bar;
    }

    /// <summary>Gives a bar back: detached to the scene root, hidden, and free for the next holder.</summary>
    public void HideHealth(GameObject? health)
    {
        if (health is null || health.IsDestroyed) return;
        health.Transform.SetParent(null, worldPositionStays: true);
        health.SetActive(false);
        _healthHolders.Remove(health);
    }

    /// <summary>The object a bar is shown for, or none when the bar is free.</summary>
    public Transform? HealthHolder(GameObject bar) => _healthHolders.TryGetValue(bar, out var holder) ? holder : null;

    /// <summary>The first bar given back (in the order made), shown and taken; a new one when every bar is held.</summary>
    public GameObject? GetPoolHealth(Transform tParent)
    {
        foreach (var bar in _healthIndicators)
        {
            if (bar.IsDestroyed || _healthHolders.ContainsKey(bar)) continue;
            bar.SetActive(true);
            _healthHolders[bar] = tParent;
            return bar;
        }

        if (healthIndicator is null)
        {
            DebugLogger.LogError(this, "Null health indicator");
            return null;
        }

        var made = GameObject.Instantiate(healthIndicator, tParent);
        made.SetActive(true);
        _healthIndicators.Add(made);
        _healthHolders[made] = tParent;
        return made;
    }

    /// <summary>The world's items reach the click prompt through their link from the moment the scene wakes.</summary>
    protected override void Awake() => ResourceLinks.ClickPrompt = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
        if (ReferenceEquals(ResourceLinks.ClickPrompt, this)) ResourceLinks.ClickPrompt = null;
    }

    private static bool Holds(Transform? owner, Transform? asking) => owner is not null && ReferenceEquals(owner, asking);

    private static void Attach(WaypointIndicator indicator, Transform parent)
    {
        indicator.Transform.SetParent(parent, worldPositionStays: false);
        indicator.Transform.LocalPosition = Vector3.Zero;
        indicator.Transform.LocalRotation = Quaternion.Identity;
    }

    private static void Reveal(WaypointIndicator indicator)
    {
        indicator.Visible = true;

        // The indicator places its marker at the end of the frame; show it now so the fade starts from here.
        indicator.Marker?.GameObject.SetActive(true);
    }
}
