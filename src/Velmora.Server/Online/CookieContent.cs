using System.Text.Json;
using Velmora.Web.Json;
using Velmora.Web.Models.Result;

namespace Velmora.Server.Online;

/// <summary>
/// The shipped letter-swipe levels, read once, as match rings; matches are played on rings that accept at least one word.
/// </summary>
public sealed class CookieContent
{
    private readonly List<CookieLevel> playable;
    private readonly Dictionary<string, CookieLevel> byId;

    public CookieContent(IEnumerable<CookieLevel> levels)
    {
        playable = levels.Where(l => l.LevelId is not null && l.Letters is { Count: > 0 }).Select(AsMatchRing)
            .Where(l => l.DummyAnswers is { Count: > 0 }).ToList();
        byId = playable.GroupBy(l => l.LevelId!).ToDictionary(g => g.Key, g => g.First());
        if (playable.Count == 0) throw new InvalidDataException("No letter-swipe level with accepted words to build matches from.");
    }

    /// <summary>
    /// A copy of the level whose accepted words are its extra words followed by its board words: the shipped
    /// levels list the board words only under Answers, and a duel accepts every word the ring can make. The
    /// device and the referee both read this one list, so they never disagree on a word.
    /// </summary>
    public static CookieLevel AsMatchRing(CookieLevel level) => new()
    {
        LevelId = level.LevelId,
        LevelNumber = level.LevelNumber,
        Letters = level.Letters,
        Answers = level.Answers,
        KeyAnswers = level.KeyAnswers,
        DummyAnswers = (level.DummyAnswers ?? []).Concat(level.Answers ?? []).Where(w => !string.IsNullOrEmpty(w))
            .DistinctBy(ResultReferee.Canonical, StringComparer.Ordinal).ToList(),
        AnswersCellNumbers = level.AnswersCellNumbers,
        KeyAnswersCellNumbers = level.KeyAnswersCellNumbers,
        IsConnected = level.IsConnected,
    };

    public static CookieContent Load(string path)
    {
        using var file = File.OpenRead(path);
        var levels = JsonSerializer.Deserialize<List<CookieLevel>>(file, WebJson.Options)
            ?? throw new InvalidDataException($"{path} holds no levels.");
        return new CookieContent(levels);
    }

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "Content", "cookie-levels-fa.json");

    public CookieLevel? Find(string levelId) => byId.GetValueOrDefault(levelId);

    /// <summary>Distinct levels in random order.</summary>
    public List<CookieLevel> Draw(int count, Random random)
    {
        var picked = playable.ToArray();
        random.Shuffle(picked);
        return picked.Take(Math.Clamp(count, 1, picked.Length)).ToList();
    }
}
