/*
 * Prepares a working AudioManager for tests and reads back what was played. Start sets the assets
 * folder and sound preferences, launches progress, then builds and initialises the manager; the
 * helpers read the host's recorder.
 */
using Campfire.Engine;
using Campfire.Engine.Audio;
using Campfire.Game.Foundations;

namespace Campfire.Game.Tests.Foundations.Audio;

/// <summary>An audio manager on a boot object with the shipped sounds and progress started.</summary>
internal static class AudioFixture
{
    public static AudioManager Start(HeadlessHost host, int shotSources = 3, int loopSources = 2, bool music = true, bool sfx = true)
    {
        host.App.Settings.AssetsDirectory = Data.ShippedContent.AssetsDirectory;
        // Saved before the launch, so everything started afterwards sees the requested switches.
        PrefData.SettingMusic = music;
        PrefData.SettingSfx = sfx;
        Foundations.ProgressLaunch.Start();
        var manager = AudioManagerSetup.Build(new GameObject("Audio"), shotSources, loopSources);
        manager.Initialise();
        return manager;
    }

    public static AudioRecorder Recorder(HeadlessHost host) => host.App.Module<AudioModule>().Recorder;

    /// <summary>
    /// Keeps recording order and repeats, so tests can check which source played each shot.
    /// </summary>
    public static string[] OneShotSources(HeadlessHost host) =>
        Recorder(host).Events.Where(e => e.Kind == AudioEventKind.OneShot).Select(e => e.Source).ToArray();
}
