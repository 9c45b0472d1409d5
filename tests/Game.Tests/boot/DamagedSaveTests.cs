/*
 * Launches the game on stores holding wrong values and checks that it starts, logs the damage once
 * and keeps the player's progress. Each test writes its keys after creating the fixture and before
 * launching, because the launch reads them. Three kinds of damage are covered: numbers outside
 * their range, a broken launch count, and an extreme loading duration. A fresh store and a forced
 * update are checked as well, since neither may be reported as damage or missing data.
 */
using Campfire.Engine.Storage;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.Services;
using Campfire.Game.UI;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Boot;

/// <summary>Numbers a damaged or edited save can hold never stop the launch nor cost the player progress.</summary>
[Collection("Game")]
public sealed class DamagedSaveTests
{
    /// <summary>
    /// Each row holds a key, the stored number and the value the game must read. The lower end is
    /// not the same for all keys: user_tool_Wood goes down to -1, so -40 reads as -1, while the
    /// other negative rows read as 0.
    /// </summary>
    public static TheoryData<string, int, int> OutOfRange => new()
    {
        { "user_lv_campfire", -1, 0 },
        { "user_lv_campfire", int.MaxValue, SavedRanges.MaxCampfireLevel },
        { "user_tutorial", int.MinValue, 0 },
        { "user_tutorial", int.MaxValue, Consts.EndTutor },
        { "user_environment", 7, 1 },
        { "user_environment", -2, 0 },
        { "user_lv_craft", -3, 0 },
        { "user_tool_Axe", int.MaxValue, SavedRanges.MaxToolLevel },
        { "user_tool_Wood", -40, -1 },
        { "skin_index", -1, 0 },
        { "skin_index", 1000, SavedRanges.MaxSkinIndex },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void AStoredNumberOutOfItsRangeIsReadAtItsNearestEndWithOneError(string key, int stored, int read)
    {
        using var boot = new BootFixture();
        // A count of 3 makes this a returning player's launch, so the damaged number is the only
        // oddity in the store.
        boot.Store.SetInt("count_open_app", 3);
        boot.Store.SetInt("user_tool_Axe", 0);
        // Written last so that the row's value wins when its key is user_tool_Axe, which was given
        // a plain 0 just above.
        boot.Store.SetInt(key, stored);

        boot.LaunchToGame();
        // The pattern also fails on a null Instance, so stepping goes on until the controller
        // exists and has started.
        Assert.True(boot.Host.StepUntil(() => Kelvo_GameController.Instance is { Started: true }, 60 * 10), "Play never started");
        boot.Host.Step(30);

        Assert.Equal(read, key switch
        {
            "user_lv_campfire" => DataManager.UserLevelCampfire,
            "user_tutorial" => DataManager.UserTutorial,
            "user_environment" => DataManager.UserEnvironment,
            "user_lv_craft" => DataManager.UserLevelCraft,
            "user_tool_Axe" => DataManager.GetUserTool(ToolType.Axe),
            "user_tool_Wood" => DataManager.GetUserTool(ToolType.Wood),
            _ => PrefData.SkinIndex,
        });
        // Exactly one error may name the key and its stored number, however often the value is
        // read during the launch and the 30 steps after it.
        Assert.Single(boot.Host.LogSink.Errors, e => e.Contains(key + " = " + stored, StringComparison.Ordinal));
        Assert.DoesNotContain(boot.Host.LogSink.Errors, e => e.Contains("Exception", StringComparison.Ordinal));
        Assert.True(Kelvo_UIController.Instance!.uiGame!.isShow, "No HUD");
        Assert.NotNull(Kelvo_Campfire.Current);
        // The save keeps what it held: only the reading is bounded.
        Assert.Equal(stored, boot.Store.GetInt(key, 12345));
    }

    [Fact]
    public void ALanguageIndexOutOfRangeFallsBackToTheDeviceLanguageWithOneError()
    {
        using var boot = new BootFixture();
        boot.Store.SetInt("count_open_app", 3);
        boot.Store.SetInt("language", 99);

        boot.LaunchToGame();

        // Only the range is checked, because the language chosen depends on the device.
        Assert.InRange(DataManager.SettingLanguageIndex, 0, DataManager.Languages.Count - 1);
        Assert.Single(boot.Host.LogSink.Errors, e => e.Contains("language = 99", StringComparison.Ordinal));
    }

    public static TheoryData<string, object> DamagedCounts => new()
    {
        { "text", "many" },
        { "negative", -1 },
        { "zero", 0 },
    };

    [Theory]
    [MemberData(nameof(DamagedCounts))]
    public void ADamagedLaunchCountBesideProgressIsRepairedAndTheToolsAreKept(string damage, object count)
    {
        using var boot = new BootFixture();
        // The text case stores a string under a key that is otherwise an int, so reading the count
        // has to cope with the wrong type as well as with wrong numbers.
        if (count is string text) boot.Store.SetString("count_open_app", text);
        else boot.Store.SetInt("count_open_app", (int)count);
        // An axe level and a highest day show that this player has played before, whatever the
        // count says.
        boot.Store.SetInt("user_tool_Axe", 3);
        boot.Store.SetInt("user_max_day", 20);

        boot.LaunchToGame();

        // A count of 1 means a first launch, as the fresh-store test shows, so the repaired count
        // has to be higher. It must also be written back to the store.
        Assert.True(InitGame.CountOpenApp > 1, damage + " was taken for a first launch");
        Assert.Equal(InitGame.CountOpenApp, boot.Store.GetInt("count_open_app", -1));
        Assert.Equal(3, DataManager.GetUserTool(ToolType.Axe));
        // The store is checked as well as the reading, since first-launch set-up could overwrite
        // the saved tool.
        Assert.Equal(3, boot.Store.GetInt("user_tool_Axe", -1));
        Assert.False(Kelvo_UIController.GetUI<Kelvo_UILanguage>()!.isShow, "The first-launch language screen opened");
        Assert.Single(boot.Host.LogSink.Errors, e => e.Contains("Damaged launch count", StringComparison.Ordinal));
    }

    [Fact]
    public void TheLaunchCountStopsAtTheLargestIntInsteadOfTurningIntoAFirstLaunch()
    {
        using var boot = new BootFixture();
        // Adding one to the largest int would wrap to a negative number, so the count must stay
        // where it is.
        boot.Store.SetInt("count_open_app", int.MaxValue);
        boot.Store.SetInt("user_tool_Axe", 3);

        boot.LaunchToGame();

        Assert.Equal(int.MaxValue, InitGame.CountOpenApp);
        Assert.Equal(3, DataManager.GetUserTool(ToolType.Axe));
    }

    /// <summary>
    /// The counterpart of the repair: with no progress in the store, a missing count is normal, so
    /// it becomes 1 and logs no damage.
    /// </summary>
    [Fact]
    public void AFreshStoreIsStillAFirstLaunch()
    {
        using var boot = new BootFixture();
        boot.LaunchToGame();

        Assert.Equal(1, InitGame.CountOpenApp);
        Assert.Equal(0, DataManager.GetUserTool(ToolType.Axe));
        Assert.DoesNotContain(boot.Host.LogSink.Errors, e => e.Contains("Damaged launch count", StringComparison.Ordinal));
    }

    [Fact]
    public void AForcedUpdateLaunchReportsNoMissingPlayerDataAndReadsItsScreenSetUp()
    {
        using var boot = new BootFixture();
        AppInfo.Version = "1.0";
        // The running version 1.0 is below the stored minimum of 2.0, which is what brings up the
        // update screen.
        boot.Store.SetString("app_update_min_version", "2.0");
        boot.Store.SetInt("count_open_app", 3);
        // The alpha is changed while the scene is being set up, before the screen is shown, so
        // _alphaInitBg must pick up 0.6 from the background itself.
        boot.OnGameScene(game => game.uiController!.uiForceUpdate!.bg!.Alpha = 0.6f);
        boot.Launch();
        Assert.True(boot.Host.StepUntil(() => Kelvo_GameController.Instance?.uiController?.uiForceUpdate?.isShow == true, 60 * 15));
        boot.Host.Step(60);

        Assert.DoesNotContain(boot.Host.LogSink.Errors, e => e.Contains("Null data player", StringComparison.Ordinal));
        var screen = Kelvo_GameController.Instance!.uiController!.uiForceUpdate!;
        Assert.Equal(0.6f, screen._alphaInitBg, 3);
        Assert.Equal(0.6f, screen.bg!.Alpha, 3);
        // The player object exists but stays switched off behind the update screen, which is why
        // the launch must not complain about missing player data.
        Assert.False(Kelvo_PlayerBehavior.GetBehavior()!.GameObject.ActiveSelf);
    }

    [Fact]
    public void AHugeStoredLoadingDurationNoLongerKeepsTheLoadingScreenUp()
    {
        using var boot = new BootFixture(online: false);
        boot.Store.SetInt("count_open_app", 3);
        boot.Store.SetInt("loading_screen_duration", int.MaxValue);

        boot.Launch();
        var loaded = boot.TimeWhen(() => InitGame.LoadComplete, maxSeconds: 70);

        // Finishing between 60 and 64 seconds shows that the huge number is bounded when it is
        // read. The 70-second limit above leaves room for that window.
        Assert.InRange(loaded, 60, 64);
        Assert.Single(boot.Host.LogSink.Errors, e => e.Contains("loading_screen_duration", StringComparison.Ordinal));
    }
}
