/*
 * Checks swipe-crossword levels and logs what breaks the rules, changing nothing in the levels.
 * Check tests the list as a whole, then hands each level to CheckLevel, which lays its words on a
 * WordGrid and tests them against the ring and, when loaded, the dictionary and lexicon. Rules
 * that span levels follow: distinct boards, the spread of words and stars in CheckVariety, and,
 * for Persian, the fixed tutorial levels. Answers and KeyAnswers both lie on the board and are
 * mostly judged together; DummyAnswers are extra words with no cells.
 */
using Velmora.Game.Core.Content;
using Velmora.LevelTool.Generation;
using Velmora.LevelTool.Layout;
using Velmora.LevelTool.Text;

namespace Velmora.LevelTool.Validation;

/// <summary>Letter-swipe crosswords: a real crossword on the board, every word spellable from the ring.</summary>
public static class CookieRules
{
    public static void Check(ProblemLog log, IReadOnlyList<CookieLevel> levels, bool persian, ValidationOptions options)
    {
        bool shipped = options.RequireShippedCounts;
        // The first count applies only when shipped counts are required; the Persian 720 after it
        // is passed either way.
        LevelListRules.Check(log, levels.Select(l => (l.LevelId, l.LevelNumber)).ToList(), persian ? "f04" : "e04",
            shipped ? (persian ? 720 : 20) : null, persian ? 720 : null);
        foreach (var level in levels) CheckLevel(log, level, persian, options);
        LevelListRules.CheckDistinct(log, levels.Select(l => (l.LevelNumber, (l.Answers ?? []).Concat(l.KeyAnswers ?? []))));
        CheckVariety(log, levels);
        if (persian) CheckTutorial(log, levels);
    }

    /// <summary>No board word on more boards than the generator allows in any hundred levels; no star twice a season.</summary>
    public static void CheckVariety(ProblemLog log, IReadOnlyList<CookieLevel> levels)
    {
        // A word that is both answer and key word of one level counts as one board, hence the
        // Distinct before grouping.
        int most = CookieVariety.MaxBoardsPer100;
        var boards = levels.SelectMany(l => (l.Answers ?? []).Concat(l.KeyAnswers ?? []).Distinct().Select(w => (Word: w, l.LevelNumber)))
            .GroupBy(x => x.Word, StringComparer.Ordinal);
        foreach (var word in boards)
        {
            var at = word.Select(x => x.LevelNumber).Order().ToList();
            // Compares each use with the one most places earlier. With a limit of 3 and a window
            // of 100, levels 10, 30, 60 and 109 give 109 - 10 = 99, logged on 109. The loop goes
            // on, so each further crowded level gets its own entry.
            for (int i = most; i < at.Count; i++)
                if (at[i] - at[i - most] < CookieVariety.Window)
                    log.Add(at[i], $"\"{word.Key}\" is on {most + 1} boards within {CookieVariety.Window} levels (levels {string.Join(", ", at.Skip(i - most).Take(most + 1))})");
        }
        // Integer division of the zero-based level number gives the season, so a star may return
        // as soon as the next season starts. The first use in a season stands and the later ones
        // are logged; the message adds 1 to count seasons from one.
        var stars = levels.SelectMany(l => (l.KeyAnswers ?? []).Select(w => (Word: w, l.LevelNumber)))
            .GroupBy(x => (x.Word, Season: x.LevelNumber / CookieVariety.SeasonLength));
        foreach (var star in stars)
            foreach (int n in star.Select(x => x.LevelNumber).Order().Skip(1))
                log.Add(n, $"starred word \"{star.Key.Word}\" is starred again in season {star.Key.Season + 1}");
    }

    private static void CheckLevel(ProblemLog log, CookieLevel level, bool persian, ValidationOptions options)
    {
        int n = level.LevelNumber;
        var answers = level.Answers ?? [];
        var keys = level.KeyAnswers ?? [];
        var dummies = level.DummyAnswers ?? [];
        string ring = new(level.Letters?.ToArray() ?? []);
        if (ring.Length < 2) log.Add(n, "the ring has fewer than two letters");
        if (answers.Count == 0) log.Add(n, "has no Answers");
        if ((level.AnswersCellNumbers?.Count ?? 0) != answers.Count)
            log.Add(n, $"has {answers.Count} Answers but {level.AnswersCellNumbers?.Count ?? 0} AnswersCellNumbers");
        if ((level.KeyAnswersCellNumbers?.Count ?? 0) != keys.Count)
            log.Add(n, $"has {keys.Count} KeyAnswers but {level.KeyAnswersCellNumbers?.Count ?? 0} KeyAnswersCellNumbers");

        var grid = new WordGrid(CookieBoard.RowsOf(level.IsConnected), persian ? 1 : -1);
        // Holds only the words the grid accepted, in the order they were added, because the
        // indexes from Unconnected are looked up here; adding a refused word would make the
        // messages name the wrong ones.
        var laid = new List<(string Word, List<int> Cells)>();
        // Words and cell lists are paired by position. ElementAtOrDefault gives null when the cell
        // lists run short, so a count mismatch reported above does not throw here.
        var words = answers.Select((w, i) => (w, level.AnswersCellNumbers?.ElementAtOrDefault(i)))
            .Concat(keys.Select((w, i) => (w, level.KeyAnswersCellNumbers?.ElementAtOrDefault(i))));
        foreach (var (word, cellText) in words)
        {
            if (word.Length > CookieBoard.MaxWordLength) log.Add(n, $"\"{word}\" is longer than {CookieBoard.MaxWordLength} letters");
            // Each ring letter serves once per word: the ring TEAS spells SEAT but not TEAT, which
            // needs a second T.
            if (!Letters.CanSpell(word, ring)) log.Add(n, $"\"{word}\" cannot be spelled from the ring");
            var cells = NumberLists.Parse(cellText);
            if (cells is null) { log.Add(n, $"\"{word}\" has no valid cell list"); continue; }
            string? problem = grid.Add(word, cells);
            if (problem is not null) log.Add(n, problem);
            else laid.Add((word, cells));
        }
        foreach (string stray in grid.StrayNeighbours()) log.Add(n, stray);
        // A lone word has nothing to cross, so it is not reported.
        if (laid.Count > 1)
            foreach (int i in grid.Unconnected()) log.Add(n, $"\"{laid[i].Word}\" crosses no other word");
        if (!level.IsConnected) CheckAlignment(log, n, laid);

        var all = answers.Concat(keys).ToList();
        // Board words and extra words are grouped together, so a word that is both an answer and
        // an extra word is also caught.
        foreach (var twice in all.Concat(dummies).GroupBy(w => w).Where(g => g.Count() > 1))
            log.Add(n, $"\"{twice.Key}\" is listed twice");
        foreach (string dummy in dummies)
        {
            if (dummy.Length < 3) log.Add(n, $"extra word \"{dummy}\" has fewer than 3 letters");
            if (!Letters.CanSpell(dummy, ring)) log.Add(n, $"extra word \"{dummy}\" cannot be spelled from the ring");
        }
        if (persian)
            foreach (string w in all.Where(options.IsUnknownPersian)) log.Add(n, $"\"{w}\" is not in the Hunspell dictionary");
        // Board words must be lexicon entries, while extra words need only be in the accepted set.
        // Without a lexicon these checks are skipped.
        if (options.LexiconFor(persian) is { } lexicon)
        {
            foreach (string w in all.Where(w => !lexicon.ByWord.ContainsKey(w))) log.Add(n, $"\"{w}\" is not a board word of the lexicon");
            foreach (string w in dummies.Where(w => !lexicon.AcceptedSet.Contains(w))) log.Add(n, $"extra word \"{w}\" is not in the lexicon");
            EverydayWordRules.Report(log, n, EverydayWordRules.RefusedByRing(ring, all.Concat(dummies), lexicon));
        }
    }

    /// <summary>The game shifts some five-row words half a column; words that cross must be shifted alike.</summary>
    private static void CheckAlignment(ProblemLog log, int n, List<(string Word, List<int> Cells)> laid)
    {
        for (int i = 0; i < laid.Count; i++)
            for (int j = i + 1; j < laid.Count; j++)
            {
                // Words that share no cell may be shifted differently, so only crossing pairs are
                // compared.
                if (!laid[i].Cells.Intersect(laid[j].Cells).Any()) continue;
                bool a = CookieBoard.IsMidAlign(laid[i].Word.Length, laid[i].Cells[0], false);
                bool b = CookieBoard.IsMidAlign(laid[j].Word.Length, laid[j].Cells[0], false);
                if (a != b) log.Add(n, $"\"{laid[i].Word}\" and \"{laid[j].Word}\" cross but the board shifts only one of them half a column");
            }
    }

    private static void CheckTutorial(ProblemLog log, IReadOnlyList<CookieLevel> levels)
    {
        // Level numbers start at 0, so the first, tenth and 45th levels are 0, 9 and 44. A level
        // that is absent gives null and its check is skipped.
        CookieLevel? At(int number) => levels.FirstOrDefault(l => l.LevelNumber == number);
        if (At(0) is { } first)
        {
            // Sorting both sides lets the ring letters stand in any order and the two words be
            // split in any way between Answers and KeyAnswers, but an extra letter or word still
            // fails.
            string ring = new((first.Letters ?? []).Order().ToArray());
            var words = (first.Answers ?? []).Concat(first.KeyAnswers ?? []).Order(StringComparer.Ordinal);
            if (ring != new string("خاک".Order().ToArray()) || !words.SequenceEqual(new[] { "خاک", "کاخ" }.Order(StringComparer.Ordinal)))
                log.Add(0, "the first level must be the ring خ ا ک with the words کاخ and خاک");
        }
        if (At(9) is { } tenth && !(tenth.KeyAnswers ?? []).Contains("دهر"))
            log.Add(9, "the tenth level must have the key word دهر");
        if (At(44) is { } crossing)
        {
            var all = (crossing.Answers ?? []).Concat(crossing.KeyAnswers ?? []).ToList();
            var cells = (crossing.AnswersCellNumbers ?? []).Concat(crossing.KeyAnswersCellNumbers ?? [])
                .SelectMany(c => NumberLists.Parse(c) ?? []).ToList();
            // A cell listed twice means two words cross there: two four-letter words sharing one
            // cell list 8 cells, 7 of them distinct. Equal counts mean no crossing.
            if (!all.Contains("کاتر") || cells.Count == cells.Distinct().Count())
                log.Add(44, "the 45th level must be a crossing crossword with the answer کاتر");
        }
    }
}
