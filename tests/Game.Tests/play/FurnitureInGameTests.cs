/*
 * Plays furniture and the fishing rod in the full game through walking, taps and waiting, then
 * checks the objects behind the screen. Each test launches RealGame with the save or forest seed
 * it needs. Where a test needs one chest or pond out of several, it takes the one nearest the
 * world origin. Waits on game state go through StepUntil with a frame limit, so a stalled game
 * fails instead of hanging.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.UI;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Play;

/// <summary>The furniture and the utility tools in the game the boot opens, played with taps and keys.</summary>
[Collection("Game")]
public sealed class FurnitureInGameTests
{
    [Fact]
    public void AChestBesideTheCampOpensWithItsPromptAndGivesItsPrize()
    {
        using var game = RealGame.SecondLaunch(forestSeed: 3);
        var chest = game.Host.App.FindObjectsOfType<Kelvo_Chest>().OrderBy(c => c.Transform.Position.Length()).First();
        game.WalkTo(chest.Transform.Position, 1.2f);
        // The chest has to enter its close mode before its prompt can be tapped, and the check on
        // ClickOwner makes sure that the tap goes to this chest.
        Assert.True(game.Host.StepUntil(() => chest.IsDistanceToggleInCloseMode, 30));
        var prompts = Kelvo_IndicatorController.Instance!;
        Assert.Same(chest.parentIndicator, prompts.ClickOwner);

        game.Tap(prompts.ClickPrompt!);
        // The prize appears after LootDelay, so the wait runs 0.2 s past it.
        game.Host.AdvanceScaled(Kelvo_Chest.LootDelay + 0.2);

        Assert.True(chest.isOpened);
        Assert.NotNull(chest.Prize);
        Assert.False(Kelvo_DistanceToggle.Contains(chest));
        Assert.Empty(game.Host.LogSink.Errors);
    }

    [Fact]
    public void ARodCastIntoTheCampPondHooksAFishThatTheReelButtonLands()
    {
        // A stored 0 is enough to put the rod on the bar, where TapSlot picks it below.
        using var game = RealGame.SecondLaunch(forestSeed: 3, save: store => store.SetInt("user_tool_" + ToolType.Fishing, 0));
        var pond = game.Host.App.FindObjectsOfType<Kelvo_FishingZone>().OrderBy(z => z.Transform.Position.Length()).First();
        // The camp lies around the origin, so the negated position points from the pond to the
        // camp. The player first reaches a point 10 m out on that side and then closes in to
        // casting range.
        var towardCamp = Vector3.Normalize(-pond.Transform.Position);
        game.WalkTo(pond.Transform.Position + towardCamp * 10f, 0.6f);
        game.WalkTo(pond.Transform.Position, 5.5f);
        game.TapSlot(ToolType.Fishing);
        var rod = Assert.IsType<Kelvo_ToolFishing>(game.Player.CurTool);
        game.TapContextButton(1);
        Assert.True(rod.IsFishing);

        var screen = Kelvo_UIController.GetUI<Kelvo_UIFishing>()!;
        Assert.True(game.Host.StepUntil(() => screen.isShow, 60 * 5), $"no fish bit: the float lies at {rod.fishingFloat!.Transform.Position}, the pond at {pond.Transform.Position}");
        game.Host.AdvanceScaled(Kelvo_BaseUITools.ShowSeconds + 0.1);
        // A tap goes in once the fish is inside, and then the fill gets time to finish. Twelve
        // taps is the ceiling; the loop ends early when the screen closes on a landed fish.
        for (var tap = 0; tap < 12 && screen.isShow; tap++)
        {
            Assert.True(game.Host.StepUntil(() => screen.FishInside, 60 * 5));
            game.Tap(screen.buttonFishing!);
            game.Host.AdvanceScaled(Kelvo_UIFishing.FillSeconds + 0.1);
        }

        Assert.False(screen.isShow);
        var fish = game.Host.App.FindObjectsOfType<Kelvo_BaseResource>().Where(r => r.GameObject.ActiveInHierarchy && r.GameObject.Name.Contains("RawFish")).ToList();
        Assert.Single(fish);
        Assert.True(rod.IsFishing);
    }

    [Fact]
    public void TheLeaderboardInTheCampRanksABestDayOfFive()
    {
        using var game = RealGame.SecondLaunch(save: store => store.SetInt("user_max_day", 5));
        var board = game.Host.App.FindObjectOfType<Kelvo_LeaderBoard>()!;
        Assert.True(board.board!.ActiveInHierarchy);
        Assert.InRange(board.Rank, 850, 939);
        // A best day of 5 is written as "6", one higher than the saved number.
        Assert.Equal("6", board.playerDayText!.Text);
    }
}
