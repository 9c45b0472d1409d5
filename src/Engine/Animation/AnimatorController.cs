using System.Text.Json;
using System.Text.Json.Serialization;
using Campfire.Engine.Logging;

namespace Campfire.Engine.Animation;

/// <summary>
/// The description an animator plays: parameters, layers, states with their clip lengths, events and transitions.
/// It is data: built in code or read from JSON, and shared by every animator that uses it. Treat its layers and
/// states as fixed once an animator plays it; swap in another controller to change them.
/// </summary>
public sealed class AnimatorController
{
    private static readonly JsonSerializerOptions jsonOptions = new()
    {
        PropertyNameCaseInsensitive = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        WriteIndented = true,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase) },
    };

    public string Name { get; set; } = "";

    public List<AnimatorParameter> Parameters { get; set; } = new();

    public List<AnimatorLayer> Layers { get; set; } = new();

    /// <summary>Reads a controller from JSON text; null with one error line when the text is not a controller.</summary>
    public static AnimatorController? FromJson(string json, string source = "animator controller")
    {
        try
        {
            var controller = JsonSerializer.Deserialize<AnimatorController>(json, jsonOptions);
            if (controller is null) Log.Error($"{source}: empty animator controller");
            return controller;
        }
        catch (JsonException ex)
        {
            Log.Error($"{source}: unreadable animator controller: {ex.Message}");
            return null;
        }
    }

    /// <summary>Reads a controller file; null with one error line when it is missing or unreadable.</summary>
    public static AnimatorController? Load(string path)
    {
        if (!File.Exists(path))
        {
            Log.Error($"Animator controller not found: {path}");
            return null;
        }

        return FromJson(File.ReadAllText(path), path);
    }

    public string ToJson() => JsonSerializer.Serialize(this, jsonOptions);

    public AnimatorParameter AddParameter(string name, AnimatorParameterType type)
    {
        var parameter = new AnimatorParameter { Name = name, Type = type };
        Parameters.Add(parameter);
        return parameter;
    }

    public AnimatorLayer AddLayer(string name, float? defaultWeight = null)
    {
        var layer = new AnimatorLayer { Name = name, DefaultWeight = defaultWeight };
        Layers.Add(layer);
        return layer;
    }

    public AnimatorLayer? FindLayer(string name) => Layers.Find(l => l.Name == name);
}
