using Velmora.Game.Core.Content;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Core.Words;

/// <summary>A word of a level's review, with its clue where the game has one.</summary>
public sealed record ReviewWord(string Word, string? Clue);

/// <summary>
/// What a finished level taught: the board's words, the extra words the player found in it, and the words its
/// letters also spell that the player did not find. Missed words are only listed once the level is solved, so
/// the review never gives away an answer.
/// </summary>
public sealed record LevelReview(Lang Language, IReadOnlyList<ReviewWord> BoardWords, IReadOnlyList<ReviewWord> FoundExtras,
    IReadOnlyList<ReviewWord> MissedWords)
{
    /// <summary>A letter-swipe level (or a duel ring): its extra words are the accepted words its ring spells.</summary>
    public static LevelReview ForRing(CookieLevel level, Lang language, IEnumerable<string> foundExtras, bool solved, WordClues clues)
    {
        var board = Distinct([.. level.Answers ?? [], .. level.KeyAnswers ?? []]);
        var boardKeys = board.Select(WordKey.Of).ToHashSet();
        var ring = level.Letters ?? [];
        var extras = Distinct(level.DummyAnswers ?? [])
            .Where(w => PersianOrder.LetterCount(w) >= 3 && !boardKeys.Contains(WordKey.Of(w)) && Spells(ring, w))
            .ToList();
        var found = foundExtras.Select(WordKey.Of).ToHashSet();
        return new LevelReview(language,
            board.Select(w => Clued(w, language, clues)).ToList(),
            extras.Where(w => found.Contains(WordKey.Of(w))).Select(w => Clued(w, language, clues)).ToList(),
            solved ? extras.Where(w => !found.Contains(WordKey.Of(w))).Select(w => Clued(w, language, clues)).ToList() : []);
    }

    /// <summary>A duel's rings together: each ring's board words, and the extra words found in it or missed.</summary>
    public static LevelReview ForMatch(IEnumerable<CookieLevel> rings, IReadOnlyCollection<string> found, WordClues clues)
    {
        var reviews = rings.Select(ring => ForRing(ring, Lang.Fa, found, solved: true, clues)).ToList();
        // a word is listed once, in the first of board, found, missed that holds it: one ring's board word may be
        // another ring's extra
        var seen = new HashSet<string>();
        List<ReviewWord> Gather(Func<LevelReview, IReadOnlyList<ReviewWord>> part) =>
            [.. reviews.SelectMany(part).Where(w => seen.Add(WordKey.Of(w.Word)))];
        var board = Gather(r => r.BoardWords);
        var extras = Gather(r => r.FoundExtras);
        return new LevelReview(Lang.Fa, board, extras, Gather(r => r.MissedWords));
    }

    /// <summary>A Jelly level: its key words on the board; its extra words found or, once solved, missed.</summary>
    public static LevelReview ForJelly(JellyLevel level, IEnumerable<string> found, bool solved, WordClues clues)
    {
        var board = Distinct(level.KeyAnswers ?? []);
        var boardKeys = board.Select(WordKey.Of).ToHashSet();
        var extras = Distinct(level.DummyAnswers ?? []).Where(w => !boardKeys.Contains(WordKey.Of(w))).ToList();
        var foundKeys = found.Select(WordKey.Of).ToHashSet();
        return new LevelReview(level.Lang,
            board.Select(w => Clued(w, level.Lang, clues)).ToList(),
            extras.Where(w => foundKeys.Contains(WordKey.Of(w))).Select(w => Clued(w, level.Lang, clues)).ToList(),
            solved ? extras.Where(w => !foundKeys.Contains(WordKey.Of(w))).Select(w => Clued(w, level.Lang, clues)).ToList() : []);
    }

    /// <summary>A Donut or Bonza level: its answers with their own meaning hints; it has no extra words.</summary>
    public static LevelReview ForTiles(GeneralLevel level)
    {
        var answers = level.Answers ?? [];
        var hints = level.Hints ?? [];
        var board = new List<ReviewWord>();
        for (int i = 0; i < answers.Count; i++)
            if (answers[i] is { Length: > 0 } word)
                board.Add(new ReviewWord(word, i < hints.Count && !string.IsNullOrWhiteSpace(hints[i]) ? hints[i].Trim() : null));
        return new LevelReview(level.Lang, board, [], []);
    }

    private static ReviewWord Clued(string word, Lang language, WordClues clues) => new(word, clues.For(language, word));

    /// <summary>Whether the ring's letters, each used once, make the word (spaces and the non-joiner need no letter).</summary>
    public static bool Spells(IReadOnlyList<char> ring, string word)
    {
        var left = new Dictionary<char, int>();
        foreach (char c in ring) left[WordKey.Map(c)] = left.GetValueOrDefault(WordKey.Map(c)) + 1;
        foreach (char c in WordKey.Of(word))
        {
            if (c == '\u200C') continue;
            if (left.GetValueOrDefault(c) == 0) return false;
            left[c]--;
        }
        return true;
    }

    private static List<string> Distinct(IEnumerable<string> words)
    {
        var seen = new HashSet<string>();
        var kept = new List<string>();
        foreach (string word in words)
        {
            string trimmed = word?.Replace(" ", "") ?? "";
            if (trimmed.Length > 0 && seen.Add(WordKey.Of(trimmed))) kept.Add(trimmed);
        }
        return kept;
    }
}
