using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.Services;
using Campfire.Game.World;
using Campfire.Platform.Analytics;

namespace Campfire.Game.UI;

/// <summary>
/// The offer after a death: Yes revives the player where they stand for a rewarded ad and the clock runs on; No
/// starts a new run. Closing the popup without a revive reloads the game scene with the progress stored then.
/// The day and night clock stands still while the offer is shown.
/// </summary>
public sealed class Kelvo_UIRevive : ChoicePopup, IReviveScreen
{
    public const float ButtonsPart = 120f;
    public const string RevivePlacement = "rw_revive_player";

    private bool _yes;

    /// <summary>The player was revived during the current showing.</summary>
    public bool Revived => _yes;

    protected override float PartDistance => ButtonsPart;

    public override void InitialiseUI()
    {
        base.InitialiseUI();
        PlayerLinks.ReviveScreen = this;
    }

    public void ShowRevive() => Kelvo_UIController.ShowUI<Kelvo_UIRevive>();

    public override void Show()
    {
        _yes = false;
        base.Show();
        Kelvo_WorldController.EnvironmentController?.StopEnvironment();
    }

    public override void Yes()
    {
        var ads = AdsAdapterManager.Instance;
        if (ads is null)
        {
            DebugLogger.LogError(this, "Null ads policy for the revive");
            return;
        }

        ads.ShowReward(Consts.DataLevelLog, AdsAdapterManager.Where.rw_revive_player, Revive, null);
    }

    /// <summary>
    /// A new run: the stored progress is reset and the offer closes, which reloads the scene into that run (so a
    /// revive can no longer follow a reset).
    /// </summary>
    public override void No()
    {
        _yes = false;
        DataManager.ResetData();
        Hide();
    }

    public override void ShowMRec()
    {
        base.ShowMRec();
        AdsAdapterManager.Instance?.ShowMRec();
    }

    /// <summary>The last of the closing steps: without a revive the game scene reloads behind the loading screen.</summary>
    public override void HideMRec()
    {
        base.HideMRec();
        AdsAdapterManager.Instance?.HideMRec();
        if (_yes) return;
        var loading = InitGame.Instance?.uiLoadingInit;
        if (loading is null) DebugLogger.LogError(this, "Null loading screen to reload the game");
        else loading.ShowLoadScene(InitGame.GameSceneIndex);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(PlayerLinks.ReviveScreen, this)) PlayerLinks.ReviveScreen = null;
    }

    private void Revive()
    {
        _yes = true;
        Kelvo_WorldController.EnvironmentController?.StartEnvironment();
        Hide();
        DataManager.CountRevive += 1;
        Kelvo_PlayerBehavior.GetBehavior()?.Revived();
        TrackingEvent.LogFirebase(RevivePlacement,
            AnalyticsParameter.Of("level", Consts.DataLevelLog),
            AnalyticsParameter.Of("reset", (long)DataManager.CountReset),
            AnalyticsParameter.Of("index", Consts.CountReviveLog));
    }
}
