namespace Engine.Storage;

/// <summary>
/// A preference store that lives in memory, for tests. <see cref="SetCount"/> and <see cref="SaveCount"/>
/// count the calls so a test can assert which operations save.
/// </summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, string> values = new();

    public int SetCount { get; private set; }

    public int SaveCount { get; private set; }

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
    }

    public void Save() => SaveCount++;
}
