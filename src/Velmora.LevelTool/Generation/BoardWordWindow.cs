namespace Velmora.LevelTool.Generation;

/// <summary>
/// Keeps board words from coming back too often: a word may stand on at most <see cref="MostBoards"/> boards of any
/// <see cref="Span"/> consecutive levels. Levels kept from before may already stand further on, so every window
/// that holds the new level is counted.
/// </summary>
public sealed class BoardWordWindow
{
    public const int Span = 100;
    public const int MostBoards = 3;
    private readonly Dictionary<string, List<int>> _uses = new(StringComparer.Ordinal);

    public bool Allows(string word, int levelNumber)
    {
        if (!_uses.TryGetValue(word, out var levels)) return true;
        var near = levels.Where(l => l > levelNumber - Span && l < levelNumber + Span).ToList();
        if (near.Count < MostBoards) return true;
        for (int start = levelNumber - Span + 1; start <= levelNumber; start++)
            if (near.Count(l => l >= start && l < start + Span) >= MostBoards) return false;
        return true;
    }

    public void Add(IEnumerable<string> words, int levelNumber)
    {
        foreach (string w in words)
        {
            if (!_uses.TryGetValue(w, out var levels)) _uses[w] = levels = [];
            levels.Add(levelNumber);
        }
    }
}
