/*
 * Plays the boosts through the running game, with taps, key presses and a local ad network that
 * fills its requests, where BoostFixture would invoke the buttons directly. Each test launches a
 * RealGame, waits for a rewarded ad to load, watches it to the end, closes it with Escape and then
 * checks the effect on the player, the labels or the dropped wood. The order matters: a tap needs
 * its button on top and an ad ready, and the reward is looked for only after the ad has closed.
 * WatchAd and WalkForward hold the steps that repeat.
 */
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.Player.Bots;
using Campfire.Game.Services;
using Campfire.Game.Tests.Play;
using Campfire.Game.UI;
using Campfire.Game.World;
using Campfire.Platform.Ads;

namespace Campfire.Game.Tests.Boosts;

[Collection("Game")]
public sealed class BoostsInGameTests
{
    /// <summary>Rewarded ads only: no app-open ad, interstitial, ad break or banner comes in the way of the play.</summary>
    public const string RewardedAdsOnly =
        "{\"open_ad_on_off\": false, \"inter_ad_on_off\": false, \"inter_ad_break_on_off\": false, \"banner_ad_on_off\": false}";

    [Fact]
    public void TheSprintButtonTradesAWatchedTestAdForAFasterWalkAndShiftThenSwitchesPace()
    {
        // Ads take half a second to load, so each test has to wait until one is ready before it
        // taps.
        var network = new LocalAdNetwork(AdFill.Fill, loadSeconds: 0.5f);
        using var game = RealGame.SecondLaunch(RewardedAdsOnly, ads: network);
        var hud = game.Hud;
        var sprint = hud.sprintBtn!;
        Assert.True(RealGame.IsOnTop(sprint), "The sprint button is not on the screen to tap");
        // The cast reaches the ad unit id, which the network needs to report whether that unit is
        // ready.
        var adapter = (MediationMAXAdapter)AdsAdapterManager.Instance!.Adapter!;
        Assert.True(game.Host.StepUntil(() => network.Rewarded.IsReady(adapter.rewardedAdUnit), 60 * 10), "No rewarded ad loaded");
        Assert.Equal("+5 min", hud.timeSprintText!.Text);

        // The walking distance is the yardstick for both later walks, so it has to be measured
        // before the boost.
        var walked = WalkForward(game);
        Assert.False(game.Player.IsSprint);

        game.Tap(sprint);
        Assert.True(game.Host.StepUntil(() => network.Showing is { IsRewarded: true }, 60 * 5), "The tap showed no rewarded ad");
        // An ad that has only opened must not grant the sprint yet.
        Assert.False(game.Player.IsSprint);
        Assert.True(game.Host.StepUntil(() => network.Showing is { Watched: true }, 60 * 15), "The rewarded ad never ran to its end");
        game.Press(Key.Escape);
        // Waits for the ad to be gone and the player to sprint, so a reward that arrives a few
        // steps after the close still passes.
        Assert.True(game.Host.StepUntil(() => network.Showing is null && game.Player.IsSprint, 60), "Closing the watched ad gave no sprint");
        Assert.True(DataManager.BuffSprint);
        Assert.Equal("5:00", hud.timeSprintText.Text);

        var sprinted = WalkForward(game);
        Assert.True(sprinted > walked * 1.5f, $"sprinting went {sprinted:0.00} m where walking went {walked:0.00} m");
        // The walk takes 1.5 s of held key and 30 further steps, so only the leading digits are
        // checked and not the exact second.
        Assert.StartsWith("4:5", hud.timeSprintText.Text);

        // While the boost runs Left Shift presses the button: back to walking, with no second ad.
        game.Press(SprintKey.DefaultKey);
        Assert.False(game.Player.IsSprint);
        // Counts the rewarded ads shown since launch; the single one is the ad watched above, so
        // the Shift press showed none.
        Assert.Equal(1, network.Calls.Count(call => call.StartsWith("Show REWARDED", StringComparison.Ordinal)));
        var walkedAgain = WalkForward(game);
        // Ten percent either way allows for small differences between walks, yet stays far below
        // the 1.5 times expected of a sprint.
        Assert.InRange(walkedAgain, walked * 0.9f, walked * 1.1f);
        Assert.Empty(game.Host.LogSink.Errors);
    }

    [Fact]
    public void ABoostRunningWhenTheReviveOfferIsClosedEndsWithTheReloadAndTheNextAdCountsDownAgain()
    {
        var network = new LocalAdNetwork(AdFill.Fill, loadSeconds: 0.5f);
        using var game = RealGame.SecondLaunch(RewardedAdsOnly, ads: network, save: store =>
        {
            // The tutorial is over and hunger starts at 0, so the player starves without any
            // further help from the test.
            store.SetInt("user_tutorial", Consts.EndTutor);
            store.SetInt("user_day", 1);
            store.SetInt("user_day_log", 1);
            store.SetInt("user_hungry", 0);
        });
        var adapter = (MediationMAXAdapter)AdsAdapterManager.Instance!.Adapter!;
        Assert.True(game.Host.StepUntil(() => network.Rewarded.IsReady(adapter.rewardedAdUnit), 60 * 10), "No rewarded ad loaded");
        WatchAd(game, network, game.Hud.strongButton!);
        Assert.True(DataManager.BuffStrong);

        // The player starves and closes the revive offer without reviving: the game scene loads again, no reset.
        Assert.True(game.Host.StepUntil(() => game.Player.IsDead, 60 * 150), "The player never starved");
        var revive = Kelvo_UIController.GetUI<Kelvo_UIRevive>()!;
        Assert.True(game.Host.StepUntil(() => RealGame.IsOnTop(revive.btnClose!), 60 * 10), "The revive offer's close button never came up");
        // Both values are taken before the tap, because the reload brings in a new player and the
        // reset count is compared across it.
        var resets = DataManager.CountReset;
        var dead = game.Player;
        game.Tap(revive.btnClose!);
        // The dead player may still be found for a while after the tap, so the reload counts as
        // done only when a different player object exists and the controller has started.
        Assert.True(game.Host.StepUntil(() => Kelvo_PlayerBehavior.GetBehavior() is { } p && !ReferenceEquals(p, dead) && Kelvo_GameController.Instance is { Started: true }, 60 * 30), "The game scene never loaded again");
        Assert.Equal(resets, DataManager.CountReset);

        // The HUD is fetched again after the reload, so the checks below read the HUD of the new
        // scene.
        var hud = game.Hud;
        // The flag is static and would survive the reload if nothing cleared it.
        Assert.False(DataManager.BuffStrong);
        Assert.Equal("+5 min", hud.strongTimeText!.Text);
        Assert.True(game.Host.StepUntil(() => RealGame.IsOnTop(hud.strongButton!) && network.Rewarded.IsReady(adapter.rewardedAdUnit), 60 * 30), "The strong button never came back to tap");
        WatchAd(game, network, hud.strongButton!);
        Assert.True(DataManager.BuffStrong);
        Assert.Equal("5:00", hud.strongTimeText.Text);
        // One whole second off 5:00 shows that the second boost really counts down and does not
        // just display its starting time.
        game.Host.AdvanceScaled(1.05);
        Assert.Equal("4:59", hud.strongTimeText.Text);
    }

    [Fact]
    public void TheDoubleWoodOfferComesThreeMinutesInAndATreeFelledUnderItsBoostDropsItsWoodTwice()
    {
        var network = new LocalAdNetwork(AdFill.Fill, loadSeconds: 0.5f);
        using var game = RealGame.SecondLaunch(RewardedAdsOnly, ads: network, save: store => store.SetInt("user_tutorial", Consts.EndTutor));
        // The camp's bots fell trees of their own over the three minutes; only the player's tree is counted here.
        foreach (var bot in game.Host.App.FindObjectsOfType<Kelvo_FakePlayer>()) bot.GameObject.SetActive(false);
        var hud = game.Hud;
        Assert.False(hud.x2WoodButton!.GameObject.ActiveSelf);
        Assert.True(game.Host.StepUntil(() => hud.CanClickBuff, 60 * 200), "The double-wood offer never came");
        // CanClickBuff turns true before the button has finished sliding in, so the slide is
        // waited out with a small margin before the tap.
        game.Host.AdvanceScaled(Kelvo_UIGame.OfferSlideSeconds + 0.1);
        Assert.True(RealGame.IsOnTop(hud.buffWoodButton!), "The double-wood offer is not on the screen to tap");
        WatchAd(game, network, hud.buffWoodButton!);
        Assert.True(DataManager.BuffWood);
        Assert.Equal("2:00", hud.timeBuffWoodText!.Text);

        var tree = game.TreesByDistance().First(t => t.level == 0);
        // Only rows with a chance of 100 percent or more count, since rarer drops would make the
        // total vary. Two sure rows of 2 and 1 wood, for example, would give 3, and 6 would be due
        // under the boost.
        var sureWood = tree.resourceDrop.Where(row => row.resourceDrop == ResourceType.Wood && row.percent >= 100).Sum(row => row.amount);
        // With a sum of 0 the later comparison would hold without any wood being dropped.
        Assert.True(sureWood > 0, "A young tree drops no sure wood");
        var bagged = RealGame.InBag(ToolType.Wood);
        // Wood may lie loose or already be in the bag when it is counted, so both are added; what
        // the bag held beforehand is taken off.
        int Wood() => RealGame.InBag(ToolType.Wood) - bagged + game.LooseItems<Kelvo_Wood>().Count;

        game.FellNearestYoungTree();
        Assert.True(game.Host.StepUntil(() => Wood() == 2 * sureWood, 60 * 3), $"The felled tree gave {Wood()} wood where twice {sureWood} was due");
        // The wait above stops at the first moment the count fits. Two more seconds show that no
        // further wood follows.
        game.Host.Advance(2);
        Assert.Equal(2 * sureWood, Wood());
        Assert.True(DataManager.BuffWood);
    }

    /// <summary>Taps a boost, watches its rewarded test ad to the end and closes it with Escape.</summary>
    private static void WatchAd(RealGame game, LocalAdNetwork network, Engine.Component button)
    {
        game.Tap(button);
        // Escape is pressed only once the ad reports itself watched, as closing it is meant to
        // bring the reward.
        Assert.True(game.Host.StepUntil(() => network.Showing is { IsRewarded: true, Watched: true }, 60 * 15), "No rewarded ad ran to its end");
        game.Press(Key.Escape);
        Assert.True(game.Host.StepUntil(() => network.Showing is null, 60), "The watched ad never closed");
    }

    /// <summary>W held for a second and a half; the metres walked on the ground.</summary>
    private static float WalkForward(RealGame game)
    {
        var start = game.Player.Transform.Position;
        game.Hold(Key.W, 1.5);
        // These steps after the key is released let the player come to rest, so the distance
        // includes any run-out.
        game.Host.Step(30);
        return Mathf.GroundDistance(game.Player.Transform.Position, start);
    }
}
