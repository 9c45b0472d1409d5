using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.UI;
using Campfire.Game.World;

namespace Campfire.Game.DevTools.Month;

/// <summary>
/// The stands beside the camp, by day, once a day once the camp is settled: the player walks up to a tool stand (the one offering a rod or a
/// gun while it has none, else any) and watches its rewarded ads through the offered tool's prompt until the tool
/// is handed over; a skin stand's skin is bought the same way once, and worn.
/// </summary>
public sealed class StandStep : IPlayStep
{
    public const float ToolReach = 1.3f;
    public const float SkinReach = 1.5f;

    /// <summary>Ads watched on one visit at most: the dearest tools take five.</summary>
    public const int AdsPerVisit = 6;

    private int _visitedOnDay = -1;
    private readonly HashSet<int> _skinsTried = new();

    public string Name => "buy at a stand";

    /// <summary>
    /// The tutorial is over and the camp's first buildings are crafted: only then does the player spend time on the
    /// ads of the stands and the boosts, as one who has the camp going does.
    /// </summary>
    public static bool CampSettled(MonthPlay play) => DataManager.UserTutorial >= Consts.EndTutor && CraftStep.NextGoal(play) is null;

    public bool Wanted(MonthPlay play) => !MonthPlay.IsNight && CampSettled(play) && _visitedOnDay != DataManager.UserDayLog && (ToolStand() is not null || SkinStand() is not null);

    public void Play(MonthPlay play)
    {
        _visitedOnDay = DataManager.UserDayLog;
        if (ToolStand() is { } stand) BuyTool(play, stand);
        if (!MonthPlay.Player.IsDead && SkinStand() is { } skins) BuySkin(play, skins);
    }

    private static void BuyTool(MonthPlay play, Kelvo_ToolItemInMap stand)
    {
        var drop = stand.GetToolDrop()!;
        var kind = drop.ToolType;
        var levelBefore = DataManager.GetUserTool(kind);
        if (!play.Hands.TryWalkTo(stand.Transform.Position, ToolReach, 40, sidestep: true)) return;
        PayWithAds(play, drop.parentIndicator, () => !ReferenceEquals(stand.GetToolDrop(), drop));

        if (DataManager.GetUserTool(kind) <= levelBefore) return;
        play.Tally.Add(MonthTally.StandTools);
        play.Mark($"the stand handed over the {kind} at level {DataManager.GetUserTool(kind)}");
    }

    private void BuySkin(MonthPlay play, Kelvo_SkinInMap stand)
    {
        _skinsTried.Add(stand.idSkin);
        var skin = stand.idSkin;
        if (!play.Hands.TryWalkTo(stand.Transform.Position, SkinReach, 40, sidestep: true)) return;
        PayWithAds(play, stand.parentIndicator, () => stand.IsBought);

        if (MonthPlay.Player.idSkin != skin) return;
        play.Tally.Add(MonthTally.StandSkins);
        play.Mark($"wearing skin {skin} from its stand");
    }

    /// <summary>Taps the stand's prompt and watches each rewarded ad it brings until <paramref name="paid"/> holds, or the ads stop coming.</summary>
    private static void PayWithAds(MonthPlay play, Engine.Transform? prompt, Func<bool> paid)
    {
        for (var ad = 0; ad < AdsPerVisit && !paid() && !MonthPlay.Player.IsDead; ad++)
        {
            if (!play.TapPromptOf(prompt, 4)) break;
            play.Hands.WaitUntil(() => AdWatching.Showing, 5);
            if (!AdWatching.WatchToTheEnd(play)) break;
            play.Tally.Add(MonthTally.StandAds);
            play.Hands.Advance(1.2);
        }
    }

    /// <summary>A stand offering what the player lacks (a rod, a gun), else any stand with an offer.</summary>
    private static Kelvo_ToolItemInMap? ToolStand()
    {
        var stands = App.Current.FindObjectsOfType<Kelvo_ToolItemInMap>().Where(s => s.GameObject.ActiveInHierarchy && s.GetToolDrop() is not null).ToList();
        bool Lacks(ToolType kind) => DataManager.GetUserTool(kind) < 0;
        var wanted = stands.FirstOrDefault(s => s.GetToolDrop()!.ToolType is var k && Lacks(k) && (k == ToolType.Fishing || Gunfire.Guns.Contains(k)));
        return wanted ?? MonthPlay.Nearest(stands, s => s.Transform.Position);
    }

    private Kelvo_SkinInMap? SkinStand() =>
        App.Current.FindObjectsOfType<Kelvo_SkinInMap>().FirstOrDefault(s => s.GameObject.ActiveInHierarchy && !s.IsBought && s.idSkin > 0 && !_skinsTried.Contains(s.idSkin));
}
