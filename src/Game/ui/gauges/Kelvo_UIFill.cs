using Campfire.Engine.Localization;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.Services;
using Campfire.Platform.Analytics;

namespace Campfire.Game.UI;

/// <summary>
/// The refill offer of a gauge: for a rewarded ad, 25 % of the player's health, 50 food, or a full battery.
/// One popup serves the three gauges; a second request while it waits only changes which gauge it fills.
/// </summary>
public sealed class Kelvo_UIFill : ChoicePopup
{
    public const float ButtonsPart = 100f;
    public const int HealthPercent = 25;
    public const int FoodAmount = 50;

    public Label? titleText;

    private FillType _fillType;
    private Action? _onFill;

    public FillType CurrentType => _fillType;

    protected override float PartDistance => ButtonsPart;

    /// <summary>The popup's name, title, rewarded placement and analytics item of each refill.</summary>
    public static (string Popup, string Title, AdsAdapterManager.Where? Where, string? Item) RefillOf(FillType type) => type switch
    {
        FillType.Hp => ("fill_hp", "FILL HP", AdsAdapterManager.Where.rw_fill_hp, "hp"),
        FillType.Hungry => ("fill_food", "FILL FOOD", AdsAdapterManager.Where.rw_fill_food, "food"),
        FillType.Light => ("fill_battery", "FILL BATTERY", AdsAdapterManager.Where.rw_fill_battery, "light"),
        _ => (string.Empty, "FILL", null, null),
    };

    public void Show(FillType fillType, Action? onFill)
    {
        _onFill = onFill;
        _fillType = fillType;
        var controller = Kelvo_UIController.Instance;
        if (controller is null) DebugLogger.LogError(this, "Null screen controller to show the refill");
        else controller.ShowPopup(this);

        var refill = RefillOf(fillType);
        if (refill.Popup.Length > 0) popup = refill.Popup;
        if (titleText is not null) titleText.Text = Localizer.Current.Translate(refill.Title);
    }

    public override void Yes()
    {
        var type = _fillType;
        var refill = RefillOf(type);
        if (refill.Where is not { } where) return;
        var ads = AdsAdapterManager.Instance;
        if (ads is null)
        {
            DebugLogger.LogError(this, "Null ads policy for the refill");
            return;
        }

        ads.ShowReward(Consts.DataLevelLog, where, () =>
        {
            Reward(type);
            CompleteAction();
            TrackingEvent.LogFirebase("rw_fill", AnalyticsParameter.Of(Consts.item, refill.Item!));
        }, null);
    }

    public override void No() => Hide();

    /// <summary>The end of a granted refill: the cheer, the gauge decides its "+" again, the popup closes.</summary>
    public void CompleteAction()
    {
        Kelvo_PlayerBehavior.GetBehavior()?.PlayParCongratulation();
        _onFill?.Invoke();
        Hide();
    }

    /// <summary>A declined refill leaves the gauge's "+" shown.</summary>
    public override void Hide()
    {
        base.Hide();
        _onFill = null;
    }

    public override void ShowMRec()
    {
        base.ShowMRec();
        AdsAdapterManager.Instance?.ShowMRec();
    }

    public override void HideMRec()
    {
        base.HideMRec();
        AdsAdapterManager.Instance?.HideMRec();
    }

    private static void Reward(FillType type)
    {
        var player = Kelvo_PlayerBehavior.GetBehavior();
        if (player is null) return;
        switch (type)
        {
            case FillType.Hp:
                player.RestoreHp(HealthPercent);
                break;
            case FillType.Hungry:
                player.AddHungry(FoodAmount);
                break;
            case FillType.Light:
                player.RestoreLight();
                break;
        }
    }
}
