using System.Globalization;
using Velmora.Engine.Preferences;

namespace Velmora.Game.Core.Profile;

/// <summary>Keeps a stored text that could not be read under a key of its own before a fresh value replaces it.</summary>
public static class PreferenceBackups
{
    /// <summary>
    /// Longest text kept whole. Every later save writes the backup again, so a huge damaged text (junk, not a
    /// profile: a full one is a few tens of kilobytes) is kept only in part.
    /// </summary>
    public const int MaxKeptLength = 256 * 1024;

    /// <summary>Stores <paramref name="text"/> under the first free key "{key}Backup1", "{key}Backup2", … and returns that key.</summary>
    public static string Keep(IPreferencesStore preferences, string key, string text)
    {
        if (text.Length > MaxKeptLength)
            text = text[..MaxKeptLength] + $" … ({text.Length.ToString(CultureInfo.InvariantCulture)} characters in all)";
        for (int n = 1; ; n++)
        {
            string backupKey = key + "Backup" + n.ToString(CultureInfo.InvariantCulture);
            if (preferences.HasKey(backupKey)) continue;
            preferences.SetString(backupKey, text);
            preferences.Flush();
            return backupKey;
        }
    }
}
