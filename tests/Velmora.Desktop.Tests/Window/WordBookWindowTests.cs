using System.Numerics;
using System.Text.Json;
using StbImageSharp;

namespace Velmora.Desktop.Tests.Window;

/// <summary>
/// The word book and the level review in a real window (Xvfb, xdotool): the book of a seeded profile draws its
/// rows and filters them as the player types; a solved letter-swipe level's finish popup opens the review.
/// </summary>
public sealed class WordBookWindowTests : IDisposable
{
    private readonly GameWindow _game = new("velmora-wordbook-");

    [Fact]
    public void The_word_book_draws_the_found_words_and_typing_filters_them()
    {
        GameWindow.RequireTools("import");
        string[][] rows =
        [
            ["کتاب", "0", "0", "0", "4", "1767430000"],
            ["پارو", "0", "0", "1", "11", "1767430500"],
            ["دوستی", "0", "1", "0", "7", "1767431000"],
        ];
        string book = JsonSerializer.Serialize(rows.Select(r => new object[]
            { r[0], int.Parse(r[1]), int.Parse(r[2]), int.Parse(r[3]), int.Parse(r[4]), long.Parse(r[5]) }));
        _game.SeedPreferences(Preferences(("wordBook", book)));
        _game.Start("--scene", "WordBook");
        Assert.True(_game.WaitForText("analytics.jsonl", "Build", 30), "the game never started");
        Thread.Sleep(3000);
        _game.FindWindow();

        var listed = _game.ScreenImage();
        _game.Type("zq");   // Latin letters in the Persian list: no word has them, the list empties
        Thread.Sleep(800);
        var filtered = _game.ScreenImage();
        _game.Key("Escape"); // the first Escape clears the search and keeps the book open
        Thread.Sleep(800);
        var again = _game.ScreenImage();

        // three row panels between the order buttons and the bottom: each differs from the empty list's backdrop
        // each of the three rows shows its word at its right end; the filtered list has none there
        foreach (float y in new[] { 696f, 892f, 1088f })
            Assert.True(_game.Difference(listed, filtered, new Vector2(890f, y)) > 10f, $"no word is drawn at y = {y}");
        Assert.True(_game.Difference(again, listed, new Vector2(890f, 696f)) < 3f, "Escape did not bring the list back");
    }

    [Fact]
    public void The_finish_popup_of_a_solved_level_opens_the_review_of_its_words()
    {
        GameWindow.RequireTools("import");
        // the second letter-swipe level, its words typed as a player at a keyboard would
        var level = SecondCookieLevel();
        _game.SeedPreferences(Preferences(("player", PlayerWithFirstLevelDone())));
        _game.Start("--scene", "CookieMode");
        Assert.True(_game.WaitForText("analytics.jsonl", "ProgressionStart", 30), "the level never opened");
        Thread.Sleep(2500);
        _game.FindWindow();
        // the first letter outside the keyboard map can be lost while X remaps a key: type one and take it back
        _game.Type(level[0][..1], 200);
        _game.Key("BackSpace");
        foreach (string word in level)
        {
            _game.Type(word, 200);
            _game.Key("Return");
            Thread.Sleep(1600);
        }
        Assert.True(_game.WaitForText("preferences.json", LevelId(1), 20), "the level was not solved:\n" + _game.Read("preferences.json"));
        Thread.Sleep(5000);  // the celebration, then the popup grows in and its coins land

        var popup = _game.ScreenImage();
        _game.Click(ReviewButton);
        Thread.Sleep(1200);
        var review = _game.ScreenImage();
        _game.Key("Escape");
        Thread.Sleep(1200);
        var closed = _game.ScreenImage();

        // the review's card covers the popup's mascot; Escape closes the review alone and the popup's level badge
        // (which nothing animates) is there again as it was
        Assert.True(_game.Difference(popup, review, new Vector2(540f, 780f)) > 12f, "the review did not open");
        Assert.True(_game.Difference(closed, popup, LevelBadge) < 6f, "closing the review changed the popup beneath");
    }

    private static readonly Vector2 ReviewButton = new(210f, 535f);
    private static readonly Vector2 LevelBadge = new(540f, 535f);

    public void Dispose() => _game.Dispose();

    private static string Preferences(params (string Key, string Value)[] values)
    {
        var all = new Dictionary<string, object> { ["tutorialstate"] = new { type = "string", value = "FinishedMenu" } };
        foreach (var (key, value) in values) all[key] = new { type = "string", value };
        return JsonSerializer.Serialize(new { format = 1, values = all });
    }

    private static string PlayerWithFirstLevelDone()
    {
        var player = new Dictionary<string, object>
        {
            ["UserName"] = "", ["Password"] = "", ["CoinCount"] = 0, ["VelmoraCount"] = 0, ["StarCount"] = 0,
            ["CompletedLevelsCount"] = 1, ["PlayDates"] = Array.Empty<string>(),
        };
        foreach (string mode in new[] { "DonutMode1", "DonutMode2", "BonzaMode", "CookieMode" })
        {
            player[mode + "FaCompletedLevels"] = mode == "CookieMode" ? new[] { LevelId(0) } : [];
            player[mode + "EnCompletedLevels"] = Array.Empty<string>();
            player[mode + "Lang"] = 0;
        }
        return JsonSerializer.Serialize(player);
    }

    private static JsonElement CookieLevels()
    {
        string file = Path.Combine(AppContext.BaseDirectory, "Resources", "Levels", "cookie-levels-fa.json");
        return JsonDocument.Parse(File.ReadAllText(file)).RootElement;
    }

    private static string LevelId(int index) => CookieLevels()[index].GetProperty("LevelId").GetString()!;

    private static string[] SecondCookieLevel() =>
        [.. CookieLevels()[1].GetProperty("Answers").EnumerateArray().Select(a => a.GetString()!.Replace(" ", ""))];
}
