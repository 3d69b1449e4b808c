using System.Text.Json;
using Velmora.Engine.Preferences;
using Velmora.Game.Core.Json;
using Velmora.Game.Core.Profile;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Core.Progress;

/// <summary>
/// Per Cookie level number: true when every key answer was found at its latest finish. Stored per language as
/// a JSON object such as {"0":true,"4":false}.
/// </summary>
public static class CookieLevelStatus
{
    /// <summary>The stored map; missing or empty gives an empty map, unreadable text is kept under a backup key first.</summary>
    public static Dictionary<int, bool> Load(IPreferencesStore preferences, Lang lang)
    {
        string key = PreferenceKeys.CookieLevelStatus(lang);
        string text = preferences.GetString(key);
        if (string.IsNullOrEmpty(text)) return [];
        try
        {
            return JsonSerializer.Deserialize(text, CoreJsonContext.Default.DictionaryInt32Boolean) ?? [];
        }
        catch (JsonException)
        {
            PreferenceBackups.Keep(preferences, key, text);
            return [];
        }
    }

    public static void Save(IPreferencesStore preferences, Lang lang, Dictionary<int, bool> statuses) =>
        preferences.SetString(PreferenceKeys.CookieLevelStatus(lang),
            JsonSerializer.Serialize(statuses, CoreJsonContext.Default.DictionaryInt32Boolean));
}
