/*
 * Runs a scripted player through several days from an empty store, then starts the game again on
 * the same store and compares what was saved. The first launch is checked for errors, for activity
 * of each required kind and for sound object pools, and its save is read before it shuts down. The
 * second launch only waits for play and must read back the same state.
 */
using Campfire.Engine.Logging;
using Campfire.Engine.Storage;
using Campfire.Game.DevTools.Month;
using Campfire.Game.Foundations;
using Campfire.Game.Scenes;
using Campfire.Game.Tests.Boot;
using Campfire.Game.World;
using Campfire.Platform;
using Campfire.Platform.Ads;
using Xunit.Abstractions;

namespace Campfire.Game.Tests.Play;

/// <summary>The whole game played by the scripted player from a first launch, a few days long, then launched again on its save.</summary>
[Collection("Game")]
public sealed class MonthPlayTests
{
    public const int Days = 4;
    public const int FastOnDay = 2;
    public const double MaxSeconds = 2400;
    public const int ForestSeed = 5;

    private readonly ITestOutputHelper _output;

    public MonthPlayTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void AFewDaysPlayedWithKeysAndFingersLogNoErrorRescueAChildKeepThePoolsAndReadBackTheSame()
    {
        var store = new MemoryKeyValueStore();
        SaveReadback played;
        // This block disposes the first game before the second starts. The store is created
        // outside it, so it alone carries the progress across.
        using (var boot = Launch(store))
        {
            var hands = new PlayerHands(boot.Host);
            MonthPlayer.PassFirstLaunch(hands);
            var player = new MonthPlayer(hands, FastOnDay);
            // The tally and the moments are written out even when the day target is missed,
            // because a failed run is hard to explain without them.
            try
            {
                Assert.True(player.PlayUntilDay(Days, MaxSeconds), $"Only {DataManager.UserDayLog} days in {MaxSeconds} s");
            }
            finally
            {
                _output.WriteLine(player.Tally.ToString());
                foreach (var moment in player.Play.Moments) _output.WriteLine(moment);
            }

            Assert.DoesNotContain(boot.Host.LogSink.Entries, e => e.Level == LogLevel.Error || e.Message.Contains("Exception", StringComparison.Ordinal));
            var tally = player.Tally;
            // Each of these activities must occur at least once, so a run that merely let the days
            // pass would fail.
            Assert.All(new[] { MonthTally.TreesFelled, MonthTally.LogsInFire, MonthTally.LogsCrushed, MonthTally.Crafted, MonthTally.Placed, MonthTally.RewardedAds },
                what => Assert.True(tally.Count(what) > 0, "nothing counted for " + what));
            Assert.True(tally.Count(MonthTally.Deaths) > 0, "the player never died");
            // Equal counts mean that no death was left without a revive when play stopped.
            Assert.Equal(tally.Count(MonthTally.Deaths), tally.Count(MonthTally.Revives));
            Assert.True(DataManager.UserDay >= Days);
            Assert.Empty(PoolCensus.Problems(Kelvo_ObjectPool.Instance!));
            // The snapshot is taken while the first game is still alive, and the second launch is
            // compared with it.
            played = SaveReadback.Read();
            Assert.Contains(played.Buildings, b => b.StartsWith(nameof(CraftType.Bed1), StringComparison.Ordinal));
            // With four days to play, the best day must be at least 3.
            Assert.True(played.BestDay >= Days - 1, played.ToString());

            // The green house wakes with the fire's first level: its guards fall, its key opens it, its child goes home.
            Assert.True(tally.Count(MonthTally.ChildrenRescued) > 0, "no child was rescued");
            Assert.Contains(nameof(KidColor.Green), played.Children);
            Assert.Equal(DataManager.GetCountRecusedKid(), played.Children.Count);
        }

        using var again = Launch(store);
        MonthPlayer.WaitForPlay(new PlayerHands(again.Host));
        var readBack = SaveReadback.Read();
        // Beyond comparing the two snapshots, the live world is checked: the fire has its saved
        // level, and there are as many bed objects as saved Bed1 entries.
        Assert.Empty(played.Differences(readBack));
        Assert.Equal(played.CampfireLevel, Kelvo_Campfire.Current!.CurLevel);
        Assert.Equal(played.Buildings.Count(b => b.StartsWith(nameof(CraftType.Bed1), StringComparison.Ordinal)), again.Host.App.FindObjectsOfType<Kelvo_Bed>().Count());
        Assert.DoesNotContain(again.Host.LogSink.Entries, e => e.Level == LogLevel.Error);
    }

    /// <summary>The real game on <paramref name="store"/>, with the forest seeded and the local test ads filling every request.</summary>
    private static BootFixture Launch(MemoryKeyValueStore store)
    {
        var boot = new BootFixture(store: store);
        boot.Host.App.Settings.Options[GameScene.SeedOption] = ForestSeed.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The services are replaced after the fixture is built, since they reuse its parts, and
        // before LaunchToGame, so the launch already runs with the local ads. The seed option is
        // set ahead of the launch too, giving both runs the same forest seed.
        PlatformServices.Current = new PlatformServices(boot.Reachability, boot.Consent, boot.RemoteConfig, boot.Analytics, new LocalAdNetwork(AdFill.Fill));
        boot.LaunchToGame();
        return boot;
    }
}
