using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.World;

namespace Campfire.Game.DevTools.Month;

/// <summary>
/// The default work of the day: the axe from the bar, a walk up to the nearest standing tree the axe can cut, and
/// the swings (easy mode swings at what is in reach; without it the trunk is tapped) until it falls; the wood then
/// flies into the bag.
/// </summary>
public sealed class ChopStep : IPlayStep
{
    public const float Reach = 1.4f;
    public const double GiveUpSeconds = 25;
    public const double WalkSeconds = 40;

    /// <summary>An old tree this close to the chosen one could stand first in reach and refuse the first axe.</summary>
    public const float ClearOfOldTrees = 3.5f;

    /// <summary>Trees farther from the camp than this are left for later days.</summary>
    public const float FarthestFromCamp = 45f;

    public const int CarryAtMost = 30;

    /// <summary>Trees nearer the camp than this are the bots' while others stand.</summary>
    public const float LeftToTheBots = 24f;

    private readonly HashSet<Kelvo_Tree> _refused = new();

    public string Name => "chop";

    public bool Wanted(MonthPlay play) => !MonthPlay.IsNight && PlayerHands.InBag(ToolType.Wood) < CarryAtMost && Target() is not null;

    public void Play(MonthPlay play)
    {
        var tree = Target();
        if (tree is null) return;
        if (!play.Hands.TryWalkTo(tree.Transform.Position, Reach, WalkSeconds, sidestep: true))
        {
            play.Mark(play.Hands.LastWalkProblem);
            _refused.Add(tree);
            return;
        }

        play.Hold(ToolType.Axe);
        play.Hands.TryFaceTowards(tree.Transform.Position);
        var trunk = tree.Transform.Position + new System.Numerics.Vector3(0f, 1.2f, 0f);
        var until = play.Host.Clock.Time + GiveUpSeconds;
        while (tree.Standing && play.Host.Clock.Time < until && !MonthPlay.Player.IsDead && !AdWatching.Showing)
        {
            if (!PlayerLinksEasyMode() && PlayerHands.TryToScreen(trunk, out var onScreen)) play.Hands.Tap(onScreen);
            play.Hands.Advance(0.7);
        }

        if (tree.Standing)
        {
            play.Mark($"the tree at {tree.Transform.Position} kept {tree.CurHp} hp");
            _refused.Add(tree);
            return;
        }

        play.Tally.Add(MonthTally.TreesFelled);
        play.Hands.WaitUntil(() => play.Host.App.FindObjectsOfType<Kelvo_Wood>().All(w => !w.GameObject.ActiveInHierarchy || Mathf.GroundDistance(w.Transform.Position, trunk) > 6f || w.FlyToPlayer), 6);
        play.Hands.Advance(1);
    }

    private static bool PlayerLinksEasyMode() => Campfire.Game.Player.PlayerLinks.IsEasyMode;

    private Kelvo_Tree? Target()
    {
        var world = Kelvo_WorldController.WorldBehavior;
        if (world is null) return null;
        var young = new List<Kelvo_Tree>();
        var old = new List<System.Numerics.Vector3>();
        for (var ring = 0; ring < world.RingCount; ring++)
        {
            foreach (var node in world.TreesInRing(ring))
            {
                if (!EngineObject.IsAlive(node.obj) || !node.obj.ActiveInHierarchy) continue;
                if (node.obj.GetComponent<Kelvo_Tree>() is not { Standing: true, Growing: false } tree) continue;
                if (tree.level == 0) young.Add(tree);
                else old.Add(tree.Transform.Position);
            }
        }

        var camp = MonthPlay.Camp;
        var fit = young.Where(t => !_refused.Contains(t)
            && Mathf.GroundDistance(t.Transform.Position, camp) < FarthestFromCamp
            && old.All(o => Mathf.GroundDistance(o, t.Transform.Position) > ClearOfOldTrees)).ToList();

        // Once the tutorial is over the trees at the camp's edge are left to the bots, who fell only what they see
        // from the camp; the player takes them too when nothing farther is left.
        var leaveToBots = DataManager.UserTutorial >= Consts.EndTutor && Kelvo_WorldController.Current?.bots.Length > 0;
        var farther = leaveToBots ? fit.Where(t => Mathf.GroundDistance(t.Transform.Position, camp) >= LeftToTheBots).ToList() : fit;
        return MonthPlay.Nearest(farther.Count > 0 ? farther : fit, t => t.Transform.Position);
    }
}
