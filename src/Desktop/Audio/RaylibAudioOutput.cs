/*
 * Carries the engine's voices to Raylib's sound device. Attach builds an output only when the
 * device is available, then registers it with both the device and the audio module. Start loads
 * what a voice needs and hangs it on the voice's DeviceData; Stop, SetPaused, Refresh and Update
 * skip a voice that has none, so a clip that failed to load simply stays silent. Update must run
 * regularly, because streams are fed and short loops restarted only there.
 */
using Campfire.Engine;
using Campfire.Engine.Audio;
using Campfire.Engine.Logging;
using Raylib_cs;

namespace Campfire.Desktop.Audio;

/// <summary>
/// Makes the engine's voices heard through Raylib. Each clip is loaded once as a sound and every voice plays an
/// alias of it, so one-shots overlap; a looping clip longer than <see cref="StreamLoopsLongerThan"/> seconds (the
/// music) streams instead, and shorter loops restart their alias as it ends. The engine decides when voices end.
/// Everything loaded here is released before its device closes: disposing the output or the device, whichever
/// comes first, unloads it, and the engine's voices play on silently.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    public const float StreamLoopsLongerThan = 2f;

    private readonly AudioModule module;
    private readonly DesktopAudio soundDevice;
    /// <summary>
    /// Keyed by clip name, not path, so two clips with the same name share whichever file loaded
    /// first. These sounds stay loaded until Dispose; voices hold only aliases of them.
    /// </summary>
    private readonly Dictionary<string, Sound> sounds = new(StringComparer.Ordinal);
    /// <summary>
    /// Names whose load failed once. Both loaders check it before touching the disk, so a missing
    /// file is logged once rather than at each start.
    /// </summary>
    private readonly HashSet<string> unplayable = new(StringComparer.Ordinal);
    /// <summary>
    /// Voices holding a Raylib resource, including one-shots that have finished playing: they stay
    /// until Stop or Dispose releases them.
    /// </summary>
    private readonly List<AudioVoice> live = new();

    private bool released;

    private RaylibAudioOutput(AudioModule module, DesktopAudio device)
    {
        this.module = module;
        soundDevice = device;
    }

    /// <summary>Becomes the app's audio output when the device is open; null (silent) otherwise.</summary>
    public static RaylibAudioOutput? Attach(App app, DesktopAudio device)
    {
        if (!device.IsAvailable) return null;
        var module = app.Module<AudioModule>();
        var output = new RaylibAudioOutput(module, device);
        device.Adopt(output);
        module.Output = output;
        return output;
    }

    public void Start(AudioVoice voice)
    {
        // The engine may keep starting voices after the output is disposed; they must not load
        // anything then.
        if (released) return;
        var path = module.Catalogue.PathOf(voice.Clip);
        RaylibVoice? device;
        // The comparison is strict: a loop of exactly 2 seconds plays through an alias, one of 2.5
        // seconds streams, and a long clip that does not loop is still loaded whole.
        if (voice.Loop && voice.Clip.Length > StreamLoopsLongerThan)
        {
            device = OpenStream(voice.Clip.Name, path);
        }
        else
        {
            device = SoundFor(voice.Clip.Name, path) is { } sound ? new RaylibVoice { Alias = Raylib.LoadSoundAlias(sound) } : null;
        }

        if (device is null) return;
        voice.DeviceData = device;
        // Volume and pitch are set before playback begins, so the first samples are not heard at
        // the defaults.
        Apply(voice, device);
        if (device.IsStream) Raylib.PlayMusicStream(device.Stream);
        else Raylib.PlaySound(device.Alias);
        live.Add(voice);
    }

    public void Stop(AudioVoice voice)
    {
        if (voice.DeviceData is not RaylibVoice device) return;
        Release(device);
        voice.DeviceData = null;
        live.Remove(voice);
    }

    public void SetPaused(AudioVoice voice, bool paused)
    {
        if (voice.DeviceData is not RaylibVoice device) return;
        if (device.IsStream)
        {
            if (paused) Raylib.PauseMusicStream(device.Stream);
            else Raylib.ResumeMusicStream(device.Stream);
        }
        else if (paused)
        {
            Raylib.PauseSound(device.Alias);
        }
        else
        {
            Raylib.ResumeSound(device.Alias);
        }
    }

    public void Refresh(AudioVoice voice)
    {
        if (voice.DeviceData is RaylibVoice device) Apply(voice, device);
    }

    public void Update()
    {
        foreach (var voice in live)
        {
            // A paused alias does not count as playing, so without the pause check a paused short
            // loop would be restarted from its beginning.
            if (voice.DeviceData is not RaylibVoice device || voice.Paused) continue;
            if (device.IsStream) Raylib.UpdateMusicStream(device.Stream);
            else if (voice.Loop && !Raylib.IsSoundPlaying(device.Alias)) Raylib.PlaySound(device.Alias);
        }
    }

    public void Dispose()
    {
        if (released) return;
        released = true;
        // Aliases share the sample data of their source sounds, so every voice is released before
        // the sounds are unloaded below.
        foreach (var voice in live)
        {
            if (voice.DeviceData is RaylibVoice device) Release(device);
            voice.DeviceData = null;
        }

        live.Clear();
        foreach (var sound in sounds.Values) Raylib.UnloadSound(sound);
        sounds.Clear();
        // Another output may have taken this one's place in the module; only its own registration
        // is cleared.
        if (ReferenceEquals(module.Output, this)) module.Output = null;
        soundDevice.Forget(this);
    }

    private static void Apply(AudioVoice voice, RaylibVoice device)
    {
        // Zero and negative pitches are raised to 0.01; a pitch of 0.5 passes unchanged.
        var pitch = Math.Max(0.01f, voice.Pitch);
        if (device.IsStream)
        {
            device.Stream.Looping = voice.Loop;
            Raylib.SetMusicVolume(device.Stream, voice.Volume);
            Raylib.SetMusicPitch(device.Stream, pitch);
        }
        else
        {
            Raylib.SetSoundVolume(device.Alias, voice.Volume);
            Raylib.SetSoundPitch(device.Alias, pitch);
        }
    }

    private static void Release(RaylibVoice device)
    {
        if (device.IsStream)
        {
            Raylib.StopMusicStream(device.Stream);
            Raylib.UnloadMusicStream(device.Stream);
        }
        else
        {
            Raylib.StopSound(device.Alias);
            Raylib.UnloadSoundAlias(device.Alias);
        }
    }

    private Sound? SoundFor(string name, string path)
    {
        if (sounds.TryGetValue(name, out var sound)) return sound;
        if (unplayable.Contains(name)) return null;
        // A missing file leaves the default value, which fails the validity check below, so it
        // ends the same way as a file Raylib cannot decode.
        sound = File.Exists(path) ? Raylib.LoadSound(path) : default;
        if (!Raylib.IsSoundValid(sound))
        {
            Unplayable(name, path);
            return null;
        }

        sounds[name] = sound;
        return sound;
    }

    private RaylibVoice? OpenStream(string name, string path)
    {
        if (unplayable.Contains(name)) return null;
        var stream = File.Exists(path) ? Raylib.LoadMusicStream(path) : default;
        if (!Raylib.IsMusicValid(stream))
        {
            Unplayable(name, path);
            return null;
        }

        // Streams are not cached: each voice gets its own, with its own position, and Release
        // unloads it.
        return new RaylibVoice { Stream = stream, IsStream = true };
    }

    private void Unplayable(string name, string path)
    {
        unplayable.Add(name);
        Log.Error($"Sound {name} could not be loaded from {path}");
    }
}
