/*
 * Stores a model reference in JSON as a plain string.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Campfire.Game.Foundations;

/// <summary>Reads and writes a model reference as its name.</summary>
public sealed class ModelRefConverter : JsonConverter<ModelRef>
{
    public override ModelRef Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        new(reader.GetString() ?? string.Empty);

    /// <summary>
    /// The linked composition is not written, so a reference read back has a null Model until
    /// GameDataLoader.Link runs.
    /// </summary>
    public override void Write(Utf8JsonWriter writer, ModelRef value, JsonSerializerOptions options) => writer.WriteStringValue(value.Name);
}
