/*
 * Assembles a headless host and the platform services around one key-value store and one temporary
 * folder. The constructor installs the services in the static PlatformServices.Current, so it must
 * run before code that looks them up there, and a later fixture replaces them. Dispose ends the
 * host first and then removes the folder.
 */
using Campfire.Engine;
using Campfire.Engine.Storage;
using Campfire.Platform;
using Campfire.Platform.Analytics;
using Campfire.Platform.Connectivity;
using Campfire.Platform.Consent;
using Campfire.Platform.RemoteConfig;

namespace Campfire.Game.Tests.Services;

/// <summary>A headless app with local service stand-ins over a temporary folder.</summary>
public sealed class ServicesFixture : IDisposable
{
    public ServicesFixture(string remoteJson = "{}", bool online = true, ConsentChoice scripted = ConsentChoice.None, MemoryKeyValueStore? store = null)
    {
        // The random suffix keeps fixtures that live at the same time out of each other's files.
        Folder = Path.Combine(Path.GetTempPath(), "campfire-services-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        ConfigPath = Path.Combine(Folder, "remote-config.json");
        File.WriteAllText(ConfigPath, remoteJson);
        // Host and consent share this store; passing in one that an earlier fixture used carries
        // its saved values over, as a relaunch would.
        Store = store ?? new MemoryKeyValueStore();
        Host = new HeadlessHost(Store);
        Reachability = new SwitchableReachability(online);
        Consent = new LocalConsentSdk(Store, scripted);
        RemoteConfig = new FileRemoteConfig(ConfigPath, Reachability);
        Analytics = new LocalAnalytics(Folder);
        PlatformServices.Current = new PlatformServices(Reachability, Consent, RemoteConfig, Analytics);
    }

    public string Folder { get; }

    public string ConfigPath { get; }

    public MemoryKeyValueStore Store { get; }

    public HeadlessHost Host { get; }

    public SwitchableReachability Reachability { get; }

    public LocalConsentSdk Consent { get; }

    public FileRemoteConfig RemoteConfig { get; }

    public LocalAnalytics Analytics { get; }

    public T Add<T>() where T : Component, new() => new GameObject(typeof(T).Name).AddComponent<T>();

    public void Dispose()
    {
        Host.Dispose();
        // A folder that cannot be deleted because of an I/O error is left behind rather than
        // failing the test.
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
