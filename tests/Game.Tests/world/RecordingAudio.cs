using Campfire.Engine;
using Campfire.Engine.Audio;
using Campfire.Game.Foundations;

namespace Campfire.Game.Tests.World;

/// <summary>An audio manager with a music source and the day, night and dusk clips; its one-shots go to the journal.</summary>
internal sealed class RecordingAudio : AudioManager
{
    public WorldProbe? Journal;

    public static RecordingAudio Create(WorldProbe journal)
    {
        var owner = new GameObject("Audio");
        var audio = owner.AddComponent<RecordingAudio>();
        audio.Journal = journal;
        audio.musicSource = GameObject.CreateChild("Music", owner.Transform).AddComponent<AudioSource>();
        audio.gpDay = new AudioClip("music_day", 30f);
        audio.gpNight = new AudioClip("music_night", 30f);
        audio.dayToNight = new AudioClip("day_to_night", 2f);
        audio.Initialise();
        return audio;
    }

    public string? Music => musicSource?.Clip?.Name;

    public override void PlayShot(AudioClip? clip, float volumeScale) => Journal?.Record($"PlayShot({clip?.Name})");
}
