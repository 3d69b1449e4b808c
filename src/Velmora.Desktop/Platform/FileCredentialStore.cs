using System.Text.Json;
using Velmora.Game.Device;

namespace Velmora.Desktop.Platform;

/// <summary>
/// Keeps the account password in its own file, <c>credentials</c>, in the data directory: readable by the
/// owner only (mode 0600, set when the file is created, before any content), written atomically, never
/// part of the preferences file and never logged. Failures never reach the game: the password stays
/// in memory for this run and <see cref="LastError"/> says what went wrong.
/// </summary>
public sealed class FileCredentialStore : ICredentialStore
{
    public const string FileName = "credentials";

    private readonly AtomicFileWriter _writer;
    private readonly TimeProvider _time;
    private readonly IToastService? _toasts;
    private string? _password;
    private bool _loaded;

    /// <param name="toasts">Told when a damaged file was set aside, so the player knows why the login is gone.</param>
    public FileCredentialStore(string dataDirectory, IToastService? toasts = null, TimeProvider? time = null)
        : this(dataDirectory, new AtomicFileWriter(), toasts, time)
    {
    }

    internal FileCredentialStore(string dataDirectory, AtomicFileWriter writer, IToastService? toasts = null, TimeProvider? time = null)
    {
        _writer = writer;
        _toasts = toasts;
        _time = time ?? TimeProvider.System;
        FilePath = Path.Combine(dataDirectory, FileName);
        AtomicFileWriter.RemoveLeftovers(FilePath);
    }

    public string FilePath { get; }

    /// <summary>Why the last read or write failed (never containing the password); null when it worked.</summary>
    public string? LastError { get; private set; }

    /// <summary>Where a file that could not be read was moved to; null when none was.</summary>
    public string? CorruptFileBackupPath { get; private set; }

    public string? ReadPassword()
    {
        if (!_loaded)
        {
            _password = Load();
            _loaded = true;
        }
        return _password;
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
        LastError = _writer.TryReplace(FilePath, Encode(password));
    }

    public void Clear()
    {
        _password = null;
        _loaded = true;
        try
        {
            File.Delete(FilePath);
            LastError = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LastError = e.Message;
        }
    }

    private string? Load()
    {
        try
        {
            if (!File.Exists(FilePath))
                return null;
            TightenPermissions();
            using var document = JsonDocument.Parse(File.ReadAllBytes(FilePath));
            LastError = null;
            return document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty("password", out var value)
                && value.ValueKind == JsonValueKind.String
                ? value.GetString()
                : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LastError = $"the credentials file could not be read ({e.GetType().Name})";
            return null;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // a JSON error message may quote the file's text, so only the kind of failure is kept
            LastError = $"the credentials file could not be read ({e.GetType().Name})";
            SetAside();
            _toasts?.Show(PlatformStrings.CredentialsCorrupt);
            return null;
        }
    }

    // a damaged file is kept for whoever looks into it, but out of the way of the next write
    private void SetAside()
    {
        string backup = CorruptFileBackup.PathFor(FilePath, _time);
        try
        {
            File.Move(FilePath, backup);
            CorruptFileBackupPath = backup;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // it stays where it is; the next good write replaces it
        }
    }

    // a file copied in from elsewhere may be readable by others; fix that before reading the secret
    private void TightenPermissions()
    {
        if (!OperatingSystem.IsWindows() && File.GetUnixFileMode(FilePath) != AtomicFileWriter.OwnerOnly)
            File.SetUnixFileMode(FilePath, AtomicFileWriter.OwnerOnly);
    }

    private static byte[] Encode(string password)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteNumber("format", 1);
            json.WriteString("password", password);
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }
}
