using System.Text.Json;
using Velmora.Engine.Preferences;
using Velmora.Game.Core.Json;
using Velmora.Game.Device;

namespace Velmora.Game.Core.Profile;

/// <summary>
/// Loads and saves the two profile records as JSON preferences. The account password is kept in the
/// credential store: the profile text carries an empty member, and a password found in an older profile text
/// is moved out of it when read. Text that cannot be read is kept under a backup key, never silently overwritten.
/// </summary>
public sealed class ProfileStore(IPreferencesStore preferences, ICredentialStore credentials)
{
    // The credential store may be slow (a keyring or a file); write it only when the password changes.
    private string? _storedPassword;
    private bool _passwordKnown;

    /// <summary>
    /// Reads "player". Missing or empty: a new profile is made and saved; the current <paramref name="extra"/> is
    /// written as "playerExtra" only when none is stored yet, so a stored token is never replaced by a blank record.
    /// </summary>
    public PlayerLoadResult LoadPlayer(PlayerExtra extra, DateTime localNow)
    {
        string text = preferences.GetString(PreferenceKeys.Player);
        string? backupKey = null;
        if (!string.IsNullOrEmpty(text))
        {
            var stored = TryParse(text, CoreJsonContext.Default.Player);
            if (stored is not null)
            {
                TakePassword(stored);
                return new PlayerLoadResult(stored, null);
            }
            backupKey = PreferenceBackups.Keep(preferences, PreferenceKeys.Player, text);
        }

        var fresh = Player.CreateNew(localNow);
        fresh.Password = ReadPassword();
        WritePlayer(fresh);
        if (string.IsNullOrEmpty(preferences.GetString(PreferenceKeys.PlayerExtra))) SavePlayerExtra(extra);
        return new PlayerLoadResult(fresh, backupKey);
    }

    /// <summary>Writes "player", then "playerExtra".</summary>
    public void SavePlayer(Player player, PlayerExtra extra)
    {
        WritePlayer(player);
        SavePlayerExtra(extra);
    }

    /// <summary>Reads "playerExtra"; missing, empty or unreadable text gives a new record, saved (unreadable text is kept under a backup key).</summary>
    public PlayerExtra LoadPlayerExtra()
    {
        string text = preferences.GetString(PreferenceKeys.PlayerExtra);
        if (!string.IsNullOrEmpty(text))
        {
            var stored = TryParse(text, CoreJsonContext.Default.PlayerExtra);
            if (stored is not null) return stored;
            PreferenceBackups.Keep(preferences, PreferenceKeys.PlayerExtra, text);
        }
        var fresh = PlayerExtra.CreateNew();
        SavePlayerExtra(fresh);
        return fresh;
    }

    public void SavePlayerExtra(PlayerExtra extra) =>
        preferences.SetString(PreferenceKeys.PlayerExtra, JsonSerializer.Serialize(extra, CoreJsonContext.Default.PlayerExtra));

    /// <summary>Forgets the cached password after the credential store was cleared behind this store's back (a full reset).</summary>
    public void ForgetPassword() => _passwordKnown = false;

    private void WritePlayer(Player player)
    {
        if (!_passwordKnown || player.Password != _storedPassword)
        {
            credentials.WritePassword(player.Password);
            _storedPassword = player.Password;
            _passwordKnown = true;
        }
        preferences.SetString(PreferenceKeys.Player, JsonSerializer.Serialize(player, CoreJsonContext.Default.Player));
    }

    private void TakePassword(Player stored)
    {
        if (string.IsNullOrEmpty(stored.Password))
        {
            stored.Password = ReadPassword();
            return;
        }
        // An older profile kept the password in clear text: move it to the credential store and rewrite the text.
        _passwordKnown = false;
        WritePlayer(stored);
    }

    private string? ReadPassword()
    {
        _storedPassword = credentials.ReadPassword();
        _passwordKnown = true;
        return _storedPassword;
    }

    private static T? TryParse<T>(string text, System.Text.Json.Serialization.Metadata.JsonTypeInfo<T> info) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize(text, info);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
