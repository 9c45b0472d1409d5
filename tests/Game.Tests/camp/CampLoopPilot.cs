using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.UI;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Camp;

/// <summary>
/// A scripted player for long runs of the real game scene. It takes the axe from the bar, steps up to the nearest
/// standing young tree (one without an old tree beside it, which the first axe cannot cut) and lets easy mode
/// swing at it, waits for the wood to fly into the bag, then steps back to the
/// fire and throws its wood in (every fifth log goes into the crusher), and eats when it gets hungry. Steps are
/// teleports: the run is about the loop, not the walking.
/// </summary>
internal sealed class CampLoopPilot : Behaviour
{
    public const float TreeStandOff = 1.0f;
    public const float ChopGiveUpSeconds = 25f;

    /// <summary>An old tree this close to the chosen one could stand first in reach and refuse the axe.</summary>
    public const float ClearOfOldTrees = 3.5f;
    public const float PickUpSeconds = 2.5f;
    public const float ThrowGapSeconds = 0.4f;
    public const int HungryBelow = 40;

    private static readonly Vector3 FireStand = new(0f, 0.05f, -2f);
    private static readonly Vector3 CrusherStand = new(-4.6f, 0.05f, -4.6f);

    private Phase _phase = Phase.Chop;
    private double _phaseStart;
    private GameObject? _tree;
    private double _lastThrow;

    private enum Phase
    {
        Chop,
        Collect,
        Feed,
    }

    public int TreesFelled { get; private set; }

    public int WoodThrownInFire { get; private set; }

    public int WoodThrownInCrusher { get; private set; }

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
                if (now - _phaseStart < PickUpSeconds) break;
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
        if (felled) TreesFelled++;
        if (!felled && now - _phaseStart < ChopGiveUpSeconds) return;
        _tree = null;
        Enter(Phase.Collect, now);
    }

    private void Feed(Kelvo_PlayerBehavior player, Kelvo_UIGame hud, double now)
    {
        if (now - _lastThrow < ThrowGapSeconds) return;
        if (WoodInBag == 0)
        {
            Enter(Phase.Chop, now);
            return;
        }

        var intoCrusher = (WoodThrownInFire + WoodThrownInCrusher) % 5 == 4;
        var stand = intoCrusher ? CrusherStand : FireStand;
        var facing = intoCrusher ? new Vector3(-6f, 0f, -6f) : Vector3.Zero;
        StandAt(player, stand, facing);

        // What the held wood's throw does: one log leaves the bag and falls from the player's hands.
        var log = Kelvo_ObjectPool.Instance?.GetToolDropObj(ToolType.Wood);
        if (log is null) return;
        log.Transform.Position = player.Transform.Position + player.Transform.Forward * 0.8f + new Vector3(0f, 0.8f, 0f);
        log.SetActive(true);
        log.GetComponent<Kelvo_BaseResource>()?.Throwing();
        hud.RemoveTool(ToolType.Wood);
        if (intoCrusher) WoodThrownInCrusher++;
        else WoodThrownInFire++;
        _lastThrow = now;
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
