/*
 * Loads nine JSON files from a data folder and combines them into one GameContent. Load calls Read
 * once per file, hangs six of the results on the main asset and then has Link resolve model names
 * against the model library. Failures reach the log and not the caller, so a returned asset may
 * hold only its field defaults. Read and Link keep no state between calls, but Link works only on
 * assets that are already read.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Campfire.Engine;

namespace Campfire.Game.Foundations;

/// <summary>
/// Reads the data assets from the JSON files of a data folder. A missing or damaged file is one error line and
/// leaves its asset empty; a model name the library lacks is one error line per name. Nothing here throws.
/// </summary>
public static class GameDataLoader
{
    public const string GameFile = "game.json";
    public const string ToolsFile = "tools.json";
    public const string EnemiesFile = "enemies.json";
    public const string EnvironmentFile = "environment.json";
    public const string CraftFile = "craft.json";
    public const string SkinsFile = "skins.json";
    public const string ShopFile = "shop.json";
    public const string CampfireFile = "campfire.json";
    public const string ModelsFile = "models.json";

    public static readonly JsonSerializerOptions Options = CreateOptions();

    /// <summary>The data folder of the running app: "data" under its assets folder.</summary>
    public static string DefaultDirectory => Path.Combine(App.Current.Settings.AssetsDirectory, "data");

    public static GameContent LoadDefault() => Load(DefaultDirectory);

    public static GameContent Load(string directory)
    {
        var models = Read<ModelLibrary>(directory, ModelsFile);
        var game = Read<Kelvo_GameData>(directory, GameFile);
        // The main asset is read first because it holds this and the next five results. Each
        // assignment replaces whatever game.json gave for that field.
        game.toolData = Read<Kelvo_ToolData>(directory, ToolsFile);
        game.enemiesData = Read<Kelvo_EnemyData>(directory, EnemiesFile);
        game.environmentData = Read<Kelvo_EnvironmentData>(directory, EnvironmentFile);
        game.craftData = Read<Kelvo_CraftData>(directory, CraftFile);
        game.skinPlayerData = Read<Kelvo_SkinData>(directory, SkinsFile);
        game.dataShopData = Read<Kelvo_UIShopData>(directory, ShopFile);
        var stages = Read<Kelvo_BuildingData>(directory, CampfireFile);
        // Must follow the reads: it walks the tool, stage and skin records and looks their names
        // up in the library. Without it, ModelRef.Instantiate returns null.
        Link(game, stages, models);
        return new GameContent(game, stages, models);
    }

    public static T Read<T>(string directory, string fileName) where T : new()
    {
        var path = Path.Combine(directory, fileName);
        if (!File.Exists(path))
        {
            DebugLogger.LogError("Null data file " + fileName);
            return new T();
        }

        try
        {
            using var stream = File.OpenRead(path);
            // A file holding just the JSON word null deserialises to null, hence the fallback.
            return JsonSerializer.Deserialize<T>(stream, Options) ?? new T();
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            // One bad value costs the whole asset: a two-number vector in models.json makes
            // Vector3Converter throw, so the library comes back without models and Link then
            // reports the names it looks up.
            DebugLogger.LogError($"Bad data file {fileName}: {ex.Message}");
            return new T();
        }
    }

    /// <summary>Points every model named in the assets at its composition.</summary>
    public static void Link(Kelvo_GameData game, Kelvo_BuildingData stages, ModelLibrary models)
    {
        // Names already reported; one that is missing on three tool levels is logged once.
        var missing = new HashSet<string>(StringComparer.Ordinal);
        void LinkOne(ModelRef? reference)
        {
            if (reference is null || string.IsNullOrEmpty(reference.Name)) return;
            // Changes the reference in place, so the asset that holds it sees the result.
            reference.Model = models.Find(reference.Name);
            if (reference.Model is null && missing.Add(reference.Name)) DebugLogger.LogError("Null model " + reference.Name);
        }

        foreach (var record in game.toolData.All())
        {
            foreach (var level in record.models) LinkOne(level.model);
        }

        foreach (var stage in stages.buildingsData) LinkOne(stage.model);
        foreach (var skin in game.skinPlayerData.skinDatas)
        {
            LinkOne(skin.meshHead);
            LinkOne(skin.meshBody);
        }
    }

    private static JsonSerializerOptions CreateOptions()
    {
        // The data classes keep their values in public fields, which the serializer skips unless
        // IncludeFields is set.
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            WriteIndented = true,
        };
        // Lets enum values be written by name. ModelRef and SpriteRef need no entry here, as their
        // attributes name their converters.
        options.Converters.Add(new JsonStringEnumConverter());
        options.Converters.Add(new ColorConverter());
        options.Converters.Add(new Vector3Converter());
        return options;
    }
}
