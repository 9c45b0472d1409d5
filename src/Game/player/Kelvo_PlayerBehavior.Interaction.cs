using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Logging;
using Campfire.Engine.Effects;
using Campfire.Engine.Physics;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.Services;
using Campfire.Game.World;
using Campfire.Platform.Analytics;

namespace Campfire.Game.Player;

/// <summary>
/// The player's side of items and resource nodes: what is in reach, which item shows its prompt, what a tap on
/// the world takes, and where a landed swing goes. Items and nodes decide what happens to themselves.
/// </summary>
public sealed partial class Kelvo_PlayerBehavior
{
    /// <summary>How far the tap ray reaches, in metres.</summary>
    public const float TapRayLength = 15f;

    public const string RewardedToolPlacement = "rw_tool_in_map";

    /// <summary>Layers the tap ray hits.</summary>
    public int layerResource = InteractionLayers.ResourceMask;

    /// <summary>The carry joint's body; its parent object shows while an item is carried.</summary>
    public Rigidbody? rigidHold;

    public Kelvo_PlayerRsNodeTrigger? rsNodeTrigger;

    /// <summary>The body rigs with their hold points.</summary>
    public Kelvo_PlayerGraphic? playerGraphic;

    /// <summary>The floating popups of gains and losses over the player.</summary>
    public Kelvo_PlayerNotify? playerNotify;

    /// <summary>The burst of a reward.</summary>
    public ParticleSystem? parCongratulation;

    private readonly List<Kelvo_BaseResource> _resourceObjsInRange = new();
    private Kelvo_BaseResource? _curRsInRange;
    private Kelvo_IClickRaycast? _curResourceHold;

    /// <summary>Loose items in reach, in order of arrival.</summary>
    public IReadOnlyList<Kelvo_BaseResource> ResourceObjsInRange => _resourceObjsInRange;

    /// <summary>The item whose click prompt is shown, if any.</summary>
    public Kelvo_BaseResource? CurRsInRange => _curRsInRange;

    public void OnResourceNodeInRange(Kelvo_BaseResourceNode node)
    {
        if (!_resourceNodeObjsInRange.Contains(node)) _resourceNodeObjsInRange.Add(node);
    }

    public void OnResourceNodeOutsideRangeOrCompleted(Kelvo_BaseResourceNode node) => _resourceNodeObjsInRange.Remove(node);

    public void OnResourceInRange(Kelvo_BaseResource item)
    {
        if (!_resourceObjsInRange.Contains(item)) _resourceObjsInRange.Add(item);
    }

    public void OnResourceOutsideRange(Kelvo_BaseResource item)
    {
        _resourceObjsInRange.Remove(item);
        if (!ReferenceEquals(_curRsInRange, item)) return;
        _curRsInRange = null;
        item.HideIndicator();
    }

    public void DisplayRsIndicator(bool display)
    {
        if (_curRsInRange is null) return;
        if (display) _curRsInRange.CheckDisplayIndicator();
        else _curRsInRange.HideIndicator();
    }

    /// <summary>
    /// A tap on the world: the ray from the camera through the tap, 15 m long, takes the item it hits. Answers
    /// the object hit, and in <paramref name="posHit"/> the hit point, or the point 15 m along the ray on a miss.
    /// </summary>
    public GameObject? CheckClick(Vector3 screenPos, out Vector3 posHit)
    {
        posHit = Vector3.Zero;
        if (_curResourceHold is not null) return null;
        var camera = Kelvo_CameraController.MainCam ?? Camera.Main;
        if (camera is null)
        {
            DebugLogger.LogError(this, "Null main camera for the tap");
            return null;
        }

        var (origin, direction) = camera.ScreenPointToRay(new Vector2(screenPos.X, screenPos.Y), Screen.Size);
        if (PhysicsWorld.Current.Raycast(origin, direction, out var hit, TapRayLength, layerResource) && hit.Collider is { } collider)
        {
            posHit = hit.Point;
            HoldResource(collider.GetComponent<Kelvo_IClickRaycast>() ?? collider.GetComponentInParent<Kelvo_IClickRaycast>());
            return collider.GameObject;
        }

        posHit = origin + direction * TapRayLength;
        return null;
    }

    /// <summary>Asks an item to come into the inventory; a tool drop still behind rewarded ads asks for an ad instead.</summary>
    public void HoldResource(Kelvo_IClickRaycast? item)
    {
        if (item is null)
        {
            Log.Error("hold resource k duoc do null");
            return;
        }

        if (item is Kelvo_ToolDrop drop)
        {
            if (drop.IsHasAds)
            {
                RequestToolAd(drop);
                return;
            }

            if (drop.IsOnMapAvailable)
            {
                OnResourceOutsideRange(drop);
                return;
            }
        }

        if (item is Kelvo_BaseResource resource && ReferenceEquals(resource, _curRsInRange)) OnResourceOutsideRange(resource);
        item.HoldObj();
    }

    public void DropResource(Kelvo_IClickRaycast item)
    {
        if (!ReferenceEquals(item, _curResourceHold)) return;
        rigidHold?.Transform.Parent?.GameObject.SetActive(false);
        _curResourceHold = null;
    }

    /// <summary>The swing landed: the first node in reach decides whether the tool works it; a node that died leaves reach.</summary>
    public override void OnResourceNodeHit()
    {
        var worked = false;
        if (_resourceNodeObjsInRange.Count > 0 && _resourceNodeObjsInRange[0] is Kelvo_BaseResourceNode node && _curTool is ToolBehavior tool)
        {
            if (EngineObject.IsAlive(node))
            {
                worked = node.CheckToolHandle(tool, true);
                if (node.IsDead) OnResourceNodeOutsideRangeOrCompleted(node);
            }
            else
            {
                OnResourceNodeOutsideRangeOrCompleted(node);
            }
        }

        PlaySoundTool(worked);
    }

    /// <summary>The axe chops when the hit was taken and swishes otherwise; other tools make no hit sound.</summary>
    public void PlaySoundTool(bool playAudio)
    {
        if (_curTool?.ToolType != ToolType.Axe) return;
        if (playAudio) AudioManager.Instance?.PlayAxeChopping();
        else AudioManager.Instance?.PlayAxeNormal();
    }

    /// <summary>The floating popup of a gain or loss over the player.</summary>
    public void NotifyRs(ToolType type, int amount) => InteractionLinks.Live(InteractionLinks.ItemNotice)?.DisplayNoti(type, amount);

    /// <summary>The popup of a crafting material the crusher made.</summary>
    public void NotifyRsCraft(ResourceType type, int amount) =>
        InteractionLinks.Live(InteractionLinks.ItemNotice)?.DisplayNoti(ResourceLinks.GameData?.GetDataUIResourceCraft(type).sprite.ToSprite(), amount);

    private void InitialiseInteraction()
    {
        InteractionLayers.Define();
        rsNodeTrigger?.Init(this);
    }

    /// <summary>The nearest item in reach shows its prompt; on equal distance the one that arrived first.</summary>
    private void UpdateNearestItem()
    {
        if (_resourceObjsInRange.Count == 0)
        {
            if (_curRsInRange is null) return;
            var old = _curRsInRange;
            _curRsInRange = null;
            old.HideIndicator();
            return;
        }

        var nearest = _resourceObjsInRange[0];
        if (_resourceObjsInRange.Count > 1)
        {
            var here = Transform.Position;
            var best = Kelvo_DistanceToggle.HorizontalDistance(here, nearest.OriginPositionOfDT);
            for (var i = 1; i < _resourceObjsInRange.Count; i++)
            {
                var candidate = _resourceObjsInRange[i];
                var distance = Kelvo_DistanceToggle.HorizontalDistance(here, candidate.OriginPositionOfDT);
                if (distance >= best) continue;
                best = distance;
                nearest = candidate;
            }
        }

        if (ReferenceEquals(nearest, _curRsInRange)) return;
        _curRsInRange?.HideIndicator();
        _curRsInRange = nearest;
        nearest.CheckDisplayIndicator();
    }

    private static void RequestToolAd(Kelvo_ToolDrop drop)
    {
        var ads = InteractionLinks.Live(InteractionLinks.RewardedAds);
        ads?.ShowReward(Consts.DataLevelLog, AdsAdapterManager.Where.rw_tool_in_map, () =>
        {
            TrackingEvent.LogFirebase(RewardedToolPlacement, AnalyticsParameter.Of(Consts.item, drop.ToolType.ToString().ToLowerInvariant()));
            drop.WatchedAds();
        }, null);
    }
}
