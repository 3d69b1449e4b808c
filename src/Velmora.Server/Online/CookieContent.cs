using System.Text.Json;
using Velmora.Web.Json;
using Velmora.Web.Models.Result;

namespace Velmora.Server.Online;

/// <summary>The shipped letter-swipe levels, read once; matches are played on rings that accept at least one word.</summary>
public sealed class CookieContent
{
    private readonly List<CookieLevel> playable;
    private readonly Dictionary<string, CookieLevel> byId;

    public CookieContent(IEnumerable<CookieLevel> levels)
    {
        playable = levels.Where(l => l.LevelId is not null && l.Letters is { Count: > 0 } && l.DummyAnswers is { Count: > 0 }).ToList();
        byId = playable.GroupBy(l => l.LevelId!).ToDictionary(g => g.Key, g => g.First());
        if (playable.Count == 0) throw new InvalidDataException("No letter-swipe level with accepted words to build matches from.");
    }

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
