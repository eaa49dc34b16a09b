namespace Engine.Storage;

/// <summary>
/// A preference store that lives in memory, for tests. <see cref="SetCount"/> and <see cref="SaveCount"/>
/// count the calls so a test can assert which operations save; <see cref="SaveProblemFor"/> makes chosen
/// keys fail to save, as a full or read-only disk would.
/// </summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, string> values = new();
    private readonly Dictionary<string, string> saved = new();
    private readonly SortedSet<string> unsaved = new(StringComparer.Ordinal);

    public int SetCount { get; private set; }

    public int SaveCount { get; private set; }

    /// <summary>The reason a key fails to save, or null to save it. Unset, every save succeeds.</summary>
    public Func<string, string?>? SaveProblemFor { get; set; }

    public SaveResult LastSave { get; private set; } = SaveResult.Nothing;

    /// <summary>What the last successful saves wrote: what a new launch would read.</summary>
    public IReadOnlyDictionary<string, string> Saved => saved;

    public string GetString(string key, string defaultValue = "")
    {
        PreferenceFileName.Check(key);
        return values.GetValueOrDefault(key, defaultValue);
    }

    public void SetString(string key, string value)
    {
        PreferenceFileName.Check(key);
        ArgumentNullException.ThrowIfNull(value);
        values[key] = value;
        unsaved.Add(key);
        SetCount++;
    }

    public bool HasKey(string key)
    {
        PreferenceFileName.Check(key);
        return values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        PreferenceFileName.Check(key);
        values.Remove(key);
        saved.Remove(key);
        unsaved.Remove(key);
    }

    public SaveResult Save()
    {
        SaveCount++;
        var written = new List<string>();
        var failed = new Dictionary<string, string>();
        foreach (var key in unsaved.ToList())
        {
            if (SaveProblemFor?.Invoke(key) is { } problem)
            {
                failed[key] = problem;
                continue;
            }

            saved[key] = values[key];
            written.Add(key);
            unsaved.Remove(key);
        }

        return LastSave = new SaveResult(written, failed);
    }
}
