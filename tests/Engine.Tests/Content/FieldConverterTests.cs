/*
 * Checks that a field carrying its own JsonConverter is read through it. The test loads a Tag
 * whose code goes through CodeConverter, then compares either the converted text or the error
 * built from the converter's JsonException.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Content;

namespace Engine.Tests.Content;

public sealed class FieldConverterTests : IDisposable
{
    private readonly ContentFolder folder = new(withValidFiles: false);

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Each row fills either the expected text or the expected refusal, and the null one selects
    /// the branch. Upper-casing shows the converter really ran: ab-12 comes back as AB-12. A
    /// refusal must keep the exception's message word for word.
    /// </summary>
    [Theory]
    [InlineData("""{ "code": "ab-12" }""", "AB-12", null)]
    [InlineData("""{ "code": "no" }""", null, "a code holds a dash")]
    [InlineData("""{ "code": 5 }""", null, "a code is text")]
    public void A_field_that_names_its_own_converter_is_read_by_it_and_its_refusal_names_the_field(string json, string? read, string? refusal)
    {
        folder.Write("tags/one.json", json);
        var loader = new ContentLoader(folder.Root);
        loader.Register<Tag>("tags");

        if (refusal is null)
        {
            Assert.Equal(read, loader.Load().Get<Tag>("one").code.Text);
            return;
        }

        var error = Assert.Single(Assert.Throws<ContentException>(() => loader.Load()).Errors);
        Assert.Equal(("tags/one.json", "code", refusal), (error.File, error.Field, error.Message));
    }

    public sealed class Tag : ContentAsset
    {
        [JsonConverter(typeof(CodeConverter))]
        public Code code = new();
    }

    public sealed class Code
    {
        public string Text = "";
    }

    // Upper-cases what it reads; refuses text without a dash.
    public sealed class CodeConverter : JsonConverter<Code>
    {
        public override Code Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            // Has to come before GetString, which throws InvalidOperationException on a number
            // token instead of the JsonException wanted here. Once the token is known to be a
            // string, GetString cannot return null.
            if (reader.TokenType != JsonTokenType.String)
                throw new JsonException("a code is text");
            var text = reader.GetString()!;
            return text.Contains('-') ? new Code { Text = text.ToUpperInvariant() } : throw new JsonException("a code holds a dash");
        }

        /// <summary>
        /// JsonConverter&lt;T&gt; declares this abstract, so it must be present.
        /// </summary>
        public override void Write(Utf8JsonWriter writer, Code value, JsonSerializerOptions options) => writer.WriteStringValue(value.Text);
    }
}
