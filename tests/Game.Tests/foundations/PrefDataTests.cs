/*
 * Pins the saved format behind PrefData: the key, stored type and default of each setting listed
 * in Rows. Theories receive only a key and look up its row, whose delegates go through the real
 * accessor, while the MemoryKeyValueStore is inspected directly from the other side. Each test
 * builds its own store and a HeadlessHost on it before touching PrefData, so nothing carries over
 * between cases. The facts at the end cover what single rows can't: keys built from enum members
 * or skin ids, and negative numbers.
 */
using Campfire.Engine;
using Campfire.Engine.Storage;
using Campfire.Game.Foundations;

namespace Campfire.Game.Tests.Foundations;

/// <summary>
/// The tests sharing this collection name don't run in parallel with one another, which matters
/// because PrefData is static and each test puts a different store behind it.
/// </summary>
[Collection("Game")]
public sealed class PrefDataTests
{
    /// <summary>
    /// The runtime type of Default steers the tests: it selects the boolean theory, the expected
    /// stored type and the value written. Read and Write are delegates, so building the table
    /// touches no store; the accessor runs only when a test calls them.
    /// </summary>
    private sealed record KeyRow(object Default, Func<object> Read, Action<object> Write);

    /// <summary>
    /// The cast in the writer unboxes, so the object passed to Write must hold exactly an int.
    /// OtherThan keeps the type of the default for that reason.
    /// </summary>
    private static KeyRow Int(int value, Func<int> read, Action<int> write) => new(value, () => read(), v => write((int)v));

    /// <summary>
    /// Kept apart from Int although both end up as integers in the store, because a bool default is
    /// what puts the row into BooleanKeys.
    /// </summary>
    private static KeyRow Bool(bool value, Func<bool> read, Action<bool> write) => new(value, () => read(), v => write((bool)v));

    /// <summary>
    /// Covers settings stored as text, including ones that look numeric, such as the building
    /// default "0" or the version "1.0".
    /// </summary>
    private static KeyRow Text(string value, Func<string> read, Action<string> write) => new(value, () => read(), v => write((string)v));

    /// <summary>
    /// Keys and defaults are written out by hand, so a change in PrefData fails here instead of
    /// silently changing what existing saves mean. A setting needs a row to be covered by the
    /// theories. Key families appear with sample members only. The indexer syntax overwrites on a
    /// repeated key without an error, so a copied row whose key was left unchanged would drop the
    /// earlier one from the tests.
    /// </summary>
    private static readonly Dictionary<string, KeyRow> Rows = new()
    {
        ["user_name"] = Text("Player", () => PrefData.UserName, v => PrefData.UserName = v),
        ["user_tutorial"] = Int(0, () => PrefData.UserTutorial, v => PrefData.UserTutorial = v),
        ["user_day"] = Int(0, () => PrefData.UserDay, v => PrefData.UserDay = v),
        ["user_day_log"] = Int(0, () => PrefData.UserDayLog, v => PrefData.UserDayLog = v),
        ["user_max_day"] = Int(0, () => PrefData.UserMaxDay, v => PrefData.UserMaxDay = v),
        ["count_reset"] = Int(0, () => PrefData.CountReset, v => PrefData.CountReset = v),
        ["count_revive"] = Int(0, () => PrefData.CountRevive, v => PrefData.CountRevive = v),
        ["user_environment"] = Int(0, () => PrefData.UserEnvironment, v => PrefData.UserEnvironment = v),
        ["user_lv_campfire"] = Int(0, () => PrefData.UserLevelCampfire, v => PrefData.UserLevelCampfire = v),
        ["user_hungry"] = Int(-1, () => PrefData.UserHungry, v => PrefData.UserHungry = v),
        ["user_lv_craft"] = Int(0, () => PrefData.UserLevelCraft, v => PrefData.UserLevelCraft = v),
        ["user_battery"] = Int(75, () => PrefData.UserBattery, v => PrefData.UserBattery = v),
        ["user_bullet_pistol"] = Int(0, () => PrefData.UserBulletPistol, v => PrefData.UserBulletPistol = v),
        ["user_bullet_kar98"] = Int(0, () => PrefData.UserBulletKar98, v => PrefData.UserBulletKar98 = v),
        ["user_bullet_m4"] = Int(0, () => PrefData.UserBulletM4, v => PrefData.UserBulletM4 = v),
        ["user_bullet_shotgun"] = Int(0, () => PrefData.UserBulletShotgun, v => PrefData.UserBulletShotgun = v),
        ["user_plank"] = Int(0, () => PrefData.UserPlank, v => PrefData.UserPlank = v),
        ["user_screw"] = Int(0, () => PrefData.UserScrew, v => PrefData.UserScrew = v),
        ["user_coin"] = Int(0, () => PrefData.UserCoin, v => PrefData.UserCoin = v),
        ["user_tool_Axe"] = Int(-1, () => PrefData.GetUserTool(ToolType.Axe), v => PrefData.SetUserTool(ToolType.Axe, v)),
        ["user_tool_Wood"] = Int(-1, () => PrefData.GetUserTool(ToolType.Wood), v => PrefData.SetUserTool(ToolType.Wood, v)),
        ["recuse_kid_Red"] = Bool(false, () => PrefData.GetRecusedKid(KidColor.Red), v => PrefData.SetRecusedKid(KidColor.Red, v)),
        ["time_craft_Wall"] = Int(0, () => PrefData.GetTimeCraft(CraftType.Wall), v => PrefData.SetTimeCraft(CraftType.Wall, v)),
        ["building_Bed1"] = Text("0", () => PrefData.GetBuilding(CraftType.Bed1), v => PrefData.SetBuilding(CraftType.Bed1, v)),
        ["setting_music"] = Bool(true, () => PrefData.SettingMusic, v => PrefData.SettingMusic = v),
        ["setting_sfx"] = Bool(true, () => PrefData.SettingSfx, v => PrefData.SettingSfx = v),
        ["setting_vibrate"] = Bool(true, () => PrefData.SettingVibrate, v => PrefData.SettingVibrate = v),
        ["language"] = Int(-1, () => PrefData.SettingLanguageIndex, v => PrefData.SettingLanguageIndex = v),
        ["setting_sensitivity"] = new(0.03f, () => PrefData.SettingSensitivity, v => PrefData.SettingSensitivity = (float)v),
        ["count_open_app"] = Int(0, () => PrefData.CountOpenApp, v => PrefData.CountOpenApp = v),
        ["rate_showed"] = Bool(false, () => PrefData.RateShowed, v => PrefData.RateShowed = v),
        ["skin_index"] = Int(0, () => PrefData.SkinIndex, v => PrefData.SkinIndex = v),
        ["skin_0"] = Bool(false, () => PrefData.GetSkin(0), v => PrefData.SetSkin(0, v)),
        ["quest_index"] = Int(0, () => PrefData.QuestIndex, v => PrefData.QuestIndex = v),
        ["quest_value"] = Int(0, () => PrefData.QuestValue, v => PrefData.QuestValue = v),
        ["reward_ad_id"] = Text(string.Empty, () => PrefData.RewardAdId, v => PrefData.RewardAdId = v),
        ["loading_screen_duration"] = Int(9, () => PrefData.loading_screen_duration, v => PrefData.loading_screen_duration = v),
        ["control_mode"] = Int(0, () => PrefData.control_mode, v => PrefData.control_mode = v),
        ["ads_on_off"] = Bool(true, () => PrefData.ads_on_off, v => PrefData.ads_on_off = v),
        ["open_ad_on_off"] = Bool(true, () => PrefData.open_ad_on_off, v => PrefData.open_ad_on_off = v),
        ["open_ad_first_open_on_off"] = Bool(false, () => PrefData.open_ad_first_open_on_off, v => PrefData.open_ad_first_open_on_off = v),
        ["open_ad_capping_time"] = Int(25, () => PrefData.open_ad_capping_time, v => PrefData.open_ad_capping_time = v),
        ["resume_ad_on_off"] = Bool(true, () => PrefData.resume_ad_on_off, v => PrefData.resume_ad_on_off = v),
        ["resume_ad_type"] = Int(0, () => PrefData.resume_ad_type, v => PrefData.resume_ad_type = v),
        ["banner_ad_on_off"] = Bool(true, () => PrefData.banner_ad_on_off, v => PrefData.banner_ad_on_off = v),
        ["banner_ad_loading_on_off"] = Bool(false, () => PrefData.banner_ad_loading_on_off, v => PrefData.banner_ad_loading_on_off = v),
        ["mrec_ad_on_off"] = Bool(true, () => PrefData.mrec_ad_on_off, v => PrefData.mrec_ad_on_off = v),
        ["inter_ad_on_off"] = Bool(true, () => PrefData.inter_ad_on_off, v => PrefData.inter_ad_on_off = v),
        ["inter_ad_capping_time"] = Int(45, () => PrefData.inter_ad_capping_time, v => PrefData.inter_ad_capping_time = v),
        ["user_highly_engagement_on_off"] = Bool(false, () => PrefData.user_highly_engagement_on_off, v => PrefData.user_highly_engagement_on_off = v),
        ["user_highly_engagement_time"] = Int(5, () => PrefData.user_highly_engagement_time, v => PrefData.user_highly_engagement_time = v),
        ["user_highly_engagement_level"] = Int(30, () => PrefData.user_highly_engagement_level, v => PrefData.user_highly_engagement_level = v),
        ["delay_call"] = Int(1000, () => PrefData.delay_call, v => PrefData.delay_call = v),
        ["inter_ad_break_on_off"] = Bool(true, () => PrefData.inter_ad_break_on_off, v => PrefData.inter_ad_break_on_off = v),
        ["inter_ad_break_popup_on_off"] = Bool(false, () => PrefData.inter_ad_break_popup_on_off, v => PrefData.inter_ad_break_popup_on_off = v),
        ["no_inter_duration_1st"] = Int(40, () => PrefData.no_inter_duration_1st, v => PrefData.no_inter_duration_1st = v),
        ["no_inter_duration_2nd"] = Int(20, () => PrefData.no_inter_duration_2nd, v => PrefData.no_inter_duration_2nd = v),
        ["no_internet_on_off"] = Bool(true, () => PrefData.no_internet_on_off, v => PrefData.no_internet_on_off = v),
        ["rate_on_off"] = Bool(false, () => PrefData.rate_on_off, v => PrefData.rate_on_off = v),
        ["rate_level_show"] = Int(1, () => PrefData.rate_level_show, v => PrefData.rate_level_show = v),
        ["app_update_on_off"] = Bool(true, () => PrefData.app_update_on_off, v => PrefData.app_update_on_off = v),
        ["app_update_min_version"] = Text("1.0", () => PrefData.app_update_min_version, v => PrefData.app_update_min_version = v),
        ["on_off_video_icon_map"] = Bool(true, () => PrefData.on_off_video_icon_map, v => PrefData.on_off_video_icon_map = v),
        ["on_off_video_icon_UI"] = Bool(true, () => PrefData.on_off_video_icon_UI, v => PrefData.on_off_video_icon_UI = v),
        ["ads_count_buy_skin"] = Int(1, () => PrefData.ads_count_buy_skin, v => PrefData.ads_count_buy_skin = v),
    };

    /// <summary>
    /// Passes the key rather than the row, so each case is a plain string that names the failing
    /// setting in the test output.
    /// </summary>
    public static TheoryData<string> AllKeys => new(Rows.Keys);

    /// <summary>
    /// Filtered by the type of the default, so a row made with Bool joins the boolean theory
    /// without being listed again.
    /// </summary>
    public static TheoryData<string> BooleanKeys => new(Rows.Where(r => r.Value.Default is bool).Select(r => r.Key));

    [Theory]
    [MemberData(nameof(AllKeys))]
    public void FreshStoreReadsTheDefaultAndWritesNothing(string key)
    {
        var store = new MemoryKeyValueStore();
        using var host = new HeadlessHost(store);

        // Objects are compared by boxed value and type, so a default of false would not match an
        // accessor that returned 0.
        Assert.Equal(Rows[key].Default, Rows[key].Read());
        // Reading must not save the default. If it did, a later change of default would never
        // reach players who had merely read the old one.
        Assert.Equal(0, store.Count);
    }

    [Theory]
    [MemberData(nameof(AllKeys))]
    public void AccessorWritesAndReadsItsOwnKeyWithoutCaching(string key)
    {
        var store = new MemoryKeyValueStore();
        using var host = new HeadlessHost(store);
        var row = Rows[key];

        // Through the accessor: lands under the key with the key's type.
        var written = OtherThan(row.Default);
        // The value differs from the default, so the read at the end can tell a remembered value
        // from the stored one. For user_battery, 82 is written through the accessor, 75 is put
        // straight into the store, and the read must give 75.
        row.Write(written);
        // Compares the full key list, so an accessor that also wrote a second key would fail, as
        // would one that wrote under a wrong name.
        Assert.Equal(new[] { key }, store.Keys);
        Assert.Equal(StoreTypeOf(row.Default), store.TypeOf(key));

        // Behind its back: the next read sees the store, not a remembered value.
        WriteRaw(store, key, row.Default);
        // Equals the default again, but now comes from a key that exists; an accessor that cached
        // the written value would return that instead.
        Assert.Equal(row.Default, row.Read());
    }

    [Theory]
    [MemberData(nameof(BooleanKeys))]
    public void BooleanIsTrueOnlyAtOneAndIsStoredAsOneOrZero(string key)
    {
        var store = new MemoryKeyValueStore();
        using var host = new HeadlessHost(store);
        var row = Rows[key];

        // The values 2, -1 and int.MaxValue show that the test is equality with one, not
        // "non-zero" or "positive". For settings that default to true, the false results also show
        // that a stored value wins over the default.
        foreach (var (raw, expected) in new[] { (2, false), (1, true), (0, false), (-1, false), (int.MaxValue, false) })
        {
            store.SetInt(key, raw);
            Assert.Equal(expected, row.Read());
        }

        row.Write(true);
        // The fallback -99 is neither 1 nor 0, so a key that was never written can't pass for a
        // stored boolean.
        Assert.Equal(1, store.GetInt(key, -99));
        row.Write(false);
        Assert.Equal(0, store.GetInt(key, -99));
    }

    [Fact]
    public void FamiliesPutTheMemberNameOrTheSkinIdIntoTheKey()
    {
        var store = new MemoryKeyValueStore();
        using var host = new HeadlessHost(store);

        // Two skins are set to show that the id goes in as plain digits, giving skin_0 and
        // skin_12, and that each id has its own entry. The tool key takes the member name Axe, not
        // its numeric value.
        PrefData.SetUserTool(ToolType.Axe, 3);
        PrefData.SetSkin(0, true);
        PrefData.SetSkin(12, true);

        Assert.Equal(3, store.GetInt("user_tool_Axe", -99));
        Assert.Equal(1, store.GetInt("skin_0", -99));
        Assert.Equal(1, store.GetInt("skin_12", -99));
        // Three writes must leave three entries: no shared key and no extra bookkeeping entry.
        Assert.Equal(3, store.Count);
    }

    [Fact]
    public void NegativeValuesAreStoredUnchanged()
    {
        var store = new MemoryKeyValueStore();
        using var host = new HeadlessHost(store);

        // One plain property and one enum-keyed accessor are tried. Neither may clamp at zero: -40
        // and -3 must reach the store as they are.
        PrefData.UserCoin = -40;
        PrefData.SetTimeCraft(CraftType.Bed2, -3);

        Assert.Equal(-40, store.GetInt("user_coin", 0));
        Assert.Equal(-3, store.GetInt("time_craft_Bed2", 0));
    }

    // Member names are the saved format: a renamed member would orphan every save that holds it.
    [Fact]
    public void EveryKeyBuiltFromAnEnumerationKeepsItsName()
    {
        var store = new MemoryKeyValueStore();
        using var host = new HeadlessHost(store);

        // Walks the enums themselves, so a new member produces a key that the list below lacks and
        // fails the test until it is added there on purpose.
        foreach (var toolType in Enum.GetValues<ToolType>()) PrefData.SetUserTool(toolType, 1);
        foreach (var kidColor in Enum.GetValues<KidColor>()) PrefData.SetRecusedKid(kidColor, true);
        foreach (var craftType in Enum.GetValues<CraftType>())
        {
            PrefData.SetTimeCraft(craftType, 1);
            PrefData.SetBuilding(craftType, "1");
        }

        // Spelled out as literals rather than built from the enums, since a computed list would
        // follow a rename and still match. A new CraftType member needs two entries, one under
        // time_craft_ and one under building_; a new ToolType or KidColor member needs one.
        string[] expected =
        [
            "user_tool_None", "user_tool_Wood", "user_tool_Chit", "user_tool_Carrot", "user_tool_Grape",
            "user_tool_RawMeat", "user_tool_RawSteak", "user_tool_RawFish", "user_tool_RawMeatElephant",
            "user_tool_FootRabbit", "user_tool_WolfSkin", "user_tool_WolfAlphaSkin", "user_tool_BearSkin",
            "user_tool_ElephantSkin", "user_tool_Metal", "user_tool_Metal2", "user_tool_Metal3", "user_tool_Metal4",
            "user_tool_Axe", "user_tool_Fishing", "user_tool_Flashlight", "user_tool_Saw", "user_tool_Spear",
            "user_tool_Crossbow", "user_tool_Pistol", "user_tool_Kar", "user_tool_M4", "user_tool_Shotgun",
            "user_tool_BulletPistol", "user_tool_BulletKar", "user_tool_BulletM4", "user_tool_BulletShotgun",
            "user_tool_Coin", "user_tool_Key",
            "user_tool_BlueprintMap", "user_tool_BlueprintBed1", "user_tool_BlueprintFarmPlot",
            "user_tool_BlueprintSunDial", "user_tool_BlueprintBed2", "user_tool_BlueprintCompass",
            "user_tool_BlueprintWoodStorage", "user_tool_BlueprintShelf", "user_tool_BlueprintBearTrap",
            "user_tool_BlueprintWall", "user_tool_BlueprintBed3", "user_tool_BlueprintWoodenSpike",
            "recuse_kid_Green", "recuse_kid_Red", "recuse_kid_Blue", "recuse_kid_Yellow",
            "time_craft_Upgrade", "time_craft_Map", "time_craft_Bed1", "time_craft_Farm", "time_craft_SunDial",
            "time_craft_Bed2", "time_craft_Compass", "time_craft_WoodStorage", "time_craft_Shelf",
            "time_craft_BearTrap", "time_craft_Wall", "time_craft_Bed3", "time_craft_WoodenSpike",
            "building_Upgrade", "building_Map", "building_Bed1", "building_Farm", "building_SunDial",
            "building_Bed2", "building_Compass", "building_WoodStorage", "building_Shelf",
            "building_BearTrap", "building_Wall", "building_Bed3", "building_WoodenSpike",
        ];
        // Both sides are sorted ordinally, so neither enum order nor store order matters, only the
        // set of names. A missing, renamed or extra key fails.
        Assert.Equal(expected.Order(StringComparer.Ordinal), store.Keys.Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Returns a value of the same type that differs from the input: true becomes false, 75 becomes
    /// 82, -1 becomes 6 and "Player" becomes "Playerx". Keeping the type matters because the row
    /// writers unbox to it. A default of an unlisted type throws, so such a row can't be tested by
    /// accident with a meaningless value.
    /// </summary>
    private static object OtherThan(object value) => value switch
    {
        bool b => !b,
        int i => i + 7,
        float f => f + 0.5f,
        string s => s + "x",
        _ => throw new ArgumentException(value.ToString()),
    };

    /// <summary>
    /// Booleans fall through to Int because they are saved as 1 or 0. OtherThan runs earlier in the
    /// same test and throws for unsupported types, so only int and bool reach the last arm.
    /// </summary>
    private static StoredValueType StoreTypeOf(object value) => value switch
    {
        float => StoredValueType.Float,
        string => StoredValueType.Text,
        _ => StoredValueType.Int,
    };

    /// <summary>
    /// Writes straight to the store, bypassing PrefData, in the form the accessors use: a bool goes
    /// in as 1 or 0, the others under their own type. The caller relies on this to change a value
    /// without the accessor noticing.
    /// </summary>
    private static void WriteRaw(MemoryKeyValueStore store, string key, object value)
    {
        switch (value)
        {
            case bool b: store.SetInt(key, b ? 1 : 0); break;
            case int i: store.SetInt(key, i); break;
            case float f: store.SetFloat(key, f); break;
            case string s: store.SetString(key, s); break;
        }
    }
}
