/*
 * An ad unit moves from loading to ready in AnswerLoad, and Show takes it out of ready again, so
 * each further show needs a new Load. Show puts the ad in the network's single Showing slot and
 * holds the clock; OnClosed undoes both. CountDown runs beside the shown ad and marks it watched,
 * which together with the network's RewardOrder decides whether and when the reward is raised.
 */
using System.Collections;
using Campfire.Engine;
using Campfire.Engine.Logging;

namespace Campfire.Platform.Ads;

/// <summary>One full-screen format of the test network: loads, readiness, the shown ad and its callbacks.</summary>
internal sealed class LocalFullScreenAds : IRewardedAdUnits
{
    private readonly LocalAdNetwork network;
    private readonly AdKind kind;
    private readonly string label;
    private readonly Dictionary<string, AdInfo> ready = new();
    private readonly HashSet<string> loading = new();

    public LocalFullScreenAds(LocalAdNetwork network, AdKind kind, string label)
    {
        this.network = network;
        this.kind = kind;
        this.label = label;
    }

    public event Action<string, AdInfo>? Loaded;

    public event Action<string, AdError>? LoadFailed;

    public event Action<string, AdInfo>? Displayed;

    public event Action<string, AdError, AdInfo>? DisplayFailed;

    public event Action<string, AdInfo>? Clicked;

    public event Action<string, AdInfo>? Hidden;

    public event Action<string, AdInfo>? RevenuePaid;

    public event Action<string, AdReward, AdInfo>? RewardReceived;

    public void Load(string adUnit)
    {
        network.Record("Load " + label);
        // A unit that is ready or still loading is left alone, so the repeated call raises no
        // event of its own; Add returns false when the unit is already in the set.
        if (ready.ContainsKey(adUnit) || !loading.Add(adUnit)) return;
        App.Current.Tasks.StartPersistent(AnswerLoad(adUnit));
    }

    public bool IsReady(string adUnit) => ready.ContainsKey(adUnit);

    public void Show(string adUnit)
    {
        network.Record("Show " + label);
        // Remove uses up the loaded ad, so it is gone from ready even when the scripted display
        // failure below ends the show.
        if (!ready.Remove(adUnit, out var info) || network.Showing is not null)
        {
            var missing = network.InfoFor(kind, adUnit);
            LocalAdNetwork.Later(() => DisplayFailed?.Invoke(adUnit, new AdError(AdErrorCode.AdNotReady, "No ad ready to show"), missing));
            return;
        }

        if (network.TakeDisplayFailure(kind))
        {
            LocalAdNetwork.Later(() => DisplayFailed?.Invoke(adUnit, new AdError(AdErrorCode.DisplayFailed, "The ad could not be displayed"), info));
            return;
        }

        // The revenue of an impression is known when it is shown.
        info = info with { Revenue = network.Revenue };
        var shown = new ShownAd(kind, adUnit, info, network.SecondsOf(kind), network.HasUserConsent, OnClosed, OnClicked);
        network.Showing = shown;
        // The hold is keyed by this ShownAd, and OnClosed must release it with the same object.
        App.Current.Clock.Hold(shown);
        Log.Info($"Test {label} ad on screen");
        // Listeners get Displayed before RevenuePaid, both after Show has returned.
        LocalAdNetwork.Later(() =>
        {
            Displayed?.Invoke(adUnit, info);
            RevenuePaid?.Invoke(adUnit, info);
        });
        App.Current.Tasks.StartPersistent(CountDown(shown));
    }

    private IEnumerator AnswerLoad(string adUnit)
    {
        if (network.LoadSeconds > 0f) yield return new WaitForSecondsRealtime(network.LoadSeconds);
        else yield return null;
        // Cleared before the events, so a LoadFailed handler can call Load again at once without
        // being ignored.
        loading.Remove(adUnit);
        if (network.NextLoadFills(kind))
        {
            var info = network.InfoFor(kind, adUnit);
            // Stored before Loaded is raised, so a handler can already see IsReady as true and
            // call Show.
            ready[adUnit] = info;
            Loaded?.Invoke(adUnit, info);
        }
        else
        {
            LoadFailed?.Invoke(adUnit, new AdError(AdErrorCode.NoFill, "No fill"));
        }
    }

    private IEnumerator CountDown(ShownAd shown)
    {
        // Real time is used because the game clock is held while the ad is up. With the default 6
        // seconds, a rewarded ad closed after 4 ends at the next line, stays unwatched and grants
        // nothing.
        yield return new WaitForSecondsRealtime(shown.Seconds);
        if (shown.Closed) yield break;
        shown.Watched = true;
        if (shown.IsRewarded && network.RewardOrder == RewardOrder.RewardThenHidden) Reward(shown);
    }

    private void Reward(ShownAd shown) => RewardReceived?.Invoke(shown.AdUnit, new AdReward("reward", 1), shown.Info);

    private void OnClosed(ShownAd shown)
    {
        // The slot is freed before Hidden is raised, so a handler of Hidden can show another ad.
        if (ReferenceEquals(network.Showing, shown)) network.Showing = null;
        App.Current.Clock.Release(shown);
        network.Record("Close " + label);
        LocalAdNetwork.Later(() =>
        {
            Hidden?.Invoke(shown.AdUnit, shown.Info);
            // With RewardThenHidden the countdown has already given the reward while the ad was on
            // screen; checking the order here keeps it from being granted twice.
            if (shown.IsRewarded && shown.Watched && network.RewardOrder == RewardOrder.HiddenThenReward) Reward(shown);
        });
    }

    private void OnClicked(ShownAd shown)
    {
        network.Record("Click " + label);
        Log.Info("Test ad clicked: the advertiser's page would open here");
        LocalAdNetwork.Later(() => Clicked?.Invoke(shown.AdUnit, shown.Info));
    }
}
