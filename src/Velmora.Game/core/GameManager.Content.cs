using Velmora.Game.Core.Content;
using Velmora.Game.Core.Progress;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Core;

// Content loading. Every load parses its whole file each time; a missing or broken file raises
// ContentLoadException naming the file, which the host reports. Persian loads publish their level count.
public sealed partial class GameManager
{
    public void SetFilePaths() => contentPaths.SetFilePaths(player);

    public List<Pattern> LoadPatterns(GameplayModes mode) => mode switch
    {
        GameplayModes.DonutMode_1 => _content.ReadPatterns(contentPaths.patterns1JsonPath),
        GameplayModes.DonutMode_2 => _content.ReadPatterns(contentPaths.patterns2JsonPath),
        _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, "Only the Donut modes have patterns."),
    };

    public List<GeneralLevel> LoadDonutLevels(GameplayModes mode)
    {
        switch (mode)
        {
            case GameplayModes.DonutMode_1:
            {
                var levels = _content.ReadGeneralLevels(contentPaths.donut1LevelsJsonPath);
                if (IsPersian(contentPaths.donut1LevelsJsonPath)) levelCounts.donut1FaLevelcount = levels.Count;
                return levels;
            }
            case GameplayModes.DonutMode_2:
            {
                var levels = _content.ReadGeneralLevels(contentPaths.donut2LevelsJsonPath);
                if (IsPersian(contentPaths.donut2LevelsJsonPath)) levelCounts.donut2FaLevelcount = levels.Count;
                return levels;
            }
            default:
                throw new ArgumentOutOfRangeException(nameof(mode), mode, "Only the Donut modes have Donut levels.");
        }
    }

    public List<GeneralLevel> LoadBonzaLevels()
    {
        var levels = _content.ReadGeneralLevels(contentPaths.bonzaLevelsJsonPath);
        if (IsPersian(contentPaths.bonzaLevelsJsonPath)) levelCounts.bonzaFaLevelcount = levels.Count;
        return levels;
    }

    /// <summary>Cookie levels with the spaces removed from their word lists.</summary>
    public List<CookieLevel> LoadCookieLevels()
    {
        var levels = _content.ReadCookieLevels(contentPaths.cookieLevelsJsonPath);
        if (IsPersian(contentPaths.cookieLevelsJsonPath)) levelCounts.cookieFaLevelcount = levels.Count;
        return levels;
    }

    public List<JellyLevel> LoadJellyLevels()
    {
        var levels = _content.ReadJellyLevels(contentPaths.jellyLevelsJsonPath);
        levelCounts.jellyFaLevelcount = levels.Count;
        return levels;
    }

    public List<StoryNode> LoadStory() => _content.ReadStory(contentPaths.storyJsonPath);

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
            allFaPatterns = LoadPatterns(GameplayModes.DonutMode_1);
            allDonut1FaLevels = LoadDonutLevels(GameplayModes.DonutMode_1);
            allDonut2FaLevels = LoadDonutLevels(GameplayModes.DonutMode_2);
            allBonzaFaLevels = LoadBonzaLevels();
            allCookieFaLevels = LoadCookieLevels();
        }
        finally
        {
            // A broken file must not leave the player's language choices switched to Persian.
            (player.DonutMode1Lang, player.DonutMode2Lang, player.BonzaModeLang, player.CookieModeLang) = (donut1, donut2, bonza, cookie);
            SetFilePaths();
        }
    }

    /// <summary>Carries old Persian Donut 2 progress into Donut 1, once per installation.</summary>
    public void CheckForDonutLevelsCombine()
    {
        if (DonutLevelsCombine.CheckForDonutLevelsCombine(player, Services.Preferences)) SavePlayer();
    }

    private static bool IsPersian(string path) => ContentPaths.LanguageOf(path) == Lang.Fa;
}
