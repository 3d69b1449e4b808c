/*
 * Tests how ProfileStore loads, repairs and saves the player and extra records, and how timestamps
 * and preference keys are formed. A damaged record is first copied to a numbered backup key, then
 * replaced from the last good copy if there is one, otherwise rebuilt from its sound members or
 * made new. Tests place raw JSON in the preferences, load it, and inspect both the returned record
 * and the stored text. The password takes a separate path through the credential store.
 */
using System.Text.Json;
using Velmora.Game.Core.Profile;
using Velmora.Game.Tests.Fixtures;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Tests.Core;

public sealed class ProfileStoreTests
{
    /// <summary>
    /// Has milliseconds and a local kind, so a save that dropped the fraction or the offset would
    /// fail the round trip.
    /// </summary>
    private static readonly DateTime Now = new(2026, 3, 20, 23, 59, 1, 234, DateTimeKind.Local);
    private readonly MemoryPreferences _prefs = new();
    private readonly MemoryCredentials _credentials = new();

    /// <summary>
    /// Builds a new store on every call over the same preferences and credentials. A second call
    /// therefore acts like the next start: it sees only what was really stored.
    /// </summary>
    private ProfileStore Store() => new(_prefs, _credentials);

    [Fact]
    public void FirstRun_WritesTheNewProfileShapeAndABlankExtraRecord()
    {
        // With no stored profile, loading also creates and saves one; the JSON below is read back
        // from that save.
        Store().LoadPlayer(new PlayerExtra(), Now);
        var extra = Store().LoadPlayerExtra();

        using var player = JsonDocument.Parse(_prefs.GetString(PreferenceKeys.Player));
        string[] expectedMembers =
        [
            "UserId", "UserName", "Password", "DonutMode1FaCompletedLevels", "DonutMode1EnCompletedLevels",
            "DonutMode2FaCompletedLevels", "DonutMode2EnCompletedLevels", "BonzaModeFaCompletedLevels",
            "BonzaModeEnCompletedLevels", "CookieModeFaCompletedLevels", "CookieModeEnCompletedLevels",
            "DonutMode1Lang", "DonutMode2Lang", "BonzaModeLang", "CookieModeLang", "isDonut1_Fa_Unlocked",
            "isDonut1_En_Unlocked", "isDonut2_Fa_Unlocked", "isDonut2_En_Unlocked", "isBonza_Fa_Unlocked",
            "isBonza_En_Unlocked", "isCookie_Fa_Unlocked", "isCookie_En_Unlocked", "RegistrationDate", "PlayDates",
            "CoinCount", "VelmoraCount", "StarCount", "CompletedLevelsCount",
        ];
        var root = player.RootElement;
        // Compares names and order, so adding, renaming or moving a member of the stored profile
        // fails here.
        Assert.Equal(expectedMembers, root.EnumerateObject().Select(m => m.Name));
        Assert.Equal(JsonValueKind.Null, root.GetProperty("UserName").ValueKind);
        Assert.Equal(0, root.GetProperty("CookieModeLang").GetInt32());
        Assert.Equal(0, root.GetProperty("DonutMode1FaCompletedLevels").GetArrayLength());
        // A new profile already counts the day it was made as one play date.
        Assert.Equal(1, root.GetProperty("PlayDates").GetArrayLength());
        Assert.False(root.GetProperty("isBonza_En_Unlocked").GetBoolean());

        // The whole text is fixed, including the null lists. A record that replaces a broken one
        // has empty lists instead.
        Assert.Equal("""{"JellyModeFaCompletedLevels":null,"JellyModeEnCompletedLevels":null,"JellyModeLang":0,"Energy":0,"ReferralCode":null,"UserToken":null}""",
            _prefs.GetString(PreferenceKeys.PlayerExtra));
        Assert.Null(extra.JellyModeFaCompletedLevels);
    }

    [Fact]
    public void Profile_RoundTripsEveryFieldWithDatesAndOffsets()
    {
        var player = Player.CreateNew(Now);
        player.UserName = "User@7a1f";
        player.CookieModeFaCompletedLevels!.AddRange(["f040000", "f040001"]);
        player.BonzaModeLang = Lang.En;
        player.isCookie_En_Unlocked = true;
        player.CoinCount = 321;
        player.VelmoraCount = 4;
        player.StarCount = 9;
        // Built from UTC and turned local, so the date passes through the stored offset on any
        // machine's time zone.
        player.RegistrationDate = new DateTime(2025, 1, 2, 3, 4, 5, DateTimeKind.Utc).ToLocalTime();
        var extra = new PlayerExtra { ReferralCode = "RX5", UserToken = "tok", Energy = 2, JellyModeFaCompletedLevels = ["j1"] };

        Store().SavePlayer(player, extra);
        var read = Store().LoadPlayer(new PlayerExtra(), Now).Player;
        var readExtra = Store().LoadPlayerExtra();

        // Comparing the serialized text covers the members without naming each one, so a newly
        // added member is checked too.
        Assert.Equal(JsonSerializer.Serialize(player), JsonSerializer.Serialize(read));
        Assert.Equal(player.RegistrationDate, read.RegistrationDate);
        Assert.Equal(Now, read.PlayDates!.Single());
        Assert.Equal(JsonSerializer.Serialize(extra), JsonSerializer.Serialize(readExtra));
    }

    [Theory]
    [InlineData("""{"CoinCount":5,"BonzaModeLang":"En"}""", 5, Lang.En)]  // names are read as well as numbers
    [InlineData("""{"BonzaModeLang":1,"CoinCount":6}""", 6, Lang.En)]     // members in any order
    [InlineData("""{}""", 0, Lang.Fa)]                                    // missing members stay blank
    public void StoredProfile_IsReadLeniently(string json, int coins, Lang bonza)
    {
        // The language may be stored as the name "En" or the number 1, and a missing one reads as
        // Persian, whose number is 0.
        _prefs.SetString(PreferenceKeys.Player, json);

        var player = Store().LoadPlayer(new PlayerExtra(), Now).Player;

        Assert.Equal(coins, player.CoinCount);
        Assert.Equal(bonza, player.BonzaModeLang);
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("""{"CoinCount":"many"}""")]
    [InlineData("""{"BonzaModeLang":7}""")]
    public void CorruptProfile_IsKeptUnderABackupKeyBeforeAFreshOneReplacesIt(string corrupt)
    {
        _prefs.SetString(PreferenceKeys.Player, corrupt);

        var loaded = Store().LoadPlayer(new PlayerExtra(), Now);

        // Even JSON that parses is backed up when one value does not fit, as with "many" for the
        // coins or 7 for the language.
        Assert.Equal("playerBackup1", loaded.BackupKey);
        Assert.Equal(corrupt, _prefs.GetString("playerBackup1"));
        Assert.Equal(0, loaded.Player.CoinCount);
        // The replacement is saved at once, so the next start does not meet the corrupt text
        // again.
        Assert.Contains("\"CoinCount\":0", _prefs.GetString(PreferenceKeys.Player));
    }

    /// <summary>
    /// The sound record that the damage rows edit by text replacement. A member string in a row
    /// must match it exactly, or Replace changes nothing and the row would test an undamaged
    /// profile.
    /// </summary>
    private const string GoodProfile =
        """{"UserName":"Sara","CookieModeFaCompletedLevels":["f040000","f040001"],"CookieModeLang":0,"RegistrationDate":"2025-01-02T03:04:05.0000000+03:30","CoinCount":40}""";

    // each row damages one member of a readable record; the rest of it is sound
    [Theory]
    [InlineData("\"CoinCount\":40", "\"CoinCount\":\"lots\"")]
    [InlineData("\"CoinCount\":40", "\"CoinCount\":99999999999")]
    [InlineData("\"CookieModeLang\":0", "\"CookieModeLang\":99")]
    [InlineData("\"f040001\"]", "\"f040001\",null]")]
    [InlineData("\"2025-01-02T03:04:05.0000000+03:30\"", "\"the day before\"")]
    [InlineData("\"CoinCount\":40", "\"CoinCount\":40,\"UserId\":\"\\ud800\"")]
    public void DamagedProfile_IsTakenWholeFromTheLastGoodCopy(string member, string damaged)
    {
        string text = GoodProfile.Replace(member, damaged, StringComparison.Ordinal);
        _prefs.SetString(PreferenceKeys.Player, text);
        _prefs.LastGood[PreferenceKeys.Player] = GoodProfile;

        var loaded = Store().LoadPlayer(new PlayerExtra(), Now);

        Assert.Equal(ProfileRecovery.FromLastGood, loaded.Recovery);
        // The list comes from the good copy, so the null entry added in one row is gone.
        Assert.Equal(["f040000", "f040001"], loaded.Player.CookieModeFaCompletedLevels!);
        Assert.Equal(40, loaded.Player.CoinCount);
        Assert.Equal("Sara", loaded.Player.UserName);
        // The exact damaged text is kept, so nothing is lost by switching to the copy.
        Assert.Equal(text, _prefs.GetString(loaded.BackupKey!));
        // A new store must still give 40, so the recovery holds beyond the load that made it.
        Assert.Equal(40, Store().LoadPlayer(new PlayerExtra(), Now).Player.CoinCount);
    }

    [Theory]
    [InlineData("\"CoinCount\":40", "\"CoinCount\":\"lots\"", 0)]
    [InlineData("\"CookieModeLang\":0", "\"CookieModeLang\":99", 40)]
    [InlineData("\"f040001\"]", "\"f040001\",null]", 40)]
    [InlineData("\"2025-01-02T03:04:05.0000000+03:30\"", "\"the day before\"", 40)]
    public void DamagedProfile_WithoutAGoodCopy_KeepsItsSoundMembers(string member, string damaged, int coins)
    {
        // No last good copy is set, so only the damaged member suffers. "lots" resets the coins to
        // 0, while a bad language, list entry or date leaves them at 40.
        _prefs.SetString(PreferenceKeys.Player, GoodProfile.Replace(member, damaged, StringComparison.Ordinal));

        var loaded = Store().LoadPlayer(new PlayerExtra(), Now);

        Assert.Equal(ProfileRecovery.Repaired, loaded.Recovery);
        Assert.NotNull(loaded.BackupKey);
        Assert.Equal("Sara", loaded.Player.UserName);
        Assert.Equal(coins, loaded.Player.CoinCount);
        Assert.Equal("f040000", loaded.Player.CookieModeFaCompletedLevels![0]);
        // A null inside a list is dropped and the entries around it stay, so code that walks the
        // completed levels meets no null.
        Assert.DoesNotContain(null, loaded.Player.CookieModeFaCompletedLevels!);
    }

    [Fact]
    public void DamagedExtraRecord_IsTakenFromTheLastGoodCopySoTheTokenSurvives()
    {
        _prefs.SetString(PreferenceKeys.PlayerExtra, """{"UserToken":"t-9","Energy":"full"}""");
        _prefs.LastGood[PreferenceKeys.PlayerExtra] = """{"UserToken":"t-9","Energy":2}""";
        // Kept in a variable because ExtraRecovery belongs to the store that did the loading;
        // LoadPlayerExtra returns only the record.
        var store = Store();

        var extra = store.LoadPlayerExtra();

        Assert.Equal(ProfileRecovery.FromLastGood, store.ExtraRecovery);
        // Energy 2 can only come from the good copy, since the stored record has "full" there.
        Assert.Equal(("t-9", 2), (extra.UserToken, extra.Energy));
    }

    [Fact]
    public void HugeDamagedProfile_IsKeptOnlyInPart_SoEverySaveAfterStaysSmall()
    {
        // The string is never closed, so the text is damaged as well as huge: over five million
        // characters.
        string junk = "{\"UserName\":\"Sara\",\"UserId\":\"" + new string('x', 5_000_000);
        _prefs.SetString(PreferenceKeys.Player, junk);

        var loaded = Store().LoadPlayer(new PlayerExtra(), Now);

        string kept = _prefs.GetString(loaded.BackupKey!);
        Assert.StartsWith(junk[..1000], kept);
        // The backup is cut near MaxKeptLength, with up to 100 characters more allowed. Keeping it
        // whole would make every later save carry the full text.
        Assert.InRange(kept.Length, PreferenceBackups.MaxKeptLength, PreferenceBackups.MaxKeptLength + 100);
    }

    [Fact]
    public void CorruptProfile_SecondTimeDoesNotOverwriteTheFirstBackup()
    {
        _prefs.SetString(PreferenceKeys.Player, "first");
        Store().LoadPlayer(new PlayerExtra(), Now);
        _prefs.SetString(PreferenceKeys.Player, "second");

        // A used backup number is skipped, so the earliest damaged text stays available.
        Assert.Equal("playerBackup2", Store().LoadPlayer(new PlayerExtra(), Now).BackupKey);
        Assert.Equal("first", _prefs.GetString("playerBackup1"));
    }

    [Fact]
    public void NewProfile_KeepsAStoredExtraRecordAndItsToken()
    {
        // The player record is missing but the extra one is not. Making a new profile must not
        // blank the extra record, or the token would be lost.
        _prefs.SetString(PreferenceKeys.PlayerExtra, """{"UserToken":"t-3"}""");

        Store().LoadPlayer(new PlayerExtra(), Now);

        Assert.Equal("t-3", Store().LoadPlayerExtra().UserToken);
    }

    [Fact]
    public void ExtraRecordThatIsNotJson_IsReplacedByAFreshOneAndBackedUp()
    {
        _prefs.SetString(PreferenceKeys.PlayerExtra, "{broken");

        var extra = Store().LoadPlayerExtra();

        Assert.Null(extra.UserToken);
        // A replacement record gets empty lists, unlike the null ones of a first run.
        Assert.Equal([], extra.JellyModeFaCompletedLevels!);
        Assert.Equal("{broken", _prefs.GetString("playerExtraBackup1"));
        Assert.StartsWith("{\"JellyModeFaCompletedLevels\":[]", _prefs.GetString(PreferenceKeys.PlayerExtra));
    }

    [Fact]
    public void Password_LivesInTheCredentialStoreAndAnOldClearTextOneIsMovedThere()
    {
        // A profile that still holds its password in clear text, which loading has to move out.
        _prefs.SetString(PreferenceKeys.Player, """{"UserName":"Sara","Password":"hunter2"}""");

        var player = Store().LoadPlayer(new PlayerExtra(), Now).Player;

        Assert.Equal("hunter2", player.Password);
        Assert.Equal("hunter2", _credentials.Password);
        // The member stays in the saved JSON but is blank, so the stored shape does not change.
        Assert.Contains("\"Password\":\"\"", _prefs.GetString(PreferenceKeys.Player));
        Assert.DoesNotContain("hunter2", _prefs.GetString(PreferenceKeys.Player));
        // The preferences no longer hold the password, so this second load must have filled it in
        // from the credential store.
        Assert.Equal("hunter2", Store().LoadPlayer(new PlayerExtra(), Now).Player.Password);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("0")]
    [InlineData("not a number")]
    public void ReadTimestamp_OfMissingZeroOrJunk_GivesTheDefault(string? stored)
    {
        // A null row leaves the key unset, which tests the missing case apart from the stored "0"
        // and junk.
        if (stored is not null) _prefs.SetString(PreferenceKeys.LastSpideyTimeNew, stored);
        var fallback = new DateTime(2000, 1, 1);

        Assert.Equal(fallback, TimeManager.ReadTimestamp(_prefs, PreferenceKeys.LastSpideyTimeNew, fallback));
    }

    [Theory]
    [InlineData(DateTimeKind.Local)]
    [InlineData(DateTimeKind.Utc)]
    public void Timestamp_RoundTripsInTheBinaryDateForm(DateTimeKind kind)
    {
        var time = new DateTime(2026, 3, 20, 12, 30, 15, kind);

        TimeManager.WriteTimestamp(_prefs, PreferenceKeys.LastSpideyTimeNew, time);

        // ToBinary packs the ticks and the kind into one number, written with the invariant
        // culture so that it reads back under any system language.
        Assert.Equal(time.ToBinary().ToString(System.Globalization.CultureInfo.InvariantCulture), _prefs.GetString(PreferenceKeys.LastSpideyTimeNew));
        var read = TimeManager.ReadTimestamp(_prefs, PreferenceKeys.LastSpideyTimeNew, default);
        Assert.Equal(time, read);
        // DateTime equality compares only the ticks, so the kind needs a check of its own.
        Assert.Equal(kind, read.Kind);
    }
}

/// <summary>
/// Guards the preference key names and their table, since a key that changed its spelling would no
/// longer find the values stored under it.
/// </summary>
public sealed class PreferenceKeysTests
{
    [Theory]
    [InlineData(5, "Presents_5", "PrizeClaimed_5", "OnlineCharacter5", "StickerPack5")]
    [InlineData(12, "Presents_12", "PrizeClaimed_12", "OnlineCharacter12", "StickerPack12")]
    public void CompoundKeys_JoinTheMemberNameAndTheId(int id, string presents, string prize, string character, string pack)
    {
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        // Set for the length of this test and put back in the finally block, so a failed assertion
        // cannot leave later tests running under it.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("fa-IR"); // ids stay ASCII digits
        try
        {
            Assert.Equal([presents, prize, character, pack],
                [PreferenceKeys.Presents(id), PreferenceKeys.PrizeClaimed(id), PreferenceKeys.OnlineCharacter(id), PreferenceKeys.StickerPack(id)]);
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void KeyTable_ListsEachKeyOnceWithADefaultOfItsType()
    {
        // Adding or removing a key means changing this number too.
        Assert.Equal(42, PreferenceKeys.All.Count);
        Assert.Equal(PreferenceKeys.All.Count, PreferenceKeys.All.Select(k => k.Key).Distinct().Count());
        // A null default is allowed for any type. A string default needs a String or Json key, an
        // int an Int key and a bool a Flag key; a default of another type fails with the key as
        // the message.
        Assert.All(PreferenceKeys.All, k => Assert.True(k.Default switch
        {
            null => true,
            string => k.Type is PreferenceType.String or PreferenceType.Json,
            int => k.Type == PreferenceType.Int,
            bool => k.Type == PreferenceType.Flag,
            _ => false,
        }, k.Key));
        // Pinned on its own because a flag that defaults to true behaves differently when unset.
        Assert.Equal(true, PreferenceKeys.All.Single(k => k.Key == "OnlineTutorialAvailable").Default);
    }
}
