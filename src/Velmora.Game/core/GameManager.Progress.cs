using Velmora.Game.Core.Content;
using Velmora.Game.Core.Profile;
using Velmora.Game.Core.Progress;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Core;

// Unlocks, language choice and level progress.
public sealed partial class GameManager
{
    public bool isModeLocked(GameplayModes gameMode) =>
        ModeLocks.IsModeLocked(player, gameMode, Services.Preferences.GetInt(PreferenceKeys.CurrentEpisode));

    /// <summary>
    /// Buys <paramref name="gameModeToUnlock"/> in <paramref name="languageToUnlock"/> open for the price shown.
    /// Returns false, changing nothing, when coins are short; the unlock panel then closes itself.
    /// </summary>
    public bool UnlockModeWithCoin(GameplayModes gameModeToUnlock, Lang languageToUnlock, int coinNeededToUnlock)
    {
        if (player.CoinCount < coinNeededToUnlock) return false;
        PlayTapClip();
        ModeLocks.MarkBought(player, gameModeToUnlock, languageToUnlock);
        player.CoinCount -= coinNeededToUnlock;
        SavePlayer();
        SetUiElements();
        return true;
    }

    /// <summary>Toggles the language of a mode that has one, points the paths at it and saves the profile.</summary>
    public void ChangeLanguage(GameplayModes gameMode)
    {
        static Lang Other(Lang lang) => lang == Lang.Fa ? Lang.En : Lang.Fa;
        switch (gameMode)
        {
            case GameplayModes.DonutMode_1: player.DonutMode1Lang = Other(player.DonutMode1Lang); break;
            case GameplayModes.DonutMode_2: player.DonutMode2Lang = Other(player.DonutMode2Lang); break;
            case GameplayModes.BonzaMode: player.BonzaModeLang = Other(player.BonzaModeLang); break;
            case GameplayModes.CookieMode: player.CookieModeLang = Other(player.CookieModeLang); break;
        }
        SetFilePaths();
        SavePlayer();
    }

    public void GetCookieLevelStatus()
    {
        cookieFaLevelStatus = CookieLevelStatus.Load(Services.Preferences, Lang.Fa);
        cookieEnLevelStatus = CookieLevelStatus.Load(Services.Preferences, Lang.En);
    }

    /// <summary>Records a Cookie level's status in the map of <paramref name="FaEn"/> ("Fa" or "En") and stores that map.</summary>
    public void SaveCookieLevelStatus(int levelNumber, bool status, string FaEn) =>
        SaveCookieLevelStatus(levelNumber, status, FaEn switch
        {
            "Fa" => Lang.Fa,
            "En" => Lang.En,
            _ => throw new ArgumentException($"Expected \"Fa\" or \"En\", not \"{FaEn}\".", nameof(FaEn)),
        });

    public void SaveCookieLevelStatus(int levelNumber, bool status, Lang lang)
    {
        var statuses = CookieLevelStatusOf(lang);
        statuses[levelNumber] = status;
        CookieLevelStatus.Save(Services.Preferences, lang, statuses);
    }

    public Dictionary<int, bool> CookieLevelStatusOf(Lang lang) => lang == Lang.En ? cookieEnLevelStatus : cookieFaLevelStatus;

    /// <summary>True when <paramref name="levelNumber"/> is the frontier level of the selected mode and language.</summary>
    public bool IsLastLevel(int levelNumber) =>
        CompletedLevels.Of(player, selectedMode, selectedLang) is { } completed && completed.Count == levelNumber;

    public int GetAllLevelsPassedCount() => CompletedLevels.AllLevelsPassed(player);

    public string GetLastStagesIds() => StageIds.GetLastStagesIds(player);

    /// <summary>Rebuilds the completion lists from a login's progress text; the caller saves the profile.</summary>
    public void SetLastStagesIds(string lastStages) => StageIds.SetLastStagesIds(player, lastStages, LevelIdsOf);

    private IReadOnlyList<string?> LevelIdsOf(GameplayModes mode, Lang lang)
    {
        if (lang == Lang.Fa)
        {
            return mode switch
            {
                GameplayModes.DonutMode_1 => allDonut1FaLevels.ConvertAll(l => l.LevelId),
                GameplayModes.BonzaMode => allBonzaFaLevels.ConvertAll(l => l.LevelId),
                GameplayModes.CookieMode => allCookieFaLevels.ConvertAll(l => l.LevelId),
                _ => [],
            };
        }

        // The English sets are not cached: read the mode's English file for the restore.
        string? file = mode switch
        {
            GameplayModes.DonutMode_1 => "donut1-levels-en",
            GameplayModes.BonzaMode => "bonza-levels-en",
            GameplayModes.CookieMode => "cookie-levels-en",
            _ => null,
        };
        if (file is null) return [];
        try
        {
            string path = ContentPaths.Resource(file);
            return mode == GameplayModes.CookieMode
                ? LevelReader.ReadCookieLevels(path).ConvertAll(l => l.LevelId)
                : LevelReader.ReadGeneralLevels(path).ConvertAll(l => l.LevelId);
        }
        catch (ContentLoadException)
        {
            // Without the English file its ids cannot be placed; the rest of the restore goes on.
            return [];
        }
    }
}
