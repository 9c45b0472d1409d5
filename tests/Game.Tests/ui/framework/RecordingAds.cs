using Campfire.Game.Services;

namespace Campfire.Game.Tests.UI.Framework;

/// <summary>An ads policy that shows nothing and remembers what it was asked for.</summary>
public sealed class RecordingAds : AdsAdapterManager
{
    public List<string> Requests { get; } = new();

    public List<string> Interstitials { get; } = new();

    public override void ShowAoa(string placement) => Requests.Add("ShowAoa " + placement);

    public override void ShowBanner() => Requests.Add("ShowBanner");

    public override void HideBanner() => Requests.Add("HideBanner");

    public override void ShowMRec() => Requests.Add("ShowMRec");

    public override void HideMRec() => Requests.Add("HideMRec");

    /// <summary>The rewarded requests by placement; each waits to be watched to its end or to fail.</summary>
    public List<Where> Rewarded { get; } = new();

    private (Action Complete, Action? Fail)? _pendingReward;

    public override void ShowReward(string level, Where where, Action onRwComplete, Action? onRwFail)
    {
        Rewarded.Add(where);
        _pendingReward = (onRwComplete, onRwFail);
    }

    /// <summary>The pending rewarded ad is watched to its end.</summary>
    public void CompleteReward()
    {
        var pending = _pendingReward;
        _pendingReward = null;
        pending?.Complete();
    }

    /// <summary>The pending rewarded ad cannot be shown.</summary>
    public void FailReward()
    {
        var pending = _pendingReward;
        _pendingReward = null;
        pending?.Fail?.Invoke();
    }

    public override void ShowInterstitial(string level, Where where, string log, bool immediately, Action? onInterComplete, Action? onInterFail)
    {
        Requests.Add("ShowInterstitial");
        Interstitials.Add($"{where}:{log}:{level}:{immediately}");
    }
}
