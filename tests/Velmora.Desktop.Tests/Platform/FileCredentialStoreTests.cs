/*
 * Exercises FileCredentialStore on a temporary directory: where the password is kept, who may read
 * its file, and what happens when that file is damaged or cleared. Passwords are written through
 * one store and read back through a new one, so the value has to come from disk. Damage gives a
 * null password and sets LastError; text that cannot be decoded also gets the file set aside and a
 * toast raised.
 */
using System.Text;
using Velmora.Desktop.Platform;

namespace Velmora.Desktop.Tests.Platform;

public sealed class FileCredentialStoreTests : IDisposable
{
    /// <summary>
    /// Mixes ASCII with Persian letters and a zero-width non-joiner, so a round trip fails if the
    /// encoding is not kept.
    /// </summary>
    private const string Password = "s3cr3t-رمز‌عبور";

    private readonly TempDataDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void The_password_lives_only_in_an_owner_only_file()
    {
        var credentials = new FileCredentialStore(_dir.Path);
        var preferences = new JsonFilePreferencesStore(_dir.Path);
        var analytics = new JsonLinesAnalytics(_dir.Path);
        credentials.WritePassword(Password);
        preferences.SetString("player", "{\"UserName\":\"User@1\",\"Password\":\"\"}");
        // Flushed so that the preferences are on disk when the directory is searched below.
        preferences.Flush();
        analytics.CustomEvent("Build : 1.0");

        Assert.Equal(Password, new FileCredentialStore(_dir.Path).ReadPassword());
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(credentials.FilePath));
        byte[] secret = Encoding.UTF8.GetBytes(Password);
        // Comparing raw bytes works for any file format. The credential file is left out because
        // it is the one place the password belongs.
        foreach (string name in _dir.Names().Where(name => name != FileCredentialStore.FileName))
            Assert.False(File.ReadAllBytes(_dir.File(name)).AsSpan().IndexOf(secret) >= 0, $"{name} holds the password");
    }

    [Fact]
    public void A_file_readable_by_others_is_tightened_before_reading()
    {
        if (OperatingSystem.IsWindows())
            return;
        var store = new FileCredentialStore(_dir.Path);
        store.WritePassword(Password);
        // This is mode 644; reading must bring the file back to 600, owner read and write only.
        File.SetUnixFileMode(store.FilePath, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);

        Assert.Equal(Password, new FileCredentialStore(_dir.Path).ReadPassword());
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(store.FilePath));
    }

    [Fact]
    public void A_damaged_file_gives_no_password_and_an_error_that_does_not_quote_it()
    {
        // Neither the string nor the object is closed, so parsing fails with the password already
        // in the text, where an error message could easily quote it.
        File.WriteAllText(_dir.File(FileCredentialStore.FileName), "{\"password\":\"" + Password);
        var store = new FileCredentialStore(_dir.Path);

        Assert.Null(store.ReadPassword());
        Assert.NotNull(store.LastError);
        Assert.DoesNotContain(Password, store.LastError);
    }

    /// <summary>
    /// The first row is a byte that UTF-8 never uses; the second spells a JSON escape for half a
    /// surrogate pair.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0xFF })]
    [InlineData(new byte[] { (byte)'\\', (byte)'u', (byte)'d', (byte)'8', (byte)'0', (byte)'0' })]
    public void A_file_with_unreadable_text_is_set_aside_and_gives_no_password(byte[] bad)
    {
        // The bad bytes sit inside the password string and the JSON around them is complete, so
        // only the text itself is unreadable.
        byte[] damaged = [.. "{\"format\":1,\"password\":\"ab"u8, .. bad, .. "\"}"u8];
        File.WriteAllBytes(_dir.File(FileCredentialStore.FileName), damaged);
        var toasts = new ToastQueue();
        var store = new FileCredentialStore(_dir.Path, toasts);

        Assert.Null(store.ReadPassword());
        Assert.Equal(PlatformStrings.CredentialsCorrupt, toasts.Current);
        Assert.NotNull(store.LastError);
        Assert.False(File.Exists(store.FilePath));
        // The name is matched by its prefix because the rest varies; Single also proves that just
        // one backup was made.
        string backup = Assert.Single(_dir.Names(), name => name.StartsWith(FileCredentialStore.FileName + ".corrupt-", StringComparison.Ordinal));
        // The backup must hold the damaged bytes exactly, so nothing is lost by setting the file
        // aside.
        Assert.Equal(damaged, File.ReadAllBytes(_dir.File(backup)));
    }

    /// <summary>
    /// Null and empty both mean no password, and the file is deleted rather than kept with an empty
    /// value.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void Clearing_removes_the_file(string? cleared)
    {
        var store = new FileCredentialStore(_dir.Path);
        store.WritePassword(Password);

        store.WritePassword(cleared);

        Assert.False(File.Exists(store.FilePath));
        Assert.Null(new FileCredentialStore(_dir.Path).ReadPassword());
    }
}
