/*
 * Exercises how the audio manager shares a limited set of sources among one-shot effects, loops
 * and music, and how the two sound settings hold them back. Each test opens its own headless host,
 * starts a manager through AudioFixture with a chosen number of sources, calls the play methods,
 * then reads the sources, the recorder's play counts or the error log. The settings are static on
 * DataManager, so a test first changes a setting and then calls UpdateMute to make the manager
 * apply it.
 */
using Campfire.Engine;
using Campfire.Engine.Audio;
using Campfire.Game.Foundations;

namespace Campfire.Game.Tests.Foundations.Audio;

/// <summary>
/// xUnit does not run the tests of one collection in parallel, which matters because the settings
/// and AudioManager.Instance are static and would be shared between running tests.
/// </summary>
[Collection("Game")]
public sealed class AudioManagerTests
{
    [Fact]
    public void OneShotsRotateThroughTheSources()
    {
        using var host = new HeadlessHost();
        var audio = AudioFixture.Start(host, shotSources: 3);
        audio.PlayClick();
        audio.PlayEat();
        audio.PlayJump();
        audio.PlayEquip();
        // Four effects over three sources wrap round, so the fourth lands on Shot0 again.
        Assert.Equal(new[] { "Shot0", "Shot1", "Shot2", "Shot0" }, AudioFixture.OneShotSources(host));
        // Shot0 carries both the click and the equip sound: reusing a source adds a voice and does
        // not replace the earlier one.
        Assert.Equal(2, audio.soundSources[0].Voices.Count);
    }

    [Fact]
    public void AnotherWalkKeepsItsLoopAndStoppingFreesTheSource()
    {
        using var host = new HeadlessHost();
        var audio = AudioFixture.Start(host, loopSources: 2);
        audio.PlayWalk(true);
        // PlayingLoops is keyed by clip; the source is held in a local so it can still be checked
        // after the loop has been stopped.
        var source = audio.PlayingLoops[audio.walk!];
        audio.PlayWalk(true);
        Assert.Equal(1, AudioFixture.Recorder(host).CountPlays("footsteps_walk"));
        Assert.Equal(0.7f, source.Volume);

        audio.PlayWalk(false);
        Assert.False(source.IsPlaying);
        audio.PlayRun(true);
        // With two loop sources in all, run and shoot can play together only if stopping the walk
        // gave its source back.
        audio.PlayShootM4(true);
        Assert.True(audio.PlayingLoops[audio.run!].IsPlaying);
        Assert.True(audio.PlayingLoops[audio.shootM4!].IsPlaying);
        Assert.Empty(host.LogSink.Errors);
    }

    [Fact]
    public void WithEveryLoopSourceBusyAFurtherLoopLogsAndPlaysNothing()
    {
        using var host = new HeadlessHost();
        var audio = AudioFixture.Start(host, loopSources: 2);
        audio.PlayWalk(true);
        audio.PlayShootM4(true);
        audio.PlayRun(true);
        Assert.Equal(new[] { "AudioManager: Empty queue audio source loop!!!" }, host.LogSink.Errors);
        Assert.False(audio.PlayingLoops.ContainsKey(audio.run!));
        Assert.Equal(0, AudioFixture.Recorder(host).CountPlays("footsteps_run"));
    }

    [Fact]
    public void WithoutShotSourcesAnEffectLogsItsLine()
    {
        using var host = new HeadlessHost();
        var audio = AudioFixture.Start(host, shotSources: 0);
        audio.PlayClick();
        Assert.Equal(new[] { "AudioManager: Empty queue audio source shot!!!" }, host.LogSink.Errors);
    }

    [Fact]
    public void WithSoundOffNothingNewPlaysAndTurningItOnResumesTheLoopsAndOutsideSources()
    {
        using var host = new HeadlessHost();
        var audio = AudioFixture.Start(host);
        var fire = new GameObject("fire").AddComponent<AudioSource>();
        fire.Clip = audio.campfire;
        fire.Loop = true;
        audio.AddSource(fire);
        // Added twice on purpose: the single RemoveSource further down must be enough to take the
        // fire out of the manager's control.
        audio.AddSource(fire);
        audio.PlayWalk(true);
        audio.PlayClick();

        DataManager.SettingSfx = false;
        audio.UpdateMute();
        Assert.False(fire.IsPlaying);
        // A muted loop keeps its entry in PlayingLoops and merely stops playing, which is how it
        // can resume later.
        Assert.False(audio.PlayingLoops[audio.walk!].IsPlaying);
        Assert.False(audio.soundSources[0].IsPlaying);
        audio.PlayEat();
        audio.PlayRun(true);
        Assert.Equal(0, AudioFixture.Recorder(host).CountPlays("eat"));
        // A loop requested while sound is off leaves no entry, so there is nothing to start when
        // sound returns.
        Assert.False(audio.PlayingLoops.ContainsKey(audio.run!));

        audio.PlayClick();
        DataManager.SettingSfx = true;
        audio.UpdateMute();
        Assert.True(fire.IsPlaying);
        Assert.True(audio.PlayingLoops[audio.walk!].IsPlaying);
        // The one play is the click made before muting; the click made while sound was off is
        // dropped, not queued.
        Assert.Equal(1, AudioFixture.Recorder(host).CountPlays("click"));

        audio.RemoveSource(fire);
        DataManager.SettingSfx = false;
        audio.UpdateMute();
        Assert.True(fire.IsPlaying);
    }

    [Fact]
    public void WithMusicOffAPhaseChangeSetsTheTrackWithoutPlayingIt()
    {
        using var host = new HeadlessHost();
        var audio = AudioFixture.Start(host, music: false);
        audio.PlayBackground(MusicType.Gameplay, EnvironmentType.Night);
        // The clip is set even with music off, so that turning music on starts the track of the
        // current phase.
        Assert.Same(audio.gpNight, audio.musicSource!.Clip);
        Assert.False(audio.musicSource.IsPlaying);

        DataManager.SettingMusic = true;
        audio.UpdateMute();
        Assert.True(audio.musicSource.IsPlaying);
        Assert.Equal(1, AudioFixture.Recorder(host).CountPlays("music_night"));

        audio.PlayBackground(MusicType.Gameplay, EnvironmentType.Day);
        Assert.Same(audio.gpDay, audio.musicSource.Clip);
        Assert.True(audio.musicSource.IsPlaying);

        DataManager.SettingMusic = false;
        audio.UpdateMute();
        Assert.False(audio.musicSource.IsPlaying);
    }

    [Fact]
    public void AnEmptyMenuTrackListStopsTheMusic()
    {
        using var host = new HeadlessHost();
        var audio = AudioFixture.Start(host);
        // A track is started first, so that the last check shows a stop and not a source that was
        // silent all along.
        audio.PlayBackground(MusicType.Gameplay, EnvironmentType.Day);
        audio.homes = Array.Empty<AudioClip?>();
        audio.PlayBackground(MusicType.Home, EnvironmentType.Day);
        Assert.False(audio.musicSource!.IsPlaying);
        Assert.Empty(host.LogSink.Errors);
    }

    [Theory]
    [InlineData(NotifyType.Normal, "notice")]
    [InlineData(NotifyType.Warning, "notice_warning")]
    [InlineData(NotifyType.Error, "notice_error")]
    [InlineData((NotifyType)7, null)]
    public void NoticesPlayTheClipOfTheirLevel(NotifyType level, string? clip)
    {
        using var host = new HeadlessHost();
        var audio = AudioFixture.Start(host);
        audio.PlayNoti(level);
        Assert.Equal(clip is null ? Array.Empty<string>() : new[] { clip }, AudioFixture.Recorder(host).Plays.Select(p => p.Clip));
    }

    [Fact]
    public void EveryClipOfTheManagerIsInTheShippedSounds()
    {
        using var host = new HeadlessHost();
        var audio = AudioFixture.Start(host);
        foreach (var field in AudioManagerSetup.ClipNames.Keys)
        {
            // The keys are field names read by reflection, so a key without a matching public
            // field fails here on the null GetField result.
            Assert.NotNull(typeof(AudioManager).GetField(field)!.GetValue(audio));
        }

        Assert.All(audio.homes, Assert.NotNull);
        Assert.All(audio.enemyAttack, Assert.NotNull);
        Assert.Empty(host.LogSink.Errors);
        Assert.Same(audio, AudioManager.Instance);
    }

    [Fact]
    public void StoppingEveryLoopFreesEverySource()
    {
        using var host = new HeadlessHost();
        var audio = AudioFixture.Start(host, loopSources: 2);
        audio.PlayWalk(true);
        audio.PlayShootM4(true);
        audio.StopAllLoop();
        Assert.Empty(audio.PlayingLoops);
        // Both sources were taken before StopAllLoop, so two new loops start without an error only
        // if both came back.
        audio.PlayRun(true);
        audio.PlayWalk(true);
        Assert.Empty(host.LogSink.Errors);
    }
}
