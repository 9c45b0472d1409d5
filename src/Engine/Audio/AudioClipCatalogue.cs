using System.Text.Json;
using Campfire.Engine.Logging;

namespace Campfire.Engine.Audio;

/// <summary>
/// The clips the game can play, by name. The list is read from "sounds.json" in the sounds folder the first time a
/// name is asked for that was not added by hand; a missing list or clip logs one error and plays nothing.
/// </summary>
public sealed class AudioClipCatalogue
{
    public const string ListFileName = "sounds.json";

    private static readonly JsonSerializerOptions jsonOptions = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private bool loaded;

    public AudioClipCatalogue(string directory) => Directory = directory;

    /// <summary>The folder the clip files and their list are in.</summary>
    public string Directory { get; }

    public IReadOnlyCollection<AudioClip> Clips
    {
        get
        {
            EnsureLoaded();
            return clips.Values;
        }
    }

    /// <summary>Reads the list now (it is otherwise read on first use); false when it is missing or unreadable.</summary>
    public bool Load()
    {
        loaded = true;
        var path = Path.Combine(Directory, ListFileName);
        if (!File.Exists(path))
        {
            Log.Error($"Sound list not found: {path}");
            return false;
        }

        try
        {
            var list = JsonSerializer.Deserialize<List<AudioClip>>(File.ReadAllText(path), jsonOptions) ?? new List<AudioClip>();
            foreach (var clip in list)
            {
                if (clip.Name.Length == 0) continue;
                if (clip.Length <= 0f && WavHeader.TryRead(PathOf(clip), out var header)) clip.Length = header.Seconds;
                clips.TryAdd(clip.Name, clip);
            }

            return true;
        }
        catch (JsonException ex)
        {
            Log.Error($"Sound list unreadable: {path}: {ex.Message}");
            return false;
        }
    }

    public void Add(AudioClip clip) => clips[clip.Name] = clip;

    public bool Contains(string name)
    {
        if (clips.ContainsKey(name)) return true;
        EnsureLoaded();
        return clips.ContainsKey(name);
    }

    /// <summary>The clip of that name; null with one error line per missing name.</summary>
    public AudioClip? Get(string name)
    {
        if (clips.TryGetValue(name, out var clip)) return clip;
        EnsureLoaded();
        if (clips.TryGetValue(name, out clip)) return clip;
        if (reported.Add(name)) Log.Error($"Sound not found: {name}");
        return null;
    }

    public string PathOf(AudioClip clip) => Path.Combine(Directory, clip.File);

    private void EnsureLoaded()
    {
        if (!loaded) Load();
    }
}
