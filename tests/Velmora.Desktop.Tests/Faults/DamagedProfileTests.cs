/*
 * Saves a known profile, damages the preferences file on disk, loads it through new stores and
 * checks what came back and whether the player was told. SaveGoodProfile has to run first, because
 * Damage starts from the bytes it finds in the main file. The two theories share their rows and
 * differ in whether the last good copy still exists when Load runs.
 */
using System.Text;
using System.Text.Json.Nodes;
using Velmora.Desktop.Platform;
using Velmora.Desktop.Tests.Platform;
using Velmora.Game.Core.Profile;

namespace Velmora.Desktop.Tests.Faults;

/// <summary>
/// The damaged-profile table, run against the game's own loaders on a real data directory: the preferences file
/// store and the profile store. Each row damages the whole file or only the player record inside a readable file.
/// </summary>
public sealed class DamagedProfileTests : IDisposable
{
    /// <summary>
    /// Also part of the text that the two coin rows search for in DamagePlayer, so the saved record
    /// must contain this exact number.
    /// </summary>
    private const int Coins = 40;
    /// <summary>
    /// The null level row looks for "f040001" followed by the closing bracket, so that id has to
    /// stay last.
    /// </summary>
    private static readonly string[] Levels = ["f040000", "f040001"];

    private readonly TempDataDir _dir = new();
    /// <summary>
    /// Handed to the preferences store only in Load, so a toast found there comes from loading and
    /// not from saving the good profile.
    /// </summary>
    private readonly ToastQueue _toasts = new();

    public void Dispose() => _dir.Dispose();

    private string MainFile => _dir.File(JsonFilePreferencesStore.FileName);

    /// <summary>
    /// Each name needs its own case in Damage; a name without one falls to the default branch and
    /// is treated as a record row.
    /// </summary>
    public static TheoryData<string> WholeFile() =>
    [
        "file: empty", "file: truncated", "file: random bytes", "file: NUL bytes", "file: 50 MB", "file: deep nesting",
        "file: invalid UTF-8", "file: lone surrogate in a key",
    ];

    /// <summary>
    /// Damage cuts off the "record: " prefix, and the rest must match an arm in DamagePlayer, which
    /// throws for a name it does not know.
    /// </summary>
    public static TheoryData<string> PlayerRecord() =>
    [
        "record: bad JSON", "record: coins lots", "record: coins too big", "record: language 99", "record: null level entry",
        "record: unreadable date", "record: deep nesting", "record: 50 MB", "record: lone surrogate",
    ];

    [Theory]
    [MemberData(nameof(WholeFile))]
    [MemberData(nameof(PlayerRecord))]
    public void A_damaged_profile_comes_back_whole_from_the_good_copy_and_the_player_is_told(string damage)
    {
        SaveGoodProfile();
        Damage(damage);

        var (player, extra, told) = Load();

        // The coin rows overwrite 40 in the main file, so for them the expected amount can only
        // come from the last good copy.
        Assert.Equal(("Sara", Coins), (player.UserName, player.CoinCount));
        Assert.Equal(Levels, player.CookieModeFaCompletedLevels!);
        Assert.Equal("tok-1", extra.UserToken);
        Assert.True(told, "nothing told the player");
    }

    [Theory]
    [MemberData(nameof(WholeFile))]
    [MemberData(nameof(PlayerRecord))]
    public void Without_a_good_copy_what_is_sound_is_kept_and_the_player_is_told(string damage)
    {
        SaveGoodProfile();
        // The suffix must match the one the store uses, since File.Delete stays silent when no
        // such file exists.
        File.Delete(MainFile + ".last-good");
        Damage(damage);

        var (player, extra, told) = Load();

        Assert.True(told, "nothing told the player");
        // a record cut off or drowned in junk has nothing sound left to keep
        if (damage.StartsWith("record:", StringComparison.Ordinal) && damage is not ("record: bad JSON" or "record: 50 MB"))
        {
            // Coins and levels are left out because some rows spoil exactly those; the rows that
            // get here leave the name and token untouched.
            Assert.Equal("Sara", player.UserName);
            Assert.Equal("tok-1", extra.UserToken);
        }
    }

    [Fact]
    public void A_byte_order_mark_costs_nothing()
    {
        SaveGoodProfile();
        // EF BB BF is the UTF-8 byte order mark. The spread reads the old bytes before
        // WriteAllBytes replaces them, so the rest of the file is unchanged.
        File.WriteAllBytes(MainFile, [0xEF, 0xBB, 0xBF, .. File.ReadAllBytes(MainFile)]);

        var (player, _, _) = Load();

        Assert.Equal(("Sara", Coins), (player.UserName, player.CoinCount));
    }

    /// <summary>
    /// Leaves the profile in the main file and in its last good copy, along with an isMute key that
    /// the row with a lone surrogate in a key later renames.
    /// </summary>
    private void SaveGoodProfile()
    {
        var store = new JsonFilePreferencesStore(_dir.Path);
        var player = Player.CreateNew(DateTime.Now);
        player.UserName = "Sara";
        player.CoinCount = Coins;
        player.CookieModeFaCompletedLevels!.AddRange(Levels);
        new ProfileStore(store, new FileCredentialStore(_dir.Path)).SavePlayer(player, new PlayerExtra { UserToken = "tok-1" });
        store.Flush();
        // a second write, so the last good copy holds the profile too
        store.SetBool("isMute", true);
        store.Flush();
    }

    /// <summary>
    /// Opens new stores on the same directory, as a restart would. Either sign counts as telling
    /// the player: a toast from the preferences store, or a recovery reported in the result of
    /// LoadPlayer.
    /// </summary>
    private (Player Player, PlayerExtra Extra, bool Told) Load()
    {
        var store = new JsonFilePreferencesStore(_dir.Path, _toasts);
        var profile = new ProfileStore(store, new FileCredentialStore(_dir.Path));
        var loaded = profile.LoadPlayer(new PlayerExtra(), DateTime.Now);
        var extra = profile.LoadPlayerExtra();
        // Flushed before the toast is read, so a notice raised while writing counts too.
        store.Flush();
        bool told = _toasts.Current is not null || loaded.Recovery != ProfileRecovery.None;
        return (loaded.Player, extra, told);
    }

    private void Damage(string damage)
    {
        byte[] file = File.ReadAllBytes(MainFile);
        string text = Encoding.UTF8.GetString(file);
        switch (damage)
        {
            case "file: empty": File.WriteAllBytes(MainFile, []); break;
            case "file: truncated": File.WriteAllBytes(MainFile, file[..(file.Length / 2)]); break;
            case "file: random bytes": File.WriteAllBytes(MainFile, RandomBytes(4096)); break;
            case "file: NUL bytes": File.WriteAllBytes(MainFile, new byte[4096]); break;
            // Cuts the last two characters and appends 50 << 20 = 52,428,800 letters, so the JSON
            // ends in junk.
            case "file: 50 MB": File.WriteAllText(MainFile, text[..^2] + new string('x', 50 << 20)); break;
            // Opens 100,000 arrays and closes none, far beyond the 64 levels System.Text.Json
            // reads by default.
            case "file: deep nesting": File.WriteAllText(MainFile, "{\"format\":1,\"values\":" + new string('[', 100_000)); break;
            // The bytes FF and FE never occur in valid UTF-8. Four bytes replace four, so nothing
            // after the name moves.
            case "file: invalid UTF-8": File.WriteAllBytes(MainFile, Replace(file, "Sara"u8, [(byte)'S', 0xFF, 0xFE, (byte)'a'])); break;
            // Writes the six characters of a JSON escape for half a surrogate pair: correct JSON
            // grammar, but not decodable as text.
            case "file: lone surrogate in a key": File.WriteAllText(MainFile, text.Replace("\"isMute\"", "\"is\\ud800Mute\"", StringComparison.Ordinal)); break;
            default: DamagePlayer(text, damage["record: ".Length..]); break;
        }
    }

    private void DamagePlayer(string text, string damage)
    {
        // The player record is itself JSON, stored as a string inside the file's JSON. It is
        // edited as text and put back, and ToJsonString escapes it again, so the outer file stays
        // readable whatever happens to the record.
        var root = JsonNode.Parse(text)!;
        var entry = root["values"]!["player"]!;
        string player = (string)entry["value"]!;
        // The deep nesting arm closes its 500 arrays, so that record is well formed and only very
        // deep. The 50 MB arm drops the final character and opens a string that never ends.
        entry["value"] = damage switch
        {
            "bad JSON" => player[..(player.Length / 2)],
            "coins lots" => player.Replace($"\"CoinCount\":{Coins}", "\"CoinCount\":\"lots\"", StringComparison.Ordinal),
            "coins too big" => player.Replace($"\"CoinCount\":{Coins}", "\"CoinCount\":99999999999", StringComparison.Ordinal),
            "language 99" => player.Replace("\"CookieModeLang\":0", "\"CookieModeLang\":99", StringComparison.Ordinal),
            "null level entry" => player.Replace("\"f040001\"]", "\"f040001\",null]", StringComparison.Ordinal),
            "unreadable date" => player.Replace("\"RegistrationDate\":\"", "\"RegistrationDate\":\"the day before ", StringComparison.Ordinal),
            "deep nesting" => player.Replace("\"UserId\":null", "\"UserId\":" + new string('[', 500) + new string(']', 500), StringComparison.Ordinal),
            "50 MB" => player[..^1] + ",\"UserId\":\"" + new string('x', 50 << 20),
            "lone surrogate" => player.Replace("\"UserId\":null", "\"UserId\":\"\\ud800\"", StringComparison.Ordinal),
            _ => throw new ArgumentException("no such damage: " + damage),
        };
        // string.Replace returns its input when the pattern is not found, so a change in how the
        // record is written would otherwise leave a row testing an undamaged profile.
        Assert.NotEqual(player, (string)entry["value"]!);
        File.WriteAllText(MainFile, root.ToJsonString());
    }

    /// <summary>
    /// The fixed seed gives the same bytes on each run, so a failure can be repeated.
    /// </summary>
    private static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        new Random(15).NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// Swaps the first match at byte level, because invalid UTF-8 would not survive a trip through
    /// a string. The assertion stops a missing pattern before its index of -1 is used for slicing.
    /// </summary>
    private static byte[] Replace(byte[] file, ReadOnlySpan<byte> what, byte[] with)
    {
        int at = file.AsSpan().IndexOf(what);
        Assert.True(at >= 0);
        return [.. file[..at], .. with, .. file[(at + what.Length)..]];
    }
}
