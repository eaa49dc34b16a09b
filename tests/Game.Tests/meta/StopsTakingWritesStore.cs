using Engine.Storage;

namespace Game.Tests.meta;

/// <summary>
/// An in-memory store that keeps only its first writes once <see cref="StopAfter"/> is set, as a program killed
/// after that many writes would leave it. <see cref="Keep"/> takes writes again (the next launch).
/// </summary>
internal sealed class StopsTakingWritesStore : IPreferenceStore
{
    private readonly Dictionary<string, string> values = new();
    private readonly List<string> changed = new();
    private int? writesLeft;

    public int Writes { get; private set; }

    public void StopAfter(int writes)
    {
        writesLeft = writes;
        Writes = 0;
    }

    public void Keep() => writesLeft = null;

    public string GetString(string key, string defaultValue = "") => values.GetValueOrDefault(key, defaultValue);

    public void SetString(string key, string value)
    {
        Writes++;
        if (writesLeft is null)
        {
            values[key] = value;
            changed.Add(key);
        }
        else if (writesLeft > 0)
        {
            values[key] = value;
            changed.Add(key);
            writesLeft--;
        }
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => values.Remove(key);

    public SaveResult LastSave { get; private set; } = SaveResult.Nothing;

    // Writes land as they are set; a save reports the keys that landed since the last one.
    public SaveResult Save()
    {
        LastSave = new SaveResult(changed.Distinct().ToList(), new Dictionary<string, string>());
        changed.Clear();
        return LastSave;
    }
}
