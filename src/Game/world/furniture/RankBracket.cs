namespace Campfire.Game.World;

/// <summary>The leaderboard's rank bracket for a best day: the rank is drawn from min to max - 1.</summary>
public readonly record struct RankBracket(int Min, int Max)
{
    private static readonly (int FromDay, RankBracket Bracket)[] Table =
    {
        (80, new RankBracket(100, 250)),
        (60, new RankBracket(250, 450)),
        (50, new RankBracket(450, 550)),
        (40, new RankBracket(550, 650)),
        (30, new RankBracket(650, 700)),
        (20, new RankBracket(700, 750)),
        (10, new RankBracket(750, 850)),
        (5, new RankBracket(850, 940)),
        (2, new RankBracket(940, 999)),
    };

    /// <summary>The bracket of a best day; none for day 1 or less, which leaves the board as it stands.</summary>
    public static RankBracket? For(int bestDay)
    {
        foreach (var (fromDay, bracket) in Table)
        {
            if (bestDay >= fromDay) return bracket;
        }

        return null;
    }
}
