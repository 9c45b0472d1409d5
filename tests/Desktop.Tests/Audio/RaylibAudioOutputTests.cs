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
    private readonly ITestOutputHelper output;

    public RaylibAudioOutputTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void Without_a_device_the_game_stays_silent_and_still_records()
    {
        using var host = new HeadlessHost();

        var attached = RaylibAudioOutput.Attach(host.App, deviceReady: false);
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.PlayOneShot("click");

        Assert.Null(attached);
        Assert.Null(host.App.Module<AudioModule>().Output);
        Assert.Equal(1, host.App.Module<AudioModule>().Recorder.CountPlays("click"));
    }

    [Fact]
    public void One_shots_play_as_overlapping_aliases_and_music_streams_in_a_loop()
    {
        using var host = new HeadlessHost();
        using var device = DesktopAudio.Open();
        if (!AudioDeviceRequirement.Check(device.IsAvailable, output)) return;
        using var player = RaylibAudioOutput.Attach(host.App, device.IsAvailable);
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
        Assert.NotSame(shots[0], shots[1]);
        var stream = Assert.Single(music.Voices).DeviceData;
        var streamed = Assert.IsType<RaylibVoice>(stream);
        Assert.True(streamed.IsStream);
        Assert.True(Raylib.IsMusicStreamPlaying(streamed.Stream));
        Assert.All(shots, s => Assert.False(Assert.IsType<RaylibVoice>(s).IsStream));

        music.Stop();
        host.Advance(0.5);
        Assert.Empty(source.Voices);
        Assert.Empty(host.App.Module<AudioModule>().Voices);
        Assert.Empty(host.LogSink.Errors);
    }

    [Fact]
    public void A_clip_whose_file_is_missing_logs_once_and_plays_nothing()
    {
        using var host = new HeadlessHost();
        using var device = DesktopAudio.Open();
        if (!AudioDeviceRequirement.Check(device.IsAvailable, output)) return;
        using var player = RaylibAudioOutput.Attach(host.App, device.IsAvailable);
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        var ghost = new AudioClip("ghost", 0.2f, "ghost.wav");

        source.PlayOneShot(ghost);
        source.PlayOneShot(ghost);

        Assert.All(source.Voices, v => Assert.Null(v.DeviceData));
        Assert.Equal(1, host.LogSink.Count("Sound ghost could not be loaded"));
    }
}
