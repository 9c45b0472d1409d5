/*
 * Checks when the game asks the store for an update and which answers start the update flow. Run
 * boots the game with a given switch, minimum version and app version, steps past loading and
 * hands back the ForceUpdate component, while LocalAppUpdateService stands in for the store and
 * counts requests and flows. The store services and the app version are static, so they are set
 * before each launch.
 */
using System.Globalization;
using Campfire.Game.Services;
using Campfire.Game.Tests.Boot;
using Campfire.Platform.Store;

namespace Campfire.Game.Tests.Services;

[Collection("Game")]
public sealed class StoreUpdateTests
{
    /// <summary>
    /// Columns are switch, minimum version, app version, whether the store is asked, and culture.
    /// Parts compare as whole numbers: minimum 1.2 against app 1.10 asks nothing because 2 is below
    /// 10, though as decimals 1.2 would be the larger. The German rows catch culture-bound parsing,
    /// where a dot groups digits and a comma marks decimals. An unreadable minimum such as "1,2"
    /// still asks.
    /// </summary>
    public static TheoryData<bool, string, string, bool, string> Versions()
    {
        var rows = new TheoryData<bool, string, string, bool, string>();
        foreach (var culture in new[] { "en-US", "de-DE" })
        {
            rows.Add(false, "9.0", "1.0", false, culture);
            rows.Add(true, "1.0", "1.0", false, culture);
            rows.Add(true, "1.2", "1.10", false, culture);
            rows.Add(true, "1.10", "1.2", true, culture);
            rows.Add(true, "1.2.3", "1.2", true, culture);
            rows.Add(true, "1.2.3", "1.2.3", false, culture);
            rows.Add(true, "garbage", "1.0", true, culture);
            rows.Add(true, "1,2", "1.0", true, culture);
        }

        return rows;
    }

    [Theory]
    [MemberData(nameof(Versions))]
    public void TheStoreIsAskedOnlyWhenTheSwitchIsOnAndThisVersionIsOlderOrUnreadable(bool switchOn, string minimum, string app, bool asks, string culture)
    {
        var was = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            var updates = new LocalAppUpdateService(UpdateAvailability.UpdateAvailable);
            var asked = Run(updates, switchOn, minimum, app);
            Assert.Equal(asks ? 1 : 0, updates.Requests);
            Assert.Equal(asks ? 1 : 0, updates.Flows.Count);
            Assert.True(asked.Finished);
        }
        finally
        {
            // The culture outlives the test body, so it is put back even when an assertion fails.
            CultureInfo.CurrentCulture = was;
        }
    }

    /// <summary>
    /// The store is asked once in each case. The last row pairs an available update with an error,
    /// and the error wins: no flow starts.
    /// </summary>
    [Theory]
    [InlineData(UpdateAvailability.UpdateAvailable, null, true)]
    [InlineData(UpdateAvailability.UpdateNotAvailable, null, false)]
    [InlineData(UpdateAvailability.DeveloperTriggeredUpdateInProgress, null, false)]
    [InlineData(UpdateAvailability.UpdateAvailable, "store unreachable", false)]
    public void OnlyAnAvailableUpdateStartsTheImmediateFlowWhichKeepsAssetPacks(UpdateAvailability availability, string? error, bool flows)
    {
        var updates = new LocalAppUpdateService(availability, error);
        Run(updates, true, "2.0", "1.0");
        Assert.Equal(1, updates.Requests);
        if (!flows)
        {
            Assert.Empty(updates.Flows);
            return;
        }

        var (info, options) = Assert.Single(updates.Flows);
        Assert.Equal(UpdateAvailability.UpdateAvailable, info.Availability);
        Assert.True(options.Immediate);
        Assert.False(options.AllowAssetPackDeletion);
    }

    [Fact]
    public void NothingIsAskedBeforeTheBootHasFinished()
    {
        var updates = new LocalAppUpdateService(UpdateAvailability.UpdateAvailable);
        using var boot = new BootFixture();
        StoreServices.Current = new StoreServices(updates, new RecordingSystemLinks());
        AppInfo.Version = "1.0";
        boot.Store.SetString("app_update_min_version", "2.0");
        boot.Launch();
        // StepUntil stops at the first step that shows a request, so loading being complete at
        // that point proves the request did not come earlier.
        Assert.True(boot.Host.StepUntil(() => updates.Requests > 0, 60 * 30));
        Assert.True(InitGame.LoadComplete);
    }

    /// <summary>
    /// The boot is disposed on return, so callers only read the counters and the component's
    /// Finished flag afterwards.
    /// </summary>
    private static ForceUpdate Run(LocalAppUpdateService updates, bool switchOn, string minimum, string app)
    {
        using var boot = new BootFixture();
        StoreServices.Current = new StoreServices(updates, new RecordingSystemLinks());
        AppInfo.Version = app;
        boot.Store.SetString("app_update_min_version", minimum);
        boot.Store.SetInt("app_update_on_off", switchOn ? 1 : 0);
        boot.Store.SetInt("count_open_app", 1);
        boot.Launch();
        boot.TimeWhen(() => InitGame.LoadComplete);
        boot.Host.Step(3);
        var component = InitGame.Instance!.GetComponent<ForceUpdate>()!;
        Assert.True(component.Finished);
        return component;
    }
}
