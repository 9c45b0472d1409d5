using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.Services;
using Campfire.Platform.Analytics;

namespace Campfire.Game.World;

/// <summary>
/// One tool stand: a real tool drop held still on its seat until enough rewarded ads were watched for it, then
/// handed over. Ads watched toward a kind are remembered for the launch, so an offer of the same kind after a
/// scene reload starts where the last one stopped.
/// </summary>
public sealed class Kelvo_ToolItemInMap : Behaviour, IToolStand
{
    public const string BuyEvent = "rw_buy_tool_in_map";

    public Transform? posModel;
    public Label? countAdsText;
    public GameObject? iconAds;

    /// <summary>The group that refills this stand.</summary>
    public Kelvo_ToolInMap? group;

    private Kelvo_ToolDrop? _curTool;
    private int _countAds;
    private int _maxAds;

    public int CountAds => _countAds;

    public int MaxAds => _maxAds;

    /// <summary>The offered drop, or none.</summary>
    public Kelvo_ToolDrop? GetToolDrop() => IsAlive(_curTool) ? _curTool : null;

    /// <summary>Offers a tool kind at a level: a drop from the pool on the seat, its price and the counter.</summary>
    public void Init(ToolType type, int lv)
    {
        GameObject.SetActive(true);
        var pools = Kelvo_ObjectPool.Instance;
        if (pools is null)
        {
            DebugLogger.LogError(this, "Null object pool for the stand's " + type);
            return;
        }

        var obj = pools.GetToolDropObj(type);
        if (obj is null) return;
        var drop = obj.GetComponent<Kelvo_ToolDrop>();
        if (drop is null)
        {
            DebugLogger.LogError(this, "Null tool drop on the pool's " + type);
            pools.Return(obj);
            return;
        }

        obj.SetActive(true);
        var seat = posModel ?? Transform;
        obj.Transform.SetParent(seat, worldPositionStays: false);
        obj.Transform.LocalScale = Vector3.One;
        obj.Transform.LocalPosition = Vector3.Zero;
        obj.Transform.LocalRotation = Quaternion.Identity;
        _curTool = drop;

        if (ToolStandRules.SeatAngles(type) is { } angles) seat.LocalEulerAngles = angles;
        _maxAds = ToolStandRules.AdsNeeded(type, lv);
        drop.SetLevel(type, lv, _maxAds, this);
        if (_maxAds > 1) _countAds = DataManager.GetAdsTool(type);
        StandAdsCounter.Show(countAdsText, _countAds, _maxAds);
    }

    /// <summary>One rewarded ad was watched for the offered drop; the last one needed hands it over.</summary>
    public void WatchedAds()
    {
        var drop = GetToolDrop();
        if (drop is null) return;
        var type = drop.ToolType;
        TrackingEvent.LogFirebase(BuyEvent, AnalyticsParameter.Of(Consts.item, type.ToString()));
        if (_maxAds <= 1)
        {
            Bought();
            return;
        }

        _countAds++;
        if (_countAds < _maxAds)
        {
            DataManager.SetAdsTool(type, _countAds);
        }
        else
        {
            _countAds = 0;
            DataManager.SetAdsTool(type, 0);
            Bought();
        }

        StandAdsCounter.Write(countAdsText, _countAds, _maxAds);
    }

    /// <summary>The drop leaves the stand and is equipped; the group takes its kind out of the offer.</summary>
    public void Bought()
    {
        var drop = GetToolDrop();
        if (drop is null) return;
        _curTool = null;
        var type = drop.ToolType;
        drop.ReceiveRwOnMap();
        if (IsAlive(group)) group!.CheckInsAgain(type);
    }

    /// <summary>Gives the offered drop back to its pool, out of stand mode and off the seat.</summary>
    public void DestroyModel()
    {
        var drop = GetToolDrop();
        _curTool = null;
        if (drop is null) return;
        drop.LeaveStand();
        drop.Transform.SetParent(Kelvo_ObjectPool.Instance?.Transform, worldPositionStays: false);
        drop.ReturnPool();
    }

    public void OffIconAds() => iconAds?.SetActive(false);
}
