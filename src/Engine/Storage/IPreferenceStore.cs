namespace Engine.Storage;

/// <summary>
/// A key-value store of strings. <see cref="SetString"/> may buffer; <see cref="Save"/> makes every
/// pending value durable.
/// </summary>
public interface IPreferenceStore
{
    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    /// <summary>Writes pending values out (the "flush").</summary>
    void Save();
}
