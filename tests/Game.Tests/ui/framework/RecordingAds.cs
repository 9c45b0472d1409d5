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

    public override void ShowInterstitial(string level, Where where, string log, bool immediately, Action? onInterComplete, Action? onInterFail)
    {
        Requests.Add("ShowInterstitial");
        Interstitials.Add($"{where}:{log}:{level}:{immediately}");
    }
}
