using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;

namespace Velmora.Desktop.Tests.Window;

/// <summary>
/// The online duel in a real window against the embedded server, entered from the main menu with real mouse
/// clicks and typing: a player with ten finished Persian letter-swipe levels signs up (the online mode wants a
/// named account), picks the Normal match and a character, is matched by the server and plays the match to its end.
/// </summary>
public sealed class OnlineWindowTests : IDisposable
{
    // where the controls are, in design pixels
    private static readonly Vector2 OnlineButton = new(540f, 1610f);
    private static readonly Vector2 UserNameField = new(540f, 600f), PasswordField = new(540f, 810f), RepeatField = new(540f, 1020f);
    private static readonly Vector2 SignUpButton = new(540f, 1504f);
    private static readonly Vector2 NormalMatch = new(540f, 640f), FreeCharacter = new(784f, 560f);

    private const int MatchSeconds = 6;
    private static readonly Regex GuestToken = new(@"UserToken\\u0022:\\u0022[\w-]", RegexOptions.CultureInvariant);

    private readonly GameWindow _game = new("velmora-online-");

    [Fact]
    public void From_the_main_menu_a_named_player_reaches_the_match_and_the_server_takes_its_result()
    {
        GameWindow.RequireTools("Xvfb", "xdotool");
        _game.SeedPreferences(ReturningPlayer());
        // a short match keeps the test short; the server judges results against this length
        Directory.CreateDirectory(Path.Combine(_game.DataDir, "server"));
        File.WriteAllText(Path.Combine(_game.DataDir, "server", "server-settings.json"),
            $$$"""{"Online":{"GameTime":{{{MatchSeconds}}}}}""");
        _game.Start();

        // the guest account is registered on start; the menu is up soon after
        // (the profile records are JSON texts inside the preferences file, so their quotes are escaped)
        Assert.True(GameWindow.WaitFor(() => GuestToken.IsMatch(_game.Read("preferences.json")), 30), "the game never registered its guest account");
        Thread.Sleep(3000);
        _game.FindWindow();

        // the window's first click after it takes the focus may be lost: spend it on the menu's title
        _game.Click(new Vector2(540f, 540f));
        Thread.Sleep(1000);

        // a guest is sent to sign up first; signing up then opens the online mode. On a busy machine the menu may
        // still be building, so the button is pressed until the screen changes
        var menu = _game.Screen();
        for (int attempt = 0; attempt < 6; attempt++)
        {
            _game.Click(OnlineButton);
            if (GameWindow.WaitFor(() => !_game.Screen().AsSpan().SequenceEqual(menu), 4)) break;
        }
        Thread.Sleep(1000);
        string name = "win" + Random.Shared.Next(100_000, 999_999).ToString(CultureInfo.InvariantCulture);
        TypeInto(UserNameField, name);
        TypeInto(PasswordField, "secret123");
        TypeInto(RepeatField, "secret123");
        _game.Click(SignUpButton);
        Assert.True(_game.WaitForText("analytics.jsonl", "UserRegistered", 20), "signing up did not succeed:\n" + _game.Read("analytics.jsonl"));

        // the match type, then a character that costs nothing: the server is asked for an opponent
        for (int attempt = 0; attempt < 6 && Matches() == 0; attempt++)
        {
            Thread.Sleep(2000);
            _game.Click(NormalMatch);
            Thread.Sleep(1500);
            _game.Click(FreeCharacter);
            GameWindow.WaitFor(() => Matches() > 0, 3);
        }
        Assert.True(Matches() == 1, "the server never matched the player");

        // search, ten seconds of countdown, the match itself, then the enciphered result goes to the server
        Assert.True(_game.WaitForText("preferences.json", "OnlineRecords", 40),
            "the match never ended with a result:\n" + _game.Read("analytics.jsonl"));
        Assert.True(GameWindow.WaitFor(() => FinishedMatches() == 1, 10), "the server did not accept the match's result");
    }

    public void Dispose() => _game.Dispose();

    private void TypeInto(Vector2 field, string text)
    {
        _game.Click(field);
        Thread.Sleep(400);
        _game.Type(text);
        Thread.Sleep(200);
    }

    private int Matches() => Count("SELECT COUNT(*) FROM matches");

    private int FinishedMatches() => Count("SELECT COUNT(*) FROM matches WHERE finished_at IS NOT NULL");

    private int Count(string sql)
    {
        string db = Path.Combine(_game.DataDir, "server", "velmora.db");
        if (!File.Exists(db)) return 0;
        try
        {
            using var connection = new SqliteConnection($"Data Source={db};Mode=ReadOnly;Pooling=False");
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            return Convert.ToInt32(command.ExecuteScalar(), CultureInfo.InvariantCulture);
        }
        catch (SqliteException)
        {
            return 0;   // not created yet, or busy
        }
    }

    // ten finished Persian letter-swipe levels, the menu's tour done, the online tour off so no talk covers the screens
    private static string ReturningPlayer()
    {
        var levels = Enumerable.Range(1, 10).Select(i => "f04" + i.ToString("D4", CultureInfo.InvariantCulture)).ToList();
        var player = new Dictionary<string, object>
        {
            ["UserName"] = "", ["Password"] = "", ["CoinCount"] = 0, ["VelmoraCount"] = 0, ["StarCount"] = 0,
            ["CompletedLevelsCount"] = 10, ["PlayDates"] = Array.Empty<string>(),
        };
        foreach (string mode in new[] { "DonutMode1", "DonutMode2", "BonzaMode", "CookieMode" })
        {
            player[mode + "FaCompletedLevels"] = mode == "CookieMode" ? levels : [];
            player[mode + "EnCompletedLevels"] = Array.Empty<string>();
            player[mode + "Lang"] = 0;
        }
        return JsonSerializer.Serialize(new
        {
            format = 1,
            values = new Dictionary<string, object>
            {
                ["tutorialstate"] = new { type = "string", value = "FinishedMenu" },
                ["OnlineTutorialAvailable"] = new { type = "bool", value = false },
                ["player"] = new { type = "string", value = JsonSerializer.Serialize(player) },
            },
        });
    }
}
