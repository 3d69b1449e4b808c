/*
 * Checks where the password ends up: in the desktop's Secret Service keyring, or in an owner-only
 * file when no usable keyring answers. Cases without a keyring pass a bus address that leads
 * nowhere; the others start a private SecretServiceDaemon and connect to its bus. Opening the
 * store again on the same directory and bus stands for a restart.
 */
using System.Text;
using Velmora.Desktop.Platform;
using Velmora.Desktop.Platform.Keyring;

namespace Velmora.Desktop.Tests.Platform.Keyring;

public sealed class KeyringCredentialStoreTests : IDisposable
{
    /// <summary>
    /// Holds Persian letters beside ASCII, so both the file and the keyring must carry text beyond
    /// ASCII unchanged.
    /// </summary>
    private const string Password = "s3cr3t-رمز‌عبور";
    /// <summary>
    /// Well formed as an address, but nothing listens there.
    /// </summary>
    private const string NoBus = "unix:path=/nonexistent/velmora-test-bus";

    private readonly TempDataDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// The second directory lets a test act as another installation on the same bus.
    /// </summary>
    private KeyringCredentialStore Open(string busAddress, TempDataDir? dir = null) =>
        new((dir ?? _dir).Path, new FileCredentialStore((dir ?? _dir).Path), busAddress);

    [Theory]
    [InlineData(NoBus)]
    [InlineData("not a bus address")]
    [InlineData("tcp:host=127.0.0.1,port=1")]
    public void Without_a_keyring_the_owner_only_file_keeps_the_password(string busAddress)
    {
        using var store = Open(busAddress);

        store.WritePassword(Password);

        Assert.False(store.UsesKeyring);
        using var reopened = Open(busAddress);
        Assert.Equal(Password, reopened.ReadPassword());
        string file = _dir.File(FileCredentialStore.FileName);
        // Unix file modes cannot be read on Windows, where the call throws.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        reopened.Clear();
        Assert.False(File.Exists(file));
    }

    // needs dbus-daemon and gnome-keyring-daemon, which scripts/test.sh installs
    [Fact]
    public void With_a_keyring_the_password_lives_there_and_an_old_file_is_moved_in()
    {
        using var daemon = SecretServiceDaemon.Start(out string whyNot);
        // A machine without the daemons fails this test with the reason instead of skipping it.
        Assert.True(daemon is not null, "no Secret Service to test against: " + whyNot);
        // Written by the file store directly, as a run without a keyring would have left it.
        new FileCredentialStore(_dir.Path).WritePassword(Password);

        using (var store = Open(daemon.BusAddress))
        {
            Assert.Equal(Password, store.ReadPassword());
            Assert.True(store.UsesKeyring, "the keyring was not used: " + store.LastError);
        }

        // The first read moved the password: the keyring has it now and the file is gone.
        Assert.Empty(_dir.Names());
        using (var reopened = Open(daemon.BusAddress))
        {
            Assert.Equal(Password, reopened.ReadPassword());
            reopened.WritePassword("second-" + Password);
        }
        Assert.Empty(_dir.Names());
        // The same keyring seen from another data directory holds no password, so entries are told
        // apart by directory.
        using var other = new TempDataDir();
        using (var elsewhere = Open(daemon.BusAddress, other))
            Assert.Null(elsewhere.ReadPassword());
        using (var again = Open(daemon.BusAddress))
        {
            Assert.Equal("second-" + Password, again.ReadPassword());
            again.Clear();
        }
        using var cleared = Open(daemon.BusAddress);
        Assert.Null(cleared.ReadPassword());
        // Finding no password is an ordinary answer, not an error.
        Assert.Null(cleared.LastError);
    }

    [Fact]
    public void A_locked_keyring_counts_as_none_and_the_file_keeps_the_password()
    {
        using var daemon = SecretServiceDaemon.Start(out string whyNot);
        Assert.True(daemon is not null, "no Secret Service to test against: " + whyNot);
        // Locked before the store connects, so the store has to turn to the file from the start.
        daemon.LockDefaultCollection();

        using (var store = Open(daemon.BusAddress))
        {
            store.WritePassword(Password);
            Assert.False(store.UsesKeyring);
        }

        // Read through the file store alone, which proves where the password was written.
        Assert.Equal(Password, new FileCredentialStore(_dir.Path).ReadPassword());
    }
}
