/*
 * Checks what FilePreferenceStore does with files that fail its checksum and with saves that
 * cannot be written. A typical test saves through one store, spoils the files on disk, then opens
 * another store on the same folder and looks at its answers and the files left behind. The folder,
 * log and clock are shared by the stores of one test; xUnit builds a new instance per test, so
 * they start fresh and Dispose removes the sandbox.
 */
using System.Text;
using Engine.Diagnostics;
using Engine.Runtime;
using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>A file that fails its check is never lost: its bytes are kept beside it before anything replaces it.</summary>
public sealed class DamagedFileTests : IDisposable
{
    private const string Key = "ostrand.v1.gamestate";
    private const string MainFile = Key + ".pref";
    /// <summary>
    /// The time of the manual clock below, written as date, dash, time: 2026-03-14 09:26:53 gives
    /// 20260314-092653. The two must change together, or the expected file names no longer match.
    /// </summary>
    private const string Stamp = "20260314-092653";

    private readonly DataFolder folder = new();
    private readonly Log log = new();
    private readonly ManualClock clock = new(new DateTime(2026, 3, 14, 9, 26, 53));

    public void Dispose() => folder.Dispose();

    private FilePreferenceStore OpenStore() => new(folder.Data, log, clock);

    /// <summary>
    /// Opens a new store for each call, so it meets the files as they are on disk. The assertion
    /// stops a test whose setup did not get written.
    /// </summary>
    private void Save(string key, string value)
    {
        var store = OpenStore();
        store.SetString(key, value);
        Assert.True(store.Save().Succeeded);
    }

    /// <summary>
    /// The first case works because the value is stored as plain text: if the replacement found
    /// nothing, the file would stay valid and HasKey would return true. The value holds no line
    /// break, so the CRLF case touches the header alone.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "a number changed, checksum left as it was", b => Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(b).Replace("\"coins\":12", "\"coins\":99")) },
        { "the header line ends in CRLF", b => Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(b).Replace("\n", "\r\n")) },
        { "torn", b => b[..^4] },
        { "random bytes", _ => [0xFF, 0x00, 0xC3, 0x28, 0x0A, 0x7B] },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_without_a_backup_is_kept_byte_for_byte_before_the_first_save_over_it(string damage, Func<byte[], byte[]> spoil)
    {
        Save(Key, "{\"coins\":12}");
        var main = folder.PathOf(MainFile);
        var damaged = spoil(File.ReadAllBytes(main));
        File.WriteAllBytes(main, damaged);

        var store = OpenStore();
        // One save has made no backup, so nothing can stand in for the damaged file.
        Assert.False(store.HasKey(Key), damage);
        store.SetString(Key, "{\"coins\":0}");
        Assert.True(store.Save().WasWritten(Key));

        var kept = folder.PathOf($"{MainFile}.damaged-{Stamp}");
        // Compared as bytes, because the random case is not valid UTF-8 and decoding could hide a
        // difference.
        Assert.Equal(damaged, File.ReadAllBytes(kept));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains(kept));
        Assert.Equal("{\"coins\":0}", OpenStore().GetString(Key));
    }

    [Fact]
    public void A_second_damaged_file_never_overwrites_an_earlier_one()
    {
        // The clock does not move between rounds, so both kept copies want the same name and the
        // second must take the suffix -2.
        foreach (var text in new[] { "first", "second" })
        {
            Save(Key, "good");
            File.WriteAllText(folder.PathOf(MainFile), text);
            // In the second round the save of "good" has moved "replacement" to the backup. In the
            // first there is no backup, and File.Delete accepts that.
            File.Delete(folder.PathOf(MainFile + ".bak"));
            Save(Key, "replacement");
        }

        Assert.Equal("first", File.ReadAllText(folder.PathOf($"{MainFile}.damaged-{Stamp}")));
        Assert.Equal("second", File.ReadAllText(folder.PathOf($"{MainFile}.damaged-{Stamp}-2")));
    }

    [Fact]
    public void A_damaged_backup_is_kept_too_when_a_good_main_file_moves_over_it()
    {
        Save(Key, "v1");
        Save(Key, "v2");
        File.WriteAllText(folder.PathOf(MainFile + ".bak"), "hand edited");

        // Before this save the main file holds v2. Moving it to the backup's place would destroy
        // the edited text unless that is set aside first.
        Save(Key, "v3");

        Assert.Equal("hand edited", File.ReadAllText(folder.PathOf($"{MainFile}.bak.damaged-{Stamp}")));
        Assert.Equal("v3", OpenStore().GetString(Key));
    }

    [Fact]
    public void Deleting_a_key_keeps_its_damaged_file()
    {
        Save(Key, "v1");
        File.WriteAllText(folder.PathOf(MainFile), "damaged");

        // No Save follows: the deletion reaches the disk at once.
        OpenStore().DeleteKey(Key);

        Assert.Equal(["data/" + MainFile + ".damaged-" + Stamp], folder.AllFilesInSandbox());
    }

    [Fact]
    public void Save_reports_per_key_and_a_failed_write_leaves_no_temporary_file()
    {
        // The main file's place is taken by a folder: the rename fails after the temporary file was written.
        Directory.CreateDirectory(folder.PathOf(MainFile));
        var store = OpenStore();
        store.SetString(Key, "state");
        store.SetString("other", "fine");

        var result = store.Save();

        // One key's failure does not stop the others from being written.
        Assert.Equal(["other"], result.Written);
        Assert.False(result.WasWritten(Key));
        Assert.NotNull(result.Problem);
        Assert.Same(result, store.LastSave);
        Assert.False(File.Exists(folder.PathOf(MainFile + ".tmp")));
        Assert.True(Directory.Exists(folder.PathOf(MainFile)));

        // Still pending: once the way is clear the next save writes it.
        Directory.Delete(folder.PathOf(MainFile));
        Assert.True(store.Save().Succeeded);
        Assert.Equal("state", OpenStore().GetString(Key));
    }

    [Fact]
    public void A_data_folder_that_is_a_file_fails_every_key_with_a_reason()
    {
        var blocked = Path.Combine(folder.Sandbox, "blocked");
        File.WriteAllText(blocked, "a file where the folder should be");
        var store = new FilePreferenceStore(blocked, log, clock);
        store.SetString(Key, "state");

        var result = store.Save();

        Assert.False(result.Succeeded);
        Assert.False(string.IsNullOrWhiteSpace(result.Failed[Key]));
        Assert.Equal("a file where the folder should be", File.ReadAllText(blocked));
    }
}
