using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Content;
using CsCheck;
using Engine.Content;
using Ostrand.Tests;

namespace Game.Tests.foundation.content;

/// <summary>
/// Each real content file, mutated as a careless edit would, loaded through the real loader: it loads, or it is
/// refused with errors that each name a content file, and one of them the file that was changed; nothing else
/// escapes. A set that loads then plays (<see cref="ContentPlay"/>) without an exception or an error line: what
/// the start accepts never fails later.
/// </summary>
public sealed class ContentPropertyTests : IDisposable
{
    private readonly ContentCopy content = new();

    public void Dispose() => content.Dispose();

    [Fact]
    public void The_shipped_content_plays_every_start_into_its_scene_without_an_error()
    {
        Assert.Equal([SceneNames.Core, SceneNames.Meta, SceneNames.Core], ContentPlay.PlayAll(content.Root));
    }

    [Fact]
    [Trait("Category", PropertyRun.Category)]
    public void A_mutated_content_file_loads_or_is_refused_naming_the_file()
    {
        ForEachMutation(cases: 300, loaded: () => { });
    }

    // Playing costs about a second a set, so the usual run plays few; the long run plays as many as it loads.
    [Fact]
    [Trait("Category", PropertyRun.Category)]
    public void A_mutated_content_set_that_loads_plays_without_an_error()
    {
        ForEachMutation(cases: 24, loaded: () => ContentPlay.PlayAll(content.Root));
    }

    private void ForEachMutation(int cases, Action loaded)
    {
        var files = content.Files;
        var gen = Gen.Select(Gen.Int[0, files.Count - 1], JsonMutation.Gen);
        PropertyRun.ForAll(gen, c =>
        {
            var (index, mutation) = c;
            var file = files[index];
            var original = content.Read(file);
            var mutated = JsonMutation.Apply(original, mutation);
            content.Write(file, mutated);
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
                return;
            }
            finally
            {
                content.Write(file, original);
            }

            content.Write(file, mutated);
            try
            {
                loaded();
            }
            catch (Exception e)
            {
                throw new InvalidOperationException($"{file} loaded after \"{JsonMutation.Kinds[mutation.Kind]}\" and then failed; {JsonMutation.Describe(original, mutated)}", e);
            }
            finally
            {
                content.Write(file, original);
            }
        }, cases);
    }
}
