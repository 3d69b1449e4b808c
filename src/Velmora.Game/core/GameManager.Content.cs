using Velmora.Game.Core.Content;
using Velmora.Game.Core.Progress;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Core;

// Content loading. Every load parses its whole file each time. An entry that cannot be read is left out and
// reported, the rest of its file plays; a file that is missing or not a list at all raises ContentLoadException
// naming it, which the caller reports. Persian loads publish their level count.
public sealed partial class GameManager
{
    private ContentReader LevelReader => _contentReader ??= new ContentReader(Services.Content, ReportContentProblem);

    public void SetFilePaths() => contentPaths.SetFilePaths(player);

    public List<Pattern> LoadPatterns(GameplayModes mode) => mode switch
    {
        GameplayModes.DonutMode_1 => LevelReader.ReadPatterns(contentPaths.patterns1JsonPath),
        GameplayModes.DonutMode_2 => LevelReader.ReadPatterns(contentPaths.patterns2JsonPath),
        _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, "Only the Donut modes have patterns."),
    };

    public List<GeneralLevel> LoadDonutLevels(GameplayModes mode)
    {
        switch (mode)
        {
            case GameplayModes.DonutMode_1:
            {
                var levels = LevelReader.ReadGeneralLevels(contentPaths.donut1LevelsJsonPath);
                if (IsPersian(contentPaths.donut1LevelsJsonPath)) levelCounts.donut1FaLevelcount = levels.Count;
                return levels;
            }
            case GameplayModes.DonutMode_2:
            {
                var levels = LevelReader.ReadGeneralLevels(contentPaths.donut2LevelsJsonPath);
                if (IsPersian(contentPaths.donut2LevelsJsonPath)) levelCounts.donut2FaLevelcount = levels.Count;
                return levels;
            }
            default:
                throw new ArgumentOutOfRangeException(nameof(mode), mode, "Only the Donut modes have Donut levels.");
        }
    }

    public List<GeneralLevel> LoadBonzaLevels()
    {
        var levels = LevelReader.ReadGeneralLevels(contentPaths.bonzaLevelsJsonPath);
        if (IsPersian(contentPaths.bonzaLevelsJsonPath)) levelCounts.bonzaFaLevelcount = levels.Count;
        return levels;
    }

    /// <summary>Cookie levels with the spaces removed from their word lists.</summary>
    public List<CookieLevel> LoadCookieLevels()
    {
        var levels = LevelReader.ReadCookieLevels(contentPaths.cookieLevelsJsonPath);
        if (IsPersian(contentPaths.cookieLevelsJsonPath)) levelCounts.cookieFaLevelcount = levels.Count;
        return levels;
    }

    public List<JellyLevel> LoadJellyLevels()
    {
        var levels = LevelReader.ReadJellyLevels(contentPaths.jellyLevelsJsonPath);
        levelCounts.jellyFaLevelcount = levels.Count;
        return levels;
    }

    public List<StoryNode> LoadStory() => LevelReader.ReadStory(contentPaths.storyJsonPath);

    /// <summary>
    /// Fills the Persian caches whatever languages the player chose, then points the paths back at the chosen files.
    /// </summary>
    public void LoadAllLevels()
    {
        var (donut1, donut2, bonza, cookie) = (player.DonutMode1Lang, player.DonutMode2Lang, player.BonzaModeLang, player.CookieModeLang);
        try
        {
            (player.DonutMode1Lang, player.DonutMode2Lang, player.BonzaModeLang, player.CookieModeLang) = (Lang.Fa, Lang.Fa, Lang.Fa, Lang.Fa);
            SetFilePaths();
            // each file on its own, so a broken one costs only its own mode
            LoadContentStep(() => allFaPatterns = LoadPatterns(GameplayModes.DonutMode_1));
            LoadContentStep(() => allDonut1FaLevels = LoadDonutLevels(GameplayModes.DonutMode_1));
            LoadContentStep(() => allDonut2FaLevels = LoadDonutLevels(GameplayModes.DonutMode_2));
            LoadContentStep(() => allBonzaFaLevels = LoadBonzaLevels());
            LoadContentStep(() => allCookieFaLevels = LoadCookieLevels());
        }
        finally
        {
            // A broken file must not leave the player's language choices switched to Persian.
            (player.DonutMode1Lang, player.DonutMode2Lang, player.BonzaModeLang, player.CookieModeLang) = (donut1, donut2, bonza, cookie);
            SetFilePaths();
        }
    }

    // the player hears of damaged content once a run; analytics hears of every entry
    private void ReportContentProblem(ContentLoadException problem)
    {
        Services.Analytics.ErrorEvent(problem.Message);
        if (_contentProblemShown) return;
        _contentProblemShown = true;
        Services.Toasts.Show(CoreStrings.ContentUnreadable);
    }

    /// <summary>Carries old Persian Donut 2 progress into Donut 1, once per installation.</summary>
    public void CheckForDonutLevelsCombine()
    {
        if (DonutLevelsCombine.CheckForDonutLevelsCombine(player, Services.Preferences)) SavePlayer();
    }

    private static bool IsPersian(string path) => ContentPaths.LanguageOf(path) == Lang.Fa;
}
