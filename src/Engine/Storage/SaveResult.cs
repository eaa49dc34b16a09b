namespace Engine.Storage;

/// <summary>
/// What one <see cref="IPreferenceStore.Save"/> did, per key: the keys it wrote and, for each key it could
/// not write, the reason. A key that failed stays pending and is tried again by the next save.
/// </summary>
public sealed class SaveResult
{
    /// <summary>A save with nothing pending, or a store that has not saved yet.</summary>
    public static readonly SaveResult Nothing = new([], new Dictionary<string, string>());

    public SaveResult(IReadOnlyList<string> written, IReadOnlyDictionary<string, string> failed)
    {
        Written = written;
        Failed = failed;
        Problem = failed.Count == 0 ? null : failed.OrderBy(f => f.Key, StringComparer.Ordinal).First().Value;
    }

    public IReadOnlyList<string> Written { get; }

    /// <summary>Key to the reason it was not written.</summary>
    public IReadOnlyDictionary<string, string> Failed { get; }

    public bool Succeeded => Failed.Count == 0;

    /// <summary>The reason of the first key that failed, in key order; null when every key was written.</summary>
    public string? Problem { get; }

    public bool WasWritten(string key) => Written.Contains(key);
}
