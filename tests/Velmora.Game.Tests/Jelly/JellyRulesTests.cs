using Velmora.Game.Core.Content;
using Velmora.Game.Modes.Tiles.Jelly;

namespace Velmora.Game.Tests.Jelly;

public sealed class JellyRulesTests
{
    private static readonly SortedDictionary<int, float> Rows = JellyRows.CreateReferenceYs();

    [Theory]
    [InlineData(1, 0, 0f, 0f)]
    [InlineData(2, -1, 0f, 0.7f)]
    [InlineData(3, -1, -0.7f, 0.7f)]     // rows −1, 0, 1
    [InlineData(4, -2, -0.7f, 1.4f)]     // rows −2 … 1
    [InlineData(5, -2, -1.4f, 1.4f)]
    [InlineData(11, -5, -3.5f, 3.5f)]
    public void Column_StartsAtHalfItsLength_AndSlidesUntilEachTileReachesTheCentre(int count, int start, float bottom, float top)
    {
        Assert.Equal(start, JellyRows.StartIndex(count));
        var range = JellyRows.SlideRange(count);
        Assert.Equal(bottom, range.Bottom, 5);
        Assert.Equal(top, range.Top, 5);
    }

    [Theory]
    [InlineData(0.36f, 1)]
    [InlineData(0.34f, 0)]
    [InlineData(0.35f, 0)]     // a tie goes to the lower key
    [InlineData(-0.35f, -1)]
    [InlineData(1.2f, 2)]
    [InlineData(9f, 5)]
    [InlineData(-9f, -5)]
    public void Release_SnapsToTheNearestRow(float y, int key) => Assert.Equal(key, JellyRows.NearestKey(Rows, y));

    [Theory]
    [InlineData(2, 2)]
    [InlineData(-5, -5)]
    [InlineData(null, 0)]      // between rows: read as the centre
    public void RowKey_IsFoundOnlyOnAnExactRow(int? restingKey, int key)
    {
        float y = restingKey is { } k ? Rows[k] : 0.5f;
        Assert.Equal(key, JellyRows.KeyAt(Rows, y));
    }

    [Fact]
    public void ReferenceRows_AreElevenRowsSevenTenthsApart()
    {
        Assert.Equal(Enumerable.Range(-5, 11), Rows.Keys);
        Assert.Equal(-3.5f, Rows[-5], 5);
        Assert.Equal(2.1f, Rows[3], 5);
    }

    [Theory]
    [InlineData("صدف", true)]
    [InlineData("صاف", true)]        // only an extra word: counts the same
    [InlineData("تاي", true)]        // Arabic yeh in the board reads as the Persian one
    [InlineData("تاى", true)]        // so does alef maksura, as in the letter-swipe mode
    [InlineData("كی‌ها", true)]      // Arabic kaf; the ZWNJ is part of the word
    [InlineData("کیها", false)]       // without its ZWNJ it is another spelling
    [InlineData("فدص", false)]
    [InlineData("", false)]
    public void Word_IsAcceptedWhenItIsAKeyOrExtraWord(string word, bool accepted)
    {
        var level = new JellyLevel { KeyAnswers = ["صدف", "تای"], DummyAnswers = ["صاف", "کی‌ها"] };
        Assert.Equal(accepted, JellyAnswers.Accepts(level, word));
    }

    [Fact]
    public void Word_IsRefusedWhenTheLevelListsNoWords() =>
        Assert.False(JellyAnswers.Accepts(new JellyLevel(), "صدف"));

    [Theory]
    [InlineData(150, 0, new int[0], 0)]
    [InlineData(150, int.MaxValue, new int[0], 98)]    // the draw stops at position 98 however long the file
    [InlineData(5, int.MaxValue, new int[0], 4)]       // a short file draws only among its levels
    [InlineData(5, 2, new[] { 2 }, 3)]                 // an unplayable level gives way to the next
    [InlineData(5, 4, new[] { 4 }, 0)]                 // … wrapping round
    [InlineData(2, 0, new[] { 0, 1 }, -1)]
    [InlineData(0, 0, new int[0], -1)]
    public void RandomLevel_IsDrawnAmongTheFirst99PlayableLevels(int count, int pick, int[] unplayable, int expected)
    {
        var levels = Enumerable.Range(0, count).Select(i => Level(unplayable.Contains(i) ? [] : [['ب', 'ا']])).ToList();
        Assert.Equal(expected, JellyLevelDraw.RandomLevelIndex(new FixedRandom(pick), levels));
    }

    public static TheoryData<List<List<char>>?, bool> Boards => new()
    {
        { [['ب'], ['ا', 'د']], true },
        { [[.. "ابپتثجچحخدذ"]], true },     // eleven letters: every one can reach the centre
        { [[.. "ابپتثجچحخدذر"]], false },   // a twelfth never could
        { [['ب'], []], false },
        { [], false },
        { null, false },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void Level_IsPlayableWithOneToElevenLettersPerColumn(List<List<char>>? columns, bool playable) =>
        Assert.Equal(playable, JellyLevelDraw.IsPlayable(new JellyLevel { CharLists = columns }));

    [Fact]
    public void Shuffle_SwapsFromTheEndDown()
    {
        var letters = new List<char>("abc");
        JellyLevelDraw.Shuffle(letters, new FixedRandom(0));
        Assert.Equal("bca", new string([.. letters]));   // swap(0,2) then swap(0,1)
    }

    private static JellyLevel Level(List<List<char>> columns) => new() { CharLists = columns };

    /// <summary>Always draws the same pick, clamped into the asked range.</summary>
    private sealed class FixedRandom(int pick) : Random
    {
        public override int Next(int minValue, int maxValue) => Math.Clamp(pick, minValue, maxValue - 1);
    }
}
