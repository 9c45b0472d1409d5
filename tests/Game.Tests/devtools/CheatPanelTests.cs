using Campfire.Engine;
using Campfire.Game.DevTools;
using Campfire.Game.Foundations;
using Campfire.Game.Services;
using Campfire.Game.Tests.Play;
using Campfire.Game.UI;
using Campfire.Game.World;

namespace Campfire.Game.Tests.DevTools;

/// <summary>The developer popup in the real game, opened with its key and pressed with taps.</summary>
[Collection("Game")]
public sealed class CheatPanelTests
{
    [Fact]
    public void TheKeyOpensThePanelOnlyWhenTheLaunchOffersIt()
    {
        using var game = RealGame.SecondLaunch();
        var cheat = Kelvo_UIController.GetUI<Kelvo_UICheat>()!;
#if DEBUG
        const bool offeredWithoutOption = true;
#else
        const bool offeredWithoutOption = false;
#endif
        game.Press(CheatKey.OpenKey);
        Assert.Equal(offeredWithoutOption, cheat.isShow);

        game.Host.App.Settings.Options[CheatKey.Option] = "true";
        if (cheat.isShow) game.Press(CheatKey.OpenKey);
        game.Host.Advance(1);
        Assert.False(cheat.isShow);
        game.Press(CheatKey.OpenKey);
        Assert.True(cheat.isShow);
        game.Host.Advance(1);
        Assert.True(RealGame.IsOnTop(cheat.plankButton!));

        game.Press(CheatKey.OpenKey);
        game.Host.Advance(1);
        Assert.False(cheat.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheAmountButtonsStoreTheirAmountsAndRaiseTheirEvents()
    {
        using var game = Opened(out var cheat);
        var before = (DataManager.UserPlank, DataManager.UserScrew, DataManager.UserCoin);
        var bullets = (DataManager.UserBulletPistol, DataManager.UserBulletKar98, DataManager.UserBulletM4, DataManager.UserBulletShotgun);
        var raised = new List<string>();
        Action Note(string name) => () => raised.Add(name);
        DataManager.OnChangePlankEvent += Note("plank");
        DataManager.OnChangeScrewEvent += Note("screw");
        DataManager.OnChangeCoinEvent += Note("coin");
        DataManager.OnIncBulletM4Event += Note("m4");
        game.Player.AddHungry(-60);
        var hungry = DataManager.UserHungry;
        Assert.InRange(hungry, 0, 74);

        foreach (var button in new[] { cheat.plankButton, cheat.screwButton, cheat.gemButton, cheat.bulletButton, cheat.hungryButton })
        {
            game.Tap(button!);
        }

        Assert.Equal((before.UserPlank + 15, before.UserScrew + 15, before.UserCoin + 15), (PrefData.UserPlank, PrefData.UserScrew, PrefData.UserCoin));
        Assert.Equal(
            (bullets.UserBulletPistol + 5, bullets.UserBulletKar98 + 5, bullets.UserBulletM4 + 30, bullets.UserBulletShotgun + 5),
            (PrefData.UserBulletPistol, PrefData.UserBulletKar98, PrefData.UserBulletM4, PrefData.UserBulletShotgun));
        Assert.Equal(new[] { "plank", "screw", "coin", "m4" }, raised);
        Assert.Equal(hungry + 25, PrefData.UserHungry);
    }

    [Fact]
    public void AllItemsAddsEveryKindUpToTheLastCoinAndKeyButTheMainToolsInUse()
    {
        using var game = Opened(out var cheat);
        var inUse = DataManager.GetToolMainUsing().Keys.ToHashSet();
        Assert.NotEmpty(inUse);
        var kinds = ZRUtils.GetEnumValues<ToolType>().Where(t => t != ToolType.None && (int)t <= 500).ToList();
        var amounts = kinds.ToDictionary(t => t, t => game.Hud.SlotOf(t)?.Amount ?? 0);
        var levels = kinds.ToDictionary(t => t, DataManager.GetUserTool);

        game.Tap(cheat.toolButton!);

        foreach (var kind in kinds)
        {
            var slot = game.Hud.SlotOf(kind);
            if (inUse.Contains(kind))
            {
                Assert.Equal(amounts[kind], slot?.Amount ?? 0);
                Assert.Equal(levels[kind], DataManager.GetUserTool(kind));
            }
            else
            {
                Assert.True(slot is not null, kind + " has no slot on the bar");
                Assert.Equal(0, PrefData.GetUserTool(kind));
            }
        }

        Assert.DoesNotContain(kinds, k => (int)k > 500);
        Assert.Null(game.Hud.SlotOf((ToolType)(500 + (int)CraftType.Bed1)));

        // The hand tools just given are owned now, so a second press skips them; the rest count up again.
        var woodBefore = game.Hud.SlotOf(ToolType.Wood)!.Amount;
        var sawBefore = game.Hud.SlotOf(ToolType.Saw)!.Amount;
        game.Tap(cheat.toolButton!);
        Assert.Equal(woodBefore + 1, game.Hud.SlotOf(ToolType.Wood)!.Amount);
        Assert.Equal(sawBefore, game.Hud.SlotOf(ToolType.Saw)!.Amount);
    }

    [Fact]
    public void TheTogglesShowTheirStateInTheirColoursAndChangeThePlayerAndTheMap()
    {
        using var game = Opened(out var cheat);
        var limit = Kelvo_Campfire.Current!.mapLimit!.GameObject;
        Assert.True(limit.ActiveSelf);

        game.Tap(cheat.immortalButton!);
        Assert.True(game.Player.immortal);
        Assert.Equal(("(On)", Kelvo_UICheat.OnColor), (cheat.immortalText!.Text, cheat.immortalText.Color));
        game.Tap(cheat.immortalButton!);
        Assert.False(game.Player.immortal);
        Assert.Equal(("(Off)", Kelvo_UICheat.OffColor), (cheat.immortalText.Text, cheat.immortalText.Color));

        game.Tap(cheat.onOffMapLimitButton!);
        Assert.False(limit.ActiveSelf);
        Assert.Equal(("(Off)", Kelvo_UICheat.OffColor), (cheat.onOffMapLimitText!.Text, cheat.onOffMapLimitText.Color));

        var easy = Kelvo_GameController.CheckEasyMode();
        game.Tap(cheat.switchModeButton!);
        Assert.NotEqual(easy, Kelvo_GameController.CheckEasyMode());
        Assert.Equal(easy ? ("Normal", Kelvo_UICheat.NormalModeColor) : ("Easy", Kelvo_UICheat.OnColor), (cheat.switchModeText!.Text, cheat.switchModeText.Color));

        game.Tap(cheat.adsButton!);
        Assert.False(DataManager.ShowAds);
        Assert.Equal(("Off", Kelvo_UICheat.OffColor), (cheat.adsText!.Text, cheat.adsText.Color));
    }

    [Fact]
    public void NextPhaseTwiceBringsTheFirstDawnAndItsRatingPopup()
    {
        using var game = Opened(out var cheat, "{\"rate_on_off\": true, \"rate_level_show\": 1}");
        Assert.Equal(0, DataManager.UserDayLog);

        game.Tap(cheat.nextEnvironmentButton!);
        Assert.True(game.Host.StepUntil(() => DataManager.UserEnvironment == 1, 60 * 20));
        Assert.Null(RateManager.Instance!.Shown);
        game.Tap(cheat.nextEnvironmentButton!);
        Assert.True(game.Host.StepUntil(() => RateManager.Instance!.Shown is not null, 60 * 20));

        Assert.Equal(1, DataManager.UserDayLog);
        Assert.True(RateManager.PopupShowing);
        Assert.True(PrefData.RateShowed);
        game.Press(CheatKey.OpenKey);
        game.Host.Advance(1);
        var popup = RateManager.Instance!.Shown!;
        Assert.True(RealGame.IsOnTop(popup.starButtons[2]!));
        game.Tap(popup.starButtons[2]!);
        Assert.Equal(3, popup.starsOn.Count(s => s!.ActiveSelf));
    }

    private static RealGame Opened(out Kelvo_UICheat cheat, string remoteJson = "{}")
    {
        var game = RealGame.SecondLaunch(remoteJson);
        game.Host.App.Settings.Options[CheatKey.Option] = "true";
        game.Press(CheatKey.OpenKey);
        game.Host.Advance(1);
        cheat = Kelvo_UIController.GetUI<Kelvo_UICheat>()!;
        Assert.True(cheat.isShow);
        return game;
    }
}
