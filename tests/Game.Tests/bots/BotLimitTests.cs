/*
 * Checks how many trees and items a bot may take per day, through a BotRig whose constructor sets
 * the day count and, unless told otherwise, calls ResetLimit. The limits are zero until that
 * reset, which also clears the day's counts.
 */
using System.Numerics;
using Campfire.Game.Foundations;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Bots;

[Collection("Game")]
public sealed class BotLimitTests
{
    /// <summary>
    /// The rows fit dayLog / 2 + 1 trees in whole division and twice as many items: day 10 gives 10
    /// / 2 + 1 = 6 trees and 12 items.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(1, 1, 2)]
    [InlineData(2, 2, 4)]
    [InlineData(3, 2, 4)]
    [InlineData(10, 6, 12)]
    public void TheDailyLimitsGrowEverySecondDaySurvived(int dayLog, int trees, int items)
    {
        using var rig = new BotRig(new Vector3(30f, 0f, 0f), dayLog: dayLog);

        Assert.Equal(trees, rig.Bot.LimitRsNode);
        Assert.Equal(items, rig.Bot.LimitRs);
    }

    [Fact]
    public void ABotWokenAtNightTakesNothingUntilItsLimitsAreReset()
    {
        // Tree and log lie about 1 m from the bot, inside the default reach of 3 m, so only the
        // zero limits keep them off its lists.
        using var rig = new BotRig(new Vector3(30f, 0f, 0f), dayLog: 4, reset: false);
        rig.Tree(new Vector3(31f, 0f, 0f));
        rig.Log(new Vector3(29f, 0.2f, 0f));
        rig.Host.Step(2);

        Assert.Equal(0, rig.Bot.LimitRsNode);
        Assert.Empty(rig.Bot.ResourceNodeObjsInRange);
        Assert.Empty(rig.Bot.ResourceObjsInRange);
        Assert.False(rig.Bot.hasRsNode!.Value);
        Assert.False(rig.Bot.hasResource!.Value);
    }

    [Fact]
    public void TheDaysCountsStartAgainAtTheReset()
    {
        using var rig = new BotRig(new Vector3(30f, 0f, 0f), reachRadius: 1.5f);
        var tree = rig.Tree(new Vector3(31f, 0f, 0f), hp: 10);
        rig.Host.Step();
        rig.Bot.OnResourceNodeHit();
        Assert.True(tree.IsDead);
        Assert.Equal(1, rig.Bot.CountRsNode);

        DataManager.UserDayLog = 2;
        rig.Bot.ResetLimit();
        Assert.Equal(0, rig.Bot.CountRsNode);
        Assert.Equal(0, rig.Bot.CountRs);
    }
}
