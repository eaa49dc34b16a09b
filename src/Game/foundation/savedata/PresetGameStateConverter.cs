using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using _Wickerby.Scripts.Meta.Managers;

namespace _Wickerby.Scripts.Meta.Data;

/// <summary>
/// Reads a preset's game state with the rules of a stored one (<see cref="StoredGameStateReader"/>): a document
/// the reader would not use, or would have to repair, is refused at load, with the reader's reason.
/// </summary>
public sealed class PresetGameStateConverter : JsonConverter<RawGameState>
{
    public override RawGameState Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        using var document = JsonDocument.ParseValue(ref reader);
        var text = Text(document.RootElement);
        var repairs = new List<string>();
        var problem = StoredGameStateReader.Inspect(text, out var state, repairs);
        if (problem != null)
            throw new JsonException($"the preset's game state is {problem}; the game would start a new state instead");
        if (repairs.Count > 0)
            throw new JsonException($"the preset's game state would be repaired when read: {StoredGameStateCheck.Describe(repairs)}");
        return state!;
    }

    public override void Write(Utf8JsonWriter writer, RawGameState value, JsonSerializerOptions options) =>
        writer.WriteRawValue(RawGameState.Serialize(value));

    // The element as plain JSON: the file's comments and layout are not part of the state.
    private static string Text(JsonElement element)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream))
            element.WriteTo(writer);
        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
