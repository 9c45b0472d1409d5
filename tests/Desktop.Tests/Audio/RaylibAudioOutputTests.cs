/*
 * Checks how the voices of AudioSource components are tied to a raylib sound device while
 * RaylibAudioOutput is attached to the app. The tests build a headless host, open or silence the
 * device, attach the output, play clips and let the host run frames before looking at each voice's
 * DeviceData. That field shows whether a voice got a sound, a stream or nothing. The using
 * declarations close things in reverse order: output, then device, then host.
 */
using Campfire.Desktop.Audio;
using Campfire.Engine;
using Campfire.Engine.Audio;
using Raylib_cs;
using Xunit.Abstractions;

namespace Campfire.Desktop.Tests.Audio;

/// <summary>The engine's voices played through a real sound device.</summary>
[Collection(DesktopCollection.Name)]
public sealed class RaylibAudioOutputTests
{
    /// <summary>
    /// Rounds for each closing order; the theory runs both orders, so the device is opened 24 times
    /// in all.
    /// </summary>
    private const int Reopenings = 12;
    private readonly ITestOutputHelper output;

    public RaylibAudioOutputTests(ITestOutputHelper output) => this.output = output;

    [SkippableFact]
    public void WithoutADeviceTheGameStaysSilentAndStillRecords()
    {
        using var host = new HeadlessHost();
        using var silent = DesktopAudio.Silent();

        // With a silent device Attach returns null and leaves the module without an output, which
        // the assertions below rely on.
        var attached = RaylibAudioOutput.Attach(host.App, silent);
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.PlayOneShot("click");

        Assert.Null(attached);
        Assert.False(DesktopAudio.IsOpen);
        Assert.Null(host.App.Module<AudioModule>().Output);
        // The play is counted by the module's recorder, so tests can count sounds with no output
        // attached.
        Assert.Equal(1, host.App.Module<AudioModule>().Recorder.CountPlays("click"));
    }

    [SkippableFact]
    public void OneShotsPlayAsOverlappingAliasesAndMusicStreamsInALoop()
    {
        using var host = new HeadlessHost();
        using var device = DesktopAudio.Open();
        // Without a device Check throws, to fail or to skip the test, so the lines below run only
        // with an open one.
        if (!AudioDeviceRequirement.Check(device.IsAvailable, output)) return;
        using var player = RaylibAudioOutput.Attach(host.App, device);
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        var music = new GameObject("music").AddComponent<AudioSource>();

        source.PlayOneShot("chop");
        source.PlayOneShot("chop", 0.5f);
        music.ClipName = "music_day";
        music.Loop = true;
        music.Play();
        host.Step();

        var shots = source.Voices.Select(v => v.DeviceData).ToArray();
        Assert.Equal(2, shots.Length);
        Assert.All(shots, Assert.NotNull);
        // The same clip played twice needs two device objects, or the second shot could not
        // overlap the first.
        Assert.NotSame(shots[0], shots[1]);
        var stream = Assert.Single(music.Voices).DeviceData;
        var streamed = Assert.IsType<RaylibVoice>(stream);
        Assert.True(streamed.IsStream);
        Assert.True(Raylib.IsMusicStreamPlaying(streamed.Stream));
        Assert.All(shots, s => Assert.False(Assert.IsType<RaylibVoice>(s).IsStream));

        // The looping music has to be stopped by hand, while the two shots must end by themselves
        // within the half second that follows.
        music.Stop();
        host.Advance(0.5);
        Assert.Empty(source.Voices);
        Assert.Empty(host.App.Module<AudioModule>().Voices);
        Assert.Empty(host.LogSink.Errors);
    }

    [SkippableFact]
    public void AClipWhoseFileIsMissingLogsOnceAndPlaysNothing()
    {
        using var host = new HeadlessHost();
        using var device = DesktopAudio.Open();
        if (!AudioDeviceRequirement.Check(device.IsAvailable, output)) return;
        using var player = RaylibAudioOutput.Attach(host.App, device);
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        // The clip names a file that does not exist. It is played twice so that a repeated error
        // message would show in the count.
        var ghost = new AudioClip("ghost", 0.2f, "ghost.wav");

        source.PlayOneShot(ghost);
        source.PlayOneShot(ghost);

        // Holds for however many voices the source still keeps, even none.
        Assert.All(source.Voices, v => Assert.Null(v.DeviceData));
        Assert.Equal(1, host.LogSink.Count("Sound ghost could not be loaded"));
    }

    /// <summary>
    /// Each round opens the device, plays one-shots (which end and free their aliases), a streamed loop and a short
    /// alias loop over a few frames, and closes everything while it still sounds: output first, as the host does, or
    /// device first.
    /// </summary>
    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheDeviceClosesUnderPlayingSoundsAndOpensAgainEveryTime(bool deviceClosesFirst)
    {
        for (var round = 0; round < Reopenings; round++)
        {
            using var host = new HeadlessHost();
            // Disposed again at the end of the round in case an assertion stops it early; closing twice does nothing.
            using var device = DesktopAudio.Open();
            if (!AudioDeviceRequirement.Check(device.IsAvailable, output)) return;
            // Attach can return null, as it does for a silent device, but the check above has made
            // sure that this one is available.
            using var player = RaylibAudioOutput.Attach(host.App, device)!;
            var module = host.App.Module<AudioModule>();
            var shots = new GameObject("shots").AddComponent<AudioSource>();
            var music = Looping("music", "music_day");
            var steps = Looping("steps", "footsteps_walk");

            shots.PlayOneShot("chop");
            shots.PlayOneShot("click", 0.5f);
            music.Play();
            steps.Play();
            // Long enough for the first chop and the click to end. The chop played next is then
            // the only shot left, which Assert.Single on shots.Voices confirms below.
            host.Advance(0.4);
            shots.PlayOneShot("chop");
            host.Step();

            var musicVoice = Assert.IsType<RaylibVoice>(Assert.Single(music.Voices).DeviceData);
            Assert.True(musicVoice.IsStream, $"round {round}: the music does not stream");
            Assert.True(Raylib.IsMusicStreamPlaying(musicVoice.Stream), $"round {round}: the music stopped");
            Assert.False(Assert.IsType<RaylibVoice>(Assert.Single(steps.Voices).DeviceData).IsStream);
            Assert.NotNull(Assert.Single(shots.Voices).DeviceData);
            // Copied so that the voices sounding now can be checked after the closing, whatever
            // the module's own list holds by then.
            var sounding = module.Voices.ToArray();

            IDisposable first = deviceClosesFirst ? device : player;
            IDisposable second = deviceClosesFirst ? player : device;
            first.Dispose();
            // Closing either one must already detach the output and clear the voices' device data,
            // so this is checked before the second is closed.
            Assert.Null(module.Output);
            Assert.All(sounding, v => Assert.Null(v.DeviceData));
            second.Dispose();
            Assert.False(DesktopAudio.IsOpen, $"round {round}: the device stayed open");

            // Playing after everything is closed must neither reach the device nor log an error.
            shots.PlayOneShot("chop");
            host.Step();
            Assert.All(module.Voices, v => Assert.Null(v.DeviceData));
            Assert.Empty(host.LogSink.Errors);
        }
    }

    [SkippableFact]
    public void OpeningTheDeviceWhileItIsOpenIsRefusedAndTheOpenOnePlaysOn()
    {
        using var host = new HeadlessHost();
        using var device = DesktopAudio.Open();
        if (!AudioDeviceRequirement.Check(device.IsAvailable, output)) return;
        using var player = RaylibAudioOutput.Attach(host.App, device);
        var music = Looping("music", "music_day");
        music.Play();
        host.Step();

        Assert.Throws<InvalidOperationException>(DesktopAudio.Open);

        // The music runs on for a while after the refusal, to show that the failed second opening
        // did not stop the first device or its stream.
        host.Advance(0.2);
        var streamed = Assert.IsType<RaylibVoice>(Assert.Single(music.Voices).DeviceData);
        Assert.True(Raylib.IsAudioDeviceReady());
        Assert.True(Raylib.IsMusicStreamPlaying(streamed.Stream));
    }

    /// <summary>
    /// Returns a source that is set up but not yet playing; the caller starts it once the output is
    /// attached.
    /// </summary>
    private static AudioSource Looping(string name, string clip)
    {
        var source = new GameObject(name).AddComponent<AudioSource>();
        source.ClipName = clip;
        source.Loop = true;
        return source;
    }
}
