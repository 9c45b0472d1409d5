using Campfire.Game.Foundations;
using Campfire.Game.Services;

namespace Campfire.Game.Tests.Services;

[Collection("Game")]
public sealed class RemoteConfigTests
{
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
        fixture.Store.SetInt("ads_count_buy_skin", 4);
        fixture.Store.SetInt("inter_ad_capping_time", 77);
        fixture.Add<FireBaseManager>();

        Assert.True(fixture.Host.StepUntil(() => FireBaseManager.RemoteConfigLoaded, 600));

        Assert.True(FireBaseManager.Initialized);
        Assert.Equal(3, PrefData.loading_screen_duration);
        Assert.Equal(1, PrefData.control_mode);
        Assert.Equal(0, fixture.Store.GetInt("ads_on_off", -1));
        Assert.Equal(int.MaxValue, PrefData.rate_level_show);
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
        Assert.Equal(0, fixture.RemoteConfig.FetchCount);

        fixture.Reachability.IsOnline = true;
        Assert.True(fixture.Host.StepUntil(() => FireBaseManager.RemoteConfigLoaded, 600));
        fixture.Host.Advance(3);

        // The launch that began offline runs its creation step twice, so it fetches twice with the same result.
        Assert.Equal(2, fixture.RemoteConfig.FetchCount);
        Assert.Equal(3, PrefData.loading_screen_duration);
    }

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
}
