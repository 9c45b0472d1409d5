using Campfire.Engine;
using Campfire.Game.Enemies;

namespace Campfire.Game.DevTools.Month;

/// <summary>
/// Raiders who outlived the night stay about the camp and come back with the next raid: by day, with a gun, the
/// player goes after the nearest of them and shoots it, for a few minutes a day, so the nights stay survivable.
/// </summary>
public sealed class HuntRaidersStep : IPlayStep
{
    public const float FarthestFromCamp = 50f;
    public const double SecondsPerDay = 150;

    private readonly DailyBudget _today = new(SecondsPerDay);

    public string Name => "hunt the raiders";

    public bool Wanted(MonthPlay play)
    {
        if (MonthPlay.IsNight || Gunfire.Best() is null || MonthPlay.Hud.FillBarHealth?.fill?.FillAmount < FightStep.HurtBelow) return false;
        return _today.Left && Target() is not null;
    }

    public void Play(MonthPlay play)
    {
        var started = play.Host.Clock.Time;
        var raider = Target()!;
        if (Gunfire.Loaded() is null) Gunfire.TopUp(play);
        if (Mathf.GroundDistance(raider.Transform.Position, MonthPlay.Player.Transform.Position) > Gunfire.Range)
            play.Hands.TryWalkTo(raider.Transform.Position, Gunfire.Range - 2f, 15, sidestep: true);
        for (var shot = 0; shot < 4 && !raider.IsDead && !MonthPlay.Player.IsDead && !AdWatching.Showing && Gunfire.Loaded() is not null; shot++) Gunfire.Shoot(play, raider);
        if (raider.IsDead)
        {
            play.Tally.Add(MonthTally.RaidersHunted);
            play.Mark("shot a raider by day: " + raider.CurData?.enemyType);
        }

        _today.Spend(play.Host.Clock.Time - started);
    }

    private static Kelvo_BaseEnemy? Target()
    {
        if (App.Current.FindObjectOfType<Kelvo_EnemyController>() is not { } controller) return null;
        return MonthPlay.Nearest(
            controller.Campfire.Where(e => !e.IsDestroyed && !e.IsDead && e.GameObject.ActiveInHierarchy && Mathf.GroundDistance(e.Transform.Position, MonthPlay.Camp) < FarthestFromCamp),
            e => e.Transform.Position);
    }
}
