using System.Globalization;
using Engine.Diagnostics;
using Engine.Runtime;

namespace Engine.Storage;

/// <summary>
/// Keeps each key in its own file under a data folder (see <see cref="PreferenceFileName"/>).
/// <see cref="SetString"/> only buffers; <see cref="Save"/> writes every changed key, each one atomically:
/// the new file is written as "NAME.tmp" and flushed to disk, the previous file becomes "NAME.bak", then
/// the temporary file is renamed over "NAME" and the folder is flushed so the rename survives a power cut.
/// At every moment either the main file or the backup holds a whole value, and each file carries a
/// checksum, so a torn or damaged file is noticed and the backup is read instead (with a warning). A key
/// whose files are all unusable reads as absent (with an error).
/// A file that is present but fails its check (damaged, hand-edited, unreadable) is never overwritten or
/// deleted: before anything replaces it, it is renamed to "NAME.damaged-YYYYMMDD-HHMMSS" (UTC, with "-2",
/// "-3", ... when that name is taken), with a warning that says where; if that rename fails, the key is
/// not saved. Reading and saving never throw for bad files or a failing disk; problems go to the log and
/// into the <see cref="SaveResult"/>, and a write that fails leaves no temporary file behind.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    private const string Missing = "is missing";

    private readonly Log log;
    private readonly IClock clock;

    // What this store knows per key: read from disk on first use, or set since. Null means absent.
    private readonly Dictionary<string, string?> values = new();
    private readonly SortedSet<string> unsaved = new(StringComparer.Ordinal);

    public FilePreferenceStore(string dataDirectory, Log log, IClock? clock = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataDirectory);
        ArgumentNullException.ThrowIfNull(log);
        DataDirectory = Path.GetFullPath(dataDirectory);
        this.log = log;
        this.clock = clock ?? new SystemClock();
    }

    public string DataDirectory { get; }

    public SaveResult LastSave { get; private set; } = SaveResult.Nothing;

    public string GetString(string key, string defaultValue = "") => Lookup(key) ?? defaultValue;

    public bool HasKey(string key) => Lookup(key) != null;

    public void SetString(string key, string value)
    {
        PreferenceFileName.Check(key);
        ArgumentNullException.ThrowIfNull(value);
        values[key] = value;
        unsaved.Add(key);
    }

    /// <summary>Forgets the key at once: its pending value, its file and its backup (a damaged one is kept aside).</summary>
    public void DeleteKey(string key)
    {
        string main = MainPath(key);
        values[key] = null;
        unsaved.Remove(key);
        foreach (string path in new[] { main, BackupPath(main), TemporaryPath(main) })
        {
            try
            {
                if (path != TemporaryPath(main))
                    KeepAsideIfDamaged(key, path);
                File.Delete(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Error($"Preference \"{key}\": could not delete {Path.GetFileName(path)}: {e.Message}");
            }
        }
    }

    /// <summary>Writes every key set since the last save. A key that fails to write stays pending.</summary>
    public SaveResult Save()
    {
        var written = new List<string>();
        var failed = new Dictionary<string, string>();
        foreach (string key in unsaved.ToList())
        {
            if (TryWrite(key, values[key]!, out string problem))
            {
                unsaved.Remove(key);
                written.Add(key);
            }
            else
            {
                failed[key] = problem;
            }
        }

        return LastSave = new SaveResult(written, failed);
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

        const string kept = "a damaged file is kept aside before the key is saved again";
        value = ReadFile(backup, out string backupProblem);
        if (value != null)
        {
            log.Warning($"Preference \"{key}\": the file {mainProblem}; using the backup ({kept})");
            return value;
        }

        log.Error($"Preference \"{key}\": the file {mainProblem} and the backup {backupProblem}; the key reads as absent ({kept})");
        return null;
    }

    private bool TryWrite(string key, string value, out string problem)
    {
        problem = "";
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

            // Keep the previous version, but never let a damaged file replace a good backup or be lost.
            KeepAsideIfDamaged(key, main);
            if (File.Exists(main))
            {
                KeepAsideIfDamaged(key, BackupPath(main));
                File.Move(main, BackupPath(main), overwrite: true);
            }

            File.Move(temporary, main, overwrite: true);
            DirectoryFlush.Flush(DataDirectory);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            log.Error($"Preference \"{key}\": could not be saved: {e.Message}");
            DeleteLeftover(temporary);
            return false;
        }
    }

    /// <summary>Renames a present file that fails its check to a "damaged" name no other file has. Throws when it cannot.</summary>
    private void KeepAsideIfDamaged(string key, string path)
    {
        if (!File.Exists(path) || ReadFile(path, out string problem) != null)
            return;

        string stamp = clock.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string kept = $"{path}.damaged-{stamp}";
        for (int n = 2; File.Exists(kept) || Directory.Exists(kept); n++)
            kept = $"{path}.damaged-{stamp}-{n}";
        File.Move(path, kept, overwrite: false);
        log.Warning($"Preference \"{key}\": the file {Path.GetFileName(path)} {problem}; its bytes were kept as {kept}");
    }

    private void DeleteLeftover(string temporary)
    {
        try
        {
            File.Delete(temporary);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Preference file {Path.GetFileName(temporary)} could not be removed: {e.Message}");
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
