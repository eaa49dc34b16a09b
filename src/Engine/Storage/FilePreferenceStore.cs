using Engine.Diagnostics;

namespace Engine.Storage;

/// <summary>
/// Keeps each key in its own file under a data folder (see <see cref="PreferenceFileName"/>).
/// <see cref="SetString"/> only buffers; <see cref="Save"/> writes every changed key, each one atomically:
/// the new file is written as "NAME.tmp" and flushed to disk, the previous file becomes "NAME.bak", then
/// the temporary file is renamed over "NAME". At every moment either the main file or the backup holds a
/// whole value, and each file carries a checksum, so a torn or damaged file is noticed and the backup is
/// read instead (with a warning). A key whose files are all unusable reads as absent (with an error).
/// Reading and saving never throw for bad files or a failing disk; problems go to the log.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    private const string Missing = "is missing";

    private readonly Log log;

    // What this store knows per key: read from disk on first use, or set since. Null means absent.
    private readonly Dictionary<string, string?> values = new();
    private readonly SortedSet<string> unsaved = new(StringComparer.Ordinal);

    public FilePreferenceStore(string dataDirectory, Log log)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataDirectory);
        ArgumentNullException.ThrowIfNull(log);
        DataDirectory = Path.GetFullPath(dataDirectory);
        this.log = log;
    }

    public string DataDirectory { get; }

    public string GetString(string key, string defaultValue = "") => Lookup(key) ?? defaultValue;

    public bool HasKey(string key) => Lookup(key) != null;

    public void SetString(string key, string value)
    {
        PreferenceFileName.Check(key);
        ArgumentNullException.ThrowIfNull(value);
        values[key] = value;
        unsaved.Add(key);
    }

    /// <summary>Forgets the key at once: its pending value, its file and its backup.</summary>
    public void DeleteKey(string key)
    {
        string main = MainPath(key);
        values[key] = null;
        unsaved.Remove(key);
        foreach (string path in new[] { main, BackupPath(main), TemporaryPath(main) })
        {
            try
            {
                File.Delete(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Error($"Preference \"{key}\": could not delete {Path.GetFileName(path)}: {e.Message}");
            }
        }
    }

    /// <summary>Writes every key set since the last save. A key that fails to write stays pending.</summary>
    public void Save()
    {
        foreach (string key in unsaved.ToList())
        {
            if (TryWrite(key, values[key]!))
                unsaved.Remove(key);
        }
    }

    private string? Lookup(string key)
    {
        string main = MainPath(key);
        if (!values.TryGetValue(key, out string? value))
        {
            value = ReadFromDisk(key, main);
            values[key] = value;
        }

        return value;
    }

    private string? ReadFromDisk(string key, string main)
    {
        string? value = ReadFile(main, out string mainProblem);
        if (value != null)
            return value;

        string backup = BackupPath(main);
        if (mainProblem == Missing && !File.Exists(backup))
            return null;

        value = ReadFile(backup, out string backupProblem);
        if (value != null)
        {
            log.Warning($"Preference \"{key}\": the file {mainProblem}; using the backup");
            return value;
        }

        log.Error($"Preference \"{key}\": the file {mainProblem} and the backup {backupProblem}; the key reads as absent");
        return null;
    }

    private bool TryWrite(string key, string value)
    {
        string main = MainPath(key);
        string temporary = TemporaryPath(main);
        try
        {
            Directory.CreateDirectory(DataDirectory);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(PreferenceFileFormat.Encode(value));
                stream.Flush(flushToDisk: true);
            }

            // Keep the previous version, but never let a damaged main file replace a good backup.
            if (ReadFile(main, out _) != null)
                File.Move(main, BackupPath(main), overwrite: true);
            File.Move(temporary, main, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Preference \"{key}\": could not be saved: {e.Message}");
            return false;
        }
    }

    private static string? ReadFile(string path, out string problem)
    {
        problem = Missing;
        try
        {
            if (!File.Exists(path))
                return null;
            if (PreferenceFileFormat.TryDecode(File.ReadAllBytes(path), out string value))
                return value;
            problem = "is damaged (checksum mismatch)";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"cannot be read ({e.Message})";
        }

        return null;
    }

    private string MainPath(string key) => Path.Combine(DataDirectory, PreferenceFileName.For(key));

    private static string BackupPath(string main) => main + ".bak";

    private static string TemporaryPath(string main) => main + ".tmp";
}
