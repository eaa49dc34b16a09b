using System.Text.Json;

namespace _Wickerby.Scripts.KillSwitch.Data;

/// <summary>Reads and writes the kill-switch value: public fields in declared order, nulls kept.</summary>
public static class KillSwitchJson
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    /// <summary>The parsed record, or null when the text is not a JSON object of that form.</summary>
    public static KillSwitchConfig? TryParse(string json, out string? error)
    {
        error = null;
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = $"expected a JSON object, found {document.RootElement.ValueKind}";
                return null;
            }

            return document.RootElement.Deserialize<KillSwitchConfig>(Options);
        }
        catch (JsonException e)
        {
            error = e.Message;
            return null;
        }
    }

    public static string Serialize(KillSwitchConfig config) => JsonSerializer.Serialize(config, Options);
}
