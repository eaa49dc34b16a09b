using System.Text.Json.Nodes;
using _Wickerby.Scripts.Content;

namespace Game.Tests.foundation.content;

/// <summary>A copy of the real content folder in a temporary place, for a test to break one file of.</summary>
public sealed class ContentCopy : IDisposable
{
    public ContentCopy()
    {
        var from = GameContent.FindRoot();
        Root = Path.Combine(Path.GetTempPath(), "ostrand-content-" + Guid.NewGuid().ToString("N"));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var to = Path.Combine(Root, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
    }

    public string Root { get; }

    /// <summary>The content files, relative to the root with '/' separators, in a stable order.</summary>
    public IReadOnlyList<string> Files =>
        Directory.GetFiles(Root, "*.json", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(Root, f).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToList();

    public string PathOf(string file) => Path.Combine(Root, file);

    public byte[] Read(string file) => File.ReadAllBytes(PathOf(file));

    public void Write(string file, byte[] bytes) => File.WriteAllBytes(PathOf(file), bytes);

    /// <summary>Changes the file's JSON object in place.</summary>
    public void Edit(string file, Action<JsonObject> change)
    {
        var json = JsonNode.Parse(File.ReadAllText(PathOf(file)), documentOptions: new() { CommentHandling = System.Text.Json.JsonCommentHandling.Skip })!.AsObject();
        change(json);
        File.WriteAllText(PathOf(file), json.ToJsonString());
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
