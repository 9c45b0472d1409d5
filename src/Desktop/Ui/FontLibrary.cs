using Campfire.Engine.Logging;
using SkiaSharp;

namespace Campfire.Desktop.Ui;

/// <summary>
/// The game's fonts from "assets/fonts" and the order they are tried in for each language: the language's own
/// script first, then the rest, so every run of characters finds a font that draws it (Thai has no ':', CJK text
/// carries Latin digits). Chinese, Japanese and Korean each put their own CJK face first, because the same
/// character is drawn differently in each.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const string Latin = "NotoSans-Regular.ttf";
    public const string Devanagari = "NotoSansDevanagari-Regular.ttf";
    public const string Thai = "NotoSansThai-Regular.ttf";
    public const string Japanese = "NotoSansCJKjp-Regular.otf";
    public const string Korean = "NotoSansCJKkr-Regular.otf";
    public const string Chinese = "NotoSansCJKsc-Regular.otf";

    private static readonly string[] DefaultOrder = { Latin, Devanagari, Thai, Chinese, Japanese, Korean };

    private static readonly Dictionary<string, string[]> OrderByLanguage = new()
    {
        ["Hindi"] = new[] { Devanagari, Latin, Thai, Chinese, Japanese, Korean },
        ["Thai"] = new[] { Thai, Latin, Devanagari, Chinese, Japanese, Korean },
        ["Japanese"] = new[] { Japanese, Latin, Chinese, Korean, Devanagari, Thai },
        ["Korean"] = new[] { Korean, Latin, Japanese, Chinese, Devanagari, Thai },
        ["Chinese"] = new[] { Chinese, Latin, Japanese, Korean, Devanagari, Thai },
    };

    private readonly Dictionary<string, FontFace> faces = new();
    private readonly Dictionary<string, IReadOnlyList<FontFace>> chains = new();

    private FontLibrary()
    {
    }

    public int Count => faces.Count;

    /// <summary>Loads every font found in the folder; each missing one logs one error and is left out of the chains.</summary>
    public static FontLibrary Load(string directory)
    {
        var library = new FontLibrary();
        foreach (var file in DefaultOrder)
        {
            var path = Path.Combine(directory, file);
            var typeface = File.Exists(path) ? SKTypeface.FromFile(path) : null;
            if (typeface is null)
            {
                Log.Error($"Font {path} is missing; text in its script will not show");
                continue;
            }

            library.faces[file] = new FontFace(Path.GetFileNameWithoutExtension(file), typeface);
        }

        if (library.faces.Count == 0)
        {
            library.faces[Latin] = new FontFace("Default", SKTypeface.Default);
        }

        return library;
    }

    /// <summary>The fonts to try, in order, for text in a language (an English name).</summary>
    public IReadOnlyList<FontFace> ChainFor(string language)
    {
        if (chains.TryGetValue(language, out var chain)) return chain;
        var order = OrderByLanguage.GetValueOrDefault(language) ?? DefaultOrder;
        var list = new List<FontFace>();
        foreach (var file in order)
        {
            if (faces.TryGetValue(file, out var face)) list.Add(face);
        }

        if (list.Count == 0) list.AddRange(faces.Values);
        chains[language] = list;
        return list;
    }

    public void Dispose()
    {
        foreach (var face in faces.Values) face.Dispose();
        faces.Clear();
        chains.Clear();
    }
}
