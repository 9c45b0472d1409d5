namespace Campfire.Engine.Audio;

/// <summary>One sound sounding on a source: its main clip or one of its overlapping one-shots.</summary>
public sealed class AudioVoice
{
    private static int nextId;

    internal AudioVoice(AudioSource source, AudioClip clip, float volumeScale, bool oneShot, int startFrame)
    {
        Id = Interlocked.Increment(ref nextId);
        Source = source;
        Clip = clip;
        VolumeScale = volumeScale;
        OneShot = oneShot;
        StartFrame = startFrame;
    }

    public int Id { get; }

    public AudioSource Source { get; }

    public AudioClip Clip { get; }

    /// <summary>The one-shot's own volume scale; 1 for the main clip.</summary>
    public float VolumeScale { get; }

    public bool OneShot { get; }

    /// <summary>A one-shot never loops; the main clip loops while its source says so.</summary>
    public bool Loop => !OneShot && Source.Loop;

    /// <summary>Seconds into the clip.</summary>
    public float Position { get; internal set; }

    public bool Paused { get; internal set; }

    public bool Ended { get; internal set; }

    /// <summary>What the device should play at: source volume x scale x master, 0 when muted.</summary>
    public float Volume { get; internal set; }

    public float Pitch { get; internal set; }

    internal int StartFrame { get; }

    /// <summary>The looping the output was last told about.</summary>
    internal bool ReportedLoop { get; set; }

    /// <summary>Whatever the output device keeps for this voice (a sound handle...).</summary>
    public object? DeviceData { get; set; }
}
