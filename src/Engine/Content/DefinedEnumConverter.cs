using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Content;

/// <summary>
/// An enum value in a content file: its name (exact case) or the number of a defined value. A number that
/// names no value is refused, since it would pass silently into switches that know only the named ones.
/// A [Flags] enum takes any number made of its defined bits.
/// </summary>
internal sealed class DefinedEnumConverter<T> : JsonConverter<T>
    where T : struct, Enum
{
    private static readonly bool IsFlags = typeof(T).IsDefined(typeof(FlagsAttribute), false);
    private static readonly ulong AllBits = Enum.GetValues<T>().Aggregate(0UL, (bits, v) => bits | Convert.ToUInt64(v));

    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.String)
        {
            var name = reader.GetString()!;
            if (Enum.GetNames<T>().Contains(name, StringComparer.Ordinal))
                return Enum.Parse<T>(name);
            throw new JsonException($"'{name}' is not a value of {typeof(T).Name}");
        }

        if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt64(out var number))
        {
            var value = (T)Enum.ToObject(typeof(T), number);
            if (Enum.IsDefined(value) || (IsFlags && number >= 0 && ((ulong)number & ~AllBits) == 0))
                return value;
            throw new JsonException($"{number} names no value of {typeof(T).Name}");
        }

        throw new JsonException($"expected a {typeof(T).Name} name or number");
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToString());
}
