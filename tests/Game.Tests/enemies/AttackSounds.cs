using Campfire.Engine.Audio;
using Campfire.Game.Foundations;

namespace Campfire.Game.Tests.Enemies;

/// <summary>An audio manager that writes down every one-shot by its clip's name.</summary>
internal sealed class AttackSounds : AudioManager
{
    public List<string> Shots { get; } = new();

    public override void PlayShot(AudioClip? clip, float volumeScale) => Shots.Add(clip?.Name ?? "none");
}
