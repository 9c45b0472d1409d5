/*
 * Checks what happens when progress is written after a launch: the value reaches the store at
 * once, and events or links fire by rules that differ from one kind of value to the next.
 * Resources and rescued children announce each write, ammunition announces only a rise, and the
 * ranking is refreshed only when the best day goes up. Links and handlers are registered after
 * ProgressLaunch.Start, so the launch's own calls do not mix with those under test. The helpers
 * Resource and Ammunition map a store key to its setter and event, which lets one theory body
 * serve several properties.
 */
using Campfire.Engine;
using Campfire.Engine.Storage;
using Campfire.Game.Foundations;

namespace Campfire.Game.Tests.Foundations;

[Collection("Game")]
public sealed class DataManagerSetterTests
{
    [Fact]
    public void ADayAboveTheBestRaisesTheBestAndADayBelowLeavesIt()
    {
        var store = new MemoryKeyValueStore();
        // A best of 5 leaves room on both sides: day 7 lies above it, and day 3 is then below the
        // new best of 7.
        store.SetInt("user_max_day", 5);
        using var host = new HeadlessHost(store);
        ProgressLaunch.Start();
        var links = RecordingLinks.RegisterAll();

        DataManager.UserDay = 7;
        Assert.Equal(7, DataManager.UserMaxDay);
        Assert.Equal(7, store.GetInt("user_max_day", -1));
        // The ranking is refreshed because the best day rose. For day 3 below, only the day
        // display is called.
        Assert.Equal(new[] { "RefreshDay", "RefreshRanking" }, links.Calls);

        links.Calls.Clear();
        DataManager.UserDay = 3;
        Assert.Equal(3, store.GetInt("user_day", -1));
        Assert.Equal(7, DataManager.UserMaxDay);
        Assert.Equal(7, store.GetInt("user_max_day", -1));
        Assert.Equal(new[] { "RefreshDay" }, links.Calls);
    }

    [Fact]
    public void CallOutsDoNothingWithoutTheHudTheBoardOrTheBoot()
    {
        // No links are registered here, so each call out has to be skipped quietly, including
        // those ResetData makes to the day display and the boot.
        var store = new MemoryKeyValueStore();
        using var host = new HeadlessHost(store);
        ProgressLaunch.Start();

        DataManager.UserName = "Ilse";
        DataManager.UserDay = 2;
        Consts.NotiRwAdsSuccess();
        DataManager.ResetData();

        Assert.Equal("Ilse", store.GetString("user_name", ""));
        // Day 2 set the best day, and the reset that followed kept it.
        Assert.Equal(2, store.GetInt("user_max_day", -1));
        Assert.Empty(host.LogSink.Errors);
    }

    [Fact]
    public void ADestroyedDisplayIsNotCalled()
    {
        using var host = new HeadlessHost();
        ProgressLaunch.Start();
        var display = new GameObject("Hud").AddComponent<DayDisplayProbe>();
        ProgressLinks.DayDisplay = display;

        DataManager.UserDay = 1;
        // The link still holds a reference to the display after this, so a plain null reference is
        // not the case being tested. The second day must skip the destroyed component, leaving the
        // count at 1.
        GameObject.DestroyImmediate(display.GameObject);
        DataManager.UserDay = 2;

        Assert.Equal(1, display.Refreshes);
    }

    [Fact]
    public void NameChangesRefreshTheBoard()
    {
        var store = new MemoryKeyValueStore();
        using var host = new HeadlessHost(store);
        ProgressLaunch.Start();
        var links = RecordingLinks.RegisterAll();

        DataManager.UserName = "Tove";

        Assert.Equal("Tove", store.GetString("user_name", ""));
        Assert.Equal(new[] { "RefreshName" }, links.Calls);
    }

    /// <summary>
    /// The first write repeats the stored 6 and the second changes it to 2; both raise the event,
    /// which makes 2.
    /// </summary>
    [Theory]
    [InlineData("user_plank")]
    [InlineData("user_screw")]
    [InlineData("user_coin")]
    public void ResourcesAnnounceEveryWriteEvenWithoutAChange(string key)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(key, 6);
        using var host = new HeadlessHost(store);
        ProgressLaunch.Start();
        var (set, subscribe) = Resource(key);
        var raised = 0;
        subscribe(() => raised++);

        set(6);
        set(2);

        Assert.Equal(2, raised);
        Assert.Equal(2, store.GetInt(key, -1));
    }

    /// <summary>
    /// A write is compared with the current amount, not with the highest one reached. From 10,
    /// writing 10 and then 4 stays silent; 9 is then a rise from 4 and is announced although it is
    /// below the first 10.
    /// </summary>
    [Theory]
    [InlineData("user_bullet_pistol")]
    [InlineData("user_bullet_kar98")]
    [InlineData("user_bullet_m4")]
    [InlineData("user_bullet_shotgun")]
    public void AmmunitionAnnouncesOnlyARise(string key)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(key, 10);
        using var host = new HeadlessHost(store);
        ProgressLaunch.Start();
        var (set, subscribe) = Ammunition(key);
        var raised = 0;
        subscribe(() => raised++);

        set(10);
        set(4);
        // The silent writes are still stored: only the event depends on a rise.
        Assert.Equal(0, raised);
        Assert.Equal(4, store.GetInt(key, -1));

        set(9);
        Assert.Equal(1, raised);
        Assert.Equal(9, store.GetInt(key, -1));
    }

    [Fact]
    public void PlainSettersWriteThroughAtOnce()
    {
        var store = new MemoryKeyValueStore();
        using var host = new HeadlessHost(store);
        ProgressLaunch.Start();

        DataManager.UserTutorial = 4;
        DataManager.UserDayLog = 3;
        DataManager.CountReset = 2;
        DataManager.CountRevive = 1;
        DataManager.UserEnvironment = 1;
        DataManager.UserLevelCampfire = 5;
        DataManager.UserHungry = 80;
        DataManager.UserLevelCraft = 2;
        DataManager.UserBattery = 45;
        DataManager.RateShowed = true;
        DataManager.SettingMusic = false;
        DataManager.SettingSfx = false;
        DataManager.SettingVibrate = false;
        DataManager.SettingSensitivity = 0.05f;
        DataManager.SettingLanguageIndex = 12;

        // Values and keys are matched by position, in the order of the assignments above. True is
        // stored as 1 and false as 0, and a setter that wrote nothing would show up as -99.
        Assert.Equal(
            new[] { 4, 3, 2, 1, 1, 5, 80, 2, 45, 1, 0, 0, 0, 12 },
            new[]
            {
                "user_tutorial", "user_day_log", "count_reset", "count_revive", "user_environment", "user_lv_campfire",
                "user_hungry", "user_lv_craft", "user_battery", "rate_showed", "setting_music", "setting_sfx",
                "setting_vibrate", "language",
            }.Select(k => store.GetInt(k, -99)));
        // Sensitivity is stored as a float, so it cannot join the list of ints.
        Assert.Equal(0.05f, store.GetFloat("setting_sensitivity", -1f));
    }

    [Fact]
    public void ToolsInUseFollowTheOwnedHandTools()
    {
        var store = new MemoryKeyValueStore();
        using var host = new HeadlessHost(store);
        ProgressLaunch.Start();

        // None is no tool: writing it must leave neither a key in the store nor an entry in the
        // map.
        DataManager.SetUserTool(ToolType.None, 3);
        Assert.False(store.HasKey("user_tool_None"));
        Assert.False(DataManager.GetUserTool().ContainsKey(ToolType.None));

        // The saw at level 0 is owned and joins the axe from the launch. Wood, a blueprint and an
        // ammunition box are kept as levels but are no hand tools, so they stay out of the tools
        // in use.
        DataManager.SetUserTool(ToolType.Saw, 0);
        DataManager.SetUserTool(ToolType.Wood, 4);
        DataManager.SetUserTool(ToolType.BlueprintWall, 1);
        DataManager.SetUserTool(ToolType.BulletM4, 2);
        Assert.Equal(
            new Dictionary<ToolType, int> { [ToolType.Axe] = 0, [ToolType.Saw] = 0 },
            DataManager.GetToolMainUsing());
        Assert.Equal(4, DataManager.GetUserTool(ToolType.Wood));
        Assert.Equal(4, store.GetInt("user_tool_Wood", -99));

        DataManager.SetUserTool(ToolType.Saw, 2);
        Assert.Equal(2, DataManager.GetToolMainUsing()[ToolType.Saw]);

        // A hand tool set to "none" leaves the tools in use, so they never hold a tool the player lacks.
        DataManager.SetUserTool(ToolType.Saw, -1);
        Assert.False(DataManager.GetToolMainUsing().ContainsKey(ToolType.Saw));
        Assert.Equal(-1, store.GetInt("user_tool_Saw", -99));

        // Removing a tool from use also gives up its ownership: its level becomes -1 in memory and
        // in the store.
        DataManager.RemoveToolMainUsing(ToolType.Axe);
        Assert.Empty(DataManager.GetToolMainUsing());
        Assert.Equal(-1, DataManager.GetUserTool(ToolType.Axe));
        Assert.Equal(-1, store.GetInt("user_tool_Axe", -99));
    }

    [Fact]
    public void SetToolMainUsingIsMemoryOnlyAndIgnoresANegativeLevel()
    {
        var store = new MemoryKeyValueStore();
        using var host = new HeadlessHost(store);
        ProgressLaunch.Start();

        // This call bypasses SetUserTool, so the spear is in use while the store has no key for
        // it. A level of -1 means the tool is not owned, so the pistol is not added.
        DataManager.SetToolMainUsing(ToolType.Spear, 1);
        DataManager.SetToolMainUsing(ToolType.Pistol, -1);

        Assert.Equal(1, DataManager.GetToolMainUsing()[ToolType.Spear]);
        Assert.False(DataManager.GetToolMainUsing().ContainsKey(ToolType.Pistol));
        Assert.False(store.HasKey("user_tool_Spear"));
    }

    [Fact]
    public void TheRescueCountMovesOnlyOnARealChange()
    {
        var store = new MemoryKeyValueStore();
        using var host = new HeadlessHost(store);
        ProgressLaunch.Start();
        var events = new List<KidColor>();
        DataManager.OnChangeRecusedKidEvent += events.Add;

        // Blue was not rescued, so the count must stay at 0 and not drop to -1; the event is
        // raised all the same.
        DataManager.SetRecusedKid(KidColor.Blue, false);
        Assert.Equal(0, DataManager.GetCountRecusedKid());

        DataManager.SetRecusedKid(KidColor.Red, true);
        // Repeating red does not count it twice: red and yellow make 2. The repeated false further
        // down likewise lowers the count only once, to 1.
        DataManager.SetRecusedKid(KidColor.Red, true);
        DataManager.SetRecusedKid(KidColor.Yellow, true);
        Assert.Equal(2, DataManager.GetCountRecusedKid());

        DataManager.SetRecusedKid(KidColor.Red, false);
        DataManager.SetRecusedKid(KidColor.Red, false);
        Assert.Equal(1, DataManager.GetCountRecusedKid());
        Assert.False(DataManager.GetRecusedKid(KidColor.Red));
        Assert.Equal(0, store.GetInt("recuse_kid_Red", -99));
        Assert.Equal(1, store.GetInt("recuse_kid_Yellow", -99));
        // Six writes give six events in call order, although only three of them changed the count.
        Assert.Equal(
            new[] { KidColor.Blue, KidColor.Red, KidColor.Red, KidColor.Yellow, KidColor.Red, KidColor.Red },
            events);
    }

    [Fact]
    public void CraftTimesAndToolAdsAreKeptApart()
    {
        var store = new MemoryKeyValueStore();
        using var host = new HeadlessHost(store);
        ProgressLaunch.Start();

        DataManager.SetTimeCraft(CraftType.BearTrap, 60);
        DataManager.SetAdsTool(ToolType.M4, 2);

        Assert.Equal(60, DataManager.GetTimeCraft(CraftType.BearTrap));
        Assert.Equal(60, store.GetInt("time_craft_BearTrap", -1));
        // The ads count for a tool lives in memory only, and a tool without one reads as 0.
        Assert.Equal(2, DataManager.GetAdsTool(ToolType.M4));
        Assert.Equal(0, DataManager.GetAdsTool(ToolType.Kar));
        // The match is case-sensitive on purpose of the key names: user_bullet_m4 is in lower
        // case, so it would not be mistaken for a key built from the member name M4.
        Assert.DoesNotContain(store.Keys, k => k.Contains("M4", StringComparison.Ordinal));
    }

    /// <summary>
    /// Properties and events cannot be passed around as values, so each key gives one lambda that
    /// assigns and one that subscribes. An unknown key throws, so a misspelt row fails instead of
    /// testing nothing.
    /// </summary>
    private static (Action<int> Set, Action<Action> Subscribe) Resource(string key) => key switch
    {
        "user_plank" => (v => DataManager.UserPlank = v, h => DataManager.OnChangePlankEvent += h),
        "user_screw" => (v => DataManager.UserScrew = v, h => DataManager.OnChangeScrewEvent += h),
        "user_coin" => (v => DataManager.UserCoin = v, h => DataManager.OnChangeCoinEvent += h),
        _ => throw new ArgumentException(key),
    };

    /// <summary>
    /// Kept apart from Resource because these events follow the other rule and fire only on a rise.
    /// </summary>
    private static (Action<int> Set, Action<Action> Subscribe) Ammunition(string key) => key switch
    {
        "user_bullet_pistol" => (v => DataManager.UserBulletPistol = v, h => DataManager.OnIncBulletPistolEvent += h),
        "user_bullet_kar98" => (v => DataManager.UserBulletKar98 = v, h => DataManager.OnIncBulletKar98Event += h),
        "user_bullet_m4" => (v => DataManager.UserBulletM4 = v, h => DataManager.OnIncBulletM4Event += h),
        "user_bullet_shotgun" => (v => DataManager.UserBulletShotgun = v, h => DataManager.OnIncBulletShotgunEvent += h),
        _ => throw new ArgumentException(key),
    };
}
