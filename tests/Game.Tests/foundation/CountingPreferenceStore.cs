using Engine.Storage;

namespace Game.Tests.foundation;

/// <summary>An in-memory store that counts writes and flushes.</summary>
internal sealed class CountingPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, string> values = new();

    public int SetCount { get; private set; }

    public int SaveCount { get; private set; }

    public string GetString(string key, string defaultValue = "") => values.GetValueOrDefault(key, defaultValue);

    public void SetString(string key, string value)
    {
        values[key] = value;
        SetCount++;
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => values.Remove(key);

    public SaveResult LastSave => SaveResult.Nothing;

    public SaveResult Save()
    {
        SaveCount++;
        return SaveResult.Nothing;
    }

    public void ResetCounts()
    {
        SetCount = 0;
        SaveCount = 0;
    }
}
