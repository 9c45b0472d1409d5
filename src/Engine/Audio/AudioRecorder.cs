namespace Campfire.Engine.Audio;

/// <summary>Remembers what the game asked to hear, newest last, up to <see cref="Capacity"/> events.</summary>
public sealed class AudioRecorder
{
    private readonly List<AudioEvent> events = new();

    /// <summary>Events kept: a reader looks at the sounds of the last moments, a few dozen; a long run stays flat once this many were heard.</summary>
    public int Capacity { get; set; } = 1024;

    public IReadOnlyList<AudioEvent> Events => events;

    /// <summary>Clips started: plays of a source's clip and one-shots.</summary>
    public IEnumerable<AudioEvent> Plays => events.Where(e => e.Kind is AudioEventKind.Play or AudioEventKind.OneShot);

    public int CountPlays(string clip) => Plays.Count(e => e.Clip == clip);

    public void Clear() => events.Clear();

    internal void Record(AudioEvent audioEvent)
    {
        if (events.Count >= Capacity && Capacity > 0) events.RemoveRange(0, events.Count - Capacity + 1);
        events.Add(audioEvent);
    }
}
