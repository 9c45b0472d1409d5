/*
 * Owns the list of sounding voices. Sources add, pause and stop voices through the internal
 * methods, which update the voice, then the recorder, then the output if there is one. At the end
 * of each frame OnFrame brings voices in line with their sources, advances them and retires those
 * that ran out.
 */
namespace Campfire.Engine.Audio;

/// <summary>
/// Steps every sounding voice once a frame on unscaled time, ends the clips that ran out, passes changes of volume
/// and pitch to the output device and records every play. Reached through <c>App.Current.Module&lt;AudioModule&gt;()</c>.
/// </summary>
public sealed class AudioModule : IEngineModule
{
    private readonly List<AudioVoice> voices = new();
    private AudioClipCatalogue? catalogue;
    private float masterVolume = 1f;

    /// <summary>The clips by name; by default the list in the assets' "sounds" folder.</summary>
    public AudioClipCatalogue Catalogue
    {
        get => catalogue ??= new AudioClipCatalogue(Path.Combine(App.Current.Settings.AssetsDirectory, "sounds"));
        set => catalogue = value;
    }

    public AudioRecorder Recorder { get; } = new();

    /// <summary>The device; null runs silent.</summary>
    public IAudioOutput? Output { get; set; }

    public float MasterVolume
    {
        get => masterVolume;
        // NaN is caught first because Math.Clamp would let it through.
        set => masterVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public IReadOnlyList<AudioVoice> Voices => voices;

    public void OnFrame(FramePhase phase)
    {
        if (phase != FramePhase.EndOfFrame) return;
        var clock = App.Current.Clock;
        // Voices that run out are only marked here and removed after the loop, so the indexes stay
        // valid.
        for (var i = 0; i < voices.Count; i++)
        {
            var voice = voices[i];
            Sync(voice);
            // A voice started this frame waits until the next one, so it is not charged for time
            // that passed before it began. Paused voices were still synced above.
            if (voice.Paused || voice.StartFrame == clock.FrameCount) continue;
            // Pitch scales progress: at pitch 2 a 1 second clip ends after 0.5 seconds, and at
            // pitch 0 it stands still.
            voice.Position += clock.UnscaledDeltaTime * voice.Pitch;
            // The small tolerance keeps rounding from delaying the end by a frame.
            if (voice.Position + 1e-6f < voice.Clip.Length) continue;
            if (voice.Loop && voice.Clip.Length > 0f)
            {
                // The overshoot is kept so loops hold their timing: 1.02 in a 1 second clip
                // becomes 0.02. A clip of length 0 ends instead, as the remainder by zero would be
                // NaN.
                voice.Position %= voice.Clip.Length;
                continue;
            }

            voice.Ended = true;
            Record(AudioEventKind.End, voice);
            Output?.Stop(voice);
            voice.Source.VoiceEnded(voice);
        }

        voices.RemoveAll(v => v.Ended);
        Output?.Update();
    }

    internal AudioVoice StartVoice(AudioSource source, AudioClip clip, float volumeScale, bool oneShot)
    {
        var voice = new AudioVoice(source, clip, volumeScale, oneShot, App.Current.Clock.FrameCount);
        voice.Volume = VolumeOf(voice);
        voice.Pitch = source.Pitch;
        // Set up front so that the first Sync does not report a change of looping.
        voice.ReportedLoop = voice.Loop;
        voices.Add(voice);
        Record(oneShot ? AudioEventKind.OneShot : AudioEventKind.Play, voice);
        Output?.Start(voice);
        return voice;
    }

    internal void StopVoice(AudioVoice voice, bool record)
    {
        // A voice that already ended is neither recorded nor stopped on the device twice.
        if (voice.Ended) return;
        voice.Ended = true;
        // A source restarting its main clip passes false, so the restart shows up only as a new
        // Play.
        if (record) Record(AudioEventKind.Stop, voice);
        Output?.Stop(voice);
        voices.Remove(voice);
    }

    internal void SetPaused(AudioVoice voice, bool paused)
    {
        if (voice.Ended || voice.Paused == paused) return;
        voice.Paused = paused;
        Record(paused ? AudioEventKind.Pause : AudioEventKind.Resume, voice);
        Output?.SetPaused(voice, paused);
    }

    private void Sync(AudioVoice voice)
    {
        var volume = VolumeOf(voice);
        var pitch = voice.Source.Pitch;
        var loop = voice.Loop;
        // Exact comparison is enough: unchanged inputs give the same product, and the device hears
        // only of changes.
        if (volume == voice.Volume && pitch == voice.Pitch && loop == voice.ReportedLoop) return;
        voice.Volume = volume;
        voice.Pitch = pitch;
        voice.ReportedLoop = loop;
        Output?.Refresh(voice);
    }

    private float VolumeOf(AudioVoice voice) => voice.Source.Mute ? 0f : voice.Source.Volume * voice.VolumeScale * masterVolume;

    private void Record(AudioEventKind kind, AudioVoice voice)
    {
        var clock = App.Current.Clock;
        Recorder.Record(new AudioEvent(kind, voice.Clip.Name, voice.Source.Name, voice.Volume, voice.Pitch, voice.Loop, voice.Source.Mute, clock.UnscaledTime, clock.FrameCount));
    }
}
