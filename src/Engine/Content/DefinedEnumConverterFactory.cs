/*
 * Gives the JSON serializer a converter closed over whichever enum type it meets, once CanConvert
 * accepts that type.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Content;

/// <summary>Reads every enum of a content file through <see cref="DefinedEnumConverter{T}"/>.</summary>
internal sealed class DefinedEnumConverterFactory : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

    /// <summary>
    /// MakeGenericType throws for a type that breaks the converter's enum constraint, so CanConvert
    /// must admit only enums.
    /// </summary>
    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(DefinedEnumConverter<>).MakeGenericType(typeToConvert))!;
}
