using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Core.Words;

/// <summary>
/// Every word the player has found, each once with where and when it was first found, Persian and English kept
/// apart. Lists are asked for through <see cref="Query"/>: each language's orders are sorted once and kept until
/// a word is added, so typing in the search field only filters an order already made.
/// </summary>
public sealed class WordBook
{
    private readonly List<Entry> _entries = [];
    private readonly Dictionary<(Lang, string), int> _byKey = [];
    private readonly Dictionary<(Lang, WordBookOrder), int[]> _orders = [];

    public int Count => _entries.Count;

    public FoundWord this[int index] => _entries[index].Word;

    public IEnumerable<FoundWord> Words => _entries.Select(e => e.Word);

    /// <summary>Adds a word not yet in the book; a word already there keeps its first-found data.</summary>
    /// <returns>true when the word is new to the book</returns>
    public bool Add(FoundWord word)
    {
        string key = WordKey.Of(word.Word);
        if (key.Length == 0 || _byKey.ContainsKey((word.Language, key))) return false;
        _byKey[(word.Language, key)] = _entries.Count;
        _entries.Add(new Entry(word, key, PersianOrder.SortKey(word.Word), PersianOrder.LetterCount(word.Word)));
        _orders.Clear();
        return true;
    }

    public FoundWord? Find(Lang language, string word) =>
        _byKey.TryGetValue((language, WordKey.Of(word)), out int index) ? _entries[index].Word : null;

    public int CountIn(Lang language, WordPlace place)
    {
        int count = 0;
        foreach (var entry in _entries)
            if (entry.Word.Language == language && entry.Word.Place == place) count++;
        return count;
    }

    public int CountIn(Lang language)
    {
        int count = 0;
        foreach (var entry in _entries)
            if (entry.Word.Language == language) count++;
        return count;
    }

    /// <summary>
    /// Fills <paramref name="into"/> with the indices of the language's words that contain the search text (in its
    /// compared form: ي/ك as ی/ک, the non-joiner kept, Latin letters in any case), in the asked order.
    /// </summary>
    public void Query(Lang language, string search, WordBookOrder order, List<int> into)
    {
        into.Clear();
        string needle = WordKey.Of(search.Trim());
        foreach (int index in OrderOf(language, order))
            if (needle.Length == 0 || _entries[index].Key.Contains(needle, StringComparison.Ordinal)) into.Add(index);
    }

    private int[] OrderOf(Lang language, WordBookOrder order)
    {
        if (_orders.TryGetValue((language, order), out var made)) return made;
        var indices = new List<int>();
        for (int i = 0; i < _entries.Count; i++)
            if (_entries[i].Word.Language == language) indices.Add(i);
        var sorted = indices.ToArray();
        Array.Sort(sorted, Comparer(order));
        _orders[(language, order)] = sorted;
        return sorted;
    }

    private Comparison<int> Comparer(WordBookOrder order) => order switch
    {
        WordBookOrder.Newest => (a, b) =>
        {
            int byTime = _entries[b].Word.FoundAt.CompareTo(_entries[a].Word.FoundAt);
            return byTime != 0 ? byTime : b.CompareTo(a);
        },
        WordBookOrder.Longest => (a, b) =>
        {
            int byLength = _entries[b].Letters.CompareTo(_entries[a].Letters);
            return byLength != 0 ? byLength : Alphabetically(a, b);
        },
        _ => Alphabetically,
    };

    private int Alphabetically(int a, int b)
    {
        int bySort = string.CompareOrdinal(_entries[a].SortKey, _entries[b].SortKey);
        return bySort != 0 ? bySort : a.CompareTo(b);
    }

    private readonly record struct Entry(FoundWord Word, string Key, string SortKey, int Letters);
}
