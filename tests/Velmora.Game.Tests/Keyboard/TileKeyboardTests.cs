using Velmora.Engine.Input;
using Velmora.Game.Modes.Tiles;
using Velmora.Game.Tests.Fixtures;
using Velmora.Game.Tests.Tiles;

namespace Velmora.Game.Tests.Keyboard;

/// <summary>The Donut board played with the arrow keys and Enter or Space only.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class TileKeyboardTests : IDisposable
{
    private readonly TileWorld _world = new();

    private KeyDriver Keys => new(_world.World.Host, 0.02f);

    private TileKeyboard Cursor => _world.World.Host.Scenes.ActiveScene!.Canvas.FindChild("TileKeys")!.GetComponent<TileKeyboard>()!;

    [Fact]
    public void AWholeLevel_SolvedByKeys_FinishesOnce()
    {
        var board = _world.Board;
        for (int p = 0; p < board.charList.Count; p++)
        {
            if (board.donutList[p].text == board.charList[p]) continue;
            var source = board.donutList.First(t => !t.Isfixed && t.text == board.charList[p] && t.Index != p + 1);
            CursorTo(source.Index);
            Keys.Press(Key.Enter);
            CursorTo(p + 1);
            Keys.Press(Key.Space, 0.6f);
        }

        Assert.Equal("کتاب", _world.Letters);
        Assert.Equal(["کتاب"], board.foundWords);
        _world.Run(2.5f);
        Assert.Equal(1, _world.FinishOpened);
    }

    [Theory]
    // the cell picked, the cell dropped on, whether the first cell's tile is fixed; whether it was picked, whether the two swapped
    [InlineData(2, 1, true, true, false)]    // dropped on a fixed tile: goes home
    [InlineData(1, 2, true, false, false)]   // a fixed tile cannot be picked up
    [InlineData(2, 2, false, true, false)]   // dropped where it was picked: put back
    [InlineData(2, 1, false, true, true)]    // two loose tiles swap, as by a drag
    public void KeysKeepTheBoardsRules(int from, int to, bool firstFixed, bool picks, bool swaps)
    {
        var board = _world.Board;
        board.TileWithIndex(1)!.Isfixed = firstFixed;
        string before = _world.Letters;

        CursorTo(from);
        Keys.Press(Key.Enter);
        Assert.Equal(picks, Cursor.Picked is not null);
        if (!picks) return;
        CursorTo(to);
        Keys.Press(Key.Enter, 0.6f);

        string swapped = string.Concat(before[1], before[0], before[2..]);
        Assert.Equal(swaps ? swapped : before, _world.Letters);
        Assert.Null(Cursor.Picked);
        Assert.All(board.donutList, t => Assert.Equal(t.Isfixed, t.Drag!.IsSubscribed == false));
    }

    [Fact]
    public void APointerPress_PutsAPickedTileBack_AndTheDragsWorkAgain()
    {
        CursorTo(2);
        Keys.Press(Key.Enter);
        Assert.NotNull(Cursor.Picked);

        _world.World.Host.Input.PointerDown(new(5f, 5f));
        _world.World.Host.Input.PointerUp(new(5f, 5f));

        Assert.Null(Cursor.Picked);
        Assert.All(_world.Board.donutList, t => Assert.True(t.Drag!.IsSubscribed));
    }

    public void Dispose() => _world.Dispose();

    /// <summary>Steers the cursor with the arrow keys until it rests on the cell of <paramref name="index"/>.</summary>
    private void CursorTo(int index)
    {
        var camera = _world.World.Host.Scenes.ActiveScene!.Camera;
        for (int i = 0; i < 20; i++)
        {
            if (Cursor.UnderCursor is { } under && under.Index == index) return;
            if (Cursor.UnderCursor is null)
            {
                Keys.Press(Key.Left);
                continue;
            }
            var at = camera.WorldToScreen(Cursor.UnderCursor.FixedPosition);
            var goal = camera.WorldToScreen(_world.Board.TileWithIndex(index)!.FixedPosition);
            var d = goal - at;
            Keys.Press(MathF.Abs(d.X) >= MathF.Abs(d.Y) ? (d.X < 0 ? Key.Left : Key.Right) : (d.Y < 0 ? Key.Up : Key.Down));
        }
        throw new InvalidOperationException($"The arrows never reached cell {index}.");
    }
}
