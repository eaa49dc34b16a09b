/*
 * Converts cells to and from compact JSON arrays. Read walks the tokens up to the closing bracket,
 * collecting numbers in a small stack buffer, and Write leaves out a zero layer.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Mathematics;

/// <summary>Reads and writes a <see cref="Vector3Int"/> as a short array, [x, y] or [x, y, z], as content files hold cells.</summary>
public sealed class Vector3IntJsonConverter : JsonConverter<Vector3Int>
{
    public override Vector3Int Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
            throw new JsonException("A cell is written [x, y] or [x, y, z].");
        Span<int> parts = stackalloc int[3];
        var count = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            // The count is tested before the store below, so a fourth element ends in a
            // JsonException instead of an index past the buffer.
            if (count == 3 || reader.TokenType != JsonTokenType.Number)
                throw new JsonException("A cell is written [x, y] or [x, y, z] with whole numbers.");
            // A number with a fraction or outside the int range passes the token check and is
            // refused here by GetInt32.
            parts[count++] = reader.GetInt32();
        }

        if (count < 2)
            throw new JsonException("A cell is written [x, y] or [x, y, z].");
        return new Vector3Int(parts[0], parts[1], parts[2]);
    }

    public override void Write(Utf8JsonWriter writer, Vector3Int value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.X);
        writer.WriteNumberValue(value.Y);
        // So (2, 5, 0) is written [2, 5], but (2, 5, 1) is written [2, 5, 1].
        if (value.Z != 0)
            writer.WriteNumberValue(value.Z);
        writer.WriteEndArray();
    }
}
