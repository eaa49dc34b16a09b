using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Mathematics;

/// <summary>
/// Reads and writes a <see cref="Vector2Int"/> as [x, y], as cells are written. Without it an object such as
/// {"X": 1, "Y": 0} would be read as (0, 0) without a word, the components having no setters.
/// </summary>
public sealed class Vector2IntJsonConverter : JsonConverter<Vector2Int>
{
    public override Vector2Int Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
            throw new JsonException("A grid direction is written [x, y].");
        Span<int> parts = stackalloc int[2];
        var count = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (count == 2 || reader.TokenType != JsonTokenType.Number)
                throw new JsonException("A grid direction is written [x, y] with whole numbers.");
            parts[count++] = reader.GetInt32();
        }

        if (count < 2)
            throw new JsonException("A grid direction is written [x, y].");
        return new Vector2Int(parts[0], parts[1]);
    }

    public override void Write(Utf8JsonWriter writer, Vector2Int value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.X);
        writer.WriteNumberValue(value.Y);
        writer.WriteEndArray();
    }
}
