using System.Globalization;
using Campfire.Engine;
using Campfire.Engine.Logging;
using Campfire.Engine.Storage;
using Campfire.Game.DevTools;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.Scenes;
using Campfire.Game.Tests.Boot;
using Campfire.Game.UI;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Camp;

[Collection("Game")]
public sealed class FiveDayRunTests
{
    /// <summary>Game seconds allowed for five days and nights, their fades included, with room to spare.</summary>
    public const double MaxSeconds = 2400;

    public const int ForestSeed = 11;

    /// <summary>Game seconds for the last thrown items to land once the pilot stops.</summary>
    public const double SettleSeconds = 1;

    [Fact]
    public void FiveDaysFromAFreshSaveWithAPlayerWhoChopsAndFeedsTheFireKeepAConsistentSave()
    {
        var store = new MemoryKeyValueStore();
        int level;
        int planks;
        int wood;
        using (var boot = new BootFixture(store: store))
        {
            // Every draw of the world is seeded (the forest, the drops, the bots' camp points, the animals), so the
            // run is the same every time and does not only pass most times.
            boot.Host.App.Settings.Options[GameScene.SeedOption] = ForestSeed.ToString(CultureInfo.InvariantCulture);
            StartFirstLaunch(boot);

            // The world puts the player on its spawn point a moment after it is built; the pilot starts after that.
            boot.Host.AdvanceScaled(1);
            var pilot = new GameObject("Pilot").AddComponent<CampLoopPilot>();
            var fire = Kelvo_Campfire.Current!;

            Assert.True(boot.Host.StepUntil(() => DataManager.UserDay >= 5, (int)(MaxSeconds * 60)), $"Only {DataManager.UserDay} days in {MaxSeconds} s");

            // A log the pilot has just thrown is counted at once but reaches the crusher's trigger at the next physics
            // step: the pilot stops, and its last throws land before the planks are compared with them.
            pilot.Enabled = false;
            boot.Host.AdvanceScaled(SettleSeconds);
            Assert.Equal(5, DataManager.UserDay);
            Assert.Equal(5, DataManager.UserDayLog);
            Assert.Equal("6", Kelvo_UIGame.Instance!.countDayText!.Text);
            Assert.DoesNotContain(boot.Host.LogSink.Entries, e => e.Level == LogLevel.Error);
            Assert.DoesNotContain(boot.Host.LogSink.Entries, e => e.Message.Contains("Exception", StringComparison.Ordinal));

            Assert.True(pilot.TreesFelled > 10, "The pilot felled only " + pilot.TreesFelled + " trees");
            Assert.True(pilot.WoodThrownInFire > 20);
            Assert.True(pilot.WoodThrownInCrusher > 0);
            Assert.False(Kelvo_PlayerBehavior.GetBehavior()!.IsDead);

            level = fire.CurLevel;
            Assert.True(level >= 2, "The fire only reached level " + level);
            Assert.True(fire.HasFire());
            Assert.Equal(level, store.GetInt("user_lv_campfire", -1));
            Assert.Equal(level, boot.Count("obtain_campfire"));
            Assert.Equal(pilot.WoodThrownInCrusher, DataManager.UserPlank);
            planks = DataManager.UserPlank;
            wood = CampLoopPilot.WoodInBag;
        }

        // A relaunch on the same save reads back exactly what the run left.
        using var again = new BootFixture(store: store);
        again.LaunchToGame();
        Assert.Equal(5, DataManager.UserDay);
        Assert.Equal(5, DataManager.UserDayLog);
        Assert.Equal(5, DataManager.UserMaxDay);
        Assert.Equal(level, DataManager.UserLevelCampfire);
        Assert.Equal(planks, DataManager.UserPlank);
        Assert.Equal(wood, CampLoopPilot.WoodInBag);
        Assert.Equal(2, store.GetInt("count_open_app", 0));
        Assert.False(Kelvo_UIController.GetUI<Kelvo_UINamePlayer>()!.isShow);
        Assert.Equal("Ash", DataManager.UserName);
        Assert.Equal("6", Kelvo_UIGame.Instance!.countDayText!.Text);

        var relit = Kelvo_Campfire.Current!;
        Assert.Equal(level, relit.CurLevel);
        Assert.Equal(CampfireRules.StartFuel, relit.CurProcess);
        Assert.Equal(CampfireRules.Target(level), relit.MaxProcess);
        Assert.Equal(Math.Min(level, relit.buildingData!.buildingsData.Length - 1) + 1, relit.Models.Count);
        Assert.Equal(CampBuilder.MapLimitBaseScale + level, relit.mapLimit!.LocalScale.X);
        again.Host.AdvanceScaled(10);
        Assert.DoesNotContain(again.Host.LogSink.Entries, e => e.Level == LogLevel.Error);
    }

    /// <summary>A first launch: the language screen, then the name, whose closing starts play.</summary>
    private static void StartFirstLaunch(BootFixture boot)
    {
        boot.LaunchToGame();
        Kelvo_UIController.GetUI<Kelvo_UILanguage>()!.Hide();
        var name = Kelvo_UIController.GetUI<Kelvo_UINamePlayer>()!;
        name.EnteredName = "Ash";
        name.Hide();
        Assert.True(Kelvo_GameController.Instance!.Started);
        boot.Host.Step();
    }
}
