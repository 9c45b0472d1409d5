/*
 * Checks what DataManager does when progress starts: reading the store, choosing a language,
 * granting the first-launch axe and skin, and keeping a single manager. Most tests fill a
 * MemoryKeyValueStore, build a HeadlessHost over it, register links or handlers, and only then
 * call Initialise, because the launch itself reads the values and makes the calls being checked. A
 * relaunch is played by disposing one host and building another over the same store, so only
 * written values can cross over. Reads of the store use a default such as -99 that the game does
 * not write here, which tells a missing key from a stored 0 or -1.
 */
using Campfire.Engine;
using Campfire.Engine.Storage;
using Campfire.Game.Foundations;

namespace Campfire.Game.Tests.Foundations;

[Collection("Game")]
public sealed class DataManagerLaunchTests
{
    [Fact]
    public void FirstLaunchOnAGermanDeviceOwnsTheAxeAndSkinZeroAndStoresGerman()
    {
        // Set before Initialise, since a language not yet chosen is taken from the current
        // culture; German is index 9.
        using var culture = new CultureScope("de-DE");
        var store = new MemoryKeyValueStore();
        using var host = new HeadlessHost(store);
        var links = RecordingLinks.RegisterAll();

        new GameObject("Boot").AddComponent<DataManager>().Initialise();

        Assert.Equal(0, store.GetInt("user_tool_Axe", -99));
        Assert.Equal(1, store.GetInt("skin_0", -99));
        Assert.Equal(9, store.GetInt("language", -99));
        Assert.Equal(9, DataManager.SettingLanguageIndex);
        Assert.Equal(0, DataManager.GetUserTool(ToolType.Axe));
        // Level 0 means owned at the lowest level, so the axe already counts as a tool in use. A
        // tool the player lacks reads as -1.
        Assert.Equal(new Dictionary<ToolType, int> { [ToolType.Axe] = 0 }, DataManager.GetToolMainUsing());
        Assert.Contains("Language German", links.Calls);
    }

    /// <summary>
    /// The region does not decide the language: pt-BR gives Portuguese and en-GB English. Norwegian
    /// is not matched and ends at index 0, the same result as a real match for English.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", 15, "Chinese")]
    [InlineData("pt-BR", 11, "Portuguese")]
    [InlineData("vi-VN", 1, "Vietnamese")]
    [InlineData("en-GB", 0, "English")]
    [InlineData("nb-NO", 0, "English")]
    [InlineData("", 0, "English")]
    public void AnUnchosenLanguageFollowsTheDeviceOrFallsBackToEnglish(string culture, int index, string language)
    {
        using var scope = new CultureScope(culture);
        var store = new MemoryKeyValueStore();
        using var host = new HeadlessHost(store);
        var links = RecordingLinks.RegisterAll();
        var changes = 0;
        // Subscribed before Initialise because the launch raises the event, and it must do so once
        // only.
        DataManager.OnChangeLanguageEvent += () => changes++;

        new GameObject("Boot").AddComponent<DataManager>().Initialise();

        Assert.Equal(index, store.GetInt("language", -99));
        // The links record other calls too, so the list is filtered by prefix. The ordinal
        // comparison keeps the filter independent of the culture this test has switched to.
        Assert.Equal(new[] { "Language " + language }, links.Calls.Where(c => c.StartsWith("Language ", StringComparison.Ordinal)));
        Assert.Equal(1, changes);
    }

    /// <summary>
    /// Valid indexes run from 0 to 15, so 16 is the first one past the end. The negative rows show
    /// that any value below zero is refused, not just a single marker for "not chosen".
    /// </summary>
    [Theory]
    [InlineData(16)]
    [InlineData(99)]
    [InlineData(-7)]
    [InlineData(int.MinValue)]
    public void AStoredLanguageIndexOutsideTheListReadsAsNotChosen(int stored)
    {
        using var culture = new CultureScope("fr-FR");
        var store = new MemoryKeyValueStore();
        store.SetInt("language", stored);
        using var host = new HeadlessHost(store);
        var links = RecordingLinks.RegisterAll();

        new GameObject("Boot").AddComponent<DataManager>().Initialise();

        Assert.Equal(8, DataManager.SettingLanguageIndex);
        // The bad index is replaced in the store as well as in memory, so the next launch finds a
        // valid choice of 8.
        Assert.Equal(8, store.GetInt("language", -99));
        Assert.Contains("Language French", links.Calls);
    }

    [Fact]
    public void AChosenLanguageIsKeptWhateverTheDevice()
    {
        using var culture = new CultureScope("de-DE");
        var store = new MemoryKeyValueStore();
        // Index 3 is Hindi while the device would give 9. The link is still told once, because a
        // kept language has to be applied at each launch too.
        store.SetInt("language", 3);
        using var host = new HeadlessHost(store);
        var links = RecordingLinks.RegisterAll();

        new GameObject("Boot").AddComponent<DataManager>().Initialise();

        Assert.Equal(3, DataManager.SettingLanguageIndex);
        Assert.Equal(new[] { "Language Hindi" }, links.Calls.Where(c => c.StartsWith("Language ", StringComparison.Ordinal)));
    }

    [Fact]
    public void PickingALanguageSwitchesWithoutStoringAndAnIndexOutsideTheListIsIgnored()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("language", 0);
        using var host = new HeadlessHost(store);
        var links = RecordingLinks.RegisterAll();
        var manager = ProgressLaunch.Start();
        // Drops the language call made by the launch, leaving only what the two picks cause.
        links.Calls.Clear();

        // Index 13 is in the list and takes effect, while 16 is one past the end and leads to a
        // logged error without a call. The store keeps its 0, because picking changes only the
        // running language; assigning SettingLanguageIndex is what writes it.
        manager.OnChangeLanguage(13);
        manager.OnChangeLanguage(16);

        Assert.Equal(new[] { "Language Turkish" }, links.Calls);
        Assert.Equal(13, DataManager.SettingLanguageIndex);
        Assert.Equal(0, store.GetInt("language", -99));
        Assert.Single(host.LogSink.Errors);
    }

    // The boot counts the launch before progress starts; without a boot the stored count is the launch count.
    [Theory]
    [InlineData(null, 0, true)]
    [InlineData(null, 1, true)]
    [InlineData(null, 2, false)]
    [InlineData(1, 6, true)]
    [InlineData(2, 0, false)]
    public void OnlyTheFirstLaunchGrantsTheAxeAndSkinZero(int? bootCount, int storedCount, bool firstLaunch)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("count_open_app", storedCount);
        using var host = new HeadlessHost(store);
        // A boot's count wins over the stored one: 1 with 6 stored is a first launch, and 2 with 0
        // stored is not. Without a boot, a stored 0 or 1 counts as first and 2 does not.
        if (bootCount is int count) ProgressLinks.Boot = new RecordingLinks { CountOpenApp = count };

        new GameObject("Boot").AddComponent<DataManager>().Initialise();

        // On a later launch nothing is granted: the axe reads -1, no skin key is written and the
        // tools in use lack the axe.
        Assert.Equal(firstLaunch ? 0 : -1, DataManager.GetUserTool(ToolType.Axe));
        Assert.Equal(firstLaunch, store.HasKey("skin_0"));
        Assert.Equal(firstLaunch, DataManager.GetToolMainUsing().ContainsKey(ToolType.Axe));
    }

    [Fact]
    public void InitialiseReadsEveryValueAndBuildsTheMapsForEveryMember()
    {
        var store = new MemoryKeyValueStore();
        // Makes this a later launch, so the first-launch grant cannot replace the stored axe level
        // of 2.
        store.SetInt("count_open_app", 4);
        store.SetString("user_name", "Mara");
        store.SetInt("user_tutorial", 9);
        store.SetInt("user_day", 6);
        store.SetInt("user_day_log", 4);
        store.SetInt("user_max_day", 11);
        store.SetInt("user_environment", 1);
        store.SetInt("user_lv_campfire", 3);
        store.SetInt("user_hungry", 60);
        store.SetInt("user_lv_craft", 2);
        store.SetInt("user_plank", 14);
        store.SetInt("user_screw", 8);
        store.SetInt("user_coin", 250);
        store.SetInt("user_battery", 35);
        store.SetInt("user_bullet_pistol", 1);
        store.SetInt("user_bullet_kar98", 2);
        store.SetInt("user_bullet_m4", 3);
        store.SetInt("user_bullet_shotgun", 4);
        store.SetInt("count_reset", 5);
        store.SetInt("count_revive", 2);
        store.SetInt("rate_showed", 1);
        store.SetInt("setting_music", 0);
        // A flag is true only when it is stored as exactly 1. This 2 must read as off, and so must
        // the 2 stored for the yellow child below.
        store.SetInt("setting_sfx", 2);
        store.SetInt("setting_vibrate", 1);
        store.SetFloat("setting_sensitivity", 0.08f);
        store.SetInt("user_tool_Axe", 2);
        store.SetInt("user_tool_Shotgun", 0);
        store.SetInt("user_tool_Wood", 6);
        store.SetInt("recuse_kid_Blue", 1);
        store.SetInt("recuse_kid_Yellow", 2);
        store.SetInt("time_craft_Compass", 40);
        using var host = new HeadlessHost(store);

        new GameObject("Boot").AddComponent<DataManager>().Initialise();

        Assert.Equal("Mara", DataManager.UserName);
        // The values are matched by position, so both lists have to stay in the same order when a
        // counter is added.
        Assert.Equal(
            new[] { 9, 6, 4, 11, 1, 3, 60, 2, 14, 8, 250, 35, 1, 2, 3, 4, 5, 2 },
            new[]
            {
                DataManager.UserTutorial, DataManager.UserDay, DataManager.UserDayLog, DataManager.UserMaxDay,
                DataManager.UserEnvironment, DataManager.UserLevelCampfire, DataManager.UserHungry,
                DataManager.UserLevelCraft, DataManager.UserPlank, DataManager.UserScrew, DataManager.UserCoin,
                DataManager.UserBattery, DataManager.UserBulletPistol, DataManager.UserBulletKar98,
                DataManager.UserBulletM4, DataManager.UserBulletShotgun, DataManager.CountReset, DataManager.CountRevive,
            });
        Assert.True(DataManager.RateShowed);
        Assert.False(DataManager.SettingMusic);
        Assert.False(DataManager.SettingSfx);
        Assert.True(DataManager.SettingVibrate);
        Assert.Equal(0.08f, DataManager.SettingSensitivity);

        // The map has an entry for each tool except None, even where the store has no key; such a
        // tool, like the saw below, reads as -1.
        Assert.Equal(Enum.GetValues<ToolType>().Where(t => t != ToolType.None), DataManager.GetUserTool().Keys.Order());
        Assert.Equal(6, DataManager.GetUserTool(ToolType.Wood));
        Assert.Equal(-1, DataManager.GetUserTool(ToolType.Saw));
        // Wood is held at 6 but is no hand tool, so it stays out. The shotgun at level 0 is owned
        // and belongs in.
        Assert.Equal(
            new Dictionary<ToolType, int> { [ToolType.Axe] = 2, [ToolType.Shotgun] = 0 },
            DataManager.GetToolMainUsing());

        Assert.Equal(1, DataManager.GetCountRecusedKid());
        Assert.True(DataManager.GetRecusedKid(KidColor.Blue));
        Assert.False(DataManager.GetRecusedKid(KidColor.Yellow));
        Assert.Equal(40, DataManager.GetTimeCraft(CraftType.Compass));
        Assert.Equal(0, DataManager.GetTimeCraft(CraftType.Upgrade));
        Assert.Null(DataManager.GetBuilding(CraftType.Wall));
    }

    [Fact]
    public void ASecondManagerDestroysItsOwnObjectAndTheFirstStays()
    {
        using var host = new HeadlessHost();
        var first = ProgressLaunch.Start();
        var secondObject = new GameObject("Boot copy");
        var second = secondObject.AddComponent<DataManager>();

        second.Initialise();
        // The host runs one step before the check, so that a queued destruction has taken effect.
        host.Step();

        Assert.True(secondObject.IsDestroyed);
        Assert.False(first.GameObject.IsDestroyed);
        Assert.Same(first, DataManager.Instance);
    }

    [Fact]
    public void StaticFlagsStartFromTheirValuesInEveryFreshApp()
    {
        // This host must be disposed before the next one is built, which is why it has a block of
        // its own.
        using (var host = new HeadlessHost())
        {
            ProgressLaunch.Start();
            DataManager.BuffWood = DataManager.BuffSprint = DataManager.BuffStrong = true;
            DataManager.ShowAds = false;
            DataManager.CountEngagement = 4;
            DataManager.TimeStart = 12.5f;
            DataManager.ReplayGame = DataManager.LanguageShowed = true;
            // This handler is a trap: if it outlived its app, the plank write at the end of the
            // test would throw.
            DataManager.OnChangePlankEvent += () => throw new InvalidOperationException("left over from the last app");
        }

        using var fresh = new HeadlessHost();
        // These values are read before any launch, so they must already be back at their starting
        // values without the help of Initialise. ShowAds starts as true and CountEngagement at 1,
        // not at the defaults of their types.
        Assert.Null(DataManager.Instance);
        Assert.False(DataManager.BuffWood || DataManager.BuffSprint || DataManager.BuffStrong);
        Assert.True(DataManager.ShowAds);
        Assert.Equal(1, DataManager.CountEngagement);
        Assert.Equal(0f, DataManager.TimeStart);
        Assert.False(DataManager.ReplayGame || DataManager.LanguageShowed);

        ProgressLaunch.Start();
        Assert.Null(Record.Exception(() => DataManager.UserPlank = 3));
    }

    [Fact]
    public void ARelaunchRestoresProgressAndTheCounts()
    {
        var store = new MemoryKeyValueStore();
        using (var host = new HeadlessHost(store))
        {
            ProgressLaunch.Start();
            DataManager.UserDay = 8;
            DataManager.UserCoin = 90;
            DataManager.SetUserTool(ToolType.Crossbow, 1);
            DataManager.SetUserTool(ToolType.Axe, 4);
            // Green is set twice and red once, which must give 2 rescued children after the
            // relaunch, not 3.
            DataManager.SetRecusedKid(KidColor.Green, true);
            DataManager.SetRecusedKid(KidColor.Red, true);
            DataManager.SetRecusedKid(KidColor.Green, true);
            DataManager.SetTimeCraft(CraftType.Shelf, 20);
            // The second argument is the place within a kind: Bed3 gets places 0 and 1. With one
            // Bed1 that makes the 3 beds counted after the relaunch.
            DataManager.SetBuilding(CraftType.Bed1, 0, new(1, 0, 1), new(0, 45, 0));
            DataManager.SetBuilding(CraftType.Bed3, 0, new(2, 0, 2), new(0, 90, 0));
            DataManager.SetBuilding(CraftType.Bed3, 1, new(3, 0, 3), new(0, 135, 0));
        }

        using var relaunch = new HeadlessHost(store);
        ProgressLaunch.Start();

        Assert.Equal(8, DataManager.UserDay);
        // The best day was not set directly; writing day 8 raised it and stored it.
        Assert.Equal(8, DataManager.UserMaxDay);
        Assert.Equal(90, DataManager.UserCoin);
        // The axe has to come back at 4, not at the 0 a first launch grants.
        Assert.Equal(
            new Dictionary<ToolType, int> { [ToolType.Axe] = 4, [ToolType.Crossbow] = 1 },
            DataManager.GetToolMainUsing());
        Assert.Equal(2, DataManager.GetCountRecusedKid());
        Assert.Equal(20, DataManager.GetTimeCraft(CraftType.Shelf));
        Assert.Equal(3, DataManager.GetCountBedBuilding());
    }
}
