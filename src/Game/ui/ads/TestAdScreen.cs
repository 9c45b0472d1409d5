using Campfire.Engine;
using Campfire.Engine.Localization;
using Campfire.Engine.UI;
using Campfire.Platform;
using Campfire.Platform.Ads;

namespace Campfire.Game.UI;

/// <summary>
/// What the player sees of the local test ad network: the banner strip at the top, the medium rectangle at the
/// bottom left, and the full-window interstitial, rewarded and app-open ads with their countdown and close button.
/// Escape closes a full-window ad (a rewarded ad closed before its end grants nothing), Enter visits the advertiser.
/// </summary>
public sealed class TestAdScreen : Behaviour
{
    /// <summary>Height of the banner strip on the reference canvas.</summary>
    public const float BannerHeight = 90f;

    public const string CountdownTerm = "test_ad_countdown";
    public const string RewardInTerm = "test_ad_reward_in";
    public const string WatchToEndTerm = "test_ad_watch_to_end";
    public const string RewardEarnedTerm = "test_ad_reward_earned";
    public const string CanCloseTerm = "test_ad_can_close";
    public const string PersonalTerm = "test_ad_personal";
    public const string GeneralTerm = "test_ad_general";

    public GameObject? banner;
    public ButtonEffect? bannerButton;
    public GameObject? mRec;
    public ButtonEffect? mRecButton;
    public GameObject? full;
    public Label? kindText;
    public Label? countdownText;
    public Label? ruleText;
    public Label? personalText;
    public ButtonEffect? closeButton;
    public ButtonEffect? visitButton;

    private static LocalAdNetwork? Network => PlatformServices.Current.Mediation as LocalAdNetwork;

    /// <summary>The full-window ad being shown, if any.</summary>
    public ShownAd? Shown => Network?.Showing;

    public void CloseShown() => Shown?.Close();

    public void VisitShown() => Shown?.Click();

    protected override void Start()
    {
        bannerButton?.OnClick.AddListener(() => Network?.ClickView(AdKind.Banner));
        mRecButton?.OnClick.AddListener(() => Network?.ClickView(AdKind.MRec));
        closeButton?.OnClick.AddListener(CloseShown);
        visitButton?.OnClick.AddListener(VisitShown);
        Refresh();
    }

    protected override void Update()
    {
        var shown = Shown;
        if (shown is not null)
        {
            if (Input.GetKeyDown(Key.Escape)) shown.Close();
            else if (Input.GetKeyDown(Key.Enter)) shown.Click();
        }

        Refresh();
    }

    private void Refresh()
    {
        var network = Network;
        SetActive(banner, network?.VisibleBanner is not null);
        SetActive(mRec, network?.VisibleMRec is not null);
        var shown = network?.Showing;
        SetActive(full, shown is not null);
        if (shown is null) return;

        SetText(kindText, Lang.Translate(KindTerm(shown.Kind)));
        var seconds = (int)MathF.Ceiling(shown.SecondsLeft);
        if (shown.IsRewarded)
        {
            SetText(countdownText, shown.Watched ? Lang.Translate(RewardEarnedTerm) : Lang.Format(RewardInTerm, seconds));
            SetText(ruleText, Lang.Translate(WatchToEndTerm));
        }
        else
        {
            SetText(countdownText, shown.Watched ? Lang.Translate(CanCloseTerm) : Lang.Format(CountdownTerm, seconds));
            SetText(ruleText, string.Empty);
        }

        SetText(personalText, Lang.Translate(shown.Personalised ? PersonalTerm : GeneralTerm));
        SetActive(closeButton?.GameObject, shown.CanClose);
    }

    private static string KindTerm(AdKind kind) => kind switch
    {
        AdKind.Rewarded => "test_ad_rewarded",
        AdKind.AppOpen => "test_ad_app_open",
        _ => "test_ad_interstitial",
    };

    private static void SetActive(GameObject? target, bool active)
    {
        if (target is not null && target.ActiveSelf != active) target.SetActive(active);
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null && label.Text != text) label.Text = text;
    }
}
