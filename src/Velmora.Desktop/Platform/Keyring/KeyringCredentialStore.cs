using Tmds.DBus.Protocol;
using Velmora.Game.Device;

namespace Velmora.Desktop.Platform.Keyring;

/// <summary>
/// Keeps the account password in the desktop's keyring (the Secret Service) when one runs, under the attributes
/// application=velmora and the data directory, so each data directory has its own account. Without a keyring,
/// or when it refuses a write, the owner-only <c>credentials</c> file keeps it. The file therefore exists only
/// while the keyring could not take the password: a password found in it is moved into the keyring and the
/// file removed. Failures never reach the game; <see cref="LastError"/> says what went wrong, never the secret.
/// </summary>
public sealed class KeyringCredentialStore : ICredentialStore, IDisposable
{
    private const string Label = "Velmora account";

    private readonly FileCredentialStore _file;
    private readonly string? _busAddress;
    private readonly Dictionary<string, string> _attributes;
    private SecretServiceClient? _keyring;
    private bool _connected;
    private string? _password;
    private bool _loaded;

    /// <param name="busAddress">The session bus; by default the one the desktop session names.</param>
    public KeyringCredentialStore(string dataDirectory, FileCredentialStore file, string? busAddress = null)
    {
        _file = file;
        _busAddress = busAddress ?? DBusAddress.Session;
        _attributes = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["application"] = "velmora",
            ["data-dir"] = Path.GetFullPath(dataDirectory),
        };
    }

    /// <summary>True once the keyring holds the password; false while the file does (no keyring, or it failed).</summary>
    public bool UsesKeyring => Keyring is not null;

    /// <summary>Why the last keyring or file call failed; null when it worked.</summary>
    public string? LastError { get; private set; }

    public string? ReadPassword()
    {
        if (_loaded) return _password;
        _loaded = true;
        string? inFile = _file.ReadPassword();
        LastError = _file.LastError;
        if (Keyring is not { } keyring) return _password = inFile;
        if (inFile is not null)
        {
            // the file is newer than any keyring copy: it is written only when the keyring could not be
            if (TryKeyring(() => keyring.Store(Label, _attributes, inFile))) _file.Clear();
            return _password = inFile;
        }
        string? stored = null;
        TryKeyring(() => stored = keyring.Read(_attributes));
        return _password = stored;
    }

    public void WritePassword(string? password)
    {
        if (string.IsNullOrEmpty(password))
        {
            Clear();
            return;
        }
        _password = password;
        _loaded = true;
        if (Keyring is { } keyring && TryKeyring(() => keyring.Store(Label, _attributes, password)))
        {
            _file.Clear();
            return;
        }
        _file.WritePassword(password);
        LastError ??= _file.LastError;
    }

    public void Clear()
    {
        _password = null;
        _loaded = true;
        if (Keyring is { } keyring) TryKeyring(() => keyring.Delete(_attributes));
        _file.Clear();
    }

    public void Dispose() => _keyring?.Dispose();

    // connected on first use, so a start without a password never touches the bus
    private SecretServiceClient? Keyring
    {
        get
        {
            if (_connected) return _keyring;
            _connected = true;
            _keyring = SecretServiceClient.TryConnect(_busAddress);
            return _keyring;
        }
    }

    private bool TryKeyring(Action call)
    {
        try
        {
            call();
            LastError = null;
            return true;
        }
        catch (SecretServiceException e)
        {
            // a keyring that failed once (locked, gone, too slow) is left alone for the rest of the run,
            // so the main thread never waits on it twice
            LastError = "the keyring refused: " + e.Message;
            _keyring?.Dispose();
            _keyring = null;
            return false;
        }
    }
}
