namespace Campfire.Engine.Audio;

/// <summary>The device that makes voices heard. Without one the game runs silent; the recorder still sees every play.</summary>
public interface IAudioOutput
{
    void Start(AudioVoice voice);

    void Stop(AudioVoice voice);

    void SetPaused(AudioVoice voice, bool paused);

    /// <summary>The voice's volume, pitch or looping changed.</summary>
    void Refresh(AudioVoice voice);

    /// <summary>Once a frame, after the voices were stepped (streams refill here).</summary>
    void Update();
}
