using _Wickerby.Scripts.Content;
using CsCheck;
using Engine.Content;
using Ostrand.Tests;

namespace Game.Tests.foundation.content;

/// <summary>
/// Each real content file, mutated as a careless edit would, loaded through the real loader: it loads, or it is
/// refused with errors that each name a content file, and one of them the file that was changed; nothing else
/// escapes.
/// </summary>
public sealed class ContentPropertyTests : IDisposable
{
    private readonly ContentCopy content = new();

    public void Dispose() => content.Dispose();

    [Fact]
    [Trait("Category", PropertyRun.Category)]
    public void A_mutated_content_file_loads_or_is_refused_naming_the_file()
    {
        var files = content.Files;
        var gen = Gen.Select(Gen.Int[0, files.Count - 1], JsonMutation.Gen);
        PropertyRun.ForAll(gen, c =>
        {
            var (index, mutation) = c;
            var file = files[index];
            var original = content.Read(file);
            content.Write(file, JsonMutation.Apply(original, mutation));
            try
            {
                GameContent.Load(content.Root);
            }
            catch (ContentException e)
            {
                Assert.NotEmpty(e.Errors);
                Assert.All(e.Errors, error => Assert.Contains(error.File, files));
                Assert.Contains(e.Errors, error => error.File == file || (error.ReferredFrom?.StartsWith(file + ":", StringComparison.Ordinal) ?? false));
                Assert.All(e.Errors, error => Assert.False(string.IsNullOrWhiteSpace(error.Message)));
            }
            finally
            {
                content.Write(file, original);
            }
        }, cases: 300);
    }
}
