/*
 * Replaces playback with a list that tests can compare: Create hangs the recorder on a new object
 * and names its clips before initialising it, and PlayShot appends those names in call order.
 */
using Campfire.Engine;
using Campfire.Engine.Audio;
using Campfire.Game.Foundations;

namespace Campfire.Game.Tests.Notify;

/// <summary>An audio manager whose one-shots are written down by clip name instead of played.</summary>
internal sealed class ShotRecorder : AudioManager
{
    public List<string> Shots { get; } = new();

    public static ShotRecorder Create()
    {
        var recorder = new GameObject("Audio").AddComponent<ShotRecorder>();
        recorder.notiNormal = new AudioClip("notice", 1f);
        recorder.notiWarning = new AudioClip("notice_warning", 1f);
        recorder.notiError = new AudioClip("notice_error", 1f);
        recorder.campfire = new AudioClip("campfire_feed", 1f);
        recorder.crusher = new AudioClip("crusher", 1f);
        recorder.Initialise();
        return recorder;
    }

    /// <summary>
    /// The volume is ignored, and a missing clip is recorded as "none", so such a call still shows
    /// up in the list.
    /// </summary>
    public override void PlayShot(AudioClip? clip, float volumeScale) => Shots.Add(clip?.Name ?? "none");
}
