using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.UI;
using Campfire.Game.World;

namespace Campfire.Game.DevTools;

/// <summary>
/// A scripted player for long runs of the real game scene (tests, and the camp playthrough in the window). It takes the axe from the bar, steps up to the nearest
/// standing young tree (one without an old tree beside it, which the first axe cannot cut) and lets easy mode
/// swing at it, waits for the wood to fly into the bag, then steps back to the
/// fire and throws its wood in (every fifth log goes into the crusher), picks up by its prompt anything lying by
/// the fire and carries metal to the crusher, and eats when it gets hungry. Steps are
/// teleports: the run is about the loop, not the walking.
/// </summary>
public sealed class CampLoopPilot : Behaviour
{
    public const float TreeStandOff = 1.0f;
    public const float ChopGiveUpSeconds = 25f;

    /// <summary>An old tree this close to the chosen one could stand first in reach and refuse the axe.</summary>
    public const float ClearOfOldTrees = 3.5f;
    public const float PickUpSeconds = 2.5f;
    public const float ThrowGapSeconds = 0.4f;

    /// <summary>The pilot stays by the crusher while it runs.</summary>
    public const float CrusherGapSeconds = 1.2f;
    public const int HungryBelow = 40;

    /// <summary>Seconds between two taps of the axe or of the pick prompt when easy mode does not do it.</summary>
    public const float TapSeconds = 1.1f;
    public const float PickTapSeconds = 0.4f;

    /// <summary>Seconds at the fire before the pilot taps a prompt shown there.</summary>
    public const float PromptTapDelay = 1f;

    /// <summary>Where the pilot stands to feed the fire, for a scene that lays something there.</summary>
    public static Vector3 FireSpot => FireStand;

    public static Vector3 FireSpotFacing => FireFacing;

    // Beside the fire and south of the crusher, so that a camera behind the player sees them past its shoulder.
    private static readonly Vector3 FireStand = new(1.2f, 0.05f, -2.2f);
    private static readonly Vector3 CrusherStand = new(-4.8f, 0.05f, -8f);
    private static readonly Vector3 CrusherCentre = new(-6f, 0f, -6f);
    private static readonly Vector3 FireFacing = new(0.3f, 0f, 0f);

    private Phase _phase = Phase.Chop;
    private double _phaseStart;
    private GameObject? _tree;
    private double _lastThrow;
    private double _lastTap;
    private bool _atCrusher;

    public enum Phase
    {
        Chop,
        Collect,
        Feed,
    }

    public Phase Current => _phase;

    public int TreesFelled { get; private set; }

    public int WoodThrownInFire { get; private set; }

    public int WoodThrownInCrusher { get; private set; }

    public int MetalThrownInCrusher { get; private set; }

    public int ItemsPicked { get; private set; }

    public int Meals { get; private set; }

    /// <summary>The logs in the bag: the bar's stored value is the count less one.</summary>
    public static int WoodInBag => Math.Max(0, DataManager.GetUserTool(ToolType.Wood) + 1);

    protected override void Update()
    {
        var player = Kelvo_PlayerBehavior.GetBehavior();
        var hud = Kelvo_UIGame.Instance;
        if (player is null || hud is null || player.IsDead) return;
        if (player.CurData.hungry < HungryBelow)
        {
            player.AddHungry(50);
            Meals++;
        }

        var now = Time.TimePrecise;
        switch (_phase)
        {
            case Phase.Chop:
                Chop(player, hud, now);
                break;
            case Phase.Collect:
                PickByTap(now);
                if (now - _phaseStart < PickUpSeconds * (PlayerLinks.IsEasyMode ? 1f : 2f)) break;
                Enter(WoodInBag >= 3 ? Phase.Feed : Phase.Chop, now);
                break;
            case Phase.Feed:
                Feed(player, hud, now);
                break;
        }
    }

    private void Chop(Kelvo_PlayerBehavior player, Kelvo_UIGame hud, double now)
    {
        if (_tree is null)
        {
            _tree = NearestStandingTree(player.Transform.Position);
            if (_tree is null) return;
            var at = _tree.Transform.Position;
            var away = new Vector3(-at.X, 0f, -at.Z);
            var toCamp = away.LengthSquared() > 0.01f ? Vector3.Normalize(away) : -Vector3.UnitZ;
            StandAt(player, at + toCamp * TreeStandOff, at);
            if (player.CurTool?.ToolType != ToolType.Axe) hud.SlotOf(ToolType.Axe)?.OnClickedButton();
            _phaseStart = now;
            return;
        }

        var tree = _tree.GetComponent<IMapTree>();
        var felled = !_tree.ActiveInHierarchy || tree is { Standing: false };
        if (!felled && !PlayerLinks.IsEasyMode && now - _lastTap >= TapSeconds)
        {
            // Outside easy mode the axe swings only when tapped.
            _lastTap = now;
            player.InteractTool(_tree.Transform.Position);
        }

        if (felled) TreesFelled++;
        if (!felled && now - _phaseStart < ChopGiveUpSeconds) return;
        _tree = null;
        Enter(Phase.Collect, now);
    }

    private void Feed(Kelvo_PlayerBehavior player, Kelvo_UIGame hud, double now)
    {
        // Something lying by the fire shows its prompt: it is tapped once the player has stood there a moment.
        if (now - _phaseStart >= PromptTapDelay) PickByTap(now, always: true);
        if (now - _lastThrow < (_atCrusher ? CrusherGapSeconds : ThrowGapSeconds)) return;
        _atCrusher = false;
        var metal = MetalInBag();
        if (metal is { } kind)
        {
            StandAt(player, CrusherStand, CrusherCentre);
            Throw(player, hud, kind);
            MetalThrownInCrusher++;
            _lastThrow = now;
            _atCrusher = true;
            return;
        }

        if (WoodInBag == 0)
        {
            if (now - _phaseStart < PromptTapDelay + PickTapSeconds) return;
            Enter(Phase.Chop, now);
            return;
        }

        var intoCrusher = (WoodThrownInFire + WoodThrownInCrusher) % 5 == 4;
        var stand = intoCrusher ? CrusherStand : FireStand;
        var facing = intoCrusher ? CrusherCentre : FireFacing;
        StandAt(player, stand, facing);
        if (!Throw(player, hud, ToolType.Wood)) return;
        if (intoCrusher) WoodThrownInCrusher++;
        else WoodThrownInFire++;
        _lastThrow = now;
        _atCrusher = intoCrusher;
    }

    /// <summary>Outside easy mode a log waits for a tap on its prompt (and anything else lying about always does).</summary>
    private void PickByTap(double now, bool always = false)
    {
        if ((!always && PlayerLinks.IsEasyMode) || now - _lastTap < PickTapSeconds) return;
        var prompts = Kelvo_IndicatorController.Instance;
        if (prompts?.ClickOwner is null || prompts.ClickPrompt is not { } prompt) return;
        if (!always && now - _phaseStart < Kelvo_BaseResource.NewDropSeconds) return;
        _lastTap = now;
        ItemsPicked++;
        prompt.Completed();
    }

    /// <summary>What a held item's throw does: one leaves the bag and falls from the player's hands.</summary>
    private static bool Throw(Kelvo_PlayerBehavior player, Kelvo_UIGame hud, ToolType kind)
    {
        var item = Kelvo_ObjectPool.Instance?.GetToolDropObj(kind);
        if (item is null) return false;
        item.Transform.Position = player.Transform.Position + player.Transform.Forward * 0.8f + new Vector3(0f, 0.8f, 0f);
        item.SetActive(true);
        item.GetComponent<Kelvo_BaseResource>()?.Throwing();
        hud.RemoveTool(kind);
        return true;
    }

    private static ToolType? MetalInBag()
    {
        foreach (var kind in Kelvo_Crusher.MetalValues.Keys)
        {
            if (DataManager.GetUserTool(kind) >= 0) return kind;
        }

        return null;
    }

    private void Enter(Phase phase, double now)
    {
        _phase = phase;
        _phaseStart = now;
    }

    private static void StandAt(Kelvo_PlayerBehavior player, Vector3 position, Vector3 lookAt)
    {
        player.SetPosition(new Vector3(position.X, 0.05f, position.Z));
        var look = new Vector3(lookAt.X - position.X, 0f, lookAt.Z - position.Z);
        if (look.LengthSquared() > 0.0001f) player.Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(look));
    }

    private static GameObject? NearestStandingTree(Vector3 from)
    {
        var world = Kelvo_WorldController.WorldBehavior;
        if (world is null) return null;
        GameObject? best = null;
        var bestDistance = float.MaxValue;
        for (var ring = 0; ring < world.RingCount; ring++)
        {
            foreach (var entry in world.TreesInRing(ring))
            {
                if (entry.nodeType != CellRsNodeType.Tree || !EngineObject.IsAlive(entry.obj) || !entry.obj.ActiveInHierarchy) continue;
                if (entry.obj.GetComponent<IMapTree>() is { Standing: false }) continue;
                var distance = Vector3.DistanceSquared(entry.obj.Transform.Position, from);
                if (distance >= bestDistance || NearOldTree(world, entry.obj.Transform.Position)) continue;
                bestDistance = distance;
                best = entry.obj;
            }
        }

        return best;
    }

    private static bool NearOldTree(Kelvo_WorldBehavior world, Vector3 at)
    {
        for (var ring = 0; ring < world.RingCount; ring++)
        {
            foreach (var entry in world.TreesInRing(ring))
            {
                if (entry.nodeType != CellRsNodeType.Tree2 || !EngineObject.IsAlive(entry.obj) || !entry.obj.ActiveInHierarchy) continue;
                if (Vector3.DistanceSquared(entry.obj.Transform.Position, at) < ClearOfOldTrees * ClearOfOldTrees) return true;
            }
        }

        return false;
    }
}
