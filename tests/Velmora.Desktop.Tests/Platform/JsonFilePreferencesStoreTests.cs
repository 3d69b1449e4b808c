/*
 * Runs the preferences store on real files in a temporary directory: typed round trips, recovery
 * from damage, failed writes and clean-up. Opening another store on the same directory stands for
 * a restart, and what the player would be told is read from the one ToastQueue that the stores
 * share. Tests that need a good copy to fall back on flush twice first, because the second flush
 * is what leaves the earlier profile beside the main file.
 */
using System.Text;
using Velmora.Desktop.Platform;

namespace Velmora.Desktop.Tests.Platform;

public sealed class JsonFilePreferencesStoreTests : IDisposable
{
    private readonly TempDataDir _dir = new();
    /// <summary>
    /// No test here moves this clock, so all stores opened within one test see the same moment.
    /// </summary>
    private readonly ManualTimeProvider _time = new();
    private readonly ToastQueue _toasts = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Loads whatever earlier flushes left in the directory; the writer can be swapped to make a
    /// write fail.
    /// </summary>
    private JsonFilePreferencesStore Open(AtomicFileWriter? writer = null) =>
        new(_dir.Path, _time, writer ?? new AtomicFileWriter(), _toasts);

    private string MainFile => _dir.File(JsonFilePreferencesStore.FileName);

    [Fact]
    public void Values_survive_a_restart_with_their_types()
    {
        var store = Open();
        store.SetString("player", "{\"UserName\":\"می‌خواهم\"}");
        store.SetInt("coins", -7);
        store.SetFloat("volume", 0.25f);
        store.SetBool("isMute", true);
        store.SetInt("gone", 1);
        store.DeleteKey("gone");
        store.Flush();

        var reopened = Open();

        Assert.Equal("{\"UserName\":\"می‌خواهم\"}", reopened.GetString("player"));
        Assert.Equal(-7, reopened.GetInt("coins"));
        Assert.Equal(0.25f, reopened.GetFloat("volume"));
        Assert.True(reopened.GetBool("isMute"));
        Assert.False(reopened.HasKey("gone"));
        // a key read as another type than it holds gives the default
        Assert.Equal(42, reopened.GetInt("player", 42));
        // Reading a key as the wrong type is no damage to the file, so nothing is announced.
        Assert.Null(_toasts.Current);
    }

    [Fact]
    public void Changes_reach_the_file_only_at_flush()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.SetInt("b", 2);

        Assert.False(File.Exists(MainFile));
        Assert.True(store.HasUnsavedChanges);

        store.Flush();

        Assert.True(File.Exists(MainFile));
        Assert.False(store.HasUnsavedChanges);
    }

    /// <summary>
    /// Each of these must make the whole file unusable, not one value in it: the tests fed by them
    /// expect a return to the previous profile or a fresh start. An entry whose value merely
    /// disagrees with its type belongs to the partly unreadable tests below.
    /// </summary>
    public static TheoryData<byte[]> DamagedContents() => new()
    {
        Utf8(""),
        Utf8("  \n"),
        Utf8("{\"format\":1,\"values\":{\"coins\":{\"type\":\"int\",\"va"),
        Utf8("not json at all"),
        Utf8("[1, 2, 3]"),
        Utf8("\0\0\0\0\0\0"),
        // well-formed JSON whose text cannot become a string: a stray byte or half a surrogate pair, in a value or a key
        BadText(key: "player", value: "BAD", [0xFF]),
        BadText(key: "BAD", value: "ok", [0xFF]),
        BadText(key: "player", value: "BAD", "\\ud800"u8.ToArray()),
        BadText(key: "BAD", value: "ok", "\\ud800"u8.ToArray()),
    };

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    private static byte[] BadText(string key, string value, byte[] bad)
    {
        byte[] text = Utf8("{\"format\":1,\"values\":{\"" + key + "\":{\"type\":\"string\",\"value\":\"" + value + "\"}}}");
        int at = text.AsSpan().IndexOf("BAD"u8);
        return [.. text[..at], .. bad, .. text[(at + 3)..]];
    }

    [Theory]
    [MemberData(nameof(DamagedContents))]
    public void A_damaged_file_is_set_aside_and_the_previous_good_profile_returns(byte[] damaged)
    {
        var store = Open();
        store.SetInt("coins", 5);
        store.Flush();
        store.SetInt("coins", 7);
        // This flush keeps the profile holding 5 as the earlier copy. Only the main file is
        // damaged next, so 5 comes back and 7 is lost.
        store.Flush();
        File.WriteAllBytes(MainFile, damaged);

        var reopened = Open();

        Assert.Equal(5, reopened.GetInt("coins"));
        Assert.Equal(PlatformStrings.PreferencesRestored, _toasts.Current);
        // The damaged bytes must be kept exactly as found, so whatever can still be rescued from
        // them remains.
        Assert.Equal(damaged, File.ReadAllBytes(reopened.CorruptFileBackupPath!));
        reopened.Flush();
        Assert.Equal(5, Open().GetInt("coins"));
    }

    [Theory]
    [MemberData(nameof(DamagedContents))]
    public void A_damaged_file_without_a_good_copy_starts_fresh(byte[] damaged)
    {
        // Nothing was flushed before, so there is no earlier copy to fall back on.
        File.WriteAllBytes(MainFile, damaged);

        var store = Open();

        Assert.False(store.HasKey("coins"));
        Assert.False(store.HasKey("player"));
        Assert.Equal(PlatformStrings.PreferencesCorrupt, _toasts.Current);
        Assert.Equal(damaged, File.ReadAllBytes(store.CorruptFileBackupPath!));
        // The damaged file is moved, not copied: its usual place stays empty until a flush writes
        // a new one.
        Assert.False(File.Exists(MainFile));
    }

    /// <summary>
    /// The clock stands still between the two starts, so a backup name made from the time alone
    /// would be the same twice and the second file would replace the first.
    /// </summary>
    [Fact]
    public void A_second_damaged_file_in_the_same_second_does_not_overwrite_the_first_backup()
    {
        File.WriteAllText(MainFile, "first");
        string firstBackup = Open().CorruptFileBackupPath!;
        File.WriteAllText(MainFile, "second");

        string secondBackup = Open().CorruptFileBackupPath!;

        Assert.NotEqual(firstBackup, secondBackup);
        Assert.Equal("first", File.ReadAllText(firstBackup));
        Assert.Equal("second", File.ReadAllText(secondBackup));
    }

    [Fact]
    public void Unreadable_entries_are_dropped_and_the_rest_kept()
    {
        // The JSON is well formed, but "odd" claims to be an int and holds text, so only that
        // entry is refused.
        File.WriteAllText(MainFile, """
            {"format":1,"values":{"coins":{"type":"int","value":12},"odd":{"type":"int","value":"twelve"}}}
            """);

        var store = Open();

        Assert.Equal(12, store.GetInt("coins"));
        Assert.False(store.HasKey("odd"));
        Assert.Equal(PlatformStrings.PreferencesPartlyUnreadable, _toasts.Current);
        // Even when most of the file is usable, the file as found is backed up, so the refused
        // value can still be looked up.
        Assert.Contains("twelve", File.ReadAllText(store.CorruptFileBackupPath!));
    }

    [Fact]
    public void An_unreadable_entry_is_taken_from_the_last_good_copy()
    {
        var store = Open();
        store.SetString("player", "{\"CoinCount\":40}");
        store.Flush();
        store.SetInt("coins", 1);
        store.Flush();
        // Both generations hold the player entry by now; this spoils its type in the main file
        // only, while coins stays readable. The pattern depends on the space the store writes
        // after the colon: without a match the file would stay good and the toast check below
        // would fail.
        File.WriteAllText(MainFile, File.ReadAllText(MainFile).Replace("\"type\": \"string\"", "\"type\": \"int\"", StringComparison.Ordinal));

        var reopened = Open();

        Assert.Equal("{\"CoinCount\":40}", reopened.GetString("player"));
        Assert.True(reopened.TryGetLastGoodString("player", out string good));
        Assert.Equal("{\"CoinCount\":40}", good);
        Assert.Equal(PlatformStrings.PreferencesPartlyUnreadable, _toasts.Current);
    }

    [Fact]
    public void A_write_that_fails_midway_leaves_the_old_file_whole()
    {
        var good = Open();
        good.SetInt("coins", 5);
        good.Flush();
        byte[] before = File.ReadAllBytes(MainFile);
        // This store loads the 5 written above; only its own flush meets the failing writer.
        var store = Open(new FailingHalfwayWriter());
        string? reported = null;
        store.WriteFailed += reason => reported = reason;

        store.SetInt("coins", 9);
        store.Flush();

        Assert.Equal(before, File.ReadAllBytes(MainFile));
        Assert.NotNull(reported);
        // The change stays pending after the failure, so a later flush can try again, and the
        // half-written temporary file must be gone.
        Assert.True(store.HasUnsavedChanges);
        Assert.DoesNotContain(_dir.Names(), name => name.EndsWith(".tmp", StringComparison.Ordinal));
        Assert.Equal(5, Open().GetInt("coins"));
    }

    [Fact]
    public void A_crash_between_the_two_renames_loses_only_the_last_write()
    {
        var store = Open();
        store.SetInt("coins", 5);
        store.Flush();
        store.SetInt("coins", 7);
        store.Flush();
        // Gives the state in which the old file has already been renamed to the earlier copy and
        // the new one is not yet in place. The copy holds 5, so only the 7 is lost, and a missing
        // main file beside a good copy is not reported as damage.
        File.Delete(MainFile);

        var reopened = Open();

        Assert.Equal(5, reopened.GetInt("coins"));
        Assert.Null(_toasts.Current);
    }

    [Fact]
    public void Temporary_files_left_by_killed_writes_are_removed_at_start_and_nothing_else()
    {
        string[] leftovers = [$".preferences.json.{Guid.NewGuid():N}.tmp", $".preferences.json.{Guid.NewGuid():N}.tmp"];
        // Each name misses the pattern in its own way: no GUID, no leading dot, another file's
        // name, an extra ending, or capitals. Guid format N gives 32 lower-case hex digits, so a
        // looser match would delete files the store did not write.
        string[] others =
        [
            ".preferences.json.notes.tmp", "preferences.json.tmp", $".analytics.jsonl.{Guid.NewGuid():N}.tmp",
            $".preferences.json.{Guid.NewGuid():N}.tmp.keep", $".preferences.json.{Guid.NewGuid():N}".ToUpperInvariant() + ".tmp",
        ];
        foreach (string name in leftovers.Concat(others))
            File.WriteAllText(_dir.File(name), "{\"format\":1,\"va");

        // Opening alone does the clean-up; nothing is flushed, so the directory must then hold
        // just the other names.
        Open();

        Assert.Equal(others.Order(StringComparer.Ordinal), _dir.Names());
    }

    [Fact]
    public void Erase_all_leaves_no_old_values_on_disk()
    {
        var store = Open();
        store.SetString("player", "secret-profile");
        store.Flush();
        store.SetInt("coins", 1);
        // After this second flush the secret is in the main file and in the earlier copy, so the
        // single flush after DeleteAll has to clear both. That is why the whole directory is
        // searched below, not only the main file.
        store.Flush();

        store.DeleteAll();
        store.Flush();

        Assert.False(Open().HasKey("player"));
        foreach (string name in _dir.Names())
            Assert.DoesNotContain("secret-profile", File.ReadAllText(_dir.File(name)));
    }

    /// <summary>
    /// Writes the first half of the content and then throws, as a full disk would; 9 bytes would
    /// leave 4. Removing the partial file is left to the base class and reporting the failure to
    /// the store.
    /// </summary>
    private sealed class FailingHalfwayWriter : AtomicFileWriter
    {
        protected override void WriteContent(Stream stream, ReadOnlySpan<byte> content)
        {
            stream.Write(content[..(content.Length / 2)]);
            throw new IOException("No space left on device");
        }
    }
}
