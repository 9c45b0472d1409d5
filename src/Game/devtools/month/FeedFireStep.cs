using Campfire.Game.Foundations;
using Campfire.Game.World;

namespace Campfire.Game.DevTools.Month;

/// <summary>Wood in the bag and a fire that wants it: the wood is taken in the hands and the player walks up to the fire, which takes a log a second.</summary>
public sealed class FeedFireStep : IPlayStep
{
    public const float Reach = 1.8f;
    public const int LogsAtLeast = 3;

    /// <summary>Seconds before a player whose fire took nothing tries again.</summary>
    public const double RetrySeconds = 30;

    private double _retryAt = double.NegativeInfinity;

    public string Name => "feed the fire";

    public bool Wanted(MonthPlay play) =>
        play.Host.Clock.Time >= _retryAt && Kelvo_Campfire.Current is { } fire && PlayerHands.InBag(ToolType.Wood) >= LogsAtLeast && !CrushStep.PlanksWanted(play) && (fire.CurProcess < fire.MaxProcess || MonthPlay.IsNight);

    public void Play(MonthPlay play)
    {
        var fire = Kelvo_Campfire.Current!;
        play.Hold(ToolType.Wood);
        if (!play.Hands.TryWalkTo(fire.Transform.Position, Reach, 40, sidestep: true)) return;
        play.Hands.TryFaceTowards(fire.Transform.Position);
        var before = PlayerHands.InBag(ToolType.Wood);
        play.Hands.WaitUntil(() => PlayerHands.InBag(ToolType.Wood) == 0 || MonthPlay.Player.IsDead || AdWatching.Showing, before * 1.5 + 2);
        var thrown = before - PlayerHands.InBag(ToolType.Wood);
        play.Tally.Add(MonthTally.LogsInFire, thrown);
        if (thrown > 0) return;
        _retryAt = play.Host.Clock.Time + RetrySeconds;
        play.Mark("the fire took no wood");
    }
}
