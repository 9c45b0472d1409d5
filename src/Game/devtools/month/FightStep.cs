using Campfire.Engine;
using Campfire.Game.Enemies;
using Campfire.Game.Foundations;
using Campfire.Game.World;

namespace Campfire.Game.DevTools.Month;

/// <summary>
/// An animal or a raider close to the camp or the player: with a loaded gun the nearest one is shot (an empty gun
/// is topped up through its ad first); else the axe in the hands and a walk up to the nearest one, where easy mode
/// swings at it (without easy mode it is tapped). By day only what comes close is fought; an enemy
/// that keeps away for a while is left alone.
/// </summary>
public sealed class FightStep : IPlayStep
{
    public const float NearAtNight = 10f;
    public const float NearByDay = 6f;

    /// <summary>Below this share of health the player stops chasing and keeps to the fire, where it heals faster.</summary>
    public const float HurtBelow = 0.5f;

    /// <summary>Game seconds one enemy is chased before the player leaves it be.</summary>
    public const double GiveUpSeconds = 12;
    public const float Reach = 1.5f;
    public const double ChaseSeconds = 4;

    /// <summary>Game seconds before a player whose gun got no cartridges asks again.</summary>
    public const double TopUpRetrySeconds = 120;

    private readonly HashSet<Kelvo_BaseEnemy> _fought = new();
    private double _topUpAt = double.NegativeInfinity;
    private readonly Dictionary<Kelvo_BaseEnemy, double> _chased = new();

    public string Name => "fight";

    public bool Wanted(MonthPlay play) => Target(play) is not null;

    public void Play(MonthPlay play)
    {
        CountKills(play);
        var enemy = Target(play);
        if (enemy is null) return;
        _fought.Add(enemy);
        if (!_chased.ContainsKey(enemy)) _chased[enemy] = play.Host.Clock.Time;
        if (Gunfire.Loaded() is null && Gunfire.Best() is not null && play.Host.Clock.Time >= _topUpAt && !Gunfire.TopUp(play)) _topUpAt = play.Host.Clock.Time + TopUpRetrySeconds;
        if (Gunfire.Loaded() is not null)
        {
            // A gun is fired from where the enemy is in its range, before it is in reach of a blow.
            if (Mathf.GroundDistance(enemy.Transform.Position, MonthPlay.Player.Transform.Position) > Gunfire.Range)
                play.Hands.TryWalkTo(enemy.Transform.Position, Gunfire.Range - 2f, ChaseSeconds, sidestep: true);
            for (var shot = 0; shot < 3 && !enemy.IsDead && !MonthPlay.Player.IsDead && !AdWatching.Showing; shot++) Gunfire.Shoot(play, enemy);
            CountKills(play);
            return;
        }

        play.Hold(ToolType.Axe);
        play.Hands.TryWalkTo(enemy.Transform.Position, Reach, ChaseSeconds, sidestep: true);
        play.Hands.TryFaceTowards(enemy.Transform.Position);
        if (!Player.PlayerLinks.IsEasyMode && PlayerHands.TryToScreen(enemy.Transform.Position + System.Numerics.Vector3.UnitY * 0.5f, out var at)) play.Hands.Tap(at);
        play.Hands.Advance(1);
        CountKills(play);
    }

    private void CountKills(MonthPlay play)
    {
        foreach (var enemy in _fought.Where(e => e.IsDestroyed || e.IsDead || !e.GameObject.ActiveInHierarchy).ToList())
        {
            // An enemy that only left (its pool took it back at dawn) was not killed.
            _fought.Remove(enemy);
            _chased.Remove(enemy);
            if (enemy.IsDestroyed || !enemy.IsDead) continue;
            play.Tally.Add(MonthTally.EnemiesKilled);
            play.Mark("killed " + (enemy.CurData?.enemyType.ToString() ?? "an enemy"));
        }
    }

    private Kelvo_BaseEnemy? Target(MonthPlay play)
    {
        var player = MonthPlay.Player.Transform.Position;
        var camp = MonthPlay.Camp;
        var near = MonthPlay.IsNight ? NearAtNight : NearByDay;
        if (MonthPlay.Hud.FillBarHealth?.fill?.FillAmount < HurtBelow) near = Reach * 2f;
        var now = play.Host.Clock.Time;
        return MonthPlay.Nearest(
            App.Current.FindObjectsOfType<Kelvo_BaseEnemy>().Where(e => e.GameObject.ActiveInHierarchy && !e.IsDead && e is not Kelvo_BossEnemy
                && (!_chased.TryGetValue(e, out var since) || now - since < GiveUpSeconds)
                && (Mathf.GroundDistance(e.Transform.Position, player) < near || (MonthPlay.IsNight && Mathf.GroundDistance(e.Transform.Position, camp) < near))),
            e => e.Transform.Position);
    }
}
