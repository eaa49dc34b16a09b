/*
 * Keeps preferences in a dictionary and counts SetString and Save calls, so a test can check how
 * often code writes and flushes.
 */
using Engine.Storage;

namespace Game.Tests.foundation;

/// <summary>An in-memory store that counts writes and flushes.</summary>
internal sealed class CountingPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, string> values = new();
    /// <summary>
    /// Keys set since the last save; being a set, it reports a key written twice only once.
    /// </summary>
    private readonly HashSet<string> unsaved = new();

    public int SetCount { get; private set; }

    public int SaveCount { get; private set; }

    public string GetString(string key, string defaultValue = "") => values.GetValueOrDefault(key, defaultValue);

    public void SetString(string key, string value)
    {
        values[key] = value;
        unsaved.Add(key);
        SetCount++;
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => values.Remove(key);

    public SaveResult LastSave { get; private set; } = SaveResult.Nothing;

    public SaveResult Save()
    {
        SaveCount++;
        // The list is copied before the set is cleared, or the result would lose its keys.
        LastSave = new SaveResult(unsaved.ToList(), new Dictionary<string, string>());
        unsaved.Clear();
        return LastSave;
    }

    /// <summary>
    /// Resets the counters only; values and unsaved keys stay.
    /// </summary>
    public void ResetCounts()
    {
        SetCount = 0;
        SaveCount = 0;
    }
}
