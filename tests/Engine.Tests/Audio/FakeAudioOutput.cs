/*
 * Stands in for a sound device by turning each call into a line of text, in call order, and
 * counting updates, so a test can compare the whole conversation at once.
 */
using Campfire.Engine.Audio;

namespace Campfire.Engine.Tests.Audio;

/// <summary>An output device that writes down what it was told.</summary>
internal sealed class FakeAudioOutput : IAudioOutput
{
    public List<string> Calls { get; } = new();

    public int Updates { get; private set; }

    public void Start(AudioVoice voice) => Calls.Add($"start {voice.Clip.Name} {voice.Volume:0.##}");

    public void Stop(AudioVoice voice) => Calls.Add($"stop {voice.Clip.Name}");

    public void SetPaused(AudioVoice voice, bool paused) => Calls.Add($"{(paused ? "pause" : "resume")} {voice.Clip.Name}");

    /// <summary>
    /// Numbers keep at most two decimals, so 0.7f reads 0.7 and a muted voice reads 0.
    /// </summary>
    public void Refresh(AudioVoice voice) => Calls.Add($"refresh {voice.Clip.Name} {voice.Volume:0.##} {voice.Pitch:0.##} {(voice.Loop ? "loop" : "once")}");

    public void Update() => Updates++;
}
