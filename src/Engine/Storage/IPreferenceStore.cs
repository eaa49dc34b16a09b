namespace Engine.Storage;

/// <summary>
/// A key-value store of strings. <see cref="SetString"/> may buffer; <see cref="Save"/> makes every
/// pending value durable and says, per key, whether it did.
/// </summary>
public interface IPreferenceStore
{
    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    /// <summary>Writes pending values out (the "flush"). Never throws for a failing disk: failures are in the result.</summary>
    SaveResult Save();

    /// <summary>The result of the latest <see cref="Save"/>; <see cref="SaveResult.Nothing"/> before the first.</summary>
    SaveResult LastSave { get; }
}
