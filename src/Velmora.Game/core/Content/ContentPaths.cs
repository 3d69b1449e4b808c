using Velmora.Game.Core.Profile;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Core.Content;

/// <summary>
/// Resource paths of the level and story files. The switchable files name their language with "-fa" or "-en";
/// <see cref="SetFilePaths"/> points each at the language its mode is played in.
/// </summary>
public sealed class ContentPaths
{
    public const string Folder = "Levels";

    public string patterns1JsonPath = Resource("patterns-fa");
    public string patterns2JsonPath = Resource("patterns-fa");
    public string donut1LevelsJsonPath = Resource("donut1-levels-fa");
    public string donut2LevelsJsonPath = Resource("donut2-levels-fa");
    public string bonzaLevelsJsonPath = Resource("bonza-levels-fa");
    public string cookieLevelsJsonPath = Resource("cookie-levels-fa");
    public string jellyLevelsJsonPath = Resource("jelly-levels-fa");
    public string storyJsonPath = Resource("StoryJson");

    public static string Resource(string fileName) => string.Format("{0}/{1}", Folder, fileName);

    /// <summary>Applies each mode's language from the profile to its paths (the Jelly and story files never switch).</summary>
    public void SetFilePaths(Player player)
    {
        patterns1JsonPath = ForLanguage(patterns1JsonPath, player.DonutMode1Lang);
        patterns2JsonPath = ForLanguage(patterns2JsonPath, player.DonutMode2Lang);
        donut1LevelsJsonPath = ForLanguage(donut1LevelsJsonPath, player.DonutMode1Lang);
        donut2LevelsJsonPath = ForLanguage(donut2LevelsJsonPath, player.DonutMode2Lang);
        bonzaLevelsJsonPath = ForLanguage(bonzaLevelsJsonPath, player.BonzaModeLang);
        cookieLevelsJsonPath = ForLanguage(cookieLevelsJsonPath, player.CookieModeLang);
    }

    /// <summary>The path with its "-fa" turned into "-en" for English, and "-en" into "-fa" for Persian.</summary>
    public static string ForLanguage(string path, Lang lang) => lang == Lang.En
        ? path.Replace("-fa", "-en", StringComparison.Ordinal)
        : path.Replace("-en", "-fa", StringComparison.Ordinal);

    /// <summary>The language a path names; used to publish a level count under the language actually loaded.</summary>
    public static Lang LanguageOf(string path) => path.Contains("-en", StringComparison.Ordinal) ? Lang.En : Lang.Fa;
}
