/*
 * Tests how AudioSource starts, times, pauses and stops its voices without real sound. Each test
 * creates a HeadlessHost, makes a source, and advances the host so that clip lengths run out in
 * simulated time. Results are read from the source itself, from the AudioModule's recorder, or
 * from a fake output put in place of the device. The host must come first, because the helpers
 * reach the module through App.Current.
 */
using Campfire.Engine.Audio;

namespace Campfire.Engine.Tests.Audio;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters because they
/// share App.Current.
/// </summary>
[Collection("Engine")]
public sealed class AudioSourceTests
{
    /// <summary>
    /// The expected times below rest on these lengths: at 60 steps a second, Chop ends after 30
    /// steps and Fire after 60.
    /// </summary>
    private static readonly AudioClip Chop = new("chop", 0.5f, "chop.wav");
    private static readonly AudioClip Fire = new("fire", 1f, "fire.wav");

    /// <summary>
    /// The first voice runs from 0 to 0.5 s and the second from 0.25 to 0.75 s. At 0.51 s one is
    /// left, and at 0.76 s none.
    /// </summary>
    [Fact]
    public void OneShotsOverlapAndEachEndsAfterItsOwnLength()
    {
        using var host = new HeadlessHost();
        var source = NewSource();

        source.PlayOneShot(Chop);
        host.Advance(0.25);
        source.PlayOneShot(Chop, 0.5f);

        Assert.Equal(2, source.Voices.Count);
        Assert.True(source.IsPlaying);
        var plays = Recorder().Plays.ToArray();
        Assert.Equal(new[] { (AudioEventKind.OneShot, 1f), (AudioEventKind.OneShot, 0.5f) }, plays.Select(p => (p.Kind, p.Volume)));

        host.Advance(0.26);
        Assert.Single(source.Voices);
        host.Advance(0.25);
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// After 3.5 s the 1 s clip has wrapped three times and stands at 0.5. Wrapping records no
    /// event, so only Play and Stop appear.
    /// </summary>
    [Fact]
    public void ALoopingClipPlaysUntilStoppedAndTheRecorderSeesBoth()
    {
        using var host = new HeadlessHost();
        var source = NewSource(Fire);
        source.Loop = true;

        source.Play();
        host.Advance(3.5);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 2);

        source.Stop();

        Assert.False(source.IsPlaying);
        Assert.Equal(new[] { AudioEventKind.Play, AudioEventKind.Stop }, Recorder().Events.Select(e => e.Kind));
        Assert.True(Recorder().Events[0].Loop);
    }

    /// <summary>
    /// Step 29 reaches about 0.483 s, just short of the 0.5 s length; step 30 completes it. A
    /// natural finish is recorded as End, not Stop.
    /// </summary>
    [Fact]
    public void AClipThatDoesNotLoopEndsOnItsOwn()
    {
        using var host = new HeadlessHost();
        var source = NewSource(Chop);

        source.Play();
        host.Step(29);
        Assert.True(source.IsPlaying);
        host.Step();

        Assert.False(source.IsPlaying);
        Assert.Equal(AudioEventKind.End, Recorder().Events[^1].Kind);
    }

    /// <summary>
    /// The second Play replaces the clip's voice and rewinds it to 0 but leaves the one-shot, 0.2 s
    /// into its 0.5 s, alone. That makes two voices, not three.
    /// </summary>
    [Fact]
    public void StopSilencesTheClipAndEveryOneShotAndPlayRestartsOnlyTheClip()
    {
        using var host = new HeadlessHost();
        var source = NewSource(Fire);
        source.Play();
        source.PlayOneShot(Chop);
        host.Advance(0.2);

        source.Play();
        Assert.Equal(0f, source.Time);
        Assert.Equal(2, source.Voices.Count);

        source.Stop();
        Assert.Empty(source.Voices);
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// The 2 s pause is longer than the whole clip, so any progress during it would show. After
    /// resuming at 0.5 s, 0.4 s more gives 0.9 and still plays, and another 0.2 s passes the end.
    /// </summary>
    [Fact]
    public void APausedSourceHoldsItsPlaceAndResumesFromIt()
    {
        using var host = new HeadlessHost();
        var source = NewSource(Fire);
        source.Play();
        host.Advance(0.5);

        source.Pause();
        host.Advance(2);
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        Assert.Equal(0.5f, source.Time, 3);

        source.UnPause();
        host.Advance(0.4);
        Assert.True(source.IsPlaying);
        host.Advance(0.2);
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// The 0.5 s clip finishes within 0.6 s although the game clock is held, so voices must not be
    /// timed by scaled game time.
    /// </summary>
    [Fact]
    public void AudioRunsOnWhileTheGameClockIsHeld()
    {
        using var host = new HeadlessHost();
        var source = NewSource(Chop);
        host.Clock.Hold(this);

        source.Play();
        host.Advance(0.6);

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void AMutedSourcePlaysAtVolumeZeroAndTheDeviceHearsChanges()
    {
        using var host = new HeadlessHost();
        var output = new FakeAudioOutput();
        // Installed before Play, so that the start call reaches the fake.
        App.Current.Module<AudioModule>().Output = output;
        var source = NewSource(Fire);
        source.Loop = true;
        source.Volume = 0.7f;

        // The first step changes nothing and so gives no refresh. Unmuting and the new pitch fall
        // between two steps and share one refresh. Four steps give four updates.
        source.Play();
        host.Step();
        source.Mute = true;
        host.Step();
        source.Mute = false;
        source.Pitch = 1.5f;
        host.Step();
        source.Loop = false;
        host.Step();
        source.Stop();

        Assert.Empty(source.Voices);
        Assert.Equal(new[] { "start fire 0.7", "refresh fire 0 1 loop", "refresh fire 0.7 1.5 loop", "refresh fire 0.7 1.5 once", "stop fire" }, output.Calls);
        Assert.Equal(4, output.Updates);
    }

    [Fact]
    public void PlayOnAwakePlaysWhenEnabledAndDisablingStops()
    {
        using var host = new HeadlessHost();
        var gameObject = new GameObject("fire");
        // Inactive while being set up, so that enabling happens only once the clip, loop and
        // PlayOnAwake are in place.
        gameObject.SetActive(false);
        var source = gameObject.AddComponent<AudioSource>();
        source.Clip = Fire;
        source.Loop = true;
        source.PlayOnAwake = true;

        gameObject.SetActive(true);
        Assert.True(source.IsPlaying);
        gameObject.SetActive(false);
        Assert.False(source.IsPlaying);

        Assert.Equal(new[] { AudioEventKind.Play, AudioEventKind.Stop }, Recorder().Events.Select(e => e.Kind));
    }

    /// <summary>
    /// Play and PlayOneShot are both refused, yet they share a single warning.
    /// </summary>
    [Fact]
    public void ADisabledSourcePlaysNothingAndWarnsOnce()
    {
        using var host = new HeadlessHost();
        var source = NewSource(Fire);
        source.Enabled = false;

        source.Play();
        source.PlayOneShot(Chop);

        Assert.Empty(Recorder().Events);
        Assert.Single(host.LogSink.Warnings);
    }

    /// <summary>
    /// Uses a temporary folder with a one-entry list. Setting ClipName makes the listed clip
    /// available as Clip, while the unknown name is asked for twice to show that its error is not
    /// repeated.
    /// </summary>
    [Fact]
    public void ClipsByNameComeFromTheCatalogueAndAnUnknownNameLogsOnce()
    {
        using var host = new HeadlessHost();
        var folder = Directory.CreateTempSubdirectory("campfire-sounds");
        try
        {
            File.WriteAllText(Path.Combine(folder.FullName, AudioClipCatalogue.ListFileName), """[ { "name": "click", "file": "click.wav", "length": 0.1 } ]""");
            App.Current.Module<AudioModule>().Catalogue = new AudioClipCatalogue(folder.FullName);
            var source = NewSource();

            source.ClipName = "click";
            source.Play();
            source.PlayOneShot("clack");
            source.PlayOneShot("clack");

            Assert.Equal(0.1f, source.Clip!.Length);
            Assert.Equal(1, Recorder().CountPlays("click"));
            Assert.Equal(1, host.LogSink.Count("Sound not found: clack"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Both the name lookup and Play meet the missing list, but one error is logged, the clip stays
    /// null and nothing is recorded.
    /// </summary>
    [Fact]
    public void AMissingSoundListLogsOneError()
    {
        using var host = new HeadlessHost();
        App.Current.Module<AudioModule>().Catalogue = new AudioClipCatalogue("/nowhere/sounds");

        var source = NewSource();
        source.ClipName = "chop";
        source.Play();

        Assert.Null(source.Clip);
        Assert.Equal(1, host.LogSink.Count("Sound list not found"));
        Assert.Empty(Recorder().Events);
    }

    /// <summary>
    /// The clone is made while the original plays. If the two shared a voice list, stopping the
    /// copy would silence the original too.
    /// </summary>
    [Fact]
    public void AClonedSourceDoesNotShareItsOriginalVoices()
    {
        using var host = new HeadlessHost();
        var source = NewSource(Fire);
        source.Loop = true;
        source.Play();

        var copy = GameObject.Instantiate(source.GameObject).GetComponent<AudioSource>()!;
        copy.Stop();

        Assert.True(source.IsPlaying);
        Assert.False(copy.IsPlaying);
    }

    /// <summary>
    /// Looked up on each call rather than kept in a field, because every test has its own host.
    /// </summary>
    private static AudioRecorder Recorder() => App.Current.Module<AudioModule>().Recorder;

    /// <summary>
    /// Without a clip the source suits tests that only play one-shots or set ClipName later.
    /// </summary>
    private static AudioSource NewSource(AudioClip? clip = null)
    {
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }
}
