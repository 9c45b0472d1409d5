/*
 * Maps a sprite reference to a plain JSON string and back, as SpriteRef's attribute requests.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Campfire.Game.Foundations;

/// <summary>Reads and writes a sprite as its name.</summary>
public sealed class SpriteRefConverter : JsonConverter<SpriteRef>
{
    /// <summary>
    /// The name is not checked against the sprite files, so a misspelt one loads without an error
    /// here.
    /// </summary>
    public override SpriteRef Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.Null ? SpriteRef.None : new SpriteRef(reader.GetString() ?? string.Empty);

    public override void Write(Utf8JsonWriter writer, SpriteRef value, JsonSerializerOptions options) => writer.WriteStringValue(value.Name);
}
