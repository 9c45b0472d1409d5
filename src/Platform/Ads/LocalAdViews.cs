/*
 * Keeps one view per ad unit and answers its single load from a coroutine started by Create.
 * Showing and loading are independent and may finish in either order; a view counts as visible
 * only when both hold, and that is when its impression is paid. Clicks and revenue are raised
 * through LocalAdNetwork.Later, while the load events are raised from the coroutine itself.
 */
using System.Collections;
using Campfire.Engine;

namespace Campfire.Platform.Ads;

/// <summary>The banner or medium-rectangle views of the test network: created, loaded after the latency, shown and hidden.</summary>
internal sealed class LocalAdViews : IAdViewUnits
{
    private readonly LocalAdNetwork network;
    private readonly AdKind kind;
    private readonly string label;
    private readonly Dictionary<string, LocalAdView> views = new();

    public LocalAdViews(LocalAdNetwork network, AdKind kind, string label)
    {
        this.network = network;
        this.kind = kind;
        this.label = label;
    }

    public event Action<string, AdInfo>? Loaded;

    public event Action<string, AdError>? LoadFailed;

    public event Action<string, AdInfo>? Clicked;

    public event Action<string, AdInfo>? RevenuePaid;

    public LocalAdView? Visible
    {
        get
        {
            // Read every frame by the test ad screen and the banner inset, so no enumerator is boxed.
            foreach (var view in views.Values)
            {
                if (view.Visible) return view;
            }

            return null;
        }
    }

    public void Create(string adUnit, AdViewPosition position)
    {
        network.Record("Create " + label);
        // A repeated Create for the same unit is recorded but changes nothing: the first position
        // stays and no second load starts.
        if (views.ContainsKey(adUnit)) return;
        // Consent is read once here, so a later change does not alter an existing view.
        var view = new LocalAdView(kind, adUnit, position) { Personalised = network.HasUserConsent, Loading = true };
        views[adUnit] = view;
        App.Current.Tasks.StartPersistent(AnswerLoad(view));
    }

    public void SetExtraParameter(string adUnit, string key, string value)
    {
        if (views.TryGetValue(adUnit, out var view)) view.Extras[key] = value;
    }

    public void SetWidth(string adUnit, float width)
    {
        if (views.TryGetValue(adUnit, out var view)) view.Width = width;
    }

    public void SetBackgroundColor(string adUnit, Color color)
    {
    }

    public void Show(string adUnit)
    {
        network.Record("Show " + label);
        if (!views.TryGetValue(adUnit, out var view)) return;
        view.Shown = true;
        PayIfSeen(view);
    }

    public void Hide(string adUnit)
    {
        network.Record("Hide " + label);
        if (views.TryGetValue(adUnit, out var view)) view.Shown = false;
    }

    public void ClickVisible()
    {
        var view = Visible;
        if (view?.Loaded is not { } info) return;
        network.Record("Click " + label);
        LocalAdNetwork.Later(() => Clicked?.Invoke(view.AdUnit, info));
    }

    private IEnumerator AnswerLoad(LocalAdView view)
    {
        // Both branches yield at least once, so the answer never arrives inside the Create call,
        // even with a latency of zero.
        if (network.LoadSeconds > 0f) yield return new WaitForSecondsRealtime(network.LoadSeconds);
        else yield return null;
        view.Loading = false;
        // This call takes one outcome off the format's script, so it must run just once per load.
        if (!network.NextLoadFills(kind))
        {
            LoadFailed?.Invoke(view.AdUnit, new AdError(AdErrorCode.NoFill, "No fill"));
            yield break;
        }

        view.Loaded = network.InfoFor(kind, view.AdUnit);
        Loaded?.Invoke(view.AdUnit, view.Loaded);
        // Show may have come before the ad was loaded; without this second check such a view would
        // never be paid.
        PayIfSeen(view);
    }

    // One paid impression per loaded ad, once it is on screen.
    private void PayIfSeen(LocalAdView view)
    {
        if (!view.Visible || view.Paid || view.Loaded is not { } info) return;
        // Set before the callback is queued, so hiding and showing the view again in the same
        // frame cannot pay twice.
        view.Paid = true;
        LocalAdNetwork.Later(() => RevenuePaid?.Invoke(view.AdUnit, info));
    }
}
