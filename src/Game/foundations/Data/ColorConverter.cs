/*
 * Converts colours between JSON and Color, accepting hex text or a channel array but writing only
 * the array form.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Campfire.Engine;

namespace Campfire.Game.Foundations;

/// <summary>Reads a colour written as "#RRGGBB", "#RRGGBBAA" or four float channels [r, g, b, a].</summary>
public sealed class ColorConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.String)
        {
            var text = reader.GetString() ?? string.Empty;
            // The fallback has a negative alpha, which marks text that did not parse and turns it
            // into an exception instead of a default colour.
            var parsed = Color.FromHex(text, new Color(-1f, -1f, -1f, -1f));
            if (parsed.A < 0f) throw new JsonException($"Bad colour \"{text}\"");
            return parsed;
        }

        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("A colour is a hex text or an array of channels");
        var channels = new List<float>(4);
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray) channels.Add(reader.GetSingle());
        // Three channels are accepted too and give an opaque colour: [1, 0, 0] reads as alpha 1.
        if (channels.Count is < 3 or > 4) throw new JsonException("A colour has three or four channels");
        return new Color(channels[0], channels[1], channels[2], channels.Count == 4 ? channels[3] : 1f);
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options)
    {
        // A colour read from hex is therefore saved as four numbers, alpha included, which Read
        // accepts back.
        writer.WriteStartArray();
        writer.WriteNumberValue(value.R);
        writer.WriteNumberValue(value.G);
        writer.WriteNumberValue(value.B);
        writer.WriteNumberValue(value.A);
        writer.WriteEndArray();
    }
}
