using System.Globalization;
using Campfire.Engine;
using Campfire.Engine.Physics;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.Services;
using Campfire.Game.UI;
using Campfire.Platform.Analytics;

namespace Campfire.Game.World;

/// <summary>
/// A tool or blueprint lying in the world, or held still on a tool stand until its rewarded ads are watched.
/// Taking it equips it: a blueprint adds one to its count, a better tool upgrades the owned one, a new tool is
/// owned from then on, and a tool no better than the owned one is refused with a toast.
/// </summary>
public sealed class Kelvo_ToolDrop : Kelvo_NotInventoryResource
{
    public const string BetterToolTerm = "better_tool";

    public Collider? colliderCollision;

    /// <summary>The level of the model shown; -1 so that the first request of any level builds it.</summary>
    public int level = -1;

    private ItemToolData? _curData;
    private GameObject? _model;
    private int _amountAds;
    private IToolStand? _toolInMap;

    public int Level => level;

    public ItemToolData? Data => _curData;

    public bool IsOnMapAvailable => _toolInMap is not null;

    public bool IsHasAds => _amountAds > 0;

    public int AmountAds => _amountAds;

    /// <summary>Ammunition a gun brings when a stand hands it over.</summary>
    public static int StandAmmunition(ToolType toolType) => toolType switch
    {
        ToolType.Pistol => 7,
        ToolType.Kar => 5,
        ToolType.M4 => 20,
        ToolType.Shotgun => 6,
        _ => 0,
    };

    /// <summary>Gives the drop its kind and level; on a stand it sits still, else it is a fresh drop.</summary>
    public void SetLevel(ToolType type, int lv, int amountAds, IToolStand? onMapAvailable)
    {
        _toolInMap = onMapAvailable;
        _amountAds = amountAds;
        if (onMapAvailable is not null)
        {
            if (myRigid is not null)
            {
                myRigid.UseGravity = false;
                myRigid.IsKinematic = true;
            }

            if (colliderCollision is not null) colliderCollision.IsTrigger = true;
        }
        else
        {
            DropNew();
        }

        _curData = ResourceLinks.GameData?.GetToolData(type);
        toolType = type;
        if (lv == level) return;
        if (_model is not null) Destroy(_model);
        _model = null;
        level = _curData is null ? lv : Math.Min(lv, _curData.maxLevel);
        BuildModel();
    }

    /// <summary>A rewarded ad for this drop was watched: one fewer to go, and the stand counts it.</summary>
    public void WatchedAds()
    {
        _amountAds--;
        ResourceLinks.Live(_toolInMap)?.WatchedAds();
    }

    /// <summary>The stand is paid off: the drop leaves it and is equipped; a gun brings ammunition.</summary>
    public void ReceiveRwOnMap()
    {
        Transform.SetParent(null);
        LeaveStand();
        Equip();
        switch (toolType)
        {
            case ToolType.Pistol:
                DataManager.UserBulletPistol += StandAmmunition(toolType);
                break;
            case ToolType.Kar:
                DataManager.UserBulletKar98 += StandAmmunition(toolType);
                break;
            case ToolType.M4:
                DataManager.UserBulletM4 += StandAmmunition(toolType);
                break;
            case ToolType.Shotgun:
                DataManager.UserBulletShotgun += StandAmmunition(toolType);
                break;
        }
    }

    /// <summary>The drop is no longer held by a stand: no ads are owed, and physics and its solid collider come back.</summary>
    public void LeaveStand()
    {
        _toolInMap = null;
        _amountAds = 0;
        if (colliderCollision is not null) colliderCollision.IsTrigger = false;
        if (myRigid is not null)
        {
            myRigid.UseGravity = true;
            myRigid.IsKinematic = false;
        }
    }

    public void Equip() => Equip(alreadyReturned: false);

    /// <summary>
    /// Arrival in the player: the drop goes back to its pool first, the equip rule applies without returning it
    /// again, and the tool stands take the kind out of their offer.
    /// </summary>
    public override void FlyComplete()
    {
        if (Kelvo_PlayerBehavior.GetBehavior() is null) return;
        Return();
        Equip(alreadyReturned: true);
        ResourceLinks.Live(ResourceLinks.ToolStands)?.CheckInsAgain(toolType);
    }

    public override bool ConditionActionIndicator() => base.ConditionActionIndicator() && !IsHasAds;

    /// <summary>Shows the ad icon while ads are needed and stays up after a click, which may start an ad.</summary>
    public override void DisplayClickIndicator() =>
        ResourceLinks.Live(ResourceLinks.ClickPrompt)?.DisplayClickBtn(parentIndicator ?? Transform, nameIndicator, IsHasAds, false, () => ActionIndicator());

    protected override void Start()
    {
        if (insPool) return;
        _curData = ResourceLinks.GameData?.GetToolData(toolType);
        BuildModel();
    }

    private void Equip(bool alreadyReturned)
    {
        var hud = Kelvo_UIGame.Instance;
        if (Consts.CheckBuildingType(toolType))
        {
            DataManager.SetUserTool(toolType, DataManager.GetUserTool(toolType) + 1);
            hud?.AddTool(toolType, true);
            Finish(alreadyReturned);
            return;
        }

        if (DataManager.GetToolMainUsing().TryGetValue(toolType, out var owned))
        {
            if (owned >= level)
            {
                ProgressLinks.Notify(BetterToolTerm);
                if (!alreadyReturned) ThrowObj();
                return;
            }

            DataManager.SetUserTool(toolType, level);
            Kelvo_PlayerBehavior.GetBehavior()?.OnUpgradeTools(toolType);
            AudioManager.Instance?.PlayUpgrade();
        }
        else
        {
            DataManager.SetUserTool(toolType, level);
            TrackingEvent.LogFirebase(
                "obtain_tool",
                AnalyticsParameter.Of(Consts.item, toolType.ToString().ToLowerInvariant()),
                AnalyticsParameter.Of(Consts.index, level.ToString(CultureInfo.InvariantCulture)),
                AnalyticsParameter.Of(Consts.reset, (long)DataManager.CountReset));
            AudioManager.Instance?.PlayEquip();
        }

        hud?.AddTool(toolType, false);
        Finish(alreadyReturned);
    }

    private void Finish(bool alreadyReturned)
    {
        if (!alreadyReturned) Return();
        Kelvo_PlayerBehavior.GetBehavior()?.NotifyRs(toolType, 1);
    }

    private void BuildModel()
    {
        var template = ResourceLinks.GameData?.ToolData.ModelInLevel(toolType, level);
        if (template is null || Transform.ChildCount == 0) return;
        var holder = Transform.GetChild(0);
        _model = template.Instantiate(holder);
        if (_model is null) return;
        _model.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        _model.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
    }
}
