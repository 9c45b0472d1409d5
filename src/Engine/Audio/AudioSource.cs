using Campfire.Engine.Logging;

namespace Campfire.Engine.Audio;

/// <summary>
/// Plays clips on its object: one main clip (played, paused, stopped, optionally looping) and any number of
/// overlapping one-shots. It needs no device: the audio module steps its voices and hands them to the output, if any,
/// and the recorder. Audio ignores the time scale. Disabling the source stops it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private List<AudioVoice> voices = new();
    private AudioVoice? main;
    private float volume = 1f;
    private float pitch = 1f;
    private bool reportedInactive;

    public AudioClip? Clip { get; set; }

    /// <summary>The clip by its catalogue name; an unknown name logs one error and clears the clip.</summary>
    public string ClipName
    {
        get => Clip?.Name ?? "";
        set => Clip = value.Length == 0 ? null : Module.Catalogue.Get(value);
    }

    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback rate, 0 to 3; it also shortens or lengthens the clip.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 3f);
    }

    public bool Loop { get; set; }

    /// <summary>A muted source plays on at volume 0.</summary>
    public bool Mute { get; set; }

    /// <summary>Starts the clip whenever the source is enabled.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>True while the main clip or any one-shot sounds and the source is not paused.</summary>
    public bool IsPlaying
    {
        get
        {
            foreach (var voice in voices)
            {
                if (!voice.Ended && !voice.Paused) return true;
            }

            return false;
        }
    }

    public bool IsPaused => main is { Ended: false, Paused: true };

    /// <summary>Seconds into the main clip.</summary>
    public float Time => main is { Ended: false } ? main.Position : 0f;

    public IReadOnlyList<AudioVoice> Voices => voices;

    private static AudioModule Module => App.Current.Module<AudioModule>();

    /// <summary>Starts the clip from its beginning (restarting it when it plays). Nothing without a clip.</summary>
    public void Play()
    {
        if (Clip is null || !CanPlay()) return;
        if (main is not null)
        {
            Module.StopVoice(main, record: false);
            voices.Remove(main);
        }

        main = Module.StartVoice(this, Clip, 1f, oneShot: false);
        voices.Add(main);
    }

    /// <summary>Plays a clip once over whatever else the source plays.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !CanPlay()) return;
        voices.Add(Module.StartVoice(this, clip, Math.Max(0f, volumeScale), oneShot: true));
    }

    public void PlayOneShot(string clipName, float volumeScale = 1f) => PlayOneShot(Module.Catalogue.Get(clipName), volumeScale);

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        if (voices.Count == 0) return;
        var module = Module;
        foreach (var voice in voices.ToArray()) module.StopVoice(voice, record: true);
        voices.Clear();
        main = null;
    }

    public void Pause()
    {
        foreach (var voice in voices) Module.SetPaused(voice, true);
    }

    public void UnPause()
    {
        foreach (var voice in voices) Module.SetPaused(voice, false);
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && Clip is not null) Play();
    }

    protected internal override void OnDisable() => Stop();

    internal override void ResetCloneState()
    {
        voices = new List<AudioVoice>();
        main = null;
        reportedInactive = false;
    }

    internal void VoiceEnded(AudioVoice voice)
    {
        voices.Remove(voice);
        if (ReferenceEquals(main, voice)) main = null;
    }

    private bool CanPlay()
    {
        if (IsActiveAndEnabled) return true;
        if (!reportedInactive)
        {
            reportedInactive = true;
            Log.Warning($"AudioSource on {Name} is disabled and cannot play");
        }

        return false;
    }
}
