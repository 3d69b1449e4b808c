namespace Velmora.LevelTool.Generation;

/// <summary>
/// Keeps letter-swipe levels varied as they are made in order: a board word may stand on at most
/// <see cref="MaxBoardsPer100"/> boards of any hundred consecutive levels, and a starred word at most once a season.
/// </summary>
public sealed class CookieVariety
{
    public const int MaxBoardsPer100 = 3;
    public const int Window = 100;
    public const int SeasonLength = 20;

    private readonly Dictionary<string, List<int>> _boards = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<int>> _stars = new(StringComparer.Ordinal);

    /// <summary>Levels come in order, so the last hundred levels are the only window a new board can overfill.</summary>
    public bool CanUse(string word, int level) =>
        !_boards.TryGetValue(word, out var at) || at.Count(n => n > level - Window) < MaxBoardsPer100;

    public bool CanStar(string word, int level) =>
        CanUse(word, level) && (!_stars.TryGetValue(word, out var at) || at.All(n => n / SeasonLength != level / SeasonLength));

    public void Add(int level, IEnumerable<string> answers, IEnumerable<string> keys)
    {
        foreach (string w in answers.Concat(keys)) Note(_boards, w, level);
        foreach (string w in keys) Note(_stars, w, level);
    }

    private static void Note(Dictionary<string, List<int>> uses, string word, int level)
    {
        if (!uses.TryGetValue(word, out var at)) uses[word] = at = [];
        at.Add(level);
    }
}
