/*
 * Checks what a bot takes into its lists of trees and items in reach, and which one becomes its
 * target. Objects are placed a metre or so from the bot, the host is stepped so that it notices
 * them, and hits are delivered by calling OnResourceNodeHit directly. The limit of trees per day
 * decides how many may fall before the bot stops looking, so the chosen dayLog matters in these
 * tests.
 */
using System.Numerics;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Bots;

[Collection("Game")]
public sealed class BotReachTests
{
    private static readonly Vector3 Away = new(30f, 0f, 0f);

    [Fact]
    public void ALevelOneTreeIsNeverTargetedWhileALevelZeroTreeIs()
    {
        // Day 10 allows six trees, so the old tree cannot be left out because of the limit.
        using var rig = new BotRig(Away, dayLog: 10);
        var old = rig.Tree(Away + new Vector3(1.5f, 0f, 0f), level: 1);
        rig.Host.Step(2);
        Assert.DoesNotContain(old, rig.Bot.ResourceNodeObjsInRange);
        Assert.False(rig.Bot.hasRsNode!.Value);

        var young = rig.Tree(Away + new Vector3(-1.5f, 0f, 0f));
        rig.Host.Step(2);
        // The old tree still stands just as near, 1.5 m on the other side, so level alone tells
        // the two apart.
        Assert.Equal(new Kelvo_BaseResourceNode[] { young }, rig.Bot.ResourceNodeObjsInRange);
        Assert.Same(young, rig.Bot.CurRsNode);
        Assert.True(rig.Bot.hasRsNode!.Value);
        Assert.Same(young.Transform, rig.Bot.target!.Value);
        Assert.Empty(rig.Host.LogSink.Errors);
    }

    [Theory]
    [InlineData(9f, false)]
    [InlineData(11f, true)]
    public void AnItemInsideTheCampIsLeftWhereItLies(float fromOrigin, bool taken)
    {
        // The bot stands at 10 m from the fire, so both logs are 1 m away and within reach. Only
        // their distance from the fire differs: 9 m counts as camp, 11 m does not.
        using var rig = new BotRig(new Vector3(10f, 0f, 0f));
        var log = rig.Log(new Vector3(fromOrigin, 0.2f, 0f));
        rig.Host.Step(2);

        Assert.Equal(taken, rig.Bot.ResourceObjsInRange.Contains(log));
        Assert.Equal(taken, rig.Bot.hasResource!.Value);
        Assert.Equal(taken ? log : null, rig.Bot.CurRs);
        Assert.Equal(taken ? 1 : 0, rig.Bot.CountRs);
    }

    [Fact]
    public void WhenTheFirstTreeFallsTheTargetFollowsToTheSecond()
    {
        // Day 2 allows two trees; on day 0 the limit of one would end the test after the first.
        using var rig = new BotRig(Away, dayLog: 2);
        var first = rig.Tree(Away + new Vector3(1.5f, 0f, 0f), hp: 10);
        // The step between the two trees lets the bot target the first before the second exists,
        // which fixes their order.
        rig.Host.Step();
        var second = rig.Tree(Away + new Vector3(-1.5f, 0f, 0f), hp: 10);
        rig.Host.Step();
        Assert.Same(first.Transform, rig.Bot.target!.Value);

        rig.Bot.OnResourceNodeHit();
        Assert.True(first.IsDead);
        Assert.Same(second, rig.Bot.CurRsNode);
        Assert.Same(second.Transform, rig.Bot.target.Value);

        rig.Bot.OnResourceNodeHit();
        Assert.True(second.IsDead);
        Assert.Null(rig.Bot.CurRsNode);
        Assert.Null(rig.Bot.target.Value);
        Assert.False(rig.Bot.hasRsNode!.Value);
        Assert.Equal(2, rig.Bot.CountRsNode);
    }

    [Fact]
    public void OnTheFirstDayABotFellsOneTreeAndThenLeavesTreesAloneUntilDawn()
    {
        using var rig = new BotRig(Away, dayLog: 0);
        var trees = new[] { rig.Tree(Away + new Vector3(1.5f, 0f, 0f), hp: 10), rig.Tree(Away + new Vector3(-1.5f, 0f, 0f), hp: 10) };
        rig.Host.Step();
        Assert.Equal(2, rig.Bot.ResourceNodeObjsInRange.Count);
        var first = rig.Bot.CurRsNode;
        // Both trees appeared in the same step, so the test asks which one became current instead
        // of assuming it.
        var seenBefore = trees.Single(t => !ReferenceEquals(t, first));

        rig.Bot.OnResourceNodeHit();
        Assert.True(first!.IsDead);
        // The second tree is dropped from the list though it still stands, because the single tree
        // of day 0 is used up.
        Assert.Empty(rig.Bot.ResourceNodeObjsInRange);
        Assert.False(rig.Bot.hasRsNode!.Value);

        var later = rig.Tree(Away + new Vector3(0f, 0f, 1.5f));
        rig.Host.Step(2);
        Assert.Empty(rig.Bot.ResourceNodeObjsInRange);
        Assert.False(seenBefore.IsDead);
        Assert.Equal(100, later.CurHp);
    }

    [Fact]
    public void ATreeSomeoneElseFelledDoesNotCountTowardTheBotsLimit()
    {
        using var rig = new BotRig(Away, dayLog: 0);
        var tree = rig.Tree(Away + new Vector3(1.5f, 0f, 0f), hp: 10);
        rig.Host.Step();
        // The tree dies before the bot's blow lands, so that blow finds it already down.
        tree.TakeDamage(10, true, string.Empty);

        rig.Bot.OnResourceNodeHit();
        Assert.Equal(0, rig.Bot.CountRsNode);
        Assert.Null(rig.Bot.CurRsNode);

        var next = rig.Tree(Away + new Vector3(-1.5f, 0f, 0f));
        rig.Host.Step(2);
        // Day 0 allows one tree, so a new target proves that the lost one did not use up the
        // limit.
        Assert.Same(next, rig.Bot.CurRsNode);
    }
}
