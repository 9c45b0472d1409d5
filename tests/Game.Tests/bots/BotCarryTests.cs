/*
 * Follows a log from the ground to a bot's hands and back, with attention to the pool that owns
 * it. Hold gives the world log back to the pool and shows a model at the carry point, and Drop
 * takes a log out again at the bot's feet. CurRs is the log aimed at and Carried the kind in hand.
 * A step must follow each new log before the bot can notice it.
 */
using System.Numerics;
using Campfire.Game.Foundations;
using Campfire.Game.Player.Bots;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Bots;

[Collection("Game")]
public sealed class BotCarryTests
{
    private static readonly Vector3 Away = new(20f, 0f, 0f);

    [Fact]
    public void APickedLogLeavesTheWorldOnceAndTheDropPutsOneLogWhereTheBotStands()
    {
        using var rig = new BotRig(Away, thinking: false);
        var log = rig.Log(Away + new Vector3(1f, 0.2f, 0f));
        rig.Host.Step();
        Assert.Equal(1, rig.Play.OutOfPool(ToolType.Wood));

        Assert.True(rig.Bot.Hold());
        Assert.False(log.GameObject.ActiveSelf);
        Assert.Equal(0, rig.Play.OutOfPool(ToolType.Wood));
        Assert.Equal(ToolType.Wood, rig.Bot.Carried);
        Assert.Contains(rig.Bot.carryPoint!.Children, model => model.GameObject.ActiveSelf);
        // With its hands full the bot refuses a second pick, and the pool's count must not change
        // again.
        Assert.False(rig.Bot.Hold());
        Assert.Equal(0, rig.Play.OutOfPool(ToolType.Wood));

        // The bot is moved first, so that a log dropped where it was picked up would be caught.
        rig.Bot.Transform.Position = Away + new Vector3(0f, 0f, 4f);
        rig.Bot.Drop();
        var dropped = rig.Host.App.FindObjectsOfType<Kelvo_Wood>().Single(w => w.GameObject.ActiveInHierarchy);
        Assert.Equal(rig.Bot.Transform.Position, dropped.Transform.Position);
        Assert.Equal(1, rig.Play.OutOfPool(ToolType.Wood));
        Assert.Null(rig.Bot.CurRs);
        Assert.Equal(ToolType.None, rig.Bot.Carried);
        Assert.DoesNotContain(rig.Bot.carryPoint.Children, model => model.GameObject.ActiveSelf);
    }

    [Fact]
    public void WhenThePlayerTakesTheLogFirstThePickFailsAndNoPoolGainsACopy()
    {
        using var rig = new BotRig(Away, thinking: false);
        var log = rig.Log(Away + new Vector3(1f, 0.2f, 0f));
        rig.Host.Step();
        Assert.Same(log, rig.Bot.CurRs);
        var pool = rig.Play.Pools.rsToolPools.First(p => p.toolType == ToolType.Wood).pool;

        // Plays the player's pick-up. The wait runs 0.1 seconds past the flight, by which time the
        // log is back in its pool.
        log.HoldObj();
        rig.Host.AdvanceScaled(Kelvo_BaseResource.FlySeconds + 0.1);
        // Counted after the log's return, so a failed Hold that returned it a second time would
        // show as one more free log.
        var free = pool.InactiveCount;

        Assert.False(rig.Bot.Hold());
        Assert.Equal(free, pool.InactiveCount);
        Assert.Equal(0, pool.ActiveCount);
        Assert.Null(rig.Bot.CurRs);
        Assert.Equal(ToolType.None, rig.Bot.Carried);
    }

    [Fact]
    public void ALogItsPoolSentOutAgainElsewhereIsNotTakenFromThere()
    {
        using var rig = new BotRig(Away, thinking: false);
        var log = rig.Log(Away + new Vector3(1f, 0.2f, 0f));
        rig.Host.Step();
        Assert.Same(log, rig.Bot.CurRs);

        log.Return();
        // The pool hands out the same object again, so the bot's reference still matches and is
        // active. Hold must notice that the log is no longer within reach.
        var again = rig.Play.Drop<Kelvo_Wood>(ToolType.Wood, new Vector3(-30f, 0.2f, 0f));
        Assert.Same(log, again);
        rig.Host.Step();

        Assert.False(rig.Bot.Hold());
        Assert.True(again.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(-30f, 0.2f, 0f), again.Transform.Position);
        Assert.Equal(1, rig.Play.OutOfPool(ToolType.Wood));
    }

    [Fact]
    public void AnotherLogInReachBecomesTheTargetOnceALostOneIsLetGo()
    {
        using var rig = new BotRig(Away, dayLog: 2, thinking: false);
        var lost = rig.Log(Away + new Vector3(1f, 0.2f, 0f));
        rig.Host.Step();
        lost.Return();
        rig.Host.Step();
        // The failed pick is what lets go of the lost log. Only after that can the next one become
        // the target.
        Assert.False(rig.Bot.Hold());

        var next = rig.Log(Away + new Vector3(-1f, 0.2f, 0f));
        rig.Host.Step();
        Assert.Same(next, rig.Bot.CurRs);
        Assert.Same(next.Transform, rig.Bot.target!.Value);
    }

    [Fact]
    public void AfterADropTheNextLogInSightBecomesTheTargetUntilTheDaysLimit()
    {
        // With this day value the bot may carry two logs, so the third stays in its range list
        // without becoming the target.
        using var rig = new BotRig(Away, dayLog: 0, thinking: false);
        var logs = new List<Kelvo_Wood>();
        for (var i = 0; i < 3; i++)
        {
            // The logs stand at x offsets -1, 0 and 1, and the step after each makes the bot
            // notice them in that order.
            logs.Add(rig.Log(Away + new Vector3(i - 1f, 0.2f, 1f)));
            rig.Host.Step();
        }

        Assert.Same(logs[0], rig.Bot.CurRs);
        Assert.True(rig.Bot.Hold());
        // The flag is cleared by hand before the drop, so finding it true afterwards proves that
        // Drop itself chose the next log.
        rig.Bot.hasResource!.Value = false;
        rig.Bot.Drop();
        Assert.Same(logs[1], rig.Bot.CurRs);
        Assert.True(rig.Bot.hasResource.Value);
        Assert.Same(logs[1].Transform, rig.Bot.target!.Value);

        Assert.True(rig.Bot.Hold());
        rig.Bot.hasResource.Value = false;
        rig.Bot.Drop();
        Assert.Null(rig.Bot.CurRs);
        Assert.False(rig.Bot.hasResource.Value);
        Assert.Equal(rig.Bot.LimitRs, rig.Bot.CountRs);
        Assert.Contains(logs[2], rig.Bot.ResourceObjsInRange);
    }

    [Fact]
    public void ADropWithNothingPickedLogsOneErrorAndPutsNothingDown()
    {
        using var rig = new BotRig(Away, thinking: false);
        rig.Bot.Drop();

        // An empty-handed drop is reported once in the log and takes nothing from the pool, so no
        // log appears from nowhere.
        Assert.Equal(new[] { Kelvo_FakePlayer.DropNullLog }, rig.Host.LogSink.Errors);
        Assert.Equal(0, rig.Play.OutOfPool(ToolType.Wood));
    }
}
