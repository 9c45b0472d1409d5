/*
 * Checks the day and night clock by running a ClockFixture to exact game times and reading the
 * calls its probe logged. A phase ends at its full length and a five-second fade begins; the next
 * phase's length already counts from that moment. Saving the phase, raising the day counters,
 * changing the weather and switching the music wait for the middle of the fade, 2.5 s in. With the
 * default sets, dusk is at 20 s, its middle at 22.5 s, dawn at 30 s and its middle at 32.5 s.
 * Other tests cover skips, stops, raid warnings and faulty data.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.World;
using static Campfire.Game.World.DEV_Grid;

namespace Campfire.Game.Tests.World;

[Collection("Game")]
public sealed class DayNightCycleTests
{
    /// <summary>
    /// One frame of game time. Running to a boundary minus this value shows that an event does not
    /// come early.
    /// </summary>
    private const double Frame = HeadlessHost.FrameSeconds;

    [Fact]
    public void DuskEndsTheDayAtItsLengthAndBringsTheNightAtTheMiddleOfTheFade()
    {
        using var clock = new ClockFixture();
        clock.Load();
        Assert.Equal(new[] { "ToNight(False)" }, clock.CallsSince(0));
        Assert.Equal("music_day", clock.Audio.Music);

        clock.RunTo(20 - Frame);
        Assert.DoesNotContain("end_date(day)", clock.Probe.Calls);
        clock.RunTo(20);
        Assert.Equal(20.0, clock.At("end_date(day)"));

        // The phase turns at dusk; it is saved and applied only at the middle of the fade.
        Assert.Equal(EnvironmentType.Night, Kelvo_EnvironmentController.CurEnvironmentType);
        clock.RunTo(22.5 - Frame);
        Assert.Equal(0, DataManager.UserEnvironment);
        Assert.DoesNotContain("ToNight(True)", clock.Probe.Calls);
        clock.RunTo(22.5);
        Assert.Equal(1, DataManager.UserEnvironment);
        // The list has to match in full and in order, so an extra call at the middle of the fade
        // fails the test too.
        Assert.Equal(new[] { "ToNight(True)", "start_date(night)", "PlayShot(day_to_night)" }, clock.CallsSince(22.5));
        Assert.Equal("music_night", clock.Audio.Music);
        Assert.Equal(22.5, clock.At("start_date(night)"));
        // Both fog distances are packed into a vector so that one assertion compares them
        // together.
        Assert.Equal(new Vector3(5f, 30f, 0f), new Vector3(App.Current.RenderSettings.FogStart, App.Current.RenderSettings.FogEnd, 0f));
    }

    [Fact]
    public void TheFirstDawnRaisesTheCountersThenChangesWeatherStrengthTreesAndSummaryInOrder()
    {
        using var clock = new ClockFixture();
        // One rescued kid and two beds are what the summary reports later as ShowNextDay(2, 1).
        // The skip test sets up neither and gets ShowNextDay(0, 0).
        DataManager.SetRecusedKid(KidColor.Red, true);
        DataManager.SetBuilding(CraftType.Bed1, 0, Vector3.One, Vector3.Zero);
        DataManager.SetBuilding(CraftType.Bed2, 0, Vector3.UnitX, Vector3.Zero);
        var map = FelledTreeWaitingForDawn(clock, out var spot);
        clock.Load();

        clock.RunTo(30);
        Assert.Equal(30.0, clock.At("end_date(night)"));
        clock.RunTo(32.5 - Frame);
        // Dawn began at 30 s, but both counters stay at 0 until the middle of the fade.
        Assert.Equal((0, 0), (DataManager.UserDay, DataManager.UserDayLog));

        clock.RunTo(32.5);
        Assert.Equal(new[]
        {
            "ChangeWeather(1)", "IncStrong", "Plant", "ShowNextDay(2, 1)",
            "ToNight(False)", "start_date(day)", "ShowRate",
        }, clock.CallsSince(32.5));
        Assert.Equal("music_day", clock.Audio.Music);
        // The probe noted the counters when the weather call arrived. Reading (1, 1) there proves
        // they were raised first, which matters because the weather is chosen from the new day
        // log.
        Assert.Equal((1, 1), clock.Probe.CountersAtWeather);
        Assert.Equal(0, DataManager.UserEnvironment);
        // The felled tree has to stand at its old position again, planted exactly once.
        var regrown = Assert.Single(map.ActiveTrees(), t => Vector3.Distance(t.Transform.Position, spot) < 1e-4f);
        Assert.Equal(1, regrown.GetComponent<FakeTree>()!.PlantCount);

        // The second day counts from 30 s, so dusk is at 50 s, dawn at 60 s and the middle of its
        // fade at 62.5 s. ShowRate must not come again at this second dawn.
        clock.RunTo(62.5);
        Assert.Equal((2, 2), (DataManager.UserDay, DataManager.UserDayLog));
        Assert.Single(clock.Probe.Calls, c => c == "ShowRate");
        Assert.Contains("ChangeWeather(2)", clock.CallsSince(62.5));
    }

    /// <summary>
    /// The tint drops from 0.7 to 0.1 in the first 0.5 s, stays dark until 2.5 s and climbs back by
    /// 5 s, so it is 0.4 at both 0.25 s and 3.75 s. The HUD seconds are the time left in the phase
    /// plus the 5 s fade: ten seconds before dusk gives 10 + 5 = 15. At 2.5 s the HUD turns to the
    /// night, which has 7.5 s left, giving 12.5.
    /// </summary>
    public static TheoryData<double, float, int, float, bool> FadeTable => new()
    {
        // seconds after dusk, tint, HUD phase, HUD seconds, still fading
        { -10, 0.7f, 0, 15f, false },
        { 0, 0.7f, 0, 5f, true },
        { 0.25, 0.4f, 0, 4.75f, true },
        { 0.5, 0.1f, 0, 4.5f, true },
        { 2.5, 0.1f, 1, 12.5f, true },
        { 3.75, 0.4f, 1, 11.25f, true },
        { 5, 0.7f, 1, 10f, false },
        { 7, 0.7f, 1, 8f, false },
    };

    [Theory]
    [MemberData(nameof(FadeTable))]
    public void TheSkyFadesDarkInHalfASecondAndBackOverTheSecondHalfWhileTheHudCountsDown(double afterDusk, float tint, int phase, float seconds, bool fading)
    {
        using var clock = new ClockFixture();
        clock.Load();
        clock.RunTo(20 + afterDusk);

        Assert.Equal(tint, clock.Controller.Tint.R, 3);
        Assert.Equal(tint, clock.Controller.Tint.B, 3);
        Assert.Equal(1f, clock.Controller.Tint.A);
        Assert.Equal(fading, clock.Controller.Changing);
        var hud = clock.Probe.Clock!.Value;
        Assert.Equal(phase, hud.Phase);
        Assert.Equal(seconds, hud.Seconds, 3);

        // The scene's sky and ambient light are the phase's own sky material darkened by the tint.
        var material = clock.Sets.environmentDatas[phase].materialSky!.Copy();
        Assert.Equal(material.name, clock.Controller.Sky.name);
        // The controller must darken a copy. Writing the tint into the shared material would
        // change the loaded data, whose tint is checked to be still 0.7.
        Assert.NotSame(clock.Sets.environmentDatas[phase].materialSky, clock.Controller.Sky);
        Assert.Equal(0.7f, clock.Sets.environmentDatas[phase].materialSky!.tint.R, 3);
        // Colours scale with the tint relative to its full-light value, so an undimmed sky gives a
        // factor of 1.
        var fullLight = tint / SkyLook.FullLightTint;
        Assert.Equal(SkyLook.Background(material).G * fullLight, App.Current.RenderSettings.SkyTint.G, 3);
        Assert.Equal(SkyLook.Ambient(material).B * fullLight, App.Current.RenderSettings.AmbientColor.B, 3);
    }

    /// <summary>
    /// Rain is tested before snow: 21 divides by both 3 and 7 and gives rain, while 14 divides only
    /// by 7 and gives snow. Day 1 matches neither rule.
    /// </summary>
    [Theory]
    [InlineData(1, WeatherType.None, false, false)]
    [InlineData(3, WeatherType.Rain, true, false)]
    [InlineData(7, WeatherType.Snow, false, true)]
    [InlineData(21, WeatherType.Rain, true, false)]
    [InlineData(14, WeatherType.Snow, false, true)]
    public void DawnBringsRainEveryThirdDayElseSnowEverySeventh(int dayLog, WeatherType weather, bool raining, bool snowing)
    {
        using var host = new HeadlessHost();
        var effects = new GameObject("Weather").AddComponent<Kelvo_Weather>();
        effects.parRain = new GameObject("Rain");
        effects.parSnow = new GameObject("Snow");
        effects.parRain.SetActive(false);
        effects.parSnow.SetActive(false);

        effects.ChangeWeather(dayLog);

        Assert.Equal(weather, WeatherRule.ForDay(dayLog));
        Assert.Equal(weather, effects.Current);
        Assert.Equal((raining, snowing), (effects.parRain.ActiveSelf, effects.parSnow.ActiveSelf));
    }

    [Fact]
    public void ANewWeatherReplacesTheOldAndAClearDayShowsNone()
    {
        using var host = new HeadlessHost();
        var effects = new GameObject("Weather").AddComponent<Kelvo_Weather>();
        effects.parRain = new GameObject("Rain");
        effects.parSnow = new GameObject("Snow");
        effects.parRain.SetActive(false);
        effects.parSnow.SetActive(false);

        // Days 6, 7 and 8 give rain, snow and nothing, so each call must also switch off the
        // effect left by the one before.
        effects.ChangeWeather(6);
        effects.ChangeWeather(7);
        Assert.Equal((false, true), (effects.parRain.ActiveSelf, effects.parSnow.ActiveSelf));
        effects.ChangeWeather(8);
        Assert.Equal((false, false), (effects.parRain.ActiveSelf, effects.parSnow.ActiveSelf));
    }

    [Fact]
    public void TheSecondSetTakesOverAtTheDawnThatEndsDayLogOne()
    {
        using var clock = new ClockFixture();
        clock.Load(dayLog: 1);
        Assert.False(clock.Controller.UsingSecondSet);
        Assert.Equal(20f, clock.Controller.PhaseLength);

        // The day log is still 1 here, since it rises at 32.5 s. The second set is therefore
        // chosen when the dawn starts, and its 40 s day counts from 30 s.
        clock.RunTo(30);
        Assert.True(clock.Controller.UsingSecondSet);
        Assert.Equal(40f, clock.Controller.PhaseLength);
        clock.RunTo(32.5);
        Assert.Equal(2, DataManager.UserDayLog);
        Assert.Equal("late_day", clock.Controller.Sky.name);

        // The second day of the new set lasts 40 s, its night 15 s.
        clock.RunTo(70 - Frame);
        Assert.DoesNotContain("end_date(day)", clock.CallsSince(31));
        // The day ends at 30 + 40 = 70 s and the night at 70 + 15 = 85 s, both measured from the
        // start of their fades.
        clock.RunTo(70);
        Assert.Equal(new[] { "end_date(day)" }, clock.CallsSince(70));
        clock.RunTo(85);
        Assert.Equal(new[] { "end_date(night)" }, clock.CallsSince(85));
    }

    /// <summary>
    /// Day logs 0 and 1 use the first set, and from 2 on the second set applies.
    /// </summary>
    [Theory]
    [InlineData(0, false, 20f)]
    [InlineData(1, false, 20f)]
    [InlineData(2, true, 40f)]
    [InlineData(9, true, 40f)]
    public void ALoadChoosesTheSetByTheDayLog(int dayLog, bool second, float dayLength)
    {
        using var clock = new ClockFixture();
        clock.Load(dayLog);
        Assert.Equal(second, clock.Controller.UsingSecondSet);
        Assert.Equal(dayLength, clock.Controller.PhaseLength);
        Assert.Equal(second ? "late_day" : "day", clock.Controller.Sky.name);
    }

    [Fact]
    public void OnARaidDayBothWarningsComeAtHalfAndThreeQuartersOfTheDayEvenWithTheClockStopped()
    {
        using var clock = new ClockFixture(TestEnvironmentSets.Of(20, 10, 100, 15));
        // Day log 2 selects the second set, whose day is 100 s here, so the warnings are due at 50
        // s and 75 s. The clock is never started and CurTime stays 0, so they must be timed apart
        // from it.
        clock.Load(dayLog: 2, start: false);

        clock.RunTo(50 - Frame);
        Assert.DoesNotContain(clock.Probe.Calls, c => c.StartsWith("ShowNoti", StringComparison.Ordinal));
        clock.RunTo(50);
        Assert.Equal(new[] { "ShowNoti(You will be attacked tonight, Warning)" }, clock.CallsSince(50));
        clock.RunTo(75);
        Assert.Equal(new[] { "ShowNoti(Night is coming, Normal)" }, clock.CallsSince(75));
        Assert.Equal(0f, clock.Controller.CurTime);
    }

    [Fact]
    public void ALoadAtNightOnARaidDaySendsTheRaidAtOnceAndWarnsNobody()
    {
        using var clock = new ClockFixture();
        clock.Load(dayLog: 5, phase: EnvironmentType.Night);
        Assert.Equal(new[] { "ToNight(True)" }, clock.CallsSince(0));
        Assert.Equal("music_night", clock.Audio.Music);
        // Runs through the whole 15 s night of the second set and stops before the middle of the
        // dawn fade, where a new day would begin.
        clock.RunTo(15);
        Assert.DoesNotContain(clock.Probe.Calls, c => c.StartsWith("ShowNoti", StringComparison.Ordinal));
    }

    [Fact]
    public void ARaidDayReachedAtDawnWarnsInThatDay()
    {
        using var clock = new ClockFixture();
        clock.Load(dayLog: 1, phase: EnvironmentType.Night);
        // Night in the first set lasts 10 s, so the middle of the dawn fade is at 12.5 s. The
        // warnings count from there and not from the start of the fade: 12.5 + 20 = 32.5 and 12.5
        // + 30 = 42.5.
        clock.RunTo(12.5);
        Assert.Equal(2, DataManager.UserDayLog);
        // The new day comes from the second set: 40 s, so the warnings fall 20 s and 30 s after the dawn.
        clock.RunTo(32.5 - Frame);
        Assert.DoesNotContain(clock.Probe.Calls, c => c.StartsWith("ShowNoti", StringComparison.Ordinal));
        clock.RunTo(32.5);
        Assert.Contains("ShowNoti(You will be attacked tonight, Warning)", clock.CallsSince(32.5));
        clock.RunTo(42.5);
        Assert.Contains("ShowNoti(Night is coming, Normal)", clock.CallsSince(42.5));
    }

    [Fact]
    public void AStoppedClockHoldsAFadeWhereItIs()
    {
        using var clock = new ClockFixture();
        clock.Load();
        clock.RunTo(20.25);
        // The fade is stopped 0.25 s in, at tint 0.4. After the restart at 40 s it still needs
        // 2.25 s to reach its middle, hence 42.25.
        clock.Controller.StopEnvironment();
        clock.RunTo(40);
        Assert.Equal(0.4f, clock.Controller.Tint.R, 3);
        Assert.Equal(0, DataManager.UserEnvironment);
        clock.Controller.StartEnvironment();
        clock.RunTo(42.25);
        Assert.Equal(1, DataManager.UserEnvironment);
        Assert.Equal(42.25, clock.At("start_date(night)"));
    }

    /// <summary>
    /// All offsets fall before the middle of the fade at 2.5 s, when the dawn's work is still to be
    /// done. The skip has to do that work at once, or the day would never be counted.
    /// </summary>
    [Theory]
    [InlineData(0.0)]
    [InlineData(0.25)]
    [InlineData(1.5)]
    public void ASkipInTheFirstHalfOfTheDawnFadeStillBringsTheDawn(double intoFade)
    {
        using var clock = new ClockFixture();
        clock.Load(phase: EnvironmentType.Night);
        clock.RunTo(10 + intoFade);
        Assert.True(clock.Controller.Changing);
        // Remembers the journal length so that the comparison below covers only the calls made by
        // the skip itself.
        var before = clock.Probe.Journal.Count;

        clock.Controller.NextEnvironment();

        Assert.False(clock.Controller.Changing);
        Assert.Equal((1, 1), (DataManager.UserDay, DataManager.UserDayLog));
        Assert.Equal(0, DataManager.UserEnvironment);
        Assert.Equal(new Color(0.7f, 0.7f, 0.7f, 1f), clock.Controller.Tint);
        Assert.Equal(new[] { "ChangeWeather(1)", "IncStrong", "ShowNextDay(0, 0)", "ToNight(False)", "start_date(day)", "ShowRate" },
            clock.Probe.Calls.Skip(before));

        // The skipped day ends on the next counted frame and the next fade runs normally.
        clock.RunTo(10 + intoFade + Frame);
        Assert.Equal("end_date(day)", clock.CallsSince(10 + intoFade + Frame).Single());
        Assert.True(clock.Controller.Changing);
    }

    [Fact]
    public void ASkipInTheSecondHalfEndsTheFadeWithoutRepeatingItsWork()
    {
        using var clock = new ClockFixture();
        clock.Load(phase: EnvironmentType.Night);
        // At 13 s the middle of the dawn, 12.5 s, has passed and its work is done. The skip may
        // only finish the fade, so the day stays 1 and start_date(day) is logged once.
        clock.RunTo(13);
        clock.Controller.NextEnvironment();
        Assert.Equal(1, DataManager.UserDay);
        Assert.Single(clock.Probe.Calls, c => c == "start_date(day)");
        Assert.Equal(0.7f, clock.Controller.Tint.R, 3);
    }

    [Fact]
    public void ASkipWithinAPhaseEndsItOnTheNextCountedFrame()
    {
        using var clock = new ClockFixture();
        clock.Load();
        clock.RunTo(3);
        // Outside a fade the skip ends nothing by itself. The phase ends when the clock next
        // counts a frame, so the call must not appear yet.
        clock.Controller.NextEnvironment();
        Assert.DoesNotContain("end_date(day)", clock.Probe.Calls);
        clock.RunTo(3 + Frame);
        Assert.Equal(3 + Frame, clock.At("end_date(day)"), 3);
    }

    [Fact]
    public void ASetMissingAPhaseIsReportedAtLoadAndTheOtherSetRunsInstead()
    {
        // Only the second set lacks its night, yet the whole set is rejected, so day log 2 runs on
        // the first set's 20 s day.
        using var clock = new ClockFixture(TestEnvironmentSets.Of(20, 10, 40, 15).Without(EnvironmentType.Night, first: false, second: true));
        clock.Load(dayLog: 2);

        Assert.Equal(new[] { "Kelvo_EnvironmentController: Null environment data Night in the second set" },
            clock.Host.LogSink.Errors.Where(e => e.Contains("environment", StringComparison.Ordinal)));
        Assert.False(clock.Controller.UsingSecondSet);
        Assert.Equal(20f, clock.Controller.PhaseLength);
        // Passes the dawn at 32.5 s, where a set is chosen again. The error must still be logged
        // just once.
        clock.RunTo(33);
        Assert.Equal(3, DataManager.UserDayLog);
        Assert.Single(clock.Host.LogSink.Errors, e => e.Contains("environment", StringComparison.Ordinal));
    }

    [Fact]
    public void WithAPhaseMissingFromBothSetsTheClockStillRunsOnAPlainPhase()
    {
        using var clock = new ClockFixture(TestEnvironmentSets.Of(20, 10, 40, 15).Without(EnvironmentType.Night, first: true, second: true));
        clock.Load();
        // One error is expected for each set. The clock then has to reach the night on a
        // substitute phase lasting longer than 10 s.
        Assert.Equal(2, clock.Host.LogSink.Errors.Count(e => e.Contains("Null environment data Night", StringComparison.Ordinal)));
        clock.RunTo(22.5);
        Assert.Equal(1, DataManager.UserEnvironment);
        Assert.True(clock.Controller.PhaseLength > 10f);
    }

    [Fact]
    public void ASavedPhaseOutOfRangeStartsTheDay()
    {
        using var clock = new ClockFixture();
        // Initialise is called directly because the fixture's Load would overwrite this saved
        // value with a valid phase.
        DataManager.UserEnvironment = 7;
        clock.Controller.Initialise();
        Assert.Equal(EnvironmentType.Day, Kelvo_EnvironmentController.CurEnvironmentType);
        Assert.Contains("Kelvo_EnvironmentController: Saved phase out of range 7", clock.Host.LogSink.Errors);
    }

    [Fact]
    public void TheShippedDayAndNightDataPassesTheLoadChecks()
    {
        var data = GameDataLoader.Read<Kelvo_EnvironmentData>(Path.GetDirectoryName(MapAssets.PathOf("data/environment.json"))!, GameDataLoader.EnvironmentFile);
        using var clock = new ClockFixture(data);
        // Day log 2 asks for the second set. A set with a missing phase would be replaced by the
        // other one, so UsingSecondSet also confirms that this set was accepted.
        clock.Load(dayLog: 2);
        Assert.DoesNotContain(clock.Host.LogSink.Errors, e => e.Contains("environment", StringComparison.OrdinalIgnoreCase) || e.Contains("sky", StringComparison.Ordinal));
        Assert.True(clock.Controller.UsingSecondSet);
        Assert.All(data.environmentDatas.Concat(data.environmentData2), row => Assert.True(row.time > 10, $"{row.type} lasts {row.time} s"));
    }

    /// <summary>A one-tree map whose pine was felled by a bot, so the dawn must replant it.</summary>
    private static MapFixture FelledTreeWaitingForDawn(ClockFixture clock, out Vector3 spot)
    {
        var map = new MapFixture();
        map.SetGrid(1, 1, 1);
        map.Cell(0, 0, 0, CellType.Ground, "tree2");
        map.World.Initialise();
        // The dawn reaches the map through this shared link, so it must be set before the clock
        // runs.
        WorldLinks.World = map.World;
        var felled = map.ActiveTrees()[0];
        // The position is read before the tree goes back to its pool, because the test later looks
        // for the regrown tree at this spot.
        spot = felled.Transform.Position;
        felled.GetComponent<FakeTree>()!.Fell(map.World, byPlayer: false);
        map.Pools.ReturnResourceNode(felled);
        // The journal is set on each pool's source object, so that trees taken from it later log
        // their "Plant" call for the dawn order check.
        foreach (var entry in map.Pools.resourceNodePools)
        {
            // Trees planted later report their planting into the journal.
            entry.pool.poolObject!.GetComponent<FakeTree>()!.Journal = clock.Probe;
        }

        return map;
    }
}
