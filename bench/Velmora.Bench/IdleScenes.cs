using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Velmora.Bench;

/// <summary>
/// How the idle bench reaches the screens it cannot open by name, as a player would, with xdotool in the real window:
/// the level-finish popup (the second letter-swipe level typed in word by word) and a running online match (sign up,
/// the Normal match, a free character, matched by the embedded server, measured while the race runs). Each throws
/// when the screen was not reached, so no figure is printed for the wrong screen.
/// </summary>
public static class IdleScenes
{
    private static readonly Vector2 OnlineButton = new(540f, 1610f);
    private static readonly Vector2 UserNameField = new(540f, 600f), PasswordField = new(540f, 810f), RepeatField = new(540f, 1020f);
    private static readonly Vector2 SignUpButton = new(540f, 1504f);
    private static readonly Vector2 NormalMatch = new(540f, 640f), FreeCharacter = new(784f, 560f);

    /// <summary>The first letter-swipe level done, so the mode opens on the second.</summary>
    public static string FirstCookieLevelDone() => Preferences(Player(1));

    /// <summary>Ten Persian letter-swipe levels done (what the online mode asks) and its tour off.</summary>
    public static string ReadyForOnline() => Preferences(Player(10));

    // its words typed and sent one by one; the celebration, then the popup grows in and its coins land
    public static void SolveSecondCookieLevel(IdleWindowRun run, string data)
    {
        string[] words = [.. CookieLevels()[1].GetProperty("Answers").EnumerateArray().Select(a => a.GetString()!.Replace(" ", ""))];
        IdleBench.ClickDesign(run, new(540f, 300f));
        // the first letter outside the keyboard map can be lost while X remaps a key: type one and take it back
        run.Xdotool("type", "--delay", "200", words[0][..1]);
        run.Xdotool("key", "BackSpace");
        foreach (string word in words)
        {
            run.Xdotool("type", "--delay", "200", word);
            run.Xdotool("key", "Return");
            Thread.Sleep(1600);
        }
        string solved = CookieLevels()[1].GetProperty("LevelId").GetString()!;
        if (!WaitFor(() => Read(data, "preferences.json").Contains(solved, StringComparison.Ordinal), 20))
            throw new InvalidOperationException("the second letter-swipe level was not solved");
        Thread.Sleep(5000);
    }

    public static void PlayOnlineMatch(IdleWindowRun run, string data)
    {
        if (!WaitFor(() => Read(data, "preferences.json").Contains("UserToken\\u0022:\\u0022", StringComparison.Ordinal), 30))
            throw new InvalidOperationException("the game never registered its guest account");
        IdleBench.ClickDesign(run, new(540f, 540f));  // the first click after the window takes the focus may be lost
        Thread.Sleep(1000);
        // a guest is sent to sign up first; signing up then opens the online mode
        for (int attempt = 0; attempt < 4 && !Read(data, "analytics.jsonl").Contains("UserRegistered", StringComparison.Ordinal); attempt++)
        {
            IdleBench.ClickDesign(run, OnlineButton);
            Thread.Sleep(2000);
            string name = "idle" + Random.Shared.Next(100_000, 999_999).ToString(CultureInfo.InvariantCulture);
            foreach (var (field, text) in new[] { (UserNameField, name), (PasswordField, "secret123"), (RepeatField, "secret123") })
            {
                IdleBench.ClickDesign(run, field);
                Thread.Sleep(400);
                run.Xdotool("type", "--delay", "60", text);
                Thread.Sleep(200);
            }
            IdleBench.ClickDesign(run, SignUpButton);
            WaitFor(() => Read(data, "analytics.jsonl").Contains("UserRegistered", StringComparison.Ordinal), 15);
        }
        for (int attempt = 0; attempt < 6 && Matches(data) == 0; attempt++)
        {
            Thread.Sleep(2000);
            IdleBench.ClickDesign(run, NormalMatch);
            Thread.Sleep(1500);
            IdleBench.ClickDesign(run, FreeCharacter);
            WaitFor(() => Matches(data) > 0, 3);
        }
        if (Matches(data) == 0) throw new InvalidOperationException("the embedded server never matched the player");
        // the search and the ten-second countdown; the measuring starts a few seconds into the 90-second race
        Thread.Sleep(12_000);
    }

    private static int Matches(string data)
    {
        string db = Path.Combine(data, "server", "velmora.db");
        if (!File.Exists(db)) return 0;
        try
        {
            using var connection = new SqliteConnection($"Data Source={db};Mode=ReadOnly;Pooling=False");
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT COUNT(*) FROM matches";
            return Convert.ToInt32(command.ExecuteScalar(), CultureInfo.InvariantCulture);
        }
        catch (SqliteException)
        {
            return 0;   // not created yet, or busy
        }
    }

    private static string Read(string data, string file)
    {
        try
        {
            return File.ReadAllText(Path.Combine(data, file));
        }
        catch (IOException)
        {
            return "";
        }
    }

    private static bool WaitFor(Func<bool> condition, double seconds)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until)
        {
            if (condition()) return true;
            Thread.Sleep(250);
        }
        return condition();
    }

    private static JsonElement CookieLevels() => JsonDocument.Parse(File.ReadAllText(
        Path.Combine(AppContext.BaseDirectory, "Resources", "Levels", "cookie-levels-fa.json"))).RootElement;

    private static Dictionary<string, object> Player(int cookieLevelsDone)
    {
        var cookie = CookieLevels();
        var done = Enumerable.Range(0, cookieLevelsDone).Select(i => cookie[i].GetProperty("LevelId").GetString()!).ToList();
        var player = new Dictionary<string, object>
        {
            ["UserName"] = "", ["Password"] = "", ["CoinCount"] = 0, ["VelmoraCount"] = 0, ["StarCount"] = 0,
            ["CompletedLevelsCount"] = cookieLevelsDone, ["PlayDates"] = Array.Empty<string>(),
        };
        foreach (string mode in new[] { "DonutMode1", "DonutMode2", "BonzaMode", "CookieMode" })
        {
            player[mode + "FaCompletedLevels"] = mode == "CookieMode" ? done : [];
            player[mode + "EnCompletedLevels"] = Array.Empty<string>();
            player[mode + "Lang"] = 0;
        }
        return player;
    }

    // the menu's tour done and the online tour off, so no talk covers the screens
    private static string Preferences(Dictionary<string, object> player) => JsonSerializer.Serialize(new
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
