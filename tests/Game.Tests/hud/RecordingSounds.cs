/*
 * Replaces the game's audio manager with one that notes the name of each one-shot sound, so tests
 * can check which sound was asked for. Create names the clips before Initialise runs, and Shots
 * then fills in call order.
 */
using Campfire.Engine;
using Campfire.Engine.Audio;
using Campfire.Game.Foundations;

namespace Campfire.Game.Tests.Hud;

/// <summary>An audio manager whose play sounds carry their names; every one-shot is recorded by name.</summary>
internal sealed class RecordingSounds : AudioManager
{
    public List<string> Shots { get; } = new();

    public static RecordingSounds Create()
    {
        var audio = new GameObject("Audio").AddComponent<RecordingSounds>();
        audio.axeNormal = new AudioClip("axe_normal", 0.3f);
        audio.axeChopping = new AudioClip("axe_chopping", 0.3f);
        audio.throwObj = new AudioClip("throw", 0.3f);
        audio.upgrade = new AudioClip("upgrade", 0.5f);
        audio.equip = new AudioClip("equip", 0.5f);
        audio.fallenTree = new AudioClip("fallen_tree", 1f);
        audio.openMap = new AudioClip("open_map", 0.5f);
        audio.Initialise();
        return audio;
    }

    /// <summary>
    /// The base method is not called and the volume is dropped; a null clip is noted as "none".
    /// </summary>
    public override void PlayShot(AudioClip? clip, float volumeScale) => Shots.Add(clip?.Name ?? "none");
}
