/*
 * Plays the sprint offer through the running game: a tap shows a rewarded ad, watching and closing
 * it makes the player faster, and Left Shift then switches back to walking. The test measures
 * three walks of equal length in time, before the boost, during it and after the switch, and
 * compares their distances. The first walk must come before the tap, since the other two are
 * judged against it.
 */
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.Services;
using Campfire.Game.Tests.Play;
using Campfire.Game.UI;
using Campfire.Platform.Ads;

namespace Campfire.Game.Tests.Boosts;

[Collection("Game")]
public sealed class SprintInGameTests
{
    /// <summary>Rewarded ads only: no app-open ad, interstitial, ad break or banner comes in the way of the play.</summary>
    public const string RewardedAdsOnly =
        "{\"open_ad_on_off\": false, \"inter_ad_on_off\": false, \"inter_ad_break_on_off\": false, \"banner_ad_on_off\": false}";

    [Fact]
    public void TheSprintButtonTradesAWatchedTestAdForAFasterWalkAndShiftThenSwitchesPace()
    {
        var network = new LocalAdNetwork(AdFill.Fill, loadSeconds: 0.5f);
        using var game = RealGame.SecondLaunch(RewardedAdsOnly, ads: network);
        var hud = game.Hud;
        var sprint = hud.sprintBtn!;
        Assert.True(RealGame.IsOnTop(sprint), "The sprint button is not on the screen to tap");
        var adapter = (MediationMAXAdapter)AdsAdapterManager.Instance!.Adapter!;
        // A tap without a loaded ad would have nothing to show, so readiness is awaited first.
        Assert.True(game.Host.StepUntil(() => network.Rewarded.IsReady(adapter.rewardedAdUnit), 60 * 10), "No rewarded ad loaded");
        Assert.Equal("+5 min", hud.timeSprintText!.Text);

        var walked = WalkForward(game);
        Assert.False(game.Player.IsSprint);

        game.Tap(sprint);
        Assert.True(game.Host.StepUntil(() => network.Showing is { IsRewarded: true }, 60 * 5), "The tap showed no rewarded ad");
        // Opening the ad grants nothing; the sprint is expected only after the ad has been watched
        // and closed.
        Assert.False(game.Player.IsSprint);
        Assert.True(game.Host.StepUntil(() => network.Showing is { Watched: true }, 60 * 15), "The rewarded ad never ran to its end");
        game.Press(Key.Escape);
        Assert.True(game.Host.StepUntil(() => network.Showing is null && game.Player.IsSprint, 60), "Closing the watched ad gave no sprint");
        Assert.True(DataManager.BuffSprint);
        Assert.Equal("5:00", hud.timeSprintText.Text);

        var sprinted = WalkForward(game);
        // Comparing with the measured walk avoids fixing a speed in the test.
        Assert.True(sprinted > walked * 1.5f, $"sprinting went {sprinted:0.00} m where walking went {walked:0.00} m");
        Assert.StartsWith("4:5", hud.timeSprintText.Text);

        // While the boost runs Left Shift presses the button: back to walking, with no second ad.
        game.Press(SprintKey.DefaultKey);
        Assert.False(game.Player.IsSprint);
        // The first ad remains the only one, so Shift switched the pace without asking for
        // another.
        Assert.Equal(1, network.Calls.Count(call => call.StartsWith("Show REWARDED", StringComparison.Ordinal)));
        var walkedAgain = WalkForward(game);
        Assert.InRange(walkedAgain, walked * 0.9f, walked * 1.1f);
    }

    /// <summary>W held for a second and a half; the metres walked on the ground.</summary>
    private static float WalkForward(RealGame game)
    {
        var start = game.Player.Transform.Position;
        game.Hold(Key.W, 1.5);
        // Lets the player come to rest before the distance is taken.
        game.Host.Step(30);
        return Mathf.GroundDistance(game.Player.Transform.Position, start);
    }
}
