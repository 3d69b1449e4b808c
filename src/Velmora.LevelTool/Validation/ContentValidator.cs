/*
 * Runs the checks for a folder of level files and returns the problems of all of them in one list.
 * Validate pairs each file name with the reader method that loads it and the rules that judge it,
 * and the generic Check takes each pair through the same steps. The order matters: the file must
 * exist and have the right JSON shape before the game's reader parses it, and the rules see only
 * what that reader returned.
 */
using Velmora.Game.Core;
using Velmora.Game.Core.Content;

namespace Velmora.LevelTool.Validation;

/// <summary>
/// Checks every level file of a folder: its JSON shape, that the game's own reader loads it, and the rules of
/// its mode. The story file is checked when present.
/// </summary>
public sealed class ContentValidator(ValidationOptions options)
{
    public const string StoryFile = "StoryJson";

    public IReadOnlyList<Problem> Validate(string folder)
    {
        var problems = new List<Problem>();
        var reader = new ContentReader(new DirectoryContentSource(folder));
        foreach (string lang in new[] { "fa", "en" })
        {
            bool fa = lang == "fa";
            Check<Pattern>(problems, folder, $"patterns-{lang}", reader.ReadPatterns, (log, l) => PatternRules.Check(log, l));
            Check<CookieLevel>(problems, folder, $"cookie-levels-{lang}", reader.ReadCookieLevels,
                (log, l) => CookieRules.Check(log, l, fa, options));
            Check<GeneralLevel>(problems, folder, $"donut1-levels-{lang}", reader.ReadGeneralLevels,
                (log, l) => DonutRules.Check(log, l, EnumHelpers.GameplayModes.DonutMode_1, fa, options));
            Check<GeneralLevel>(problems, folder, $"donut2-levels-{lang}", reader.ReadGeneralLevels,
                (log, l) => DonutRules.Check(log, l, EnumHelpers.GameplayModes.DonutMode_2, fa, options));
            Check<GeneralLevel>(problems, folder, $"bonza-levels-{lang}", reader.ReadGeneralLevels,
                (log, l) => BonzaRules.Check(log, l, fa, options));
        }
        Check<JellyLevel>(problems, folder, "jelly-levels-fa", reader.ReadJellyLevels, (log, l) => JellyRules.Check(log, l, options));
        // Check reports an absent file as a problem, so the optional story is tested for here
        // first.
        if (File.Exists(Path.Combine(folder, StoryFile + ".json")))
            Check<StoryNode>(problems, folder, StoryFile, reader.ReadStory, (log, l) => StoryRules.Check(log, l, options));
        return problems;
    }

    private void Check<T>(List<Problem> problems, string folder, string name, Func<string, List<T>> read,
        Action<ProblemLog, List<T>> rules)
    {
        var log = new ProblemLog(name);
        string path = Path.Combine(folder, name + ".json");
        if (!File.Exists(path)) log.Add(null, "is missing");
        else if (File.ReadAllText(path) is var json && JsonShape.Check(log, json, typeof(T)))
        {
            // This needs both lexicons, because the Persian and English lists are both applied to
            // a file whatever its language. It reads the raw JSON, so its findings stand even if
            // loading fails below.
            if (name != StoryFile && options.Persian is { } fa && options.English is { } en)
                BlockedWordRules.CheckJson(log, json, fa.Blocked, en.Blocked);
            try
            {
                rules(log, read(ContentPaths.Resource(name)));
            }
            catch (ContentLoadException e)
            {
                // A load failure becomes one problem of this file and the remaining files are
                // still checked; other exception types leave Validate.
                log.Add(null, $"the game cannot load it: {e.Reason}");
            }
        }
        problems.AddRange(log.Problems);
    }
}
