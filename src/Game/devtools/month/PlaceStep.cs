using System.Numerics;
using Campfire.Game.Foundations;
using Campfire.Game.Player;

namespace Campfire.Game.DevTools.Month;

/// <summary>
/// A blueprint in the bar: it is taken in the hands, the player walks to a spot near the fire and looks outward
/// until the preview shows it may stand there, and the place button sets the building down.
/// </summary>
public sealed class PlaceStep : IPlayStep
{
    public const float SpotRadius = 4.5f;
    public const int SpotsTried = 8;

    /// <summary>Seconds before a player who found no spot tries again.</summary>
    public const double RetrySeconds = 60;

    private double _retryAt = double.NegativeInfinity;

    public string Name => "place a building";

    public bool Wanted(MonthPlay play) => !MonthPlay.IsNight && play.Host.Clock.Time >= _retryAt && Blueprint() is not null;

    public void Play(MonthPlay play)
    {
        var kind = Blueprint()!.Value;
        var camp = MonthPlay.Camp;
        for (var spot = 0; spot < SpotsTried; spot++)
        {
            var angle = (play.Tally.Count(MonthTally.Placed) * 3 + spot) * MathF.PI / 4f;
            var outward = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
            if (!play.Hands.TryWalkTo(camp + outward * SpotRadius, 0.8f, 30, sidestep: true)) continue;
            play.Hold(kind);
            play.Hands.TryFaceTowards(camp + outward * (SpotRadius + 5f));
            var blueprint = MonthPlay.Player.CurTool as Kelvo_ToolBlueprint;
            if (blueprint is null || !play.Hands.WaitUntil(() => blueprint.Preview is { IsPlaceable: true }, 1.5)) continue;
            var place = MonthPlay.ContextButton(FunctionType.Place);
            if (place is null) continue;
            play.Hands.Tap(place);
            play.Host.Step(10);
            if (DataManager.GetUserTool(kind) >= 0) continue;
            play.Tally.Add(MonthTally.Placed);
            play.Mark("placed " + Consts.SwitchCraftType(kind));
            return;
        }

        _retryAt = play.Host.Clock.Time + RetrySeconds;
        play.Mark("found no spot for " + kind);
    }

    private static ToolType? Blueprint() =>
        CraftStep.Goals.Select(Consts.SwitchToolType).Where(b => DataManager.GetUserTool(b) >= 0).Select(b => (ToolType?)b).FirstOrDefault();
}
