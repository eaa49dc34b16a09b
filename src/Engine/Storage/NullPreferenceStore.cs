namespace Engine.Storage;

/// <summary>Remembers nothing; the runtime's store until the host gives it a real one.</summary>
public sealed class NullPreferenceStore : IPreferenceStore
{
    public SaveResult LastSave => SaveResult.Nothing;

    public string GetString(string key, string defaultValue = "") => defaultValue;

    public void SetString(string key, string value)
    {
    }

    public bool HasKey(string key) => false;

    public void DeleteKey(string key)
    {
    }

    public SaveResult Save() => SaveResult.Nothing;
}
