/*
 * Checks the two camp boards, the leaderboard and the board of missing children, built by
 * CampBoardsBuilder and driven by values in DataManager. Each test opens a PlayFixture, writes the
 * saved values, builds a board and calls Init, which fills it. Later writes to DataManager must
 * reach the board without a second Init, and two tests rely on that.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.Tests.Hud;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Furniture;

[Collection("Game")]
public sealed class CampBoardsTests
{
    [Fact]
    public void ABestDayOfOneLeavesTheLeaderboardAsItStands()
    {
        using var fixture = new PlayFixture();
        DataManager.UserMaxDay = 1;
        var board = Leaderboard(new SequenceRandom());

        board.Init();

        Assert.False(board.board!.ActiveSelf);
        Assert.Equal(Kelvo_LeaderBoard.NoRank, board.Rank);
        Assert.Equal(string.Empty, board.playerDayText!.Text);
    }

    [Fact]
    public void ABestDayOfFiveRanksInItsBracketAndARiseNeverRaisesTheRank()
    {
        using var fixture = new PlayFixture();
        DataManager.UserMaxDay = 5;
        var board = Leaderboard(new Random(7));

        board.Init();

        Assert.True(board.board!.ActiveSelf);
        Assert.InRange(board.Rank, 850, 939);
        Assert.Equal(board.Rank.ToString(System.Globalization.CultureInfo.InvariantCulture), board.playerSttText!.Text);
        // The text shows the best day plus one, so 5 reads "6" here and 6 reads "7" below.
        Assert.Equal("6", board.playerDayText!.Text);
        var rivals = board.botDayTexts.Select(l => int.Parse(l!.Text, System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.True(rivals.Last() >= 5);
        Assert.Equal(rivals.OrderByDescending(d => d), rivals);
        Assert.All(rivals.Zip(rivals.Skip(1)), pair => Assert.InRange(pair.First - pair.Second, 0, Kelvo_LeaderBoard.RivalStepMax));

        var first = board.Rank;
        // A fallback of 89 makes a new draw in the 850 to 940 bracket give 850 + 89 = 939, its
        // worst rank. Keeping the first rank shows that such a draw is not taken.
        board.Random = new SequenceRandom { IntFallback = 89 };
        DataManager.UserMaxDay = 6;
        Assert.Equal(first, board.Rank);
        Assert.Equal("7", board.playerDayText.Text);
    }

    /// <summary>
    /// The rows sit on both sides of the bracket edges: 4 is still in the lowest bracket, 9 and 10
    /// fall in different ones, and so do 79 and 80. From 80 up the bracket no longer changes.
    /// </summary>
    [Theory]
    [InlineData(2, 940, 999)]
    [InlineData(4, 940, 999)]
    [InlineData(9, 850, 940)]
    [InlineData(10, 750, 850)]
    [InlineData(79, 250, 450)]
    [InlineData(80, 100, 250)]
    [InlineData(500, 100, 250)]
    public void EachBestDayFallsInItsBracket(int day, int min, int max) => Assert.Equal(new RankBracket(min, max), RankBracket.For(day));

    /// <summary>
    /// The arrays run Green, Red, Blue, Yellow. The first entry is unlocked from the start, and
    /// each later one when the entry before it is found: Red alone unlocks Blue but leaves Red
    /// itself found and not unlocked.
    /// </summary>
    [Theory]
    [InlineData(new[] { KidColor.Green, KidColor.Red }, new[] { true, true, false, false }, new[] { true, true, true, false })]
    [InlineData(new[] { KidColor.Red }, new[] { false, true, false, false }, new[] { true, false, true, false })]
    [InlineData(new[] { KidColor.Yellow, KidColor.Blue }, new[] { false, false, true, true }, new[] { true, false, false, true })]
    public void TheInformationBoardMarksEveryRescuedChildWhateverTheOrder(KidColor[] rescued, bool[] found, bool[] unlocked)
    {
        using var fixture = new PlayFixture();
        foreach (var colour in rescued) DataManager.SetRecusedKid(colour, true);
        var board = CampBoardsBuilder.BuildInformation(new GameObject("Camp").Transform, new Vector3(9f, 0f, 5f));

        board.Init();

        Assert.Equal(found, board.childrenMissing.Select(r => r!.IsFound));
        Assert.Equal(unlocked, board.childrenMissing.Select(r => r!.IsUnlocked));
    }

    [Fact]
    public void TheBoardFollowsARescueLiveAndIgnoresAReset()
    {
        using var fixture = new PlayFixture();
        var board = CampBoardsBuilder.BuildInformation(new GameObject("Camp").Transform, new Vector3(9f, 0f, 5f));
        board.Init();

        DataManager.SetRecusedKid(KidColor.Blue, false);
        Assert.DoesNotContain(true, board.childrenMissing.Select(r => r!.IsFound));

        DataManager.SetRecusedKid(KidColor.Blue, true);
        Assert.True(board.childrenMissing[2]!.IsFound);
        Assert.True(board.childrenMissing[3]!.IsUnlocked);
    }

    private static Kelvo_LeaderBoard Leaderboard(Random random)
    {
        var board = CampBoardsBuilder.BuildLeaderboard(new GameObject("Camp").Transform, new Vector3(-9f, 0f, 5f), new[] { "A", "B", "C", "D" });
        board.Random = random;
        return board;
    }
}
