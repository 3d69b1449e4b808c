/*
 * Plays the letter columns through key presses and checks their positions, centre tiles and the
 * spelled word. A JellyScreen owns the headless world; a KeyDriver sends keys to its host, and the
 * JellyKeyboard found on the active scene's canvas tells which column is chosen. Disposing the
 * screen after each test releases the world.
 */
using Velmora.Engine.Input;
using Velmora.Game.Modes.Tiles.Jelly;
using Velmora.Game.Tests.Fixtures;
using Velmora.Game.Tests.Jelly;

namespace Velmora.Game.Tests.Keyboard;

/// <summary>The letter columns played with the arrow keys only.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class JellyKeyboardTests : IDisposable
{
    private readonly JellyScreen _screen = new();

    private KeyDriver Keys => new(_screen.World.Host);

    private JellyKeyboard Cursor =>
        _screen.World.Host.Scenes.ActiveScene!.Canvas.FindChild("JellyKeys")!.GetComponent<JellyKeyboard>()!;

    [Fact]
    public void TheArrows_ChooseColumnsAndSlideThem_UntilAWordIsSpelled()
    {
        const string word = "صدف";
        for (int i = 0; i < word.Length; i++)
        {
            var column = _screen.Column(i);
            // the first arrow shows the cursor on the first column, the rightmost: Left goes on through the word
            for (int step = 0; step < 5 && !(Cursor.HasFocus && ReferenceEquals(Cursor.Chosen, column)); step++) Keys.Press(Key.Left);
            Assert.Same(column, Cursor.Chosen);
            // Six Ups are tried before any Down, because the wanted letter may lie on either side
            // of the centre row. The loop ends as soon as the letter is there.
            for (int step = 0; step < 12 && column.activeTile!.Text != word[i].ToString(); step++)
                Keys.Press(step < 6 ? Key.Up : Key.Down, 0.5f);
            Assert.Equal(word[i].ToString(), column.activeTile!.Text);
        }

        Assert.Equal(word, _screen.Script.currentWord);
        Assert.All(_screen.Container.allColumns, c => Assert.True(c.activeTile!.IsCorrect));
    }

    [Fact]
    public void AColumn_SlidesNoFurtherThanADragCould()
    {
        var column = _screen.Column(0);
        Keys.Press(Key.Up);  // shows the cursor
        var (bottom, top) = JellyRows.SlideRange(column.CharList.Count);
        // Eight presses outnumber the three letters of this column, so the slide has to stop at
        // the end of its range.
        for (int i = 0; i < 8; i++) Keys.Press(Key.Up, 0.3f);
        Assert.Equal(top, column.Node.Position.Y, 3);
        for (int i = 0; i < 8; i++) Keys.Press(Key.Down, 0.3f);
        Assert.Equal(bottom, column.Node.Position.Y, 3);
    }

    public void Dispose() => _screen.Dispose();
}
