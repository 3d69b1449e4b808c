/*
 * Pins the rules for level progress: which modes are locked, how finished levels are packed into a
 * short stage text and rebuilt from it, the one-time merge of Donut 2 into Donut 1, and the Cookie
 * status map of each language. The tests mostly fill a new player's lists with generated ids
 * through Complete, call a static rule and check the player or the in-memory preferences. An id is
 * a three-character prefix and a four-digit index from zero, so f040009 is the tenth id under f04.
 */
using Velmora.Game.Core.Profile;
using Velmora.Game.Core.Progress;
using Velmora.Game.Tests.Fixtures;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Tests.Core;

public sealed class ProgressTests
{
    private static Player Profile() => Player.CreateNew(DateTime.Now);

    /// <summary>
    /// Adds the ids from index 0 to count - 1, so ("f04", 2) gives f040000 and f040001, and a count
    /// of 0 adds nothing. The list must not be null.
    /// </summary>
    private static void Complete(List<string>? list, string prefix, int count) =>
        list!.AddRange(Enumerable.Range(0, count).Select(i => GameWorld.Id(prefix, i)));

    [Theory]
    [InlineData(GameplayModes.CookieMode, Lang.Fa, 0, 0, false)]
    [InlineData(GameplayModes.DonutMode_1, Lang.Fa, 0, 0, true)]
    [InlineData(GameplayModes.DonutMode_2, Lang.Fa, 0, 0, false)]
    [InlineData(GameplayModes.JellyMode, Lang.Fa, 0, 0, true)]
    [InlineData(GameplayModes.JellyMode, Lang.Fa, 0, 1, false)]        // the first story episode opens the story list
    [InlineData(GameplayModes.DonutMode_1, Lang.Fa, 29, 0, true)]      // 29 Persian Cookie levels
    [InlineData(GameplayModes.DonutMode_1, Lang.Fa, 30, 0, false)]     // 30 open Persian Donut 1
    [InlineData(GameplayModes.CookieMode, Lang.En, 29, 0, true)]
    [InlineData(GameplayModes.CookieMode, Lang.En, 30, 0, false)]      // 30 Persian levels open the English set
    [InlineData(GameplayModes.BonzaMode, Lang.Fa, 30, 0, true)]        // Bonza waits for Donut 1, not Cookie
    [InlineData((GameplayModes)9, Lang.Fa, 0, 0, true)]
    public void IsModeLocked_ByPersianCookieProgressAndStory(GameplayModes mode, Lang lang, int persianCookie, int episode, bool locked)
    {
        var player = Profile();
        player.CookieModeLang = player.DonutMode1Lang = player.BonzaModeLang = lang;
        // Only the Persian Cookie list is filled, so the English Cookie row opens on Persian
        // progress while its own list is empty.
        Complete(player.CookieModeFaCompletedLevels, "f04", persianCookie);

        Assert.Equal(locked, ModeLocks.IsModeLocked(player, mode, episode));
    }

    [Theory]
    [InlineData(GameplayModes.BonzaMode, Lang.Fa, 29, true)]
    [InlineData(GameplayModes.BonzaMode, Lang.Fa, 30, false)]
    [InlineData(GameplayModes.DonutMode_1, Lang.En, 30, false)]       // 30 Persian Donut 1 open English Donut 1
    [InlineData(GameplayModes.DonutMode_1, Lang.En, 29, true)]
    public void IsModeLocked_ByPersianDonut1Progress(GameplayModes mode, Lang lang, int persianDonut1, bool locked)
    {
        var player = Profile();
        player.DonutMode1Lang = player.BonzaModeLang = lang;
        Complete(player.DonutMode1FaCompletedLevels, "f01", persianDonut1);

        Assert.Equal(locked, ModeLocks.IsModeLocked(player, mode, 0));
    }

    [Fact]
    public void IsModeLocked_ACompletedLevelOrAPurchaseKeepsAModeOpen()
    {
        var player = Profile();
        player.BonzaModeLang = Lang.En;
        player.BonzaModeEnCompletedLevels!.Add("e020000");
        player.isDonut1_Fa_Unlocked = true;

        Assert.False(ModeLocks.IsModeLocked(player, GameplayModes.BonzaMode, 0));
        Assert.False(ModeLocks.IsModeLocked(player, GameplayModes.DonutMode_1, 0));
        // One finished English level kept Bonza open without the 30 Donut 1 levels. The Persian
        // list is empty, so switching the language locks the mode again: the exception holds per
        // language.
        player.BonzaModeLang = Lang.Fa;
        Assert.True(ModeLocks.IsModeLocked(player, GameplayModes.BonzaMode, 0));
    }

    [Theory]
    [InlineData(0, 0, 0, "")]
    [InlineData(2, 0, 0, "f040001")]                          // only the last id, no trailing ";"
    [InlineData(2, 3, 0, "f010002;f040001")]                  // Donut 1 comes before Cookie
    [InlineData(1, 1, 4, "f010000;f040000;f020003")]          // Bonza comes last
    public void GetLastStagesIds_JoinsTheLastIdOfEachNonEmptyList(int cookie, int donut1, int bonza, string expected)
    {
        var player = Profile();
        Complete(player.CookieModeFaCompletedLevels, "f04", cookie);
        Complete(player.DonutMode1FaCompletedLevels, "f01", donut1);
        Complete(player.BonzaModeFaCompletedLevels, "f02", bonza);

        Assert.Equal(expected, StageIds.GetLastStagesIds(player));
    }

    [Theory]
    [InlineData("f040009", 0, 10, 0)]                // the 10th Cookie level: its first ten ids
    [InlineData("f010002;f020000;f040001", 3, 2, 1)]
    [InlineData("f030004", 10, 0, 0)]                // old Donut 2 ids belong to the Donut 1 sequence
    [InlineData("f04xxxx;zz;f0", 0, 0, 0)]           // unknown ids and prefixes add nothing
    [InlineData("", 0, 0, 0)]
    public void SetLastStagesIds_RebuildsAllListsFromTheCachedLevels(string stages, int donut1, int cookie, int bonza)
    {
        var player = Profile();
        // These two lists start filled and no row refills them, so the checks at the end prove
        // that the rebuild also empties lists the text leaves out, even when the text is empty.
        Complete(player.CookieModeEnCompletedLevels, "e04", 3);
        Complete(player.DonutMode2FaCompletedLevels, "f03", 3);
        // The position in these lists decides the count, not the digits of the id: f030004 comes
        // last in the Persian Donut 1 sequence of 5 + 5 ids, so all ten become finished. Other
        // pairs have no levels.
        IReadOnlyList<string?> Levels(GameplayModes mode, Lang lang) => (mode, lang) switch
        {
            (GameplayModes.DonutMode_1, Lang.Fa) => Ids("f01", 5).Concat(Ids("f03", 5)).ToList(),
            (GameplayModes.BonzaMode, Lang.Fa) => Ids("f02", 12),
            (GameplayModes.CookieMode, Lang.Fa) => Ids("f04", 12),
            _ => [],
        };

        StageIds.SetLastStagesIds(player, stages, Levels);

        Assert.Equal(Ids("f01", 5).Concat(Ids("f03", 5)).Take(donut1), player.DonutMode1FaCompletedLevels!);
        Assert.Equal(Ids("f04", 12).Take(cookie), player.CookieModeFaCompletedLevels!);
        Assert.Equal(Ids("f02", 12).Take(bonza), player.BonzaModeFaCompletedLevels!);
        Assert.Empty(player.CookieModeEnCompletedLevels!);
        Assert.Empty(player.DonutMode2FaCompletedLevels!);
    }

    [Theory]
    [InlineData(380, 25, 395, "f030024")]   // 10 beyond the first 370 < 25: replaced by the Donut 2 ids
    [InlineData(400, 25, 400, "f010399")]   // 30 is not less than 25: Donut 1 unchanged
    [InlineData(369, 25, 369, "f010368")]   // too little Donut 1 progress: nothing moves
    public void DonutMerge_CarriesDonut2ProgressOnceAndMarksItDone(int donut1, int donut2, int expectedCount, string expectedLast)
    {
        var player = Profile();
        var prefs = new MemoryPreferences();
        Complete(player.DonutMode1FaCompletedLevels, "f01", donut1);
        Complete(player.DonutMode2FaCompletedLevels, "f03", donut2);

        // With 380 and 25 levels, 380 - 370 = 10 is less than 25, so the first 370 ids stay and
        // the 25 Donut 2 ids follow: 395 in all.
        bool changed = DonutLevelsCombine.CheckForDonutLevelsCombine(player, prefs);

        Assert.Equal(expectedCount, player.DonutMode1FaCompletedLevels!.Count);
        Assert.Equal(expectedLast, player.DonutMode1FaCompletedLevels[^1]);
        // From 370 Donut 1 levels on, the result is true and the Donut 2 list is emptied, even in
        // the 400 row, where Donut 1 stays as it was.
        Assert.Equal(donut1 >= 370, changed);
        Assert.Equal(donut1 >= 370 ? 0 : donut2, player.DonutMode2FaCompletedLevels!.Count);
        // The mark is set even when nothing moved, so a player with 369 levels gets no merge on a
        // later call either.
        Assert.Equal("done", prefs.GetString(PreferenceKeys.IsDonutLevelsCombined));
    }

    [Fact]
    public void DonutMerge_RunsOncePerInstallation()
    {
        var player = Profile();
        var prefs = new MemoryPreferences();
        prefs.SetString(PreferenceKeys.IsDonutLevelsCombined, "done");
        // The same counts do merge in the test above, so only the stored mark explains the
        // unchanged lists.
        Complete(player.DonutMode1FaCompletedLevels, "f01", 380);
        Complete(player.DonutMode2FaCompletedLevels, "f03", 25);

        Assert.False(DonutLevelsCombine.CheckForDonutLevelsCombine(player, prefs));
        Assert.Equal(380, player.DonutMode1FaCompletedLevels!.Count);
        Assert.Equal(25, player.DonutMode2FaCompletedLevels!.Count);
    }

    [Fact]
    public void CookieStatus_IsStoredPerLanguageAsAJsonObject()
    {
        var prefs = new MemoryPreferences();
        prefs.SetString(PreferenceKeys.CookieFaLevelStatus, """{"3":false,"0":true}""");
        // Nothing is stored for English yet, so Load returns a map without entries that can be
        // filled and saved. Level 3 is false in Persian and true in English, which would show a
        // mix-up of the two keys.
        var english = CookieLevelStatus.Load(prefs, Lang.En);
        english[3] = true;

        CookieLevelStatus.Save(prefs, Lang.En, english);

        Assert.Equal("""{"3":true}""", prefs.GetString(PreferenceKeys.CookieEnLevelStatus));
        Assert.False(CookieLevelStatus.Load(prefs, Lang.Fa)[3]);
    }

    [Fact]
    public void CookieStatus_UnreadableTextGivesAnEmptyMapAndIsBackedUp()
    {
        var prefs = new MemoryPreferences();
        prefs.SetString(PreferenceKeys.CookieFaLevelStatus, "{\"a\":1");

        Assert.Empty(CookieLevelStatus.Load(prefs, Lang.Fa));
        // The unreadable text is kept under the same key with Backup1 added, as with a corrupt
        // profile.
        Assert.Equal("{\"a\":1", prefs.GetString(PreferenceKeys.CookieFaLevelStatus + "Backup1"));
    }

    private static List<string?> Ids(string prefix, int count) =>
        Enumerable.Range(0, count).Select(i => (string?)GameWorld.Id(prefix, i)).ToList();
}
