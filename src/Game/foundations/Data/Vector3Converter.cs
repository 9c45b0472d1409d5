/*
 * Converts vectors to and from three-number JSON arrays; GameDataLoader registers it in its shared
 * options.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Campfire.Game.Foundations;

/// <summary>Reads a vector written as [x, y, z].</summary>
public sealed class Vector3Converter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("A vector is an array [x, y, z]");
        // Collects the numbers up to the closing bracket before counting them, so [1, 2] and [1,
        // 2, 3, 4] both reach the check below and are refused.
        var values = new List<float>(3);
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray) values.Add(reader.GetSingle());
        if (values.Count != 3) throw new JsonException("A vector has three numbers");
        return new Vector3(values[0], values[1], values[2]);
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
    {
        // Writes the same x, y, z order that Read expects.
        writer.WriteStartArray();
        writer.WriteNumberValue(value.X);
        writer.WriteNumberValue(value.Y);
        writer.WriteNumberValue(value.Z);
        writer.WriteEndArray();
    }
}
