/*
 * Checks the static helpers of Consts: topping up ammunition, converting between blueprints and
 * recipes, classing tools by their number, and the texts and toasts built on progress. A test that
 * touches progress builds a HeadlessHost first, over a prepared store where stored values matter,
 * then launches, and only then subscribes or acts. The conversion and range tests need no host
 * because they work on enum values alone. SubscribeToEveryRise turns the four ammunition events
 * into a list of store keys, so one comparison shows which event fired and that no other did.
 */
using Campfire.Engine;
using Campfire.Engine.Storage;
using Campfire.Game.Foundations;

namespace Campfire.Game.Tests.Foundations;

/// <summary>
/// xunit does not run the classes of one collection in parallel. The tests need that because
/// DataManager and ProgressLinks are static and a second test would change them underneath the
/// first.
/// </summary>
[Collection("Game")]
public sealed class ConstsTests
{
    /// <summary>
    /// A gun and its ammunition box lead to the same counter, so the rows come in pairs with equal
    /// key and amount.
    /// </summary>
    [Theory]
    [InlineData(ToolType.Pistol, "user_bullet_pistol", 5)]
    [InlineData(ToolType.BulletPistol, "user_bullet_pistol", 5)]
    [InlineData(ToolType.Kar, "user_bullet_kar98", 5)]
    [InlineData(ToolType.BulletKar, "user_bullet_kar98", 5)]
    [InlineData(ToolType.M4, "user_bullet_m4", 15)]
    [InlineData(ToolType.BulletM4, "user_bullet_m4", 15)]
    [InlineData(ToolType.Shotgun, "user_bullet_shotgun", 5)]
    [InlineData(ToolType.BulletShotgun, "user_bullet_shotgun", 5)]
    public void AddBulletTopsUpTheGunAndAnnouncesTheRise(ToolType toolType, string key, int amount)
    {
        var store = new MemoryKeyValueStore();
        // Stored before the launch so that progress loads it. A start other than zero tells adding
        // from overwriting: for the M4 the store must end at 2 + 15 = 17.
        store.SetInt(key, 2);
        using var host = new HeadlessHost(store);
        ProgressLaunch.Start();
        var raised = SubscribeToEveryRise();

        Consts.AddBullet(toolType);

        Assert.Equal(2 + amount, store.GetInt(key, -1));
        Assert.Equal(new[] { key }, raised);
        Assert.Empty(host.LogSink.Errors);
    }

    [Theory]
    [InlineData(ToolType.Axe)]
    [InlineData(ToolType.None)]
    [InlineData(ToolType.Coin)]
    public void AddBulletOfAnythingElseChangesNothingAndLogs(ToolType toolType)
    {
        var store = new MemoryKeyValueStore();
        using var host = new HeadlessHost(store);
        ProgressLaunch.Start();
        // Taken after the launch, because a first launch writes keys of its own and those must not
        // count as a change made by AddBullet.
        var keysBefore = store.Keys.Count();
        var raised = SubscribeToEveryRise();

        Consts.AddBullet(toolType);

        Assert.Empty(raised);
        Assert.Equal(keysBefore, store.Keys.Count());
        Assert.Equal(new[] { "Error type tool bullet!!!" }, host.LogSink.Errors);
    }

    [Fact]
    public void BlueprintsAndRecipesConvertBothWays()
    {
        Assert.Equal(CraftType.Farm, Consts.SwitchCraftType(ToolType.BlueprintFarmPlot));
        Assert.Equal(ToolType.BlueprintWall, Consts.SwitchToolType(CraftType.Wall));
        // Upgrade is the one recipe without a blueprint. It converts to the bare number 500, which
        // C# allows in a ToolType although no member has it, so callers can get a value that
        // Enum.IsDefined rejects.
        Assert.Equal(500, (int)Consts.SwitchToolType(CraftType.Upgrade));
        Assert.False(Enum.IsDefined(Consts.SwitchToolType(CraftType.Upgrade)));

        // Every building kind has its blueprint and every blueprint builds a kind.
        foreach (var craftType in Enum.GetValues<CraftType>().Where(c => c != CraftType.Upgrade))
        {
            var blueprint = Consts.SwitchToolType(craftType);
            Assert.True(Enum.IsDefined(blueprint), $"no blueprint for {craftType}");
            Assert.True(Consts.CheckBuildingType(blueprint));
            Assert.Equal(craftType, Consts.SwitchCraftType(blueprint));
        }

        // A new blueprint member raises this count. The two casts below pin the lower edge: 500,
        // the number Upgrade converts to, is no building, while 501 is.
        Assert.Equal(12, Enum.GetValues<ToolType>().Count(Consts.CheckBuildingType));
        Assert.False(Consts.CheckBuildingType((ToolType)500));
        Assert.True(Consts.CheckBuildingType((ToolType)501));
    }

    /// <summary>
    /// Both ends are excluded, so 100 and 150 fail while their inner neighbours 101 and 149 pass.
    /// The named members tie the range to real tools.
    /// </summary>
    [Theory]
    [InlineData(100, false)]
    [InlineData(101, true)]
    [InlineData(149, true)]
    [InlineData(150, false)]
    [InlineData((int)ToolType.Shotgun, true)]
    [InlineData((int)ToolType.BulletPistol, false)]
    [InlineData((int)ToolType.Metal4, false)]
    public void OnlyValuesStrictlyBetween100And150AreLevelledTools(int value, bool levelled)
    {
        Assert.Equal(levelled, Consts.IsLevelledTool((ToolType)value));
    }

    [Fact]
    public void ResourcesShareTheirNamesAndNumbersWithTools()
    {
        // Name and number are compared as pairs, in the numeric order Enum.GetValues gives. A
        // resource added to one enum only, or renumbered in one, breaks the match.
        var resources = Enum.GetValues<ResourceType>().Select(r => (r.ToString(), (int)r));
        var tools = Enum.GetValues<ToolType>().Where(t => (int)t < Consts.StartTool).Select(t => (t.ToString(), (int)t));

        Assert.Equal(tools, resources);
    }

    [Fact]
    public void EveryGunHasItsAmmunitionBox()
    {
        Assert.Equal(
            new Dictionary<ToolType, ToolType>
            {
                [ToolType.Pistol] = ToolType.BulletPistol,
                [ToolType.Kar] = ToolType.BulletKar,
                [ToolType.M4] = ToolType.BulletM4,
                [ToolType.Shotgun] = ToolType.BulletShotgun,
            },
            Consts.SwitchBullet);
    }

    [Fact]
    public void LogTextsFollowTheCounters()
    {
        // The texts must come out as plain digits under a culture other than the one the tests
        // usually run in.
        using var culture = new CultureScope("ar-SA");
        using var host = new HeadlessHost();
        ProgressLaunch.Start();

        Assert.Equal("0", Consts.DataLevelLog);

        DataManager.UserDayLog = 12;
        DataManager.CountReset = 3;
        DataManager.CountRevive = 1;

        Assert.Equal("12", Consts.DataLevelLog);
        Assert.Equal("3", Consts.CountResetLog);
        Assert.Equal("1", Consts.CountReviveLog);
    }

    [Fact]
    public void RewardToastsGoThroughTheBoot()
    {
        using var host = new HeadlessHost();
        var boot = new RecordingLinks();
        // Only the boot link is set and no launch is made, so the toasts have to work without any
        // loaded progress.
        ProgressLinks.Boot = boot;

        Consts.NotiRwAdsSuccess();
        Consts.NotiRwAdsFail();
        Consts.NotiNoRwAds();

        Assert.Equal(new[] { "Notify reward_ads_successful", "Notify reward_ads_failed", "Notify no_ads" }, boot.Calls);
    }

    private static List<string> SubscribeToEveryRise()
    {
        var raised = new List<string>();
        DataManager.OnIncBulletPistolEvent += () => raised.Add("user_bullet_pistol");
        DataManager.OnIncBulletKar98Event += () => raised.Add("user_bullet_kar98");
        DataManager.OnIncBulletM4Event += () => raised.Add("user_bullet_m4");
        DataManager.OnIncBulletShotgunEvent += () => raised.Add("user_bullet_shotgun");
        return raised;
    }
}
