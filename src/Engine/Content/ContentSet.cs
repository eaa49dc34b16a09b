using System.Diagnostics.CodeAnalysis;

namespace Engine.Content;

/// <summary>
/// Every asset of one load. Look-ups by type include subclasses: asking for a base type finds the assets
/// of every kind derived from it. Lists come sorted by name (then file), so their order is stable.
/// </summary>
public sealed class ContentSet
{
    private readonly List<ContentEntry> entries;
    private readonly Dictionary<string, List<ContentEntry>> byName = new();
    private readonly Dictionary<Type, object> allByType = new();

    internal ContentSet(IEnumerable<ContentEntry> entries)
    {
        this.entries = entries
            .OrderBy(e => e.Asset.name, StringComparer.Ordinal)
            .ThenBy(e => e.File, StringComparer.Ordinal)
            .ToList();
        foreach (var entry in this.entries)
        {
            if (!byName.TryGetValue(entry.Asset.name, out var named))
                byName[entry.Asset.name] = named = new List<ContentEntry>();
            named.Add(entry);
        }
    }

    internal IReadOnlyList<ContentEntry> Entries => entries;

    /// <summary>The asset of type <typeparamref name="T"/> with this name; throws if there is none.</summary>
    public T Get<T>(string name)
        where T : ContentAsset
    {
        if (TryGet<T>(name, out var asset))
            return asset;
        throw new KeyNotFoundException($"No {typeof(T).Name} named '{name}' was loaded.");
    }

    public bool TryGet<T>(string name, [MaybeNullWhen(false)] out T asset)
        where T : ContentAsset
    {
        var matches = Matching(name, typeof(T));
        if (matches.Count > 1)
            throw new InvalidOperationException(Ambiguity(name, matches));
        asset = matches.Count == 1 ? (T)matches[0].Asset : null;
        return asset != null;
    }

    /// <summary>Every asset of type <typeparamref name="T"/> or a subclass, sorted by name.</summary>
    public IReadOnlyList<T> All<T>()
        where T : ContentAsset
    {
        if (!allByType.TryGetValue(typeof(T), out object? all))
            allByType[typeof(T)] = all = entries.Select(e => e.Asset).OfType<T>().ToList().AsReadOnly();
        return (IReadOnlyList<T>)all;
    }

    /// <summary>The one asset of type <typeparamref name="T"/>, such as a file registered as a single.</summary>
    public T Single<T>()
        where T : ContentAsset
    {
        var all = All<T>();
        if (all.Count != 1)
            throw new InvalidOperationException($"Expected exactly one {typeof(T).Name}, but {all.Count} were loaded.");
        return all[0];
    }

    internal IReadOnlyList<ContentEntry> Named(string name) =>
        byName.TryGetValue(name, out var named) ? named : [];

    internal List<ContentEntry> Matching(string name, Type type) =>
        Named(name).Where(e => type.IsInstanceOfType(e.Asset)).ToList();

    internal static string Ambiguity(string name, IEnumerable<ContentEntry> matches) =>
        $"'{name}' is ambiguous: it names assets in {string.Join(" and ", matches.Select(m => m.File))}";
}
