/*
 * Plays the jelly board through a JellyScreen, by single drags or whole spelled words, and checks
 * where columns rest, which tile each one reads, which tiles are marked and when the next level
 * replaces the board. xUnit builds the test class anew for each case, so each one starts on its
 * own screen and disposes it, while the art comes from a fixture shared by the class. The second
 * class opens the same screen on level files that give no playable level.
 */
using Velmora.Game.Modes.Tiles.Jelly;
using Velmora.Game.Tests.Fixtures;
using Velmora.Game.Tests.LevelFinish;

namespace Velmora.Game.Tests.Jelly;

/// <summary>
/// Test classes in one collection do not run in parallel with each other, which matters because the
/// screen's review panel is reached through a static instance.
/// </summary>
[Collection(GameManagerCollection.Name)]
public sealed class JellySceneTests(SharedArt shared) : IClassFixture<SharedArt>, IDisposable
{
    private readonly JellyScreen _screen = new(art: shared.Art);

    public void Dispose() => _screen.Dispose();

    [Fact]
    public void Start_LaysOutTheShuffledColumnsCentredWithTheFirstOnTheRight()
    {
        var columns = _screen.Container.allColumns;
        // List order is reading order: index 0 sits furthest right, as Persian reads, with 0.8
        // units between columns.
        Assert.Equal([0.8f, 0f, -0.8f], columns.Select(c => c.Node.Position.X));
        Assert.Equal([0, 1, 2], columns.Select(c => c.columnIndex));
        Assert.Equal([-1, 0, 1], columns[0].allTiles.Select(t => t.Index));
        Assert.Equal([-1, 0], columns[1].allTiles.Select(t => t.Index));
        // The letters are sorted before comparing because their order within the column is
        // shuffled; only the set is fixed.
        Assert.Equal(["ت", "ص", "ی"], columns[0].allTiles.Select(t => t.Text).Order());
        Assert.All(columns, c => Assert.Equal(0, c.activeTile!.Index));
        Assert.Equal("", _screen.Script.wordText!.Text);
        Assert.Equal($"مرحله شماره {_screen.Script.LevelIndex} ", _screen.Script.levelNumberText!.Text);
        Assert.InRange(_screen.Script.LevelIndex, 0, 2);
    }

    /// <summary>
    /// Rows are 0.7 apart, so 0.36 is just past halfway and snaps up while 0.34 falls back. The
    /// active index has the opposite sign to the movement: raising the column by one row brings the
    /// tile below the centre, index -1, onto it.
    /// </summary>
    [Theory]
    [InlineData(0.36f, 0.7f, -1)]
    [InlineData(0.34f, 0f, 0)]
    [InlineData(-0.5f, -0.7f, 1)]
    [InlineData(3f, 0.7f, -1)]      // a column of three slides no further than its bottom tile needs
    [InlineData(-3f, -0.7f, 1)]
    public void Drag_SnapsTheColumnToARow_AndReadsItsActiveTile(float units, float restY, int activeIndex)
    {
        var column = _screen.Column(2);
        _screen.Drag(column, units);

        Assert.Equal(restY, column.Node.Position.Y, 5);
        Assert.Equal(activeIndex, column.activeTile!.Index);
        Assert.Null(_screen.Container.pickedColumn);
        // The word is the active letters joined in list order, so it must change whenever a column
        // comes to rest on another tile.
        Assert.Equal(string.Concat(_screen.Container.allColumns.Select(c => c.activeTile!.Text)), _screen.Script.wordText!.Text);
    }

    [Fact]
    public void Drag_OfEmptySpace_MovesNothing()
    {
        // The positions are copied into a list first, so the final check compares against the
        // state before the gesture.
        var before = _screen.Container.allColumns.Select(c => c.Node.Position).ToList();
        var gestures = _screen.World.Host.Gestures;
        gestures.Feed(Velmora.Engine.Gestures.PointerEvent.Down(540f, 1700f));
        gestures.Feed(Velmora.Engine.Gestures.PointerEvent.Move(540f, 1500f));
        gestures.Feed(Velmora.Engine.Gestures.PointerEvent.Up(540f, 1500f));
        Assert.Equal(before, _screen.Container.allColumns.Select(c => c.Node.Position));
    }

    [Theory]
    [InlineData("صدف")]
    [InlineData("صاف")]     // an extra word marks its letters like a key word
    public void AcceptedWord_MarksTheCentreRowTiles(string word)
    {
        _screen.Spell(word);

        Assert.Equal(word, _screen.Script.currentWord);
        Assert.All(_screen.Container.allColumns, c => Assert.True(c.activeTile!.IsCorrect));
    }

    [Fact]
    public void OtherWord_MarksNothing()
    {
        // the readings on the way may happen to be words; the last one is not
        _screen.Bring(_screen.Column(0), 'ت');
        _screen.Bring(_screen.Column(1), 'د');
        // ToList takes the marked tiles as they are now. Left lazy, the query would run again in
        // the assertion and compare the final board with itself.
        var marked = _screen.Container.allColumns.SelectMany(c => c.allTiles).Where(t => t.IsCorrect).ToList();
        _screen.Bring(_screen.Column(2), 'ل');

        Assert.Equal("تدل", _screen.Script.currentWord);
        Assert.Equal(marked, _screen.Container.allColumns.SelectMany(c => c.allTiles).Where(t => t.IsCorrect));
    }

    [Fact]
    public void WordFoundTwice_FinishesNothingNew()
    {
        _screen.Spell("صدف");
        // This column's identity stands for the whole board: a new level builds new column
        // objects, so finding the same one later shows that no level change happened.
        var columns = _screen.Container.allColumns[0];
        _screen.Drag(_screen.Column(2), 0.7f);
        _screen.Drag(_screen.Column(2), -0.7f);
        // Two seconds outlast the second and a half after which a finished level is replaced.
        _screen.Run(2f);

        Assert.Same(columns, _screen.Container.allColumns[0]);
        // Three marks are one per column, the letters of the one word found.
        Assert.Equal(3, _screen.Container.allColumns.Sum(c => c.allTiles.Count(t => t.IsCorrect)));
    }

    [Fact]
    public void UsingEveryLetter_StartsAnotherRandomLevelAfterASecondAndAHalf()
    {
        // The board has 3 + 2 + 3 = 8 letters. These two words mark six of them, and the third
        // word marks the last two, since its middle letter is already marked. The old column is
        // fetched before that word so it can be compared after the change.
        foreach (var word in new[] { "صدف", "تاج" }) _screen.Spell(word);
        var oldColumn = _screen.Column(0);
        _screen.Spell("یال");
        Assert.True(JellyGameplayScripts.AllTilesCorrect(_screen.Container));

        // That makes about 1.3 s since the last word, still short of 1.5; the 0.4 s that follow
        // bring it to about 1.7 and past the change.
        _screen.Run(0.7f);   // 0.6 s of the last drag's settling has passed already
        Assert.Same(oldColumn, _screen.Column(0));
        _screen.Run(0.4f);

        Assert.NotSame(oldColumn, _screen.Column(0));
        // The replaced columns must be destroyed as well as dropped from the container's list.
        Assert.True(oldColumn.IsDestroyed);
        Assert.Equal(3, _screen.Container.allColumns.Count);
        Assert.DoesNotContain(_screen.Container.allColumns.SelectMany(c => c.allTiles), t => t.IsCorrect);
        Assert.Equal("", _screen.Script.wordText!.Text);
    }

    [Fact]
    public void A_solved_level_offers_its_review_with_the_extra_word_it_missed_and_Escape_closes_it()
    {
        foreach (var word in new[] { "صدف", "تاج", "یال" }) _screen.Spell(word);
        var review = _screen.World.Host.Scenes.ActiveScene!.Canvas.FindChild("Review")!;
        Assert.True(review.Active);

        review.GetComponent<Velmora.Engine.Ui.Button>()!.Click();
        var panel = Velmora.Game.Menus.WordBook.LevelReviewPanel.instance!;

        Assert.True(panel.IsOpen);
        // The found words come first, in the order they were spelled, and the extra word that was
        // missed follows them.
        Assert.Equal(["صدف", "تاج", "یال", "صاف"], panel.ListedWords);
        // The static close handler is called directly, without a key press; it returns true when
        // it had an open panel to close.
        Assert.True(Velmora.Game.Menus.WordBook.LevelReviewPanel.CloseOnBack());
        Assert.False(panel.IsOpen);
    }
}

[Collection(GameManagerCollection.Name)]
public sealed class JellyBrokenFileTests(SharedArt shared) : IClassFixture<SharedArt>
{
    /// <summary>
    /// Three ways to have no level: text that does not parse, a list with no entries, and a level
    /// whose only column has no letters and so is not playable. Each must end in the same message
    /// and an empty board, without an exception.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[]")]
    [InlineData("""[{"LevelId":"f050000","CharLists":[[]]}]""")]
    public void UnusableLevelFile_ShowsAMessage_AndNoBoard(string file)
    {
        using var screen = new JellyScreen(file, shared.Art);
        Assert.Equal(JellyStrings.NoLevels, screen.Script.levelNumberText!.Text);
        Assert.Empty(screen.Container.allColumns);
        Assert.Null(screen.Script.currentLevel);
    }
}
