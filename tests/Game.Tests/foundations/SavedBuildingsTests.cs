/*
 * Covers how placed buildings are saved, loaded and counted. DataManager keeps them per CraftType
 * under the key building_ plus the member name, and BuildingsText turns them into text and back.
 * Tests build a host on a store, call ProgressLaunch.Start to load what the store holds, then
 * place buildings or inspect the result. Relaunch tests dispose the first host and start a second
 * one on the same store, so only the saved text links the two runs.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Storage;
using Campfire.Game.Foundations;

namespace Campfire.Game.Tests.Foundations;

[Collection("Game")]
public sealed class SavedBuildingsTests
{
    /// <summary>
    /// The count comes first, then position and rotation alternate, split by "|", with axes split
    /// by "_". Here the first wall stands at (1.5, 0, -2) turned 90 degrees about Y.
    /// </summary>
    private const string TwoWalls = "2|1.5_0_-2|0_90_0|3_0.25_4|0_180_0";

    [Fact]
    public void TwoWallsWriteTheSameTextUnderAGermanCulture()
    {
        // German formatting writes a decimal comma, so culture-dependent code would save "1,5",
        // which the damaged-text cases show is refused on load.
        using var culture = new CultureScope("de-DE");
        var store = new MemoryKeyValueStore();
        using var host = new HeadlessHost(store);
        ProgressLaunch.Start();

        DataManager.SetBuilding(CraftType.Wall, 0, new(1.5f, 0, -2), new(0, 90, 0));
        DataManager.SetBuilding(CraftType.Wall, 1, new(3, 0.25f, 4), new(0, 180, 0));

        Assert.Equal(TwoWalls, store.GetString("building_Wall", ""));
    }

    [Fact]
    public void EachPlacementRewritesTheWholeKind()
    {
        var store = new MemoryKeyValueStore();
        using var host = new HeadlessHost(store);
        ProgressLaunch.Start();

        DataManager.SetBuilding(CraftType.Wall, 0, new(1, 2, 3), new(0, 0, 0));
        Assert.Equal("1|1_2_3|0_0_0", store.GetString("building_Wall", ""));

        DataManager.SetBuilding(CraftType.Wall, 1, new(4, 5, 6), new(0, 10, 0));
        DataManager.SetBuilding(CraftType.Wall, 2, new(7, 8, 9), new(0, 20, 0));
        Assert.Equal("3|1_2_3|0_0_0|4_5_6|0_10_0|7_8_9|0_20_0", store.GetString("building_Wall", ""));
        // Rewriting one kind must not create or touch the key of another.
        Assert.False(store.HasKey("building_Bed1"));
    }

    [Theory]
    [InlineData(-12.75f, -0.5f, 1e-05f, 0f, 270f, 359.99f)]
    [InlineData(1234567f, 3.4e-20f, -1e10f, -45f, 181f, 720f)]
    [InlineData(0.1f, 0.2f, 0.3f, -0.001f, 1e-30f, 90.5f)]
    public void ValuesComeBackUnchangedAfterAWriteAndARead(float x, float y, float z, float rx, float ry, float rz)
    {
        // The comparison is exact, with no tolerance, so the text must carry enough digits for
        // every float. Angles aren't normalised either: -45 and 720 must come back as they were.
        var building = new PlacedBuilding(new Vector3(x, y, z), new Vector3(rx, ry, rz));

        // The callback receives parse errors; throwing from it makes any reported error fail the
        // test.
        var read = BuildingsText.Read(BuildingsText.Write([building]), message => throw new Xunit.Sdk.XunitException(message));

        Assert.Equal(new[] { building }, read);
    }

    [Fact]
    public void ExponentsSpacesAndSignsAreRead()
    {
        // Traced by piece: "1E-05" is 0.00001, "+2" is 2, "-3e2" is -300 and "1.5e+1" is 15.
        // Spaces around a piece are ignored.
        var read = BuildingsText.Read("1| 1E-05_+2_-3e2 |1.5e+1_ 0_7", message => throw new Xunit.Sdk.XunitException(message));

        Assert.Equal(new[] { new PlacedBuilding(new(1e-05f, 2f, -300f), new(15f, 0f, 7f)) }, read);
    }

    /// <summary>
    /// Each row holds the stored text, the X positions of the buildings that survive in order, and
    /// the errors expected in order. X is distinct per entry, so it identifies which ones were
    /// kept.
    /// </summary>
    public static TheoryData<string, float[], string[]> DamagedTexts => new()
    {
        // Nothing stored, or "0" in front: no buildings and no log, whatever follows.
        { "0", [], [] },
        { "0|1_2_3|0_0_0", [], [] },
        { "", [], [] },
        // The count in front is only informative.
        { "5|1_0_0|0_0_0", [1], [] },
        // Extra axis pieces are ignored.
        { "1|1_0_0_9|0_0_0_9", [1], [] },
        // A position or a rotation short of pieces.
        { "1|1_2|0_0_0", [], [BuildingsText.ShapeError] },
        { "1|1_0_0|0_0", [], [BuildingsText.ShapeError] },
        { "2|1_0_0||2_0_0|0_0_0", [2], [BuildingsText.ShapeError] },
        // An even number of parts: the last position has no rotation.
        { "2|1_0_0|0_0_0|2_0_0", [1], [BuildingsText.ShapeError] },
        { "1|1_0_0", [], [BuildingsText.ShapeError] },
        // Pieces that do not parse, or parse to no place at all.
        { "1|a_0_0|0_0_0", [], [BuildingsText.ParseError] },
        { "1|1,5_0_0|0_0_0", [], [BuildingsText.ParseError] },
        { "2|1_0_0|0_x_0|2_0_0|0_0_0", [2], [BuildingsText.ParseError] },
        { "1|NaN_0_0|0_0_0", [], [BuildingsText.ParseError] },
        { "1|1_0_0|0_Infinity_0", [], [BuildingsText.ParseError] },
        { "1|1e60_0_0|0_0_0", [], [BuildingsText.ParseError] },
        // Several damaged entries each log once; the good ones are kept in their order.
        { "4|1_0|0_0_0|2_0_0|0_0_0|q_0_0|0_0_0|3_0_0|0_0_0", [2, 3], [BuildingsText.ShapeError, BuildingsText.ParseError] },
    };

    [Theory]
    [MemberData(nameof(DamagedTexts))]
    public void DamagedTextsLoadWhatIsWholeAndLogTheRest(string wallText, float[] survivingX, string[] errors)
    {
        // The store is filled before the launch because that is when the texts are read. The
        // intact Bed2 entry is a control showing that damage in one kind doesn't affect another.
        var store = new MemoryKeyValueStore();
        store.SetString("building_Wall", wallText);
        store.SetString("building_Bed2", "1|9_0_9|0_30_0");
        using var host = new HeadlessHost(store);

        ProgressLaunch.Start();

        // BuildingsText reports the bare message and the prefix is added on the way to the log.
        // Comparing whole sequences also proves that the empty cases log nothing.
        Assert.Equal(errors.Select(e => "DataManager: " + e), host.LogSink.Errors);
        var walls = DataManager.GetBuilding(CraftType.Wall);
        if (survivingX.Length == 0)
        {
            // A kind with no surviving building gives null, not an empty dictionary, so callers
            // must check for it.
            Assert.Null(walls);
        }
        else
        {
            Assert.NotNull(walls);
            // Survivors are numbered from zero without gaps. In "2|1_0_0|0_x_0|2_0_0|0_0_0" the
            // first entry is dropped and the building at X 2 gets index 0.
            Assert.Equal(Enumerable.Range(0, survivingX.Length), walls.Keys.Order());
            Assert.Equal(survivingX, Enumerable.Range(0, survivingX.Length).Select(i => walls[i].Position.X));
        }

        // The other kinds load normally and nothing is rewritten at load.
        Assert.Equal(new Vector3(9, 0, 9), DataManager.GetBuilding(CraftType.Bed2)![0].Position);
        Assert.Equal(1, DataManager.GetCountBedBuilding());
        Assert.Equal(wallText, store.GetString("building_Wall", "missing"));
    }

    [Fact]
    public void APlacementAfterADamagedMiddleEntryLosesNoBuilding()
    {
        var store = new MemoryKeyValueStore();
        // The middle entry doesn't parse, leaving the beds at X 1 and 3 as indexes 0 and 1. The
        // next placement uses the count, 2, as its index; had the second survivor kept index 2, it
        // would be overwritten.
        const string damaged = "3|1_0_1|0_10_0|oops_0_2|0_20_0|3_0_3|0_30_0";
        store.SetString("building_Bed1", damaged);
        using (var host = new HeadlessHost(store))
        {
            ProgressLaunch.Start();
            var beds = DataManager.GetBuilding(CraftType.Bed1)!;
            Assert.Equal(2, beds.Count);
            Assert.Equal(2, DataManager.GetCountBedBuilding());
            Assert.Equal(damaged, store.GetString("building_Bed1", ""));

            // The placement passes the number of buildings already recorded.
            DataManager.SetBuilding(CraftType.Bed1, beds.Count, new(4, 0, 4), new(0, 40, 0));

            // The first placement writes out only what was loaded, so the damaged entry leaves the
            // save here and the relaunch below logs no error.
            Assert.Equal("3|1_0_1|0_10_0|3_0_3|0_30_0|4_0_4|0_40_0", store.GetString("building_Bed1", ""));
            Assert.Equal(3, DataManager.GetCountBedBuilding());
        }

        using var relaunch = new HeadlessHost(store);
        ProgressLaunch.Start();

        Assert.Equal(
            new[] { 1f, 3f, 4f },
            DataManager.GetBuilding(CraftType.Bed1)!.OrderBy(e => e.Key).Select(e => e.Value.Position.X));
        Assert.Equal(3, DataManager.GetCountBedBuilding());
        Assert.Empty(relaunch.LogSink.Errors);
    }

    [Fact]
    public void AnIndexThatWouldLeaveAGapIsPlacedAtTheNextIndex()
    {
        var store = new MemoryKeyValueStore();
        using var host = new HeadlessHost(store);
        ProgressLaunch.Start();

        DataManager.SetBuilding(CraftType.Shelf, 0, new(1, 0, 0), Vector3.Zero);
        // With one shelf recorded, index 5 becomes 1, and the -1 after it becomes 2. The last call
        // uses index 1, which exists by then, so it replaces that shelf and X 2 turns into 2.5.
        DataManager.SetBuilding(CraftType.Shelf, 5, new(2, 0, 0), Vector3.Zero);
        DataManager.SetBuilding(CraftType.Shelf, -1, new(3, 0, 0), Vector3.Zero);
        DataManager.SetBuilding(CraftType.Shelf, 1, new(2.5f, 0, 0), Vector3.Zero);

        Assert.Equal(new[] { 0, 1, 2 }, DataManager.GetBuilding(CraftType.Shelf)!.Keys.Order());
        Assert.Equal("3|1_0_0|0_0_0|2.5_0_0|0_0_0|3_0_0|0_0_0", store.GetString("building_Shelf", ""));
    }

    [Fact]
    public void BedsAreCountedOnlyForNewEntriesOfTheBedKinds()
    {
        using var host = new HeadlessHost();
        ProgressLaunch.Start();

        DataManager.SetBuilding(CraftType.Bed1, 0, Vector3.Zero, Vector3.Zero);
        // Same kind and index as the line before, so it moves the bed instead of adding one. The
        // total of 3 is one for each bed kind, and the wall adds nothing.
        DataManager.SetBuilding(CraftType.Bed1, 0, Vector3.One, Vector3.Zero);
        DataManager.SetBuilding(CraftType.Bed2, 0, Vector3.Zero, Vector3.Zero);
        DataManager.SetBuilding(CraftType.Bed3, 0, Vector3.Zero, Vector3.Zero);
        DataManager.SetBuilding(CraftType.Wall, 0, Vector3.Zero, Vector3.Zero);

        Assert.Equal(3, DataManager.GetCountBedBuilding());
    }

    [Fact]
    public void ARelaunchGivesTheSameBuildings()
    {
        var store = new MemoryKeyValueStore();
        // The position in each array is the index passed to SetBuilding, so the loaded indexes can
        // be compared directly.
        var placed = new Dictionary<CraftType, PlacedBuilding[]>
        {
            [CraftType.Wall] = [new(new(1.5f, 0, -2), new(0, 90, 0)), new(new(3, 0.25f, 4), new(0, 180, 0))],
            [CraftType.Bed3] = [new(new(-7.125f, 0.5f, 1e-05f), new(10, 270, -5))],
            [CraftType.WoodenSpike] = [new(new(1, 1, 1), Vector3.Zero), new(new(2, 2, 2), Vector3.Zero), new(new(3, 3, 3), Vector3.Zero)],
        };
        using (var host = new HeadlessHost(store))
        {
            ProgressLaunch.Start();
            foreach (var (kind, buildings) in placed)
            {
                for (var i = 0; i < buildings.Length; i++)
                    DataManager.SetBuilding(kind, i, buildings[i].Position, buildings[i].EulerAngles);
            }
        }

        using var relaunch = new HeadlessHost(store);
        ProgressLaunch.Start();

        foreach (var kind in Enum.GetValues<CraftType>())
        {
            var loaded = DataManager.GetBuilding(kind);
            // Kinds that were never placed must load as null, which also catches buildings filed
            // under the wrong kind.
            if (!placed.TryGetValue(kind, out var expected))
            {
                Assert.Null(loaded);
                continue;
            }

            Assert.NotNull(loaded);
            Assert.Equal(expected, Enumerable.Range(0, expected.Length).Select(i => loaded[i]));
        }

        // Only the single Bed3 counts. A launch that added to the previous run's total instead of
        // counting afresh would give 2.
        Assert.Equal(1, DataManager.GetCountBedBuilding());
        Assert.Empty(relaunch.LogSink.Errors);
    }

    [Fact]
    public void TheUpgradeKindIsNeverReadAsBuildings()
    {
        var store = new MemoryKeyValueStore();
        // The text is well formed, so the null below comes from the kind being skipped and not
        // from a parse failure.
        store.SetString("building_Upgrade", "1|1_1_1|0_0_0");
        using var host = new HeadlessHost(store);

        ProgressLaunch.Start();

        Assert.Null(DataManager.GetBuilding(CraftType.Upgrade));
    }
}
