/*
 * Checks that DataManager.ResetData ends the current run and leaves the player's lasting values
 * alone. Two tables drive the main test: Kept holds values that must be unchanged, and Cleared
 * pairs the value before a reset with the one after it. Both are written raw into the store before
 * the launch, so the reset works on loaded progress, and are read back raw, so the stored type
 * counts as well as the value. The other tests cover the events a reset raises and whether the
 * cleared state holds after a relaunch over the same store.
 */
using Campfire.Engine;
using Campfire.Engine.Storage;
using Campfire.Game.Foundations;

namespace Campfire.Game.Tests.Foundations;

[Collection("Game")]
public sealed class DataManagerResetTests
{
    // What a reset keeps: everything but the run.
    private static readonly Dictionary<string, object> Kept = new()
    {
        ["user_name"] = "Mara",
        ["user_tutorial"] = 9,
        ["user_max_day"] = 15,
        ["user_battery"] = 20,
        ["user_bullet_pistol"] = 11,
        ["user_bullet_kar98"] = 12,
        ["user_bullet_m4"] = 13,
        ["user_bullet_shotgun"] = 14,
        ["setting_music"] = 0,
        ["setting_sfx"] = 0,
        ["setting_vibrate"] = 0,
        ["setting_sensitivity"] = 0.07f,
        ["language"] = 4,
        ["rate_showed"] = 1,
        ["skin_0"] = 1,
        ["skin_3"] = 1,
        ["skin_index"] = 3,
        ["count_open_app"] = 7,
        ["ads_on_off"] = 0,
        ["loading_screen_duration"] = 4,
        ["app_update_min_version"] = "2.3",
        ["building_Upgrade"] = "1|1_1_1|0_0_0",
    };

    // What a reset clears, with the value found before it.
    private static readonly Dictionary<string, (object Before, object After)> Cleared = new()
    {
        ["count_reset"] = (2, 3),
        ["count_revive"] = (3, 0),
        ["user_environment"] = (1, 0),
        ["user_day"] = (12, 0),
        ["user_day_log"] = (10, 0),
        ["user_hungry"] = (55, -1),
        ["user_lv_campfire"] = (4, 0),
        ["user_lv_craft"] = (3, 0),
        ["user_plank"] = (30, 0),
        ["user_screw"] = (20, 0),
        ["user_coin"] = (500, 0),
        ["user_tool_Axe"] = (3, 0),
        ["user_tool_Saw"] = (2, -1),
        ["user_tool_M4"] = (0, -1),
        ["user_tool_Wood"] = (5, -1),
        ["user_tool_BulletKar"] = (1, -1),
        ["user_tool_BlueprintBed2"] = (0, -1),
        ["recuse_kid_Red"] = (1, 0),
        ["recuse_kid_Yellow"] = (1, 0),
        ["time_craft_Wall"] = (30, 0),
        ["building_Wall"] = ("2|1.5_0_-2|0_90_0|3_0.25_4|0_180_0", "0"),
        ["building_Bed1"] = ("1|4_0_4|0_0_0", "0"),
    };

    [Fact]
    public void ResetClearsTheRunAndKeepsTheRestKeyByKey()
    {
        var store = new MemoryKeyValueStore();
        foreach (var (key, value) in Kept) WriteRaw(store, key, value);
        // Only the first half of each pair is written here; the second half is what the reset must
        // leave behind.
        foreach (var (key, (before, _)) in Cleared) WriteRaw(store, key, before);
        using var host = new HeadlessHost(store);
        var links = RecordingLinks.RegisterAll();
        // A count of 7 makes this a later launch. A first launch would grant the axe anew and
        // disturb the stored level of 3.
        links.CountOpenApp = 7;
        new GameObject("Boot").AddComponent<DataManager>().Initialise();
        // Taken after Initialise so that keys written by the launch are covered by the check that
        // no key disappears.
        var keysBefore = store.Keys.ToHashSet();
        DataManager.BuffWood = DataManager.BuffSprint = DataManager.BuffStrong = true;
        links.Calls.Clear();

        DataManager.ResetData();

        // Equals on boxed values compares the type too, so an int 1 does not match a float 1. A
        // key that has gone missing reads as null and fails here.
        foreach (var (key, value) in Kept) Assert.True(Equals(value, ReadRaw(store, key)), $"{key} was not kept");
        // Not all values fall to zero: count_reset rises from 2 to 3, hunger goes to -1, the axe
        // to 0 and other tools to -1, and a building text becomes "0".
        foreach (var (key, (_, after)) in Cleared) Assert.True(Equals(after, ReadRaw(store, key)), $"{key} is {ReadRaw(store, key)}");

        // Every tool is written, the axe at 0 and the rest at -1; None has no key. Every craft time is 0.
        foreach (var toolType in Enum.GetValues<ToolType>().Where(t => t != ToolType.None))
            Assert.Equal(toolType == ToolType.Axe ? 0 : -1, store.GetInt("user_tool_" + toolType, -99));
        Assert.False(store.HasKey("user_tool_None"));
        foreach (var craftType in Enum.GetValues<CraftType>())
            Assert.Equal(0, store.GetInt("time_craft_" + craftType, -99));
        foreach (var kidColor in Enum.GetValues<KidColor>())
            Assert.Equal(0, store.GetInt("recuse_kid_" + kidColor, -99));

        // "0" goes only to kinds that held buildings; nothing is ever deleted.
        Assert.False(store.HasKey("building_Map"));
        // The first argument is the larger set: each key from before the reset must still be
        // there, while new keys are allowed.
        Assert.Subset(store.Keys.ToHashSet(), keysBefore);

        Assert.Equal(new Dictionary<ToolType, int> { [ToolType.Axe] = 0 }, DataManager.GetToolMainUsing());
        Assert.Equal(0, DataManager.GetCountRecusedKid());
        Assert.Equal(0, DataManager.GetCountBedBuilding());
        Assert.Null(DataManager.GetBuilding(CraftType.Wall));
        // The day drops from 12 to 0, yet the best day stays at 15, because writing a lower day
        // does not touch it.
        Assert.Equal(15, DataManager.UserMaxDay);
        Assert.Equal(11, DataManager.UserBulletPistol);
        Assert.False(DataManager.BuffWood || DataManager.BuffSprint || DataManager.BuffStrong);
        Assert.True(DataManager.ReplayGame);
        Assert.Contains("RefreshDay", links.Calls);
        Assert.Contains("ResetProximity", links.Calls);
    }

    [Fact]
    public void ResetAnnouncesResourcesAndChildren()
    {
        var store = new MemoryKeyValueStore();
        // Only one child is rescued beforehand, yet the reset announces all four, since an event
        // is raised for each write and not just for a change.
        store.SetInt("recuse_kid_Green", 1);
        using var host = new HeadlessHost(store);
        ProgressLaunch.Start();
        var announced = new List<string>();
        DataManager.OnChangePlankEvent += () => announced.Add("plank");
        DataManager.OnChangeScrewEvent += () => announced.Add("screw");
        DataManager.OnChangeCoinEvent += () => announced.Add("coin");
        DataManager.OnChangeRecusedKidEvent += kid => announced.Add(kid.ToString());

        DataManager.ResetData();

        // The order is part of the check: the three resources come first, then the children.
        Assert.Equal(new[] { "plank", "screw", "coin", "Green", "Red", "Blue", "Yellow" }, announced);
    }

    [Fact]
    public void AResetRunSurvivesARelaunch()
    {
        var store = new MemoryKeyValueStore();
        using (var host = new HeadlessHost(store))
        {
            ProgressLaunch.Start();
            // The bed is stored as text, which the reset turns into "0". The relaunch must read
            // that as no building at all, giving null and a bed count of 0.
            DataManager.SetBuilding(CraftType.Bed2, 0, new(1, 0, 1), new(0, 0, 0));
            DataManager.SetUserTool(ToolType.Pistol, 2);
            DataManager.SetRecusedKid(KidColor.Blue, true);
            DataManager.ResetData();
        }

        using var relaunch = new HeadlessHost(store);
        ProgressLaunch.Start();

        Assert.Null(DataManager.GetBuilding(CraftType.Bed2));
        Assert.Equal(0, DataManager.GetCountBedBuilding());
        Assert.Equal(0, DataManager.GetCountRecusedKid());
        Assert.Equal(new Dictionary<ToolType, int> { [ToolType.Axe] = 0 }, DataManager.GetToolMainUsing());
        // The reset count is itself stored, so the one reset from the first app is still counted
        // after the relaunch.
        Assert.Equal(1, DataManager.CountReset);
    }

    /// <summary>
    /// The runtime type of the boxed value picks the setter, so a table entry must be an int, a
    /// float or a string. Writing 1 where 1f is meant would store another type.
    /// </summary>
    private static void WriteRaw(MemoryKeyValueStore store, string key, object value)
    {
        switch (value)
        {
            case int i: store.SetInt(key, i); break;
            case float f: store.SetFloat(key, f); break;
            case string s: store.SetString(key, s); break;
        }
    }

    /// <summary>
    /// Asks the store for the type first and reads with the matching getter, so a value saved under
    /// a different type shows up as a mismatch. Anything else gives null, which equals no table
    /// entry.
    /// </summary>
    private static object? ReadRaw(MemoryKeyValueStore store, string key) => store.TypeOf(key) switch
    {
        StoredValueType.Int => store.GetInt(key, 0),
        StoredValueType.Float => store.GetFloat(key, 0f),
        StoredValueType.Text => store.GetString(key, ""),
        _ => null,
    };
}
