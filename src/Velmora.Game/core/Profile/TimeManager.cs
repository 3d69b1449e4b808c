using System.Globalization;
using Velmora.Engine.Preferences;

namespace Velmora.Game.Core.Profile;

/// <summary>
/// Timestamps kept in the preferences as the decimal text of the .NET binary date form:
/// bits 0–61 ticks, bits 62–63 the kind; a local time is stored as its UTC ticks and read back in the current offset.
/// </summary>
public static class TimeManager
{
    /// <summary>The stored time, or <paramref name="defaultValue"/> when the key is missing, "0" or not a valid timestamp.</summary>
    public static DateTime ReadTimestamp(IPreferencesStore preferences, string key, DateTime defaultValue)
    {
        string text = preferences.GetString(key, "0");
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long binary) || binary == 0)
            return defaultValue;
        try
        {
            return DateTime.FromBinary(binary);
        }
        catch (ArgumentException)
        {
            return defaultValue;
        }
    }

    public static void WriteTimestamp(IPreferencesStore preferences, string key, DateTime time) =>
        preferences.SetString(key, time.ToBinary().ToString(CultureInfo.InvariantCulture));
}
