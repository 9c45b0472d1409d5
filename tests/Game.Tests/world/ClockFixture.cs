using Campfire.Engine;
using Campfire.Engine.Storage;
using Campfire.Game.Foundations;
using Campfire.Game.Services;
using Campfire.Game.Tests.Foundations;
using Campfire.Game.World;
using Campfire.Platform;
using Campfire.Platform.Connectivity;
using Campfire.Platform.Consent;
using Campfire.Platform.RemoteConfig;

namespace Campfire.Game.Tests.World;

/// <summary>
/// A running app with progress, analytics ready, every call-out recorded by a <see cref="WorldProbe"/> and a day
/// and night controller with an audio manager, over test sets (by default a 20 s day and a 10 s night, then 40 s and 15 s).
/// </summary>
internal sealed class ClockFixture : IDisposable
{
    private readonly string folder;

    public ClockFixture(Kelvo_EnvironmentData? sets = null)
    {
        folder = Path.Combine(Path.GetTempPath(), "campfire-clock-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var config = Path.Combine(folder, "remote-config.json");
        File.WriteAllText(config, "{}");
        var store = new MemoryKeyValueStore();
        Host = new HeadlessHost(store);
        Probe = new WorldProbe(Host).RegisterAll();
        var reachability = new SwitchableReachability(true);
        PlatformServices.Current = new PlatformServices(reachability, new LocalConsentSdk(store, ConsentChoice.None), new FileRemoteConfig(config, reachability), Probe);
        ProgressLaunch.Start();
        new GameObject("Analytics").AddComponent<FireBaseManager>();
        Sets = sets ?? TestEnvironmentSets.Of(20, 10, 40, 15);
        Audio = RecordingAudio.Create(Probe);
        Controller = new GameObject("Environment").AddComponent<Kelvo_EnvironmentController>();
        Controller.environmentData = Sets;
    }

    public HeadlessHost Host { get; }

    public WorldProbe Probe { get; }

    public Kelvo_EnvironmentData Sets { get; }

    public RecordingAudio Audio { get; }

    public Kelvo_EnvironmentController Controller { get; }

    /// <summary>Game time when the clock was started.</summary>
    public double StartedAt { get; private set; }

    public double Elapsed => Host.Clock.Time - StartedAt;

    /// <summary>Builds the clock from a saved day log and phase, as a world load does, and optionally starts it.</summary>
    public ClockFixture Load(int dayLog = 0, EnvironmentType phase = EnvironmentType.Day, bool start = true)
    {
        DataManager.UserDayLog = dayLog;
        DataManager.UserEnvironment = (int)phase;
        Controller.Initialise();
        if (start) Controller.StartEnvironment();
        StartedAt = Host.Clock.Time;
        return this;
    }

    /// <summary>Steps frames until <paramref name="seconds"/> of game time have passed since the start.</summary>
    public void RunTo(double seconds)
    {
        Assert.True(Host.AdvanceScaled(seconds - Elapsed));
    }

    /// <summary>Calls logged from <paramref name="from"/> seconds after the start on.</summary>
    public List<string> CallsSince(double from) =>
        Probe.Journal.Where(j => j.Time - StartedAt > from - 1e-4).Select(j => j.Call).ToList();

    /// <summary>Seconds after the start at which a call was made (the only such call).</summary>
    public double At(string call) => Math.Round(Probe.TimeOf(call) - StartedAt, 3);

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
