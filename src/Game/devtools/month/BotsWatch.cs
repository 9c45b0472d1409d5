using Campfire.Game.Player.Bots;
using Campfire.Game.World;

namespace Campfire.Game.DevTools.Month;

/// <summary>
/// Not a thing the player does: at every turn it reads the camp's bots (their trees felled today, what they carry)
/// and adds what they did since the last look to the tally. Their tree count starts again at each daybreak, so a
/// count that fell is a new day's; a bot seen carrying where it carried nothing at the last look took one more load.
/// </summary>
public sealed class BotsWatch : IPlayStep
{
    private readonly Dictionary<Kelvo_FakePlayer, (int Trees, bool Carrying)> _seen = new();

    public string Name => "watch the bots";

    public bool Wanted(MonthPlay play)
    {
        foreach (var bot in Kelvo_WorldController.Current?.bots ?? Array.Empty<Kelvo_FakePlayer>())
        {
            if (bot is null || bot.IsDestroyed) continue;
            var last = _seen.GetValueOrDefault(bot);
            var trees = bot.CountRsNode;
            var carrying = bot.Carried != Foundations.ToolType.None;
            play.Tally.Add(MonthTally.BotTrees, trees >= last.Trees ? trees - last.Trees : trees);
            if (carrying && !last.Carrying) play.Tally.Add(MonthTally.BotLoads);
            _seen[bot] = (trees, carrying);
        }

        return false;
    }

    public void Play(MonthPlay play)
    {
    }
}
