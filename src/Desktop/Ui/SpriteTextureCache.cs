/*
 * Keeps one GPU texture per sprite name from the first Get until Dispose; loading and unloading
 * both go through raylib, so its window must be open for each.
 */
using Campfire.Engine.Logging;
using Raylib_cs;

namespace Campfire.Desktop.Ui;

/// <summary>Sprite pictures from "assets/sprites/{name}.png", loaded on first use; a missing one logs one error and draws as a plain box.</summary>
public sealed class SpriteTextureCache : IDisposable
{
    private readonly string directory;
    /// <summary>
    /// A null value records a failed lookup, so that name costs no further disk check or log line,
    /// and a file added later is not noticed.
    /// </summary>
    private readonly Dictionary<string, Texture2D?> textures = new();

    public SpriteTextureCache(string directory) => this.directory = directory;

    public Texture2D? Get(string name)
    {
        if (textures.TryGetValue(name, out var known)) return known;
        var path = Path.Combine(directory, name + ".png");
        Texture2D? texture = null;
        if (File.Exists(path))
        {
            var loaded = Raylib.LoadTexture(path);
            // A file that exists but does not load leaves the result null, like an absent one.
            if (Raylib.IsTextureValid(loaded))
            {
                Raylib.SetTextureFilter(loaded, TextureFilter.Bilinear);
                texture = loaded;
            }
        }

        if (texture is null) Log.Error($"Sprite \"{name}\" is missing ({path}); drawing a plain box");
        textures[name] = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values)
        {
            if (texture is { } loaded) Raylib.UnloadTexture(loaded);
        }

        // Forgetting the handles keeps a second Dispose from unloading them again.
        textures.Clear();
    }
}
