/*
 * Holds the checks that tile-based modes run on a GeneralLevel, each logging its findings under
 * the level's stored number. CheckTiles compares letters, cells, hints and answer positions and
 * hands back the parsed positions for later geometry checks; the other methods read the level
 * themselves and do not need its result. The word checks depend on what ValidationOptions supplies
 * and are skipped where a dictionary, lexicon or word index is missing.
 */
using Velmora.Game.Core;
using Velmora.Game.Core.Content;
using Velmora.LevelTool.Solving;

namespace Velmora.LevelTool.Validation;

/// <summary>What the tile modes share: letters, cells and answer positions that agree, one hint per answer.</summary>
public static class TileLevelRules
{
    /// <summary>Each answer's zero-based tile positions, or null for an answer whose positions are broken.</summary>
    public static List<List<int>?> CheckTiles(ProblemLog log, GeneralLevel level, EnumHelpers.GameplayModes mode,
        bool persian, bool hintsRequired)
    {
        int n = level.LevelNumber;
        if (level.LevelType != mode) log.Add(n, $"LevelType is {level.LevelType}, the file holds {mode} levels");
        var lang = persian ? EnumHelpers.Lang.Fa : EnumHelpers.Lang.En;
        if (level.Lang != lang) log.Add(n, $"Lang is {level.Lang}, the file is {lang}");
        var chars = level.CharList ?? [];
        var cells = level.CellNumbers ?? [];
        var answers = level.Answers ?? [];
        if (chars.Count < 2) log.Add(n, "has fewer than two tiles");
        foreach (var (c, i) in chars.Select((c, i) => (c, i)).Where(x => x.c is null || x.c.Length != 1))
            log.Add(n, $"CharList entry {i} is not a single letter");
        if (cells.Count != chars.Count) log.Add(n, $"has {chars.Count} letters but {cells.Count} CellNumbers");
        // Grouping gives one report per shared cell, however many tiles sit on it.
        foreach (var twice in cells.GroupBy(c => c).Where(g => g.Count() > 1))
            log.Add(n, $"two tiles share cell {twice.Key}");
        if (answers.Count == 0) log.Add(n, "has no Answers");
        if ((level.AnswersIndex?.Count ?? 0) != answers.Count)
            log.Add(n, $"has {answers.Count} Answers but {level.AnswersIndex?.Count ?? 0} AnswersIndex entries");
        var hints = level.Hints ?? [];
        // Hints are paired with answers by position, so blank ones are looked for only once the
        // counts agree; otherwise answers[i] could run out of range.
        if (hints.Count != answers.Count) log.Add(n, $"has {answers.Count} Answers but {hints.Count} Hints");
        else if (hintsRequired)
            foreach (var (h, i) in hints.Select((h, i) => (h, i)).Where(x => string.IsNullOrWhiteSpace(x.h)))
                log.Add(n, $"the hint of \"{answers[i]}\" is empty");

        // Gets exactly one entry per answer, null for a broken one, so callers can use the same
        // index for both lists. The used set keeps the file's one-based numbers.
        var positions = new List<List<int>?>();
        var used = new HashSet<int>();
        for (int a = 0; a < answers.Count; a++)
        {
            string word = answers[a].Replace(" ", "", StringComparison.Ordinal);
            // A missing entry comes out as null and is reported like one that does not parse.
            var index = NumberLists.Parse(level.AnswersIndex?.ElementAtOrDefault(a));
            if (index is null) { log.Add(n, $"\"{word}\" has no valid AnswersIndex"); positions.Add(null); continue; }
            if (index.Count != word.Length) { log.Add(n, $"\"{word}\" has {word.Length} letters but {index.Count} tile positions"); positions.Add(null); continue; }
            // AnswersIndex counts tiles from 1, so with 12 tiles the valid positions are 1 to 12.
            // This must pass before chars is indexed below.
            if (index.Any(p => p < 1 || p > chars.Count)) { log.Add(n, $"\"{word}\" names a tile that does not exist"); positions.Add(null); continue; }
            if (index.Distinct().Count() != index.Count) { log.Add(n, $"\"{word}\" uses one tile twice"); positions.Add(null); continue; }
            // A wrong letter is logged but the positions are kept, since they still name real
            // tiles.
            for (int j = 0; j < word.Length; j++)
                if (chars[index[j] - 1] != word[j].ToString())
                    log.Add(n, $"tile {index[j]} holds '{chars[index[j] - 1]}' but \"{word}\" needs '{word[j]}' there");
            used.UnionWith(index);
            // Shifts to zero-based: "12,13,14" becomes 11, 12, 13.
            positions.Add(index.Select(p => p - 1).ToList());
        }
        // Only answers that passed the position checks count, so a rejected answer can also leave
        // its tiles listed here.
        for (int t = 1; t <= chars.Count; t++)
            if (!used.Contains(t)) log.Add(n, $"tile {t} belongs to no answer");
        return positions;
    }

    /// <summary>
    /// FixedLettersIndex counts tiles from 0, unlike AnswersIndex: with 12 tiles the valid entries
    /// are 0 to 11.
    /// </summary>
    public static void CheckFixed(ProblemLog log, GeneralLevel level)
    {
        int n = level.LevelNumber;
        var fixedTiles = level.FixedLettersIndex;
        int tiles = level.CharList?.Count ?? 0;
        if (fixedTiles is null || fixedTiles.Count == 0) { log.Add(n, "FixedLettersIndex is empty (use [-1] for none)"); return; }
        // A -1 anywhere in the list ends the check, whatever else the list holds.
        if (fixedTiles.Contains(-1)) return;
        if (fixedTiles.Any(p => p < 0 || p >= tiles)) log.Add(n, "FixedLettersIndex names a tile that does not exist");
        if (fixedTiles.Distinct().Count() != fixedTiles.Count) log.Add(n, "FixedLettersIndex names a tile twice");
        // Duplicates count once: five tiles with [0, 1, 1] leave three loose, while [0, 1, 2, 3]
        // leaves one and is reported.
        if (tiles - fixedTiles.Distinct().Count() < 2) log.Add(n, "fewer than two tiles are left loose");
    }

    /// <summary>
    /// The spelling test applies to Persian only and reports nothing without a Hunspell dictionary;
    /// the lexicon test runs for either language. One word can fail both.
    /// </summary>
    public static void CheckWords(ProblemLog log, GeneralLevel level, ValidationOptions options, bool persian)
    {
        if (persian)
            foreach (string w in (level.Answers ?? []).Where(options.IsUnknownPersian))
                log.Add(level.LevelNumber, $"\"{w}\" is not in the Hunspell dictionary");
        if (options.LexiconFor(persian) is not { } lexicon) return;
        foreach (string w in (level.Answers ?? []).Where(w => !lexicon.ByWord.ContainsKey(w)))
            log.Add(level.LevelNumber, $"\"{w}\" is not a board word of the lexicon");
    }

    /// <summary>A board whose letters also make other real words in every slot has two solutions.</summary>
    public static void CheckSingleSolution(ProblemLog log, GeneralLevel level, ValidationOptions options, bool persian)
    {
        if (options.WordsFor(persian) is not { } words || TileBoard.FromLevel(level) is not { } board) return;
        // The finder is given the slots and the answers together, so a board with a different
        // number of each is not searched.
        if (board.Slots.Count != (level.Answers?.Count ?? 0)) return;
        if (new SecondArrangementFinder(words).Find(board, level.Answers!) is { } other)
            log.Add(level.LevelNumber, $"a second arrangement also fills the board with words: {string.Join(" ", other)}");
    }

    /// <summary>
    /// A level without Answers takes part with an empty list.
    /// </summary>
    public static void CheckDistinct(ProblemLog log, IReadOnlyList<GeneralLevel> levels) =>
        LevelListRules.CheckDistinct(log, levels.Select(l => (l.LevelNumber, (IEnumerable<string>)(l.Answers ?? []))));
}
