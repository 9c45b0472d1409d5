using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Enemies;
using Campfire.Game.Foundations;
using Campfire.Game.World;

namespace Campfire.Game.DevTools.Month;

/// <summary>
/// A child's house whose guards are awake, by day: the player walks out to it, shoots its guards (or fights them
/// with the axe without a gun), takes the key the last one drops through its prompt, holds the key facing the lock
/// until it opens, and walks in to the child, whose "Rescue" prompt (or easy mode's reach) brings it home. The
/// houses are freed in the order they wake; each day allows a few minutes of trying before the camp's work goes on.
/// </summary>
public sealed class RescueStep : IPlayStep
{
    /// <summary>Game seconds of trying a day; the rest of the day is the camp's.</summary>
    public const double SecondsPerDay = 240;

    public const float KeyReach = 0.8f;
    public const float ChildReach = 1.1f;

    /// <summary>Where the player stands to use a key, in front of the lock on the camp side.</summary>
    public const float BeforeTheLock = 1.6f;

    private readonly DailyBudget _today = new(SecondsPerDay);
    private readonly HashSet<KidColor> _counted = new();

    public string Name => "rescue a child";

    public bool Wanted(MonthPlay play)
    {
        CountRescues(play);
        if (MonthPlay.IsNight || MonthPlay.Hud.FillBarHealth?.fill?.FillAmount < FightStep.HurtBelow) return false;
        return _today.Left && Target() is not null;
    }

    public void Play(MonthPlay play)
    {
        var started = play.Host.Clock.Time;
        try
        {
            var house = Target()!;
            var padlock = LockOf(house);
            if (padlock is { IsOpening: true }) FetchChild(play, house, padlock);
            else if (PlayerHands.InBag(ToolType.Key) > 0 && padlock is not null) UseKey(play, house, padlock);
            else if (LooseKey(house) is { } key) TakeKey(play, key);
            else if (house.Guards.Count > 0) FightGuards(play, house);
            else
            {
                // No guard stands, no key lies and none is held: this house cannot be opened in this load.
                _today.SpendAll();
                play.Mark($"the {house.kidColor} house has no guard and no key");
            }
        }
        finally
        {
            _today.Spend(play.Host.Clock.Time - started);
            CountRescues(play);
        }
    }

    private void FightGuards(MonthPlay play, Kelvo_HouseKid house)
    {
        if (Gunfire.Loaded() is null && Gunfire.Best() is not null && !Gunfire.TopUp(play)) play.Mark("the gun got no cartridges");
        var guard = MonthPlay.Nearest(house.Guards.Where(g => !g.IsDead && g.GameObject.ActiveInHierarchy), g => g.Transform.Position);
        if (guard is null)
        {
            play.Hands.Advance(1);
            return;
        }

        var distance = Mathf.GroundDistance(guard.Transform.Position, MonthPlay.Player.Transform.Position);
        var gun = Gunfire.Loaded() is not null;
        if (distance > (gun ? Gunfire.Range : FightStep.Reach))
        {
            if (!play.Hands.TryWalkTo(guard.Transform.Position, gun ? Gunfire.Range - 2f : FightStep.Reach, 20, sidestep: true))
                play.Mark($"on the way to the {house.kidColor} house: {play.Hands.LastWalkProblem}");
            return;
        }

        if (gun)
        {
            for (var shot = 0; shot < 4 && !guard.IsDead && !MonthPlay.Player.IsDead && !AdWatching.Showing; shot++) Gunfire.Shoot(play, guard);
        }
        else
        {
            play.Hold(ToolType.Axe);
            play.Hands.TryFaceTowards(guard.Transform.Position);
            if (!Player.PlayerLinks.IsEasyMode && PlayerHands.TryToScreen(guard.Transform.Position + Vector3.UnitY * 0.5f, out var at)) play.Hands.Tap(at);
            play.Hands.Advance(1);
        }

        if (guard.IsDead) play.Mark($"a guard of the {house.kidColor} house fell");
    }

    private static void TakeKey(MonthPlay play, Kelvo_Key key)
    {
        var before = PlayerHands.InBag(ToolType.Key);
        if (!play.Hands.TryWalkTo(key.Transform.Position, KeyReach, 30, sidestep: true)) return;
        if (!play.TapPromptOf(key.parentIndicator)) return;
        if (play.Hands.WaitUntil(() => PlayerHands.InBag(ToolType.Key) > before, 2)) play.Mark("took the key");
    }

    private static void UseKey(MonthPlay play, Kelvo_HouseKid house, Kelvo_Lock padlock)
    {
        var spot = padlock.Transform.Position + Forward(house) * BeforeTheLock;
        if (!play.Hands.TryWalkTo(spot with { Y = 0f }, 0.4f, 40, sidestep: true)) return;
        play.Hold(ToolType.Key);
        if (MonthPlay.Player.CurTool?.ToolType != ToolType.Key)
        {
            play.Mark($"the key never came into the hands at the {house.kidColor} house; they hold {MonthPlay.Player.CurTool?.ToolType.ToString() ?? "nothing"}");
            return;
        }

        play.Hands.TryFaceTowards(padlock.Transform.Position);
        play.Hands.Hold(Key.W, 0.15);
        if (play.Hands.WaitUntil(() => padlock.IsOpening, 3))
        {
            play.Mark($"the {house.kidColor} house's lock opened");
            return;
        }

        var offset = padlock.Transform.Position - MonthPlay.Player.Transform.Position;
        play.Mark($"the {house.kidColor} house's lock stayed shut: the player {new Vector2(offset.X, offset.Z).Length():0.00} m off it, " +
            $"{AutoUseRule.AngleDegrees(MonthPlay.Player.Transform.Forward, offset with { Y = 0f }):0} degrees aside, in its reach {padlock.PlayerInTrigger}");
    }

    private static void FetchChild(MonthPlay play, Kelvo_HouseKid house, Kelvo_Lock padlock)
    {
        if (padlock.Child is not { } child || child.IsDestroyed || child.Rescued)
        {
            play.Hands.Advance(1);
            return;
        }

        play.Hands.Advance(Kelvo_Lock.LeafSeconds + 0.2);
        if (!play.Hands.TryWalkTo(child.Transform.Position, ChildReach, 20, sidestep: true)) return;
        if (!DataManager.GetRecusedKid(house.kidColor)) play.TapPromptOf(child.parentIndicator);
        play.Hands.WaitUntil(() => DataManager.GetRecusedKid(house.kidColor), 2);
    }

    /// <summary>Counts every child saved since the last look, whoever's tap brought it home.</summary>
    private void CountRescues(MonthPlay play)
    {
        foreach (var color in Colors())
        {
            if (!DataManager.GetRecusedKid(color) || !_counted.Add(color)) continue;
            play.Tally.Add(MonthTally.ChildrenRescued);
            play.Mark($"rescued the {color} child");
        }
    }

    /// <summary>The first awake house, in the order of their levels, whose child is still held.</summary>
    private static Kelvo_HouseKid? Target() =>
        App.Current.FindObjectsOfType<Kelvo_HouseKid>().Where(h => h.Woken && !DataManager.GetRecusedKid(h.kidColor)).OrderBy(h => h.lvCampfireUnlock).FirstOrDefault();

    private static Kelvo_Lock? LockOf(Kelvo_HouseKid house) =>
        App.Current.FindObjectsOfType<Kelvo_Lock>().FirstOrDefault(l => l.kidColor == house.kidColor && !l.IsDestroyed);

    private static Kelvo_Key? LooseKey(Kelvo_HouseKid house) =>
        house.DroppedKey is { } key && !key.IsDestroyed && key.GameObject.ActiveInHierarchy && !key.FlyToPlayer && !key.IsHold ? key : null;

    private static Vector3 Forward(Kelvo_HouseKid house) => Vector3.Normalize(house.Transform.Forward with { Y = 0f });

    private static IEnumerable<KidColor> Colors() => Enum.GetValues<KidColor>().Where(c => (int)c > 0);
}
