using System.Text;
using System.Text.Json;
using Velmora.LevelTool.Lexicon;
using Velmora.LevelTool.Text;

namespace Velmora.LevelTool.Validation;

/// <summary>
/// Blocked words must appear nowhere: not as a level's word, extra word or clue, and in no lexicon list. Texts are
/// split into words (a ZWNJ stays inside its word), so a blocked word is found only as a whole word.
/// </summary>
public static class BlockedWordRules
{
    /// <summary>Every string of a level file; the level is the record's <c>LevelNumber</c> when it has one.</summary>
    public static void CheckJson(ProblemLog log, string json, BlockedWords persian, BlockedWords english)
    {
        using var doc = JsonDocument.Parse(json);
        if (doc.RootElement.ValueKind != JsonValueKind.Array) return;
        int index = 0;
        foreach (var record in doc.RootElement.EnumerateArray())
        {
            int? level = record.ValueKind == JsonValueKind.Object && record.TryGetProperty("LevelNumber", out var n)
                && n.TryGetInt32(out int v) ? v : index;
            foreach (string word in Strings(record).SelectMany(Words).Distinct(StringComparer.Ordinal))
                if (IsBlocked(word, persian, english)) log.Add(level, $"\"{word}\" is a blocked word");
            index++;
        }
    }

    /// <summary>Every .txt and .tsv file of a lexicon folder and its tools folder, the blocked lists excepted.</summary>
    public static List<Problem> CheckLexicon(string folder, BlockedWords persian, BlockedWords english)
    {
        var problems = new List<Problem>();
        var skip = new[] { BlockedWords.PersianFile, BlockedWords.EnglishFile }
            .Select(f => Path.GetFullPath(Path.Combine(folder, f))).ToHashSet(StringComparer.Ordinal);
        var files = new[] { folder, Path.Combine(folder, "tools") }.Where(Directory.Exists)
            .SelectMany(d => Directory.GetFiles(d).Where(f => f.EndsWith(".txt", StringComparison.Ordinal) || f.EndsWith(".tsv", StringComparison.Ordinal)))
            .Where(f => !skip.Contains(Path.GetFullPath(f))).Order(StringComparer.Ordinal);
        foreach (string file in files)
        {
            var log = new ProblemLog(Path.GetRelativePath(folder, file));
            int line = 0;
            foreach (string text in File.ReadLines(file))
            {
                line++;
                if (text.StartsWith('#')) continue;
                foreach (string word in Words(text).Distinct(StringComparer.Ordinal))
                    if (IsBlocked(word, persian, english)) log.Add(null, $"line {line}: \"{word}\" is a blocked word");
            }
            problems.AddRange(log.Problems);
        }
        return problems;
    }

    private static bool IsBlocked(string word, BlockedWords persian, BlockedWords english) =>
        persian.Contains(Letters.Normalize(word)) || english.Contains(word.ToUpperInvariant());

    private static IEnumerable<string> Strings(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.String => [e.GetString() ?? ""],
        JsonValueKind.Array => e.EnumerateArray().SelectMany(Strings),
        JsonValueKind.Object => e.EnumerateObject().SelectMany(p => Strings(p.Value)),
        _ => [],
    };

    /// <summary>Runs of letters; a ZWNJ between letters belongs to the word.</summary>
    public static IEnumerable<string> Words(string text)
    {
        var word = new StringBuilder();
        foreach (char c in text + " ")
        {
            if (char.IsLetter(c) || (c == Letters.Zwnj && word.Length > 0)) word.Append(c);
            else
            {
                if (word.Length > 0) yield return word.ToString().TrimEnd(Letters.Zwnj);
                word.Clear();
            }
        }
    }
}
