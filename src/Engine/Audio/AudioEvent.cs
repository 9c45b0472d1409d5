namespace Campfire.Engine.Audio;

/// <summary>One thing that happened to a sound, as the recorder saw it.</summary>
public readonly record struct AudioEvent(AudioEventKind Kind, string Clip, string Source, float Volume, float Pitch, bool Loop, bool Muted, double At, int Frame);
