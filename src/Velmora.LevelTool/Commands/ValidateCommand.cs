/*
 * Checks a level folder and, when a lexicon folder exists, the lexicon as well. Run first gathers
 * what is available into ValidationOptions, then lets ContentValidator go through the folder, and
 * finally adds the blocked-word and clue problems to the same list. That list alone decides the
 * exit code once the level folder is found.
 */
using Velmora.LevelTool.Lexicon;
using Velmora.LevelTool.Solving;
using Velmora.LevelTool.Validation;

namespace Velmora.LevelTool.Commands;

/// <summary>
/// <c>validate [--dir DIR] [--lexicon DIR] [--any-count]</c>: checks the level files, prints one line per problem and exits non-zero on any.
/// When the repository's lexicon and the Hunspell dictionary are at hand, words are also checked against them.
/// </summary>
public static class ValidateCommand
{
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        string root = ToolPaths.RepositoryRoot();
        string dir = ToolPaths.Option(args, "--dir") ?? Path.Combine(root, ToolPaths.LevelsFolder);
        if (!Directory.Exists(dir))
        {
            error.WriteLine($"validate: no folder {dir}");
            return 1;
        }
        string lexiconFolder = ToolPaths.Option(args, "--lexicon") ?? Path.Combine(root, ToolPaths.LexiconFolder);
        var options = new ValidationOptions(RequireShippedCounts: !args.Contains("--any-count"),
            Hunspell: HunspellStems.TryLoad(HunspellStems.PersianDictionary));
        // Only a notice: a missing dictionary adds no problem and leaves the exit code alone.
        if (options.Hunspell is null) output.WriteLine("validate: Hunspell dictionary not installed; words not spell-checked");
        if (Directory.Exists(lexiconFolder))
        {
            // The loader gets no Hunspell and a muted log here; the stems reach the validator
            // through the options instead.
            var persian = LexiconLoader.LoadPersian(lexiconFolder, null, TextWriter.Null);
            var english = LexiconLoader.LoadEnglish(lexiconFolder);
            // The copy keeps the count rule and Hunspell set above. The four lexicon values are
            // set together, and without the folder the lexicon checks further down are skipped
            // too.
            options = options with
            {
                Persian = persian,
                English = english,
                PersianWords = WordIndex.Accepted(persian),
                EnglishWords = WordIndex.Accepted(english),
            };
        }
        var problems = new ContentValidator(options).Validate(dir).ToList();
        if (options.Persian is { } fa && options.English is { } en)
        {
            problems.AddRange(BlockedWordRules.CheckLexicon(lexiconFolder, fa.Blocked, en.Blocked));
            // The file name only labels the log; nothing is opened by it. Each lexicon gets a
            // fresh log, so the first one's problems are not added twice.
            foreach (var (lexicon, file) in new[] { (fa, "fa-words.tsv"), (en, "en-words.tsv") })
            {
                var log = new ProblemLog(file);
                ClueRules.Check(log, lexicon);
                problems.AddRange(log.Problems);
            }
        }
        // Problems go to the error writer and the verdict to the output writer, so the two can be
        // redirected apart.
        foreach (var problem in problems) error.WriteLine(problem);
        output.WriteLine(problems.Count == 0 ? $"validate: {dir} is sound" : $"validate: {problems.Count} problems");
        return problems.Count == 0 ? 0 : 1;
    }
}
