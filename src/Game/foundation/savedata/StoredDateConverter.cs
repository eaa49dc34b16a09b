/*
 * Converts dates of the game state between JSON and DateTime, leaving the text form to StoredDate
 * and using the machine's local zone both ways. The serializer handles a JSON null itself, so Read
 * starts at an object. Malformed input ends in a JsonException, which fails the load of the whole
 * document.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace _Wickerby.Scripts.Meta.Data;

/// <summary>A stored date is null or {"dateTime": text}, the text in <see cref="StoredDate"/>'s local form.</summary>
public sealed class StoredDateConverter : JsonConverter<DateTime?>
{
    private const string DateTimeKey = "dateTime";

    public override DateTime? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException($"A stored date must be an object with \"{DateTimeKey}\", not {reader.TokenType}.");

        DateTime? date = null;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var key = reader.GetString();
            reader.Read();
            if (key != DateTimeKey)
            {
                // Steps over the unknown key's whole value, nested objects included, so the next
                // Read lands on a key or the closing brace.
                reader.Skip();
                continue;
            }

            var text = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
            if (text == null || !StoredDate.TryParse(text, TimeZoneInfo.Local, out var parsed))
                throw new JsonException($"\"{DateTimeKey}\" is not a date with an offset.");
            // A repeated key overwrites the earlier date, so the last one counts.
            date = parsed;
        }

        // An empty object is refused here, not read as null.
        return date ?? throw new JsonException($"A stored date lacks \"{DateTimeKey}\".");
    }

    public override void Write(Utf8JsonWriter writer, DateTime? value, JsonSerializerOptions options)
    {
        if (value is not { } date)
        {
            writer.WriteNullValue();
            return;
        }

        writer.WriteStartObject();
        writer.WriteString(DateTimeKey, StoredDate.Format(date, TimeZoneInfo.Local));
        writer.WriteEndObject();
    }
}
