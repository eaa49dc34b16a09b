using System.Text.Json;

namespace Engine.Content;

/// <summary>
/// Loads the content folder. Register each kind of asset, then <see cref="Load"/> once at start:
/// <list type="number">
/// <item>every registered file is found and one empty asset is made for it, named after its path;</item>
/// <item>each file is parsed and its values set, with references resolved against all assets;</item>
/// <item>[Unique] fields are checked, then each <see cref="IContentValidator"/> runs.</item>
/// </list>
/// Every problem is collected, and if there is any the load throws one <see cref="ContentException"/>.
/// Each error names the asset's own file and field; when another file names that asset, the first such
/// field is given as a second location. Nothing else escapes: an unexpected failure while reading or
/// checking one file becomes an error of that file.
/// </summary>
public sealed class ContentLoader
{
    private static readonly JsonDocumentOptions ParseOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly List<ContentKind> kinds = new();

    public ContentLoader(string rootDirectory)
    {
        ArgumentException.ThrowIfNullOrEmpty(rootDirectory);
        RootDirectory = Path.GetFullPath(rootDirectory);
    }

    public string RootDirectory { get; }

    /// <summary>The classes files and nested objects may name in "$type" (see <see cref="ContentTypeKeys"/>).</summary>
    public ContentTypeKeys TypeKeys { get; } = new();

    /// <summary>
    /// Every *.json under <paramref name="folder"/> (relative to the root, searched recursively) is a
    /// <typeparamref name="T"/> named by its path inside the folder without ".json" ("world1/room3").
    /// A missing folder means no assets, unless <paramref name="required"/>.
    /// </summary>
    public void Register<T>(string folder, bool required = false)
        where T : ContentAsset, new()
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        kinds.Add(new ContentKind(typeof(T), folder.Replace('\\', '/').TrimEnd('/'), IsSingle: false, required));
    }

    /// <summary>
    /// Like <see cref="Register{T}"/> for a base type (also an abstract one): each file names its class in
    /// "$type", among the classes registered in <see cref="TypeKeys"/>; a file without the key is a
    /// <typeparamref name="T"/> itself.
    /// </summary>
    public void RegisterBase<T>(string folder, bool required = false)
        where T : ContentAsset
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        kinds.Add(new ContentKind(typeof(T), folder.Replace('\\', '/').TrimEnd('/'), IsSingle: false, required));
    }

    /// <summary>One file (relative to the root, such as "palette.json") holds the only <typeparamref name="T"/>.</summary>
    public void RegisterSingle<T>(string relativeFile)
        where T : ContentAsset, new()
    {
        ArgumentException.ThrowIfNullOrEmpty(relativeFile);
        kinds.Add(new ContentKind(typeof(T), relativeFile.Replace('\\', '/'), IsSingle: true, Required: true));
    }

    public ContentSet Load()
    {
        var errors = new List<ContentError>();
        var sources = new List<(ContentEntry Entry, JsonDocument? Json)>();
        try
        {
            foreach (var kind in kinds)
            {
                foreach (string file in FilesOf(kind, errors))
                {
                    var json = Parse(file, errors);
                    if (Create(kind, file, json, errors) is { } entry)
                        sources.Add((entry, json));
                    else
                        json?.Dispose();
                }
            }

            var set = new ContentSet(sources.Select(s => s.Entry));
            var reader = new ContentReader(set, errors, TypeKeys);
            foreach (var (entry, json) in sources)
            {
                if (json != null)
                    Guarded(entry.File, errors, () => reader.Fill(entry, json.RootElement));
            }

            // A file that failed to parse holds only defaults, which must not count as duplicates.
            UniqueFields.Check(sources.Where(s => s.Json != null).Select(s => s.Entry), errors);
            if (errors.Count == 0)
                Validate(set, errors);
            if (errors.Count > 0)
                throw new ContentException(errors.Select(e => WithReferrer(e, reader)).OrderBy(e => e.File, StringComparer.Ordinal).ToList());
            return set;
        }
        finally
        {
            foreach (var (_, json) in sources)
                json?.Dispose();
        }
    }

    /// <summary>The kind's files, relative to the root with '/' separators, in a stable order.</summary>
    private IEnumerable<string> FilesOf(ContentKind kind, List<ContentError> errors)
    {
        string path = Path.Combine(RootDirectory, kind.Path);
        if (kind.IsSingle)
        {
            if (File.Exists(path))
                return [kind.Path];
            errors.Add(new ContentError(kind.Path, "", "the file is missing"));
            return [];
        }

        if (!Directory.Exists(path))
        {
            if (kind.Required)
                errors.Add(new ContentError(kind.Path, "", "the folder is missing"));
            return [];
        }

        return Directory.EnumerateFiles(path, "*.json", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(RootDirectory, f).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToList();
    }

    /// <summary>The file's empty asset, of the class its "$type" names; none (with an error) when that class cannot be made.</summary>
    private ContentEntry? Create(ContentKind kind, string file, JsonDocument? json, List<ContentError> errors)
    {
        var type = kind.Type;
        if (json is not null)
        {
            type = TypeKeys.Choose(json.RootElement, kind.Type, out string? problem)!;
            if (type is null)
            {
                errors.Add(new ContentError(file, ContentTypeKeys.Key, problem!));
                return null;
            }
        }
        else if (type.IsAbstract)
        {
            // Unreadable: its error is reported already, and no class can stand for it.
            return null;
        }

        string inKind = kind.IsSingle
            ? file
            : Path.GetRelativePath(Path.Combine(RootDirectory, kind.Path), Path.Combine(RootDirectory, file)).Replace('\\', '/');
        var asset = (ContentAsset)Activator.CreateInstance(type)!;
        asset.name = inKind.EndsWith(".json", StringComparison.Ordinal) ? inKind[..^".json".Length] : inKind;
        return new ContentEntry(asset, file);
    }

    private JsonDocument? Parse(string file, List<ContentError> errors)
    {
        try
        {
            var text = ContentText.Prepare(File.ReadAllBytes(Path.Combine(RootDirectory, file)), out string problem);
            if (text is { } json)
                return JsonDocument.Parse(json, ParseOptions);
            errors.Add(new ContentError(file, "", problem));
        }
        catch (JsonException e)
        {
            errors.Add(new ContentError(file, "", $"invalid JSON at line {e.LineNumber + 1}, column {e.BytePositionInLine + 1}: {Reason(e)}"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.Add(new ContentError(file, "", $"the file cannot be read: {e.Message}"));
        }

        return null;
    }

    private static void Validate(ContentSet set, List<ContentError> errors)
    {
        var files = new Dictionary<ContentAsset, string>(ReferenceEqualityComparer.Instance);
        foreach (var entry in set.Entries)
            files[entry.Asset] = entry.File;
        foreach (var entry in set.Entries)
        {
            if (entry.Asset is IContentValidator validator)
                Guarded(entry.File, errors, () => validator.Validate(new ContentValidation(entry.File, errors, a => files.GetValueOrDefault(a))));
        }
    }

    // A fault of the loader or of a check must still come out as an error of the file being handled.
    private static void Guarded(string file, List<ContentError> errors, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            errors.Add(new ContentError(file, "", $"the file could not be checked ({e.GetType().Name}: {e.Message})"));
        }
    }

    private static ContentError WithReferrer(ContentError error, ContentReader reader) =>
        error.ReferredFrom is null && reader.FirstReferrer(error.File) is { } from ? error with { ReferredFrom = from } : error;

    // The parser's message ends with its own position details, which the error already gives.
    private static string Reason(JsonException e)
    {
        int details = e.Message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        return (details < 0 ? e.Message : e.Message[..details]).TrimEnd(' ', '.');
    }
}
