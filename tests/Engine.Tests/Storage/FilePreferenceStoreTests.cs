/*
 * Covers the ordinary life of FilePreferenceStore: values wait in memory, Save writes one file per
 * key, and the file it replaces becomes the backup. Reading goes to the main file first and falls
 * back to the backup when the main file is missing or fails its check. Tests put the folder into a
 * chosen state with SaveInTurn or direct file writes, then open a new store so that answers come
 * from disk. They share one sandbox folder and one log per test, and Problems picks out what the
 * log holds above plain information.
 */
using System.Text;
using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class FilePreferenceStoreTests : IDisposable
{
    private const string Key = "ostrand.v1.gamestate";
    private const string MainFile = Key + ".pref";
    private const string BackupFile = MainFile + ".bak";
    private const string TemporaryFile = MainFile + ".tmp";

    private readonly DataFolder folder = new();
    private readonly Log log = new();

    public void Dispose() => folder.Dispose();

    private FilePreferenceStore OpenStore() => new(folder.Data, log);

    /// <summary>Saves the value once per entry, so the last is in the main file and the one before in the backup.</summary>
    private void SaveInTurn(params string[] versions)
    {
        var store = OpenStore();
        foreach (string version in versions)
        {
            store.SetString(Key, version);
            // Saving inside the loop matters: two sets followed by one save would write the last
            // value alone and leave no backup.
            store.Save();
        }
    }

    /// <summary>
    /// Evaluated anew at each use, so it reflects the log at the moment of the assertion.
    /// </summary>
    private IEnumerable<LogLine> Problems => log.Lines.Where(l => l.Level != LogLevel.Info);

    [Fact]
    public void Saved_values_are_read_back_by_a_new_store_on_the_same_folder()
    {
        var first = OpenStore();
        first.SetString(Key, "{\"coins\": 12}");
        first.SetString("empty", "");
        first.SetString("text", "line one\nline two, ünïcødé ✓");
        first.Save();

        var second = OpenStore();

        Assert.Equal("{\"coins\": 12}", second.GetString(Key));
        // An empty value counts as present, so the default must not take its place.
        Assert.True(second.HasKey("empty"));
        Assert.Equal("", second.GetString("empty", "default"));
        Assert.Equal("line one\nline two, ünïcødé ✓", second.GetString("text"));
        Assert.False(second.HasKey("never.set"));
        Assert.Equal("fallback", second.GetString("never.set", "fallback"));
        Assert.Empty(Problems);
    }

    [Fact]
    public void Set_values_stay_in_memory_until_save()
    {
        var store = OpenStore();
        store.SetString(Key, "pending");

        Assert.Equal("pending", store.GetString(Key));
        // Neither opening a store nor setting a value creates the folder; that waits for Save.
        Assert.False(Directory.Exists(folder.Data));
        Assert.False(OpenStore().HasKey(Key));

        store.Save();

        // The full listing also shows that a first save leaves no backup and no temporary file.
        Assert.Equal(new[] { "data/" + MainFile }, folder.AllFilesInSandbox());
        Assert.Equal("pending", OpenStore().GetString(Key));
    }

    [Fact]
    public void Each_save_keeps_the_previous_file_as_the_backup()
    {
        SaveInTurn("v1", "v2", "v3");

        Assert.Equal(new[] { "data/" + MainFile, "data/" + BackupFile }, folder.AllFilesInSandbox());
        // With the main file gone the answer must come from the backup. It is v2, the version just
        // before the last; v1 has no file any more.
        File.Delete(folder.PathOf(MainFile));
        Assert.Equal("v2", OpenStore().GetString(Key));
    }

    /// <summary>
    /// Each case gets the main and temporary paths and leaves the disk as it would be if the
    /// process stopped at that step. The leftover's header is too short for a SHA-256 digest, so it
    /// cannot pass for a finished file.
    /// </summary>
    public static TheoryData<string, Action<string, string>> InterruptedWrites => new()
    {
        {
            "temporary file written, nothing renamed",
            (main, temporary) => File.WriteAllText(temporary, "sha256 00\nhalf a new val")
        },
        {
            "main moved to the backup, temporary not yet renamed",
            (main, temporary) =>
            {
                File.WriteAllBytes(temporary, Encoding.UTF8.GetBytes("sha256 00\nnew"));
                File.Move(main, main + ".bak", overwrite: true);
            }
        },
    };

    [Theory]
    [MemberData(nameof(InterruptedWrites))]
    public void An_interrupted_write_leaves_the_old_value_readable(string stage, Action<string, string> interrupt)
    {
        // Saved once, so there is no backup yet: "old" is in the main file in the first case and,
        // after the move, in the backup in the second.
        SaveInTurn("old");
        interrupt(folder.PathOf(MainFile), folder.PathOf(TemporaryFile));

        // Assert.True is used for its message, which names the failing stage.
        Assert.True(OpenStore().GetString(Key) == "old", stage);

        // The next save writes over the leftover and completes normally.
        SaveInTurn("new");
        Assert.Equal("new", OpenStore().GetString(Key));
        Assert.False(File.Exists(folder.PathOf(TemporaryFile)));
        // Warnings are allowed here, since the second case does start without a main file.
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// The changed byte keeps the length and flips a single bit: the final t of "current" (0x74)
    /// becomes T (0x54), which the checksum can reveal but a length check could not. The "no
    /// checksum line" case holds the right text and must still be refused.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "torn in the middle", bytes => bytes[..(bytes.Length - 3)] },
        { "one byte of the value changed", bytes => { var b = bytes.ToArray(); b[^1] ^= 0x20; return b; } },
        { "empty", _ => [] },
        { "no checksum line", _ => Encoding.UTF8.GetBytes("current") },
        { "garbage", _ => [0xFF, 0xFE, 0x00, 0x0A, 0x13] },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_main_file_falls_back_to_the_backup_with_a_warning(string damage, Func<byte[], byte[]> spoil)
    {
        SaveInTurn("previous", "current");
        string main = folder.PathOf(MainFile);
        File.WriteAllBytes(main, spoil(File.ReadAllBytes(main)));

        var store = OpenStore();

        Assert.True(store.GetString(Key) == "previous", damage);
        // Exactly one line, and a warning instead of an error, because a value was still
        // recovered.
        var warning = Assert.Single(Problems);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains($"\"{Key}\"", warning.Text);
    }

    [Theory]
    [InlineData("both damaged", true)]
    [InlineData("main damaged, no backup", false)]
    public void A_key_without_a_usable_file_reads_as_absent_and_logs_an_error(string situation, bool withBackup)
    {
        SaveInTurn(withBackup ? ["previous", "current"] : ["current"]);
        // The header is there and the value is right, but the checksum does not match, so the text
        // must not be used.
        File.WriteAllText(folder.PathOf(MainFile), "sha256 00\ncurrent");
        if (withBackup)
            File.WriteAllText(folder.PathOf(BackupFile), "prev");

        var store = OpenStore();

        Assert.False(store.HasKey(Key), situation);
        Assert.Equal("default", store.GetString(Key, "default"));
        // HasKey and GetString have both run by now, yet the problem is logged once for the store.
        var error = Assert.Single(Problems);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains($"\"{Key}\"", error.Text);
    }

    [Fact]
    public void Saving_over_a_damaged_main_file_keeps_the_good_backup()
    {
        SaveInTurn("good", "current");
        File.WriteAllText(folder.PathOf(MainFile), "torn");

        // Here the main file is damaged and the backup holds "good". Moving the main file to the
        // backup as usual would lose the last good copy, which the second tear below would bring
        // to light.
        SaveInTurn("newest");
        Assert.Equal("newest", OpenStore().GetString(Key));

        // The damaged file must not have replaced the backup.
        File.WriteAllText(folder.PathOf(MainFile), "torn again");
        Assert.Equal("good", OpenStore().GetString(Key));
    }

    [Fact]
    public void Delete_removes_the_value_its_file_and_its_backup()
    {
        SaveInTurn("v1", "v2");
        var store = OpenStore();
        store.SetString("other", "kept");
        store.Save();
        // A value still waiting at the time of the delete must go too, or the next Save would
        // create the file again.
        store.SetString(Key, "pending");

        store.DeleteKey(Key);
        store.Save();

        Assert.False(store.HasKey(Key));
        Assert.False(OpenStore().HasKey(Key));
        Assert.Equal(new[] { "data/other.pref" }, folder.AllFilesInSandbox());
    }

    [Theory]
    [InlineData("../x")]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("/etc/passwd")]
    [InlineData("C:\\x")]
    [InlineData("a%2Fb")]
    [InlineData("x.pref.bak")]
    [InlineData("nul\0byte")]
    [InlineData("spaces and ünïcødé")]
    public void Any_key_is_stored_as_one_file_inside_the_data_folder(string key)
    {
        var store = OpenStore();
        store.SetString(key, "value of " + key);
        // The second key gives names such as "../x" and "x.pref.bak" something to collide with if
        // they were used unescaped.
        store.SetString("x", "plain x");
        store.Save();

        var files = folder.AllFilesInSandbox();
        // The listing starts at the sandbox, one level above the data folder. A file that escaped
        // through "../x" would appear without the "data/" prefix and fail the pattern.
        Assert.All(files, f => Assert.Matches("^data/[A-Za-z0-9._%-]+$", f));
        Assert.Equal(2, files.Length);
        var reopened = OpenStore();
        Assert.Equal("value of " + key, reopened.GetString(key));
        Assert.Equal("plain x", reopened.GetString("x"));
    }

    [Fact]
    public void Similar_looking_keys_do_not_share_a_file()
    {
        // If "/" is escaped as %2F, the percent sign needs escaping as well, or "a/b" and "a%2Fb"
        // would meet in one file. Each key is its own value, so a mix-up shows in the read.
        string[] keys = ["a/b", "a%2Fb", "a_b", "x", "x.bak", "x.pref"];
        var store = OpenStore();
        foreach (string key in keys)
            store.SetString(key, key);
        store.Save();

        var reopened = OpenStore();
        Assert.All(keys, key => Assert.Equal(key, reopened.GetString(key)));
        // One save makes no backups, so the number of files equals the number of keys.
        Assert.Equal(keys.Length, folder.AllFilesInSandbox().Length);
    }

    [Fact]
    public void An_empty_key_is_refused()
    {
        var store = OpenStore();

        // Assert.Throws wants this exact type; a derived one such as ArgumentNullException would
        // fail.
        Assert.Throws<ArgumentException>(() => store.SetString("", "v"));
        Assert.Throws<ArgumentException>(() => store.GetString(""));
    }

    [Fact]
    public void A_failed_save_is_logged_and_the_value_stays_pending()
    {
        File.WriteAllText(Path.Combine(folder.Sandbox, "blocked"), "a file where the folder should be");
        var store = new FilePreferenceStore(Path.Combine(folder.Sandbox, "blocked"), log);
        store.SetString(Key, "unsaved");

        // Save must not throw when the folder cannot be created; the failure goes to the log.
        store.Save();

        Assert.Equal("unsaved", store.GetString(Key));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains($"\"{Key}\""));
    }
}
