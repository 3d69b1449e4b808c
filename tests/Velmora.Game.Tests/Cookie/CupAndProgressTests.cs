/*
 * Pins down the reward cup and the saved progress of the Cookie mode. Cup target, word counter and
 * payout are checked against CupPrizes and CupCounter, and the saved cells, word lists and
 * one-time flag against CookieProgressStore. The stores write to one MemoryPreferences, so a
 * second store built on it stands for reopening the game. Tests look at the raw stored strings as
 * well as the values read back, so the storage format is part of what they hold fixed.
 */
using Velmora.Game.Core.Profile;
using Velmora.Game.Modes.Cookie.Rules;
using Velmora.Game.Tests.Fixtures;

namespace Velmora.Game.Tests.Cookie;

public sealed class CupAndProgressTests
{
    private readonly MemoryPreferences _prefs = new();

    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 5)]
    [InlineData(2, 10)]
    [InlineData(5, 20)]
    [InlineData(9, 30)]    // a login sets nine prizes paid
    [InlineData(14, 40)]
    [InlineData(19, 50)]
    [InlineData(250, 50)]  // past the table: its last entry
    public void Target_FollowsThePrizesPaid(int prizesPaid, int target) => Assert.Equal(target, CupPrizes.Target(prizesPaid));

    /// <summary>
    /// A payout has two steps: TryStartPayout claims the full cup and refuses a second claim, then
    /// CompletePayout empties the counter and counts the prize.
    /// </summary>
    [Fact]
    public void Cup_FillsAtItsTargetPaysOnceAndMovesToTheNextTarget()
    {
        var cup = new CupCounter(new CookieProgressStore(_prefs));
        for (int i = 0; i < 4; i++) Assert.False(cup.AddToCounter());
        Assert.False(cup.TryStartPayout());           // four words: not yet

        Assert.True(cup.AddToCounter());              // the fifth fills it
        Assert.True(cup.TryStartPayout());
        Assert.False(cup.TryStartPayout());           // a second tap while coins fly
        cup.CompletePayout();

        // One prize is now paid and the table still gives 5 for that, so the target grows to 10
        // after the second payout.
        Assert.Equal((0, 5), (cup.counter, cup.currentCupPrizeCount));
        for (int i = 0; i < 5; i++) cup.AddToCounter();
        Assert.True(cup.TryStartPayout());
        cup.CompletePayout();
        Assert.Equal((0, 10), (cup.counter, cup.currentCupPrizeCount));

        // A new counter on a new store shares nothing with the first but the preferences, so equal
        // values here prove that progress was saved.
        var reopened = new CupCounter(new CookieProgressStore(_prefs));
        Assert.Equal((0, 10), (reopened.counter, reopened.currentCupPrizeCount));
        Assert.Equal(2, _prefs.GetInt(PreferenceKeys.CupPrizeClaimedCount));
    }

    [Theory]
    [InlineData(new[] { 3, 12, 3 }, "3,12", new[] { 3, 12 })]   // a cell is saved once, in reveal order
    [InlineData(new int[0], "", new int[0])]
    public void SavedDiscovered_StoresEachCellOnce(int[] revealed, string stored, int[] read)
    {
        var store = new CookieProgressStore(_prefs);
        foreach (int cell in revealed) store.AddToDiscveredLetters(cell);

        // The raw text is compared too: cells are joined by commas with no trailing one, and no
        // cells leave an empty string.
        Assert.Equal(stored, _prefs.GetString(PreferenceKeys.SavedDiscovered));
        Assert.Equal(read, store.GetSavedDiscovered());
    }

    [Fact]
    public void SavedDiscovered_SkipsPartsThatAreNotNumbersAndClears()
    {
        _prefs.SetString(PreferenceKeys.SavedDiscovered, "4,x,,9");
        var store = new CookieProgressStore(_prefs);

        Assert.Equal([4, 9], store.GetSavedDiscovered());
        store.ClearSavedDiscovered();
        Assert.Empty(store.GetSavedDiscovered());
    }

    [Theory]
    [InlineData(PreferenceKeys.UsedKeyAnswers)]
    [InlineData(PreferenceKeys.LastLevelDummyAnswers)]
    public void WordLists_RoundTripAndAnUnreadableListIsKeptAsideAndReadEmpty(string key)
    {
        var store = new CookieProgressStore(_prefs);
        var words = Read(store, key);
        // The same word goes in twice and must come back twice; unlike revealed cells, these lists
        // keep duplicates.
        Append(store, key, words, "ابر");
        Append(store, key, words, "ابر");
        Assert.Equal(["ابر", "ابر"], Read(store, key));

        // The array is cut off after its comma, so it cannot be parsed. The raw text must survive
        // under the key plus Backup1 while the caller gets an empty list.
        _prefs.SetString(key, "[\"ابر\",");
        Assert.Empty(Read(store, key));
        Assert.Equal("[\"ابر\",", _prefs.GetString(key + "Backup1"));
    }

    [Fact]
    public void FirstTimeDummy_IsTakenOnce()
    {
        var store = new CookieProgressStore(_prefs);

        Assert.True(store.TakeFirstTimeDummy());
        Assert.False(store.TakeFirstTimeDummy());
        Assert.Equal("done", _prefs.GetString(PreferenceKeys.FirstTimeDummy));
    }

    /// <summary>
    /// Level numbers count from zero, so 24 is level 25. Level 100 is 4 times 25 and is left out,
    /// while 125 is 5 times 25 and asks again.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(24, true)]     // the 25th level
    [InlineData(49, true)]
    [InlineData(74, true)]
    [InlineData(99, false)]    // the 100th: a multiple of four
    [InlineData(124, true)]
    [InlineData(199, false)]
    [InlineData(25, false)]
    public void AsksForRating_OnThe25thLevelsButNotThe100ths(int levelNumber, bool asks) =>
        Assert.Equal(asks, LevelMilestones.AsksForRating(levelNumber));

    /// <summary>
    /// Picks the getter that belongs to the key, so one theory covers both word lists; Append does
    /// the same for saving.
    /// </summary>
    private static List<string> Read(CookieProgressStore store, string key) =>
        key == PreferenceKeys.UsedKeyAnswers ? store.GetUsedKeyAnswers() : store.GetLastLevelDummyAnswers();

    private static void Append(CookieProgressStore store, string key, List<string> words, string word)
    {
        if (key == PreferenceKeys.UsedKeyAnswers) store.SaveUsedKeyAnswers(words, word);
        else store.SaveLastLevelDummyAnswers(words, word);
    }
}
