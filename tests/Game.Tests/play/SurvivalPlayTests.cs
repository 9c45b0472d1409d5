/*
 * Plays the survival side of the game end to end: feeding the fire, eating, planting, starving
 * into a new run, and refilling hunger with a rewarded ad. The save callback edits the stored
 * progress between the two launches, so a test starts from the hunger, day or bag it needs. From
 * there everything goes through taps, keys and walking, and waits are bounded by a frame count
 * with a message for the failure. Stackable items are stored as one fewer than the bag holds, so a
 * stored 0 means one item.
 */
using Campfire.Engine;
using Campfire.Engine.Storage;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.Services;
using Campfire.Game.Tests.Boosts;
using Campfire.Game.UI;
using Campfire.Game.World;
using Campfire.Platform.Ads;

namespace Campfire.Game.Tests.Play;

[Collection("Game")]
public sealed class SurvivalPlayTests
{
    [Fact]
    public void WoodChoppedAndSelectedSitsInTheHandsAndWalkingIntoTheCampFeedsTheFire()
    {
        using var game = RealGame.SecondLaunch(RealGame.WithoutEasyMode);
        ChopNearestYoungTree(game);
        var logs = RealGame.InBag(ToolType.Wood);
        Assert.True(logs > 0);

        game.TapSlot(ToolType.Wood);
        var held = Assert.IsType<Kelvo_ToolWood>(game.Player.CurTool);
        Assert.True(held.GameObject.ActiveInHierarchy);
        Assert.NotNull(held.model);
        // The held wood hangs two levels below the figure's right arm, so moving the tool or its
        // holder elsewhere in the hierarchy breaks this check.
        Assert.Same(game.Player.GetComponentInChildren<PlayerFigure>()!.RightArm, held.Transform.Parent!.Parent);
        Assert.Empty(game.Host.LogSink.Errors);

        var fire = Kelvo_Campfire.Current!;
        var fuel = fire.CurProcess;
        game.WalkTo(fire.Transform.Position, within: 1.8f);
        // The wait grows with the load, one second per log plus three: with 3 logs it is 360
        // frames.
        Assert.True(game.Host.StepUntil(() => RealGame.InBag(ToolType.Wood) == 0, 60 * (logs + 3)), $"{RealGame.InBag(ToolType.Wood)} logs were never thrown in");
        Assert.Contains(game.Player.playerNotify!.Popups, p => p.isShow && p.txtAmount!.Text == "-1");

        game.Host.Advance(1);
        Assert.True(fire.CurProcess > fuel, $"The fire's fuel went from {fuel} to {fire.CurProcess}");
        Assert.Null(game.Player.CurTool);
        // Thrown logs must be used up by the fire and not left lying around it, where they could
        // be picked up again.
        Assert.Empty(game.LooseItems<Kelvo_Wood>());
    }

    [Fact]
    public void EatingACarrotFromTheBagRaisesHungerAndItsGauge()
    {
        using var game = RealGame.SecondLaunch(save: store =>
        {
            // A stored 0 puts exactly one carrot in the bag, which is why the count is 0 and the
            // hands are empty after one meal.
            store.SetInt("user_tool_" + ToolType.Carrot, 0);
            store.SetInt("user_hungry", 40);
        });
        // Hunger is read from the running player and not assumed to be 40, so the sum below holds
        // even if it changed during the launch.
        var hunger = game.Player.CurData.hungry;

        game.TapSlot(ToolType.Carrot);
        Assert.IsType<Kelvo_ToolFood>(game.Player.CurTool);
        game.Tap(ButtonShowing(game, "func_eat"));

        Assert.Equal(hunger + Kelvo_ToolFood.DefaultEnergy, game.Player.CurData.hungry);
        // The gauge shows hunger as a share of 100, so a hunger of 55 would fill 0.55 of it.
        Assert.Equal(game.Player.CurData.hungry / 100f, game.Hud.FillBarHungry!.fill!.FillAmount, 3);
        Assert.Equal(0, RealGame.InBag(ToolType.Carrot));
        Assert.Null(game.Player.CurTool);
    }

    [Fact]
    public void ASeedFromTheBagPlantsAYoungTreeOnTheMapsGroundBesideThePlayer()
    {
        using var game = RealGame.SecondLaunch(save: store => store.SetInt("user_tool_" + ToolType.Chit, 0));
        game.TapSlot(ToolType.Chit);
        var seed = Assert.IsType<Kelvo_ToolChit>(game.Player.CurTool);
        // The position is taken before planting, because planting uses up the only seed and the
        // tool with it.
        var hand = seed.Transform.Position;
        game.Tap(ButtonShowing(game, "func_plant"));

        Assert.Equal(0, RealGame.InBag(ToolType.Chit));
        // Single also demands that no other tree in the world is growing; a second one would throw
        // here.
        var planted = game.Host.App.FindObjectsOfType<Kelvo_Tree>().Single(t => t.Growing);
        Assert.True(Mathf.GroundDistance(planted.Transform.Position, hand) < 0.01f);
        // The ground distance above says nothing of height, so this range checks that the tree
        // stands on the ground.
        Assert.InRange(planted.Transform.Position.Y, -0.5f, 1f);
        Assert.Same(game.World.ParentTree, planted.Transform.Parent);
        Assert.Empty(game.Host.LogSink.Errors);
    }

    [Fact]
    public void StarvingOnTheSecondDayOpensTheReviveOfferAndStopsTheClockAndNoStartsANewRun()
    {
        using var game = RealGame.SecondLaunch(save: store =>
        {
            // The day counts from zero, so 1 is the second day; the new run below stores 0 while
            // the HUD shows "1". Zero hunger makes health start falling without a long wait.
            store.SetInt("user_day", 1);
            store.SetInt("user_day_log", 1);
            store.SetInt("user_hungry", 0);
        });
        var revive = Kelvo_UIController.GetUI<Kelvo_UIRevive>()!;
        var health = game.Hud.FillBarHealth!;
        Assert.True(game.Host.StepUntil(() => health.fill!.FillAmount < 1f, 60 * 12), "An empty stomach never hurt");
        Assert.True(health.addButton!.GameObject.ActiveSelf);

        Assert.True(game.Host.StepUntil(() => game.Player.IsDead, 60 * 120), "The player never starved");
        Assert.True(game.Host.StepUntil(() => RealGame.IsOnTop(revive.btnNo!), 60 * 5), "The revive offer's No never came up");
        var clock = Kelvo_WorldController.EnvironmentController!;
        var stoppedAt = clock.CurTime;
        var resets = DataManager.CountReset;
        // The same call moves the new run's clock at the end of the test, so an unchanged time
        // here means the clock is stopped.
        game.Host.AdvanceScaled(3);
        Assert.Equal(stoppedAt, clock.CurTime);

        // The dead player is kept so the wait below can tell a new player object from the old one;
        // GetBehavior may also return null on the way.
        var dead = game.Player;
        game.Tap(revive.btnNo!);
        Assert.True(game.Host.StepUntil(() => Kelvo_PlayerBehavior.GetBehavior() is { } p && !ReferenceEquals(p, dead), 60 * 10), "No never started a new run");

        game.Host.Advance(1);
        Assert.Equal(0, DataManager.UserDayLog);
        Assert.Equal(resets + 1, DataManager.CountReset);
        Assert.Equal("1", game.Hud.countDayText!.Text);
        Assert.False(game.Player.IsDead);
        Assert.Equal(Kelvo_PlayerBehavior.MaxHungry, game.Player.CurData.hungry);
        // The screen and the clock are looked up again, because the variables from before the
        // restart may still point at the old run's objects.
        Assert.False(Kelvo_UIController.GetUI<Kelvo_UIRevive>()!.isShow);
        var restarted = Kelvo_WorldController.EnvironmentController!;
        var at = restarted.CurTime;
        game.Host.AdvanceScaled(1);
        Assert.True(restarted.CurTime > at, "The new run's clock does not run");
    }

    [Fact]
    public void AFoodRefillWatchedAtTwentyGivesSeventyAndTheHungerPlusStaysOfferedForTheNextOne()
    {
        var network = new LocalAdNetwork(AdFill.Fill, loadSeconds: 0.5f);
        using var game = RealGame.SecondLaunch(BoostsInGameTests.RewardedAdsOnly, ads: network, save: store => store.SetInt("user_hungry", 20));
        var gauge = game.Hud.FillBarHungry!;
        var plus = gauge.addButton!;
        var adapter = (MediationMAXAdapter)AdsAdapterManager.Instance!.Adapter!;
        Assert.True(game.Host.StepUntil(() => network.Rewarded.IsReady(adapter.rewardedAdUnit), 60 * 10), "No rewarded ad loaded");
        Assert.True(RealGame.IsOnTop(plus), "The hunger gauge's + is not there to tap");

        game.Tap(plus);
        var offer = Kelvo_UIController.GetUI<Kelvo_UIFill>()!;
        Assert.True(game.Host.StepUntil(() => RealGame.IsOnTop(offer.btnYes!), 60 * 5), "The food refill's Yes never came up");
        game.Tap(offer.btnYes!);
        Assert.True(game.Host.StepUntil(() => network.Showing is { IsRewarded: true, Watched: true }, 60 * 15), "No rewarded ad ran to its end");
        // Escape is pressed only once the ad counts as watched, since this test is about the
        // reward for a full view.
        game.Press(Key.Escape);
        Assert.True(game.Host.StepUntil(() => network.Showing is null && !offer.isShow, 60 * 3), "The watched ad or the offer never closed");
        game.Host.Step(30);

        // The saved 20 plus a refill of 50 gives 70, which fills 0.7 of the gauge and is short of
        // full, so the plus must stay.
        Assert.Equal(70, game.Player.CurData.hungry);
        Assert.Equal(0.7f, gauge.fill!.FillAmount, 2);
        Assert.True(RealGame.IsOnTop(plus), "After the refill the hunger gauge's + is gone though hunger is short of full");
        Assert.Empty(game.Host.LogSink.Errors);
    }

    /// <summary>Walks to the nearest tree the first axe cuts, selects the axe and taps the trunk until the wood is in the bag.</summary>
    private static void ChopNearestYoungTree(RealGame game)
    {
        game.FellNearestYoungTree();
        Assert.True(game.Host.StepUntil(() => game.LooseItems<Kelvo_Wood>().Count > 0, 60 * 3), "The felled tree dropped no wood");
        // Logs in flight do not count as loose, so this can pass while one is still in the air.
        // The second's wait below gives such stragglers time to land before the caller counts the
        // bag.
        Assert.True(game.Host.StepUntil(() => RealGame.InBag(ToolType.Wood) > 0 && game.LooseItems<Kelvo_Wood>().Count == 0, 60 * 6), "The wood never flew into the bag");
        Assert.Contains(game.Player.playerNotify!.Popups, p => p.isShow && p.txtAmount!.Text == "+1");
        game.Host.Advance(1);
        game.TapSlot(ToolType.Axe);
    }

    /// <summary>The context button that shows an icon.</summary>
    private static Kelvo_UIItemFunction ButtonShowing(RealGame game, string icon) =>
        game.Hud.funcItem.Single(b => b is not null && b.GameObject.ActiveSelf && b.icFunc?.Sprite?.Name == icon)!;
}
