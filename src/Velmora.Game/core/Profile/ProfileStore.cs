using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Velmora.Engine.Preferences;
using Velmora.Game.Core.Json;
using Velmora.Game.Device;

namespace Velmora.Game.Core.Profile;

/// <summary>
/// Loads and saves the two profile records as JSON preferences. The account password is kept in the
/// credential store: the profile text carries an empty member, and a password found in an older profile text
/// is moved out of it when read. A record that cannot be read whole is taken from the store's last good copy
/// when that has it intact, else its sound members are kept; the damaged text is kept under a backup key,
/// never silently overwritten.
/// </summary>
public sealed class ProfileStore(IPreferencesStore preferences, ICredentialStore credentials)
{
    // The credential store may be slow (a keyring or a file); write it only when the password changes.
    private string? _storedPassword;
    private bool _passwordKnown;

    /// <summary>How "playerExtra" was read by the last <see cref="LoadPlayerExtra"/>.</summary>
    public ProfileRecovery ExtraRecovery { get; private set; }

    /// <summary>
    /// Reads "player". Missing or empty: a new profile is made and saved; the current <paramref name="extra"/> is
    /// written as "playerExtra" only when none is stored yet, so a stored token is never replaced by a blank record.
    /// </summary>
    public PlayerLoadResult LoadPlayer(PlayerExtra extra, DateTime localNow)
    {
        string text = preferences.GetString(PreferenceKeys.Player);
        if (!string.IsNullOrEmpty(text))
        {
            var (stored, recovery) = Read(PreferenceKeys.Player, text, CoreJsonContext.Default.Player,
                () => Player.CreateNew(localNow), player => player.CompletionLists());
            if (stored is not null)
            {
                TakePassword(stored, rewrite: recovery != ProfileRecovery.None);
                string? kept = recovery == ProfileRecovery.None ? null : PreferenceBackups.Keep(preferences, PreferenceKeys.Player, text);
                return new PlayerLoadResult(stored, kept, recovery);
            }
        }

        var fresh = Player.CreateNew(localNow);
        fresh.Password = ReadPassword();
        WritePlayer(fresh);
        if (string.IsNullOrEmpty(preferences.GetString(PreferenceKeys.PlayerExtra))) SavePlayerExtra(extra);
        string? backupKey = string.IsNullOrEmpty(text) ? null : PreferenceBackups.Keep(preferences, PreferenceKeys.Player, text);
        return new PlayerLoadResult(fresh, backupKey, backupKey is null ? ProfileRecovery.None : ProfileRecovery.Replaced);
    }

    /// <summary>Writes "player", then "playerExtra".</summary>
    public void SavePlayer(Player player, PlayerExtra extra)
    {
        WritePlayer(player);
        SavePlayerExtra(extra);
    }

    /// <summary>
    /// Reads "playerExtra"; missing or empty text gives a new record, saved. Damaged text is read as "player" is
    /// (last good copy, else its sound members, else a new record) and kept under a backup key; see <see cref="ExtraRecovery"/>.
    /// </summary>
    public PlayerExtra LoadPlayerExtra()
    {
        ExtraRecovery = ProfileRecovery.None;
        string text = preferences.GetString(PreferenceKeys.PlayerExtra);
        if (string.IsNullOrEmpty(text))
        {
            var blank = PlayerExtra.CreateNew();
            SavePlayerExtra(blank);
            return blank;
        }
        var (stored, recovery) = Read(PreferenceKeys.PlayerExtra, text, CoreJsonContext.Default.PlayerExtra,
            PlayerExtra.CreateNew, extra => extra.CompletionLists());
        if (recovery == ProfileRecovery.None) return stored!;

        var record = stored ?? PlayerExtra.CreateNew();
        ExtraRecovery = stored is null ? ProfileRecovery.Replaced : recovery;
        SavePlayerExtra(record);
        PreferenceBackups.Keep(preferences, PreferenceKeys.PlayerExtra, text);
        return record;
    }

    public void SavePlayerExtra(PlayerExtra extra) =>
        preferences.SetString(PreferenceKeys.PlayerExtra, JsonSerializer.Serialize(extra, CoreJsonContext.Default.PlayerExtra));

    /// <summary>Forgets the cached password after the credential store was cleared behind this store's back (a full reset).</summary>
    public void ForgetPassword() => _passwordKnown = false;

    private (T? Record, ProfileRecovery Recovery) Read<T>(string key, string text, JsonTypeInfo<T> info, Func<T> fresh,
        Func<T, IEnumerable<List<string>?>> lists) where T : class
    {
        bool IsWhole(T? record) => record is not null && lists(record).All(list => list is null || !list.Contains(null!));

        var stored = RecordSalvage.TryRead(text, info);
        if (IsWhole(stored)) return (stored, ProfileRecovery.None);

        if (preferences is ILastGoodPreferences history && history.TryGetLastGoodString(key, out string good) && good != text)
        {
            var previous = RecordSalvage.TryRead(good, info);
            if (IsWhole(previous)) return (previous, ProfileRecovery.FromLastGood);
        }

        var salvaged = stored ?? RecordSalvage.Salvage(text, info, fresh());
        if (salvaged is null) return (null, ProfileRecovery.Replaced);
        foreach (var list in lists(salvaged)) list?.RemoveAll(entry => entry is null);
        return (salvaged, ProfileRecovery.Repaired);
    }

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

    // A restored or repaired record is written back at once, so the damaged text is not read again.
    private void TakePassword(Player stored, bool rewrite)
    {
        if (string.IsNullOrEmpty(stored.Password))
        {
            stored.Password = ReadPassword();
            if (rewrite) WritePlayer(stored);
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
}
