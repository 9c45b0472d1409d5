/*
 * Checks that the shipped remote-config.json agrees with the defaults in PrefData, by loading it
 * through the real FireBaseManager on a headless host.
 */
using System.Reflection;
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.Services;
using Campfire.Platform;
using Campfire.Platform.Analytics;
using Campfire.Platform.Connectivity;
using Campfire.Platform.Consent;
using Campfire.Platform.RemoteConfig;

namespace Campfire.Game.Tests.Boot;

[Collection("Game")]
public sealed class RemoteConfigAssetTests
{
    [Fact]
    public void TheServedConfigurationHoldsEveryRemoteKeyAtItsStoredDefault()
    {
        using var host = new HeadlessHost();
        // The defaults must be read before the manager loads the file, because the same properties
        // return the served values afterwards.
        var defaults = RemoteKeys.All.ToDictionary(k => k.Name, k => Read(k.Name));
        var reachability = new SwitchableReachability(true);
        var path = Path.Combine(RepositoryAssets.Folder, "remote-config.json");
        var remote = new FileRemoteConfig(path, reachability, 0.1f);
        PlatformServices.Current = new PlatformServices(reachability, new LocalConsentSdk(host.App.Store), remote, new LocalAnalytics(null));
        new GameObject("Firebase").AddComponent<FireBaseManager>();

        Assert.True(host.StepUntil(() => FireBaseManager.RemoteConfigLoaded, 600));
        Assert.Empty(host.LogSink.Errors);
        foreach (var key in RemoteKeys.All)
        {
            // A key missing from the file would still read as its default and pass the comparison,
            // so its presence is checked separately.
            Assert.True(host.App.Store.HasKey(key.Name), $"The served configuration lacks {key.Name}");
            Assert.Equal(defaults[key.Name], Read(key.Name));
        }
    }

    /// <summary>
    /// The lookup needs a public static PrefData property with exactly the key's name. Without one,
    /// the call throws and the test fails.
    /// </summary>
    private static object? Read(string name) =>
        typeof(PrefData).GetProperty(name, BindingFlags.Public | BindingFlags.Static)!.GetValue(null);
}
