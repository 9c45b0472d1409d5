/*
 * Checks how a fetched configuration reaches the stored preferences and what happens when the
 * fetch cannot succeed. Each test prepares a configuration and often some stored values, adds the
 * component that fetches, and runs the host until the loaded flag is set or enough time has
 * passed. A successful fetch overwrites only the keys it contains, and a failed one leaves the
 * store as it was. Range limits apply later, when a preference is read, so the store can hold a
 * number that readers never see.
 */
using Campfire.Platform;
using Campfire.Platform.RemoteConfig;
using Campfire.Game.Foundations;
using Campfire.Game.Services;

namespace Campfire.Game.Tests.Services;

[Collection("Game")]
public sealed class RemoteConfigTests
{
    /// <summary>
    /// Mixes the forms a value can take: a number and a boolean written as text, a plain number and
    /// boolean, a number too large for an int, and a version that must stay text.
    /// </summary>
    private const string Config = """
        {
          "loading_screen_duration": "3",
          "control_mode": 1,
          "ads_on_off": false,
          "rate_level_show": 99999999999,
          "app_update_min_version": "1.2",
          "no_internet_on_off": "true"
        }
        """;

    [Fact]
    public void AnOnlineFetchCopiesTheReturnedKeysWithTheirTypes()
    {
        using var fixture = new ServicesFixture(Config);
        // These two keys are absent from the configuration, so their values must come through the
        // fetch unchanged.
        fixture.Store.SetInt("ads_count_buy_skin", 4);
        fixture.Store.SetInt("inter_ad_capping_time", 77);
        fixture.Add<FireBaseManager>();

        Assert.True(fixture.Host.StepUntil(() => FireBaseManager.RemoteConfigLoaded, 600));

        Assert.True(FireBaseManager.Initialized);
        Assert.Equal(3, PrefData.loading_screen_duration);
        Assert.Equal(1, PrefData.control_mode);
        // Booleans are stored as 0 or 1. The fallback of -1 tells a stored false apart from a key
        // that was never written.
        Assert.Equal(0, fixture.Store.GetInt("ads_on_off", -1));
        // 99999999999 does not fit in an int and is stored as the largest one, without wrapping
        // round or being dropped.
        Assert.Equal(int.MaxValue, fixture.Store.GetInt("rate_level_show", -1));
        Assert.Equal("1.2", PrefData.app_update_min_version);
        Assert.Equal(1, fixture.Store.GetInt("no_internet_on_off", -1));
        Assert.Equal(4, fixture.Store.GetInt("ads_count_buy_skin", -1));
        Assert.Equal(77, fixture.Store.GetInt("inter_ad_capping_time", -1));
        Assert.True(fixture.Host.LogSink.Contains("FireBaseManager Log: Remote Loaded"));
    }

    [Fact]
    public void OfflineAtLaunchFetchesOnceTheConnectionComes()
    {
        using var fixture = new ServicesFixture(Config, online: false);
        fixture.Add<FireBaseManager>();
        fixture.Host.Advance(5);
        Assert.False(FireBaseManager.Initialized);
        // While offline no fetch is even attempted, so the count below comes wholly from the time
        // after the connection returns.
        Assert.Equal(0, fixture.RemoteConfig.FetchCount);

        fixture.Reachability.IsOnline = true;
        Assert.True(fixture.Host.StepUntil(() => FireBaseManager.RemoteConfigLoaded, 600));
        // The loaded flag is set by the first fetch, and the extra seconds let the second one
        // finish before the count is read.
        fixture.Host.Advance(3);

        // The launch that began offline runs its creation step twice, so it fetches twice with the same result.
        Assert.Equal(2, fixture.RemoteConfig.FetchCount);
        Assert.Equal(3, PrefData.loading_screen_duration);
    }

    /// <summary>
    /// The second row is valid JSON whose root is an array, so it shows that being parseable is not
    /// enough: the root has to be an object of keys.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1, 2]")]
    public void ABrokenConfigurationLogsOneErrorAndKeepsTheStoredValues(string json)
    {
        using var fixture = new ServicesFixture(json);
        fixture.Store.SetInt("loading_screen_duration", 5);
        fixture.Add<FireBaseManager>();
        fixture.Host.Advance(5);
        Assert.False(FireBaseManager.RemoteConfigLoaded);
        Assert.Equal(5, PrefData.loading_screen_duration);
        Assert.True(fixture.Host.LogSink.Contains("FetchComplete was unsuccessful"));
    }

    [Fact]
    public void AConfigurationFilePastTheSizeLimitIsNotRead()
    {
        using var fixture = new ServicesFixture();
        // Trailing spaces are legal in JSON and the text before them is valid, so size is the only
        // reason left to refuse it. The padding alone equals the limit, and the object takes the
        // file past it.
        var padding = new string(' ', FileRemoteConfig.MaxBytes);
        File.WriteAllText(fixture.ConfigPath, "{\"loading_screen_duration\": 3}" + padding);
        fixture.Store.SetInt("loading_screen_duration", 5);
        fixture.Add<FireBaseManager>();
        fixture.Host.Advance(5);

        Assert.False(FireBaseManager.RemoteConfigLoaded);
        Assert.Equal(5, PrefData.loading_screen_duration);
        Assert.Contains(fixture.Host.LogSink.Errors, e => e.Contains("larger than " + FileRemoteConfig.MaxBytes, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("")]
    [InlineData("missing.json")]
    public void AMissingOrUnnamedConfigurationFileIsAFailedFetchWithAClearError(string name)
    {
        using var fixture = new ServicesFixture();
        var path = name.Length == 0 ? name : Path.Combine(fixture.Folder, name);
        // The services are replaced before the component is added so that its fetch goes to this
        // file. An empty name is passed on as it is, while the other row points into a folder that
        // exists.
        PlatformServices.Current = new PlatformServices(fixture.Reachability, fixture.Consent, new FileRemoteConfig(path, fixture.Reachability), fixture.Analytics);
        fixture.Add<FireBaseManager>();
        fixture.Host.Advance(5);

        Assert.False(FireBaseManager.RemoteConfigLoaded);
        Assert.True(fixture.Host.LogSink.Contains("FetchComplete was unsuccessful"));
        Assert.Contains(fixture.Host.LogSink.Errors, e => e.StartsWith("Remote configuration", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row gives a key, the fetched number and the number a reader gets. A loading duration of
    /// -5 reads as 0 and a huge one as 60, while ads_count_buy_skin has a lower end of 1.
    /// </summary>
    public static TheoryData<string, int, int> OutOfRangeRemoteValues => new()
    {
        { "loading_screen_duration", int.MaxValue, 60 },
        { "loading_screen_duration", -5, 0 },
        { "inter_ad_capping_time", int.MaxValue, 3600 },
        { "open_ad_capping_time", -1, 0 },
        { "delay_call", int.MaxValue, 10000 },
        { "no_inter_duration_1st", int.MinValue, 0 },
        { "ads_count_buy_skin", 0, 1 },
        { "rate_level_show", int.MaxValue, 100000 },
    };

    [Theory]
    [MemberData(nameof(OutOfRangeRemoteValues))]
    public void ARemoteNumberOutOfItsRangeIsReadAtItsNearestEndAndLoggedOnce(string key, int fetched, int read)
    {
        using var fixture = new ServicesFixture("{\"" + key + "\": " + fetched.ToString(System.Globalization.CultureInfo.InvariantCulture) + "}");
        fixture.Add<FireBaseManager>();
        Assert.True(fixture.Host.StepUntil(() => FireBaseManager.RemoteConfigLoaded, 600));

        // The key doubles as the name of a static property, which is why it is looked up by name
        // and read with no instance.
        var property = typeof(PrefData).GetProperty(key)!;
        Assert.Equal(read, property.GetValue(null));
        // The second read returns the same limited value, and the two reads together must leave a
        // single error in the log.
        Assert.Equal(read, property.GetValue(null));
        Assert.Single(fixture.Host.LogSink.Errors, e => e.Contains(key, StringComparison.Ordinal));
        // The limit is applied on reading only, so the store still holds the number exactly as it
        // was fetched.
        Assert.Equal(fetched, fixture.Store.GetInt(key, 7));
    }
}
