/*
 * Lets the bot's whole behaviour tree run in the rig and judges it by what happens in the world:
 * logs lying by the fire, the tree's health and where the bot stands. One test covers a day's work
 * from felling to carrying, the other the change from work to rest at nightfall.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.Player.Bots;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Bots;

[Collection("Game")]
public sealed class BotTreeTests
{
    [Fact]
    public void AThinkingBotFellsTheTreeInSightAndCarriesItsLogsToTheFireOneByOne()
    {
        // The reach covers the fire and the tree, so the second log stays in sight while the first is carried.
        using var rig = new BotRig(new Vector3(6f, 0f, 0f), reachRadius: 16f);
        // The health equals three axe blows, so the bot has to keep chopping before any log drops.
        var tree = rig.Tree(new Vector3(13f, 0f, 0f), hp: 3 * Hud.PlayFixture.AxeDamage);
        var walkedOff = false;

        Assert.True(rig.Host.StepUntil(() =>
        {
            // This moment has to be caught during the run: the bot moves with wood in hand and no
            // tree as target. By the end it carries nothing.
            walkedOff |= rig.Bot.State == StateBot.Move && rig.Bot.CurRsNode is null && rig.Bot.Carried == ToolType.Wood;
            return LogsByTheFire(rig) == 2;
        }, 60 * 90), $"Logs by the fire: {LogsByTheFire(rig)}; the bot stands at {rig.Bot.Transform.Position}; listed {rig.Bot.ResourceObjsInRange.Count}, current {rig.Bot.CurRs?.Transform.Position}, flag {rig.Bot.hasResource!.Value}, items {rig.Bot.CountRs}, carried {rig.Bot.Carried}, logs {string.Join(" ", rig.Host.App.FindObjectsOfType<Kelvo_Wood>().Where(w => w.GameObject.ActiveInHierarchy).Select(w => w.Transform.Position))}");

        Assert.True(tree.IsDead || !tree.GameObject.ActiveInHierarchy);
        Assert.True(walkedOff);
        Assert.Equal(1, rig.Bot.CountRsNode);
        // Two is the item limit of day 0, so both logs fit within it.
        Assert.Equal(2, rig.Bot.CountRs);
        Assert.False(rig.Bot.hasResource!.Value);
        Assert.Equal(ToolType.None, rig.Bot.Carried);
        Assert.Empty(rig.Host.LogSink.Errors);
    }

    [Fact]
    public void AtNightABotLeavesItsTreeAndRestsInTheCamp()
    {
        using var rig = new BotRig(new Vector3(30f, 0f, 0f), reachRadius: 4f);
        // 1000 health keeps the tree standing through the day, so a halt at night cannot come from
        // its fall.
        var tree = rig.Tree(new Vector3(32f, 0f, 0f), hp: 1000);
        rig.Host.AdvanceScaled(5);
        Assert.True(tree.CurHp < tree.hp, "The bot never chopped by day");
        DataManager.UserEnvironment = (int)EnvironmentType.Night;
        rig.Host.AdvanceScaled(2);
        // Health is read a little after nightfall, so a blow already under way does not count
        // against the bot.
        var chopped = tree.CurHp;

        rig.Host.AdvanceScaled(20);
        var camp = rig.Campfire.distanceDrop + 2f;
        Assert.InRange(Mathf.GroundDistance(rig.Bot.Transform.Position, Vector3.Zero), 0f, camp);
        // The second look shows that the bot stays in the camp and was not merely passing through.
        rig.Host.AdvanceScaled(20);
        Assert.InRange(Mathf.GroundDistance(rig.Bot.Transform.Position, Vector3.Zero), 0f, camp);
        Assert.Equal(chopped, tree.CurHp);
    }

    /// <summary>
    /// Counts the active logs within the bots' stop distance of the fire, with 0.1 m to spare.
    /// Distance is taken on the ground, so a log's height does not matter.
    /// </summary>
    private static int LogsByTheFire(BotRig rig)
    {
        var count = 0;
        foreach (var log in rig.Host.App.FindObjectsOfType<Kelvo_Wood>())
        {
            if (log.GameObject.ActiveInHierarchy && Mathf.GroundDistance(log.Transform.Position, rig.Campfire.Transform.Position) <= BotTree.FireStopDistance + 0.1f) count++;
        }

        return count;
    }
}
