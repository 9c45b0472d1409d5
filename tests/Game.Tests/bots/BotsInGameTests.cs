/*
 * Plays the real game scene until one of its two bots has fed the fire. Nothing reports a feeding
 * directly, so the test infers it by comparing state between steps: a bot stops carrying wood, and
 * soon after the fire's fuel jumps by about one log.
 */
using Campfire.Game.Foundations;
using Campfire.Game.Player.Bots;
using Campfire.Game.Tests.Play;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Bots;

[Collection("Game")]
public sealed class BotsInGameTests
{
    [Fact]
    public void ABotFellsATreeAndCarriesItsWoodIntoTheFire()
    {
        using var game = RealGame.SecondLaunch();
        var bots = Kelvo_WorldController.Current!.bots;
        Assert.Equal(2, bots.Length);
        Assert.All(bots, bot => Assert.True(bot.GameObject.ActiveInHierarchy));
        Assert.All(bots, bot => Assert.Equal(1, bot.LimitRsNode));

        var fire = Kelvo_Campfire.Current!;
        var felled = new HashSet<Kelvo_BaseResourceNode>();
        var carrying = new bool[bots.Length];
        // MaxValue means that no bot has dropped wood yet.
        var sinceDrop = int.MaxValue;
        var fed = 0;
        var fuel = fire.CurProcess;
        var played = game.Host.StepUntil(() =>
        {
            var before = fuel;
            fuel = fire.CurProcess;
            for (var i = 0; i < bots.Length; i++)
            {
                // Trees are collected while they are targets, as CurRsNode no longer points to
                // them once they fall.
                if (bots[i].CurRsNode is { } node) felled.Add(node);
                var wasCarrying = carrying[i];
                carrying[i] = bots[i].Carried == ToolType.Wood;
                if (wasCarrying && !carrying[i]) sinceDrop = 0;
            }

            // The fire takes the log in the physics step after the bot put it down.
            if (sinceDrop <= 2 && fuel - before >= CampfireRules.FuelOf(ToolType.Wood) - 1) fed++;
            // The guard keeps MaxValue from wrapping to a negative number, which would pass as a
            // recent drop.
            if (sinceDrop < int.MaxValue) sinceDrop++;

            return fed > 0;
        }, 60 * 240);

        Assert.True(played, $"No bot fed the fire in a day; trees felled: {bots.Sum(b => b.CountRsNode)}");
        Assert.Contains(bots, bot => bot.CountRsNode == 1);
        Assert.Contains(felled, node => node.IsDead || !node.GameObject.ActiveInHierarchy);
        Assert.Equal(0, RealGame.InBag(ToolType.Wood));
        Assert.Empty(game.Host.LogSink.Errors);
    }
}
