/*
 * Plays the stands end to end in a launched game: the player walks to a stand, waits for its
 * prompt, taps it and watches rewarded ads on a local network. One test earns a saw over five ads
 * and sees the stand move on to the next tool; the other buys a skin with one ad and swaps back
 * for free. WatchThroughPrompt carries out a single paid tap and needs the prompt to be showing
 * already. Both tests end by requiring an empty error log.
 */
using Campfire.Engine;
using Campfire.Engine.Storage;
using Campfire.Game.Foundations;
using Campfire.Game.Player.Skins;
using Campfire.Game.Tests.Play;
using Campfire.Game.UI;
using Campfire.Game.World;
using Campfire.Platform.Ads;

namespace Campfire.Game.Tests.Stands;

/// <summary>The stands in the game the boot opens, reached on foot and paid through their prompts with the test ads.</summary>
[Collection("Game")]
public sealed class StandsPlayTests
{
    /// <summary>Rewarded ads only: no app-open ad at launch, no interstitial or break in the middle of the walk.</summary>
    private const string RewardedOnly =
        "{\"control_mode\": 1, \"open_ad_on_off\": false, \"inter_ad_on_off\": false, \"inter_ad_break_on_off\": false, \"banner_ad_on_off\": false, \"mrec_ad_on_off\": false}";

    private static readonly ToolType[] Tools =
    {
        ToolType.Axe, ToolType.Fishing, ToolType.Flashlight, ToolType.Saw, ToolType.Spear,
        ToolType.Crossbow, ToolType.Pistol, ToolType.Kar, ToolType.M4, ToolType.Shotgun,
    };

    /// <summary>A save whose tools are all at their top level but a missing saw and a level-1 pistol.</summary>
    private static void SawAndPistolToGo(MemoryKeyValueStore store)
    {
        // Level 2 is the top for most tools and 0 for the fishing rod and the flashlight. The two
        // writes after the loop override it, which leaves only the saw (-1, not owned) and the
        // pistol (1) below their top, so only these two can be offered.
        foreach (var tool in Tools) store.SetInt("user_tool_" + tool, tool is ToolType.Fishing or ToolType.Flashlight ? 0 : 2);
        store.SetInt("user_tool_" + ToolType.Saw, -1);
        store.SetInt("user_tool_" + ToolType.Pistol, 1);
    }

    [Fact]
    public void ThePlayerWalksToAToolStandAndItsFifthAdHandsTheSawOver()
    {
        var network = new LocalAdNetwork(AdFill.Fill, loadSeconds: 0.3f);
        using var game = RealGame.SecondLaunch(RewardedOnly, save: SawAndPistolToGo, ads: network);
        var stand = game.Host.App.FindObjectsOfType<Kelvo_ToolItemInMap>().First(s => s.GetToolDrop()?.ToolType == ToolType.Saw);
        var saw = stand.GetToolDrop()!;
        game.WalkTo(stand.Transform.Position, 1.3f);

        var prompts = Kelvo_IndicatorController.Instance!;
        // The prompt is shared between objects, so the test waits until this saw owns it; tapping
        // sooner could act on something else.
        Assert.True(game.Host.StepUntil(() => ReferenceEquals(prompts.ClickOwner, saw.parentIndicator), 60 * 2), "The saw on the stand never showed its prompt");
        Assert.Equal("0/5", stand.countAdsText!.Text);
        for (var ad = 1; ad <= 5; ad++)
        {
            WatchThroughPrompt(game, network);
            // The counter is not read after the fifth ad, because by then the stand has handed the
            // saw over and shows the count for its next offer.
            if (ad < 5) Assert.Equal($"{ad}/5", stand.countAdsText.Text);
        }

        // The saw goes from -1 to 0, its first level. The stand then offers the pistol one level
        // above the saved 1, at level 2, which costs two ads.
        Assert.Equal(0, DataManager.GetUserTool(ToolType.Saw));
        Assert.NotNull(game.Hud.SlotOf(ToolType.Saw));
        var next = stand.GetToolDrop()!;
        Assert.Equal(ToolType.Pistol, next.ToolType);
        Assert.Equal(2, next.Level);
        Assert.Equal("0/2", stand.countAdsText.Text);

        game.TapSlot(ToolType.Saw);
        Assert.Equal(ToolType.Saw, game.Player.CurTool?.ToolType);
        Assert.Empty(game.Host.LogSink.Errors);
    }

    [Fact]
    public void ThePlayerBuysTheLumberjackSkinWithOneAdAndSwapsBackWithASecondTap()
    {
        var network = new LocalAdNetwork(AdFill.Fill, loadSeconds: 0.3f);
        using var game = RealGame.SecondLaunch(RewardedOnly, ads: network);
        var stand = game.Host.App.FindObjectsOfType<Kelvo_SkinInMap>().Single(s => s.idSkin == 2);
        var graphic = game.Player.playerGraphic!;
        Assert.True(graphic.player1!.ActiveSelf);
        // At a price of one ad the stand shows no counter.
        Assert.False(stand.countAdsText!.GameObject.ActiveSelf);
        game.WalkTo(stand.Transform.Position, 1.5f);

        var prompts = Kelvo_IndicatorController.Instance!;
        Assert.True(game.Host.StepUntil(() => ReferenceEquals(prompts.ClickOwner, stand.parentIndicator), 60 * 2), "The skin stand never showed its prompt");
        WatchThroughPrompt(game, network);

        Assert.Equal(2, game.Player.idSkin);
        Assert.True(graphic.player2!.ActiveSelf);
        Assert.False(graphic.player1.ActiveSelf);
        Assert.Same(graphic.player2.GetComponent<Campfire.Engine.Animation.Animator>(), game.Player.CurAnimator);
        Assert.Equal(1, game.Boot.Store.GetInt("skin_2", 0));
        Assert.Equal(2, game.Boot.Store.GetInt("skin_index", 0));
        // The stand now holds the default skin the player took off, which is what the second tap
        // gives back.
        Assert.Equal(0, stand.idSkin);

        // Wearing the skin, the player still walks: the one motor carries the second rig.
        var before = game.Player.Transform.Position;
        game.TurnCamera(game.ScreenSize.X * 0.3f);
        game.Hold(Key.W, 0.5);
        Assert.True(Mathf.GroundDistance(before, game.Player.Transform.Position) > 1f, "The player in the skin does not walk");
        // The walk above led away from the stand, so the player has to return before its prompt
        // can show again.
        game.WalkTo(stand.Transform.Position, 1.5f);

        // Counted before the second tap, so that an unchanged count afterwards proves the swap
        // showed no rewarded ad.
        var shown = network.Calls.Count(c => c == "Show REWARDED");
        // Owning the prompt is not enough: it must also be on top of the screen, or the tap would
        // land on whatever covers it.
        Assert.True(game.Host.StepUntil(() => ReferenceEquals(prompts.ClickOwner, stand.parentIndicator) && RealGame.IsOnTop(prompts.ClickPrompt!), 60 * 2));
        game.Tap(prompts.ClickPrompt!);
        game.Host.Step(5);

        Assert.Equal(shown, network.Calls.Count(c => c == "Show REWARDED"));
        Assert.Equal(0, game.Player.idSkin);
        Assert.True(graphic.player1.ActiveSelf);
        Assert.Equal(2, stand.idSkin);
        Assert.True(stand.skinModel2!.GameObject.ActiveSelf);
        Assert.Empty(game.Host.LogSink.Errors);
    }

    /// <summary>A tap on the shown prompt, the rewarded ad watched to its end and closed with Escape.</summary>
    private static void WatchThroughPrompt(RealGame game, LocalAdNetwork network)
    {
        var prompt = Kelvo_IndicatorController.Instance!.ClickPrompt!;
        Assert.True(game.Host.StepUntil(() => RealGame.IsOnTop(prompt), 60 * 3), "The prompt is not on the screen to tap");
        game.Tap(prompt);
        Assert.True(game.Host.StepUntil(() => network.Showing is { IsRewarded: true }, 60 * 5), "No rewarded ad came up");
        // Runs slightly past the ad's length so that Escape closes a finished ad. Closing it
        // earlier would forfeit the reward and the stand's count would not rise.
        game.Host.Advance(network.RewardedSeconds + 0.2);
        game.Press(Key.Escape);
        Assert.True(game.Host.StepUntil(() => network.Showing is null, 60));
        game.Host.AdvanceScaled(1.2);
    }
}
