using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Velmora.Desktop.Tests.Window;

/// <summary>
/// The menu's popups in a real window, with real mouse and key events (xdotool under Xvfb) against the embedded
/// server: a guest signs up from the leaderboard tab, the leaderboard opens, and the spider's daily gift is taken.
/// </summary>
public sealed class PopupWindowTests : IDisposable
{
    // where the screens put what is pressed, in design pixels
    private static readonly Vector2 LeaderboardTab = new(180f, 1850f), ShopTab = new(900f, 1850f);
    private static readonly Vector2 UserNameField = new(540f, 600f), PasswordField = new(540f, 810f), RepeatField = new(540f, 1020f);
    private static readonly Vector2 SignUpButton = new(540f, 1505f), Spider = new(800f, 520f);
    // the title bars of the two popups: the sign-up's is mint, the leaderboard's violet
    private static readonly Vector2 SignUpTitle = new(300f, 80f), LeaderboardTitle = new(280f, 170f);

    private readonly GameWindow _game = new("velmora-popups-");

    [Fact]
    public void A_guest_signs_up_from_the_menu_sees_the_leaderboard_and_takes_the_daily_gift()
    {
        GameWindow.RequireTools("import");
        _game.SeedPreferences("""{"format":1,"values":{"tutorialstate":{"type":"string","value":"FinishedMenu"}}}""");
        _game.Start();
        Assert.True(_game.WaitForText("preferences.json", "User@", 60), "no guest account was registered:\n" + _game.Read("analytics.jsonl"));
        _game.FindWindow();

        // the menu may still be building after the splash: press the tab until the sign-up popup answers
        Assert.True(GameWindow.WaitFor(() =>
        {
            _game.Click(LeaderboardTab);
            Thread.Sleep(1500);
            return IsMint(Pixel(SignUpTitle));
        }, 45), "the leaderboard tab never offered a guest the sign-up popup");

        string name = "w" + Random.Shared.Next(100_000, 999_999).ToString(CultureInfo.InvariantCulture);
        TypeInto(UserNameField, name);
        TypeInto(PasswordField, "secret12");
        TypeInto(RepeatField, "secret12");
        _game.Click(SignUpButton);

        Assert.True(_game.WaitForText("preferences.json", name, 20), "the profile never took the new name");
        Assert.True(GameWindow.WaitFor(() => IsViolet(Pixel(LeaderboardTitle)), 15), "the leaderboard did not open after the sign-up");
        Assert.Equal(0L, AccountIsGuest(name));

        int coins = Coins();
        _game.Key("Escape");                       // the leaderboard closes on the back key
        Thread.Sleep(800);
        _game.Click(ShopTab);
        Thread.Sleep(2800);                        // the spider drops in for two seconds
        _game.Click(Spider);

        Assert.True(_game.WaitForText("preferences.json", "LastSpideyTimeNew", 10), "the daily gift was not taken");
        Assert.True(GameWindow.WaitFor(() => Coins() == coins + 25, 10), $"the gift did not pay 25 coins: {coins} → {Coins()}");
        Assert.Contains("notifications", _game.Read("notifications.json"));
    }

    public void Dispose() => _game.Dispose();

    private void TypeInto(Vector2 field, string text)
    {
        _game.Click(field);
        Thread.Sleep(200);
        _game.Type(text);
    }

    private (int R, int G, int B) Pixel(Vector2 design)
    {
        var image = _game.ScreenImage();
        var at = _game.ToScreen(design);
        int i = ((int)at.Y * image.Width + (int)at.X) * 3;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    private static bool IsMint((int R, int G, int B) c) => c.G > 150 && c.G > c.R + 40;

    private static bool IsViolet((int R, int G, int B) c) => c.B > 170 && c.R > 100 && c.G < c.R;

    private int Coins()
    {
        string prefs = _game.Read("preferences.json");
        if (prefs.Length == 0) return -1;
        try
        {
            using var stored = JsonDocument.Parse(prefs);
            string player = stored.RootElement.GetProperty("values").GetProperty("player").GetProperty("value").GetString()!;
            using var record = JsonDocument.Parse(player);
            return record.RootElement.GetProperty("CoinCount").GetInt32();
        }
        catch (JsonException)
        {
            return -1;   // caught mid-write
        }
    }

    private long AccountIsGuest(string name)
    {
        using var db = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(_game.DataDir, "server", "velmora.db")}");
        db.Open();
        using var query = db.CreateCommand();
        query.CommandText = "SELECT is_guest FROM accounts WHERE user_name = $name";
        query.Parameters.AddWithValue("$name", name);
        return query.ExecuteScalar() is long guest ? guest : -1L;
    }
}
