using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Velmora.Engine.Preferences;
using Velmora.Game.Core.Profile;

namespace Velmora.Game.Modes.Cookie.Rules;

/// <summary>
/// What the letter-swipe mode keeps between runs: the cells revealed in the unfinished frontier level, the words
/// found by swiping, the season's extra words, the cup's counter and the number of cup prizes paid.
/// A stored list that cannot be read is kept under a backup key and read as empty.
/// </summary>
public sealed class CookieProgressStore(IPreferencesStore preferences)
{
    // Persian words stay readable in the stored text rather than as \u escapes
    private static readonly CookieJsonContext Json = new(new JsonSerializerOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });

    public string SavedDiscovered => preferences.GetString(PreferenceKeys.SavedDiscovered);

    /// <summary>Appends <paramref name="cellNumber"/> to the saved cells unless it is listed already, and stores them.</summary>
    public void AddToDiscveredLetters(int cellNumber)
    {
        var saved = GetSavedDiscovered();
        if (saved.Contains(cellNumber)) return;
        string text = SavedDiscovered;
        string number = cellNumber.ToString(CultureInfo.InvariantCulture);
        preferences.SetString(PreferenceKeys.SavedDiscovered, text.Length == 0 ? number : text + "," + number);
    }

    /// <summary>The saved cells in reveal order; parts that are not numbers are skipped.</summary>
    public List<int> GetSavedDiscovered()
    {
        var cells = new List<int>();
        foreach (string part in SavedDiscovered.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out int cell)) cells.Add(cell);
        return cells;
    }

    public void ClearSavedDiscovered() => preferences.SetString(PreferenceKeys.SavedDiscovered, "");

    public List<string> GetUsedKeyAnswers() => ReadList(PreferenceKeys.UsedKeyAnswers);

    public void SaveUsedKeyAnswers(List<string> usedKeyAnswers, string word)
    {
        usedKeyAnswers.Add(word);
        WriteList(PreferenceKeys.UsedKeyAnswers, usedKeyAnswers);
    }

    public List<string> GetLastLevelDummyAnswers() => ReadList(PreferenceKeys.LastLevelDummyAnswers);

    public void SaveLastLevelDummyAnswers(List<string> seasonWords, string word)
    {
        seasonWords.Add(word);
        WriteList(PreferenceKeys.LastLevelDummyAnswers, seasonWords);
    }

    public void ResetLastLevelDummyAnswers(List<string> seasonWords)
    {
        seasonWords.Clear();
        WriteList(PreferenceKeys.LastLevelDummyAnswers, seasonWords);
    }

    public int DummyAnswerCounter
    {
        get => preferences.GetInt(PreferenceKeys.DummyAnswerCounter);
        set => preferences.SetInt(PreferenceKeys.DummyAnswerCounter, value);
    }

    public int CupPrizeClaimedCount
    {
        get => preferences.GetInt(PreferenceKeys.CupPrizeClaimedCount);
        set => preferences.SetInt(PreferenceKeys.CupPrizeClaimedCount, value);
    }

    /// <summary>True the first time it is asked; the extra-word explanation is shown once.</summary>
    public bool TakeFirstTimeDummy()
    {
        if (!string.IsNullOrEmpty(preferences.GetString(PreferenceKeys.FirstTimeDummy))) return false;
        preferences.SetString(PreferenceKeys.FirstTimeDummy, "done");
        return true;
    }

    public bool RatePromptAccepted => preferences.GetString(PreferenceKeys.CafeBazaarComment) == "true";

    public void AcceptRatePrompt() => preferences.SetString(PreferenceKeys.CafeBazaarComment, "true");

    private List<string> ReadList(string key)
    {
        string text = preferences.GetString(key);
        if (string.IsNullOrEmpty(text)) return [];
        try
        {
            return JsonSerializer.Deserialize(text, Json.ListString) ?? [];
        }
        catch (JsonException)
        {
            PreferenceBackups.Keep(preferences, key, text);
            return [];
        }
    }

    private void WriteList(string key, List<string> words) =>
        preferences.SetString(key, Encoding.UTF8.GetString(JsonSerializer.SerializeToUtf8Bytes(words, Json.ListString)));
}
