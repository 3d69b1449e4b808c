using System.Text.Json;
using Velmora.Engine.Preferences;
using Velmora.Game.Core.Profile;

namespace Velmora.Game.Online.Flow;

/// <summary>The online records preference: one number per finished match (3 won, 1 draw, 0 lost), oldest first.</summary>
public static class OnlineRecordsStore
{
    public static List<int> Load(IPreferencesStore preferences)
    {
        string text = preferences.GetString(PreferenceKeys.OnlineRecords);
        if (string.IsNullOrWhiteSpace(text)) return [];
        try
        {
            return JsonSerializer.Deserialize<List<int>>(text) ?? [];
        }
        catch (JsonException)
        {
            // a damaged list is started afresh rather than blocking every later match
            return [];
        }
    }

    public static void Append(IPreferencesStore preferences, int record)
    {
        var records = Load(preferences);
        records.Add(record);
        preferences.SetString(PreferenceKeys.OnlineRecords, JsonSerializer.Serialize(records));
    }
}
