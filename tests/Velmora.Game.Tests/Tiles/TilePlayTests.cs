/*
 * Loads the board and plays it through fed pointer events, checking the layout, the rules for
 * dropping a tile and the single finish of a solved level. TileWorld turns a drag into a press,
 * five moves, a release and a short wait, so the board has settled by the time a test reads it. A
 * tile's Index is its present place counted from 1, and FixedPosition is the home of that place; a
 * swap exchanges both between two tile objects.
 */
using System.Numerics;
using Velmora.Game.Core;
using Velmora.Game.Core.Helpers;
using Velmora.Game.Modes.Tiles.Board;
using Velmora.Game.Tests.Fixtures;

namespace Velmora.Game.Tests.Tiles;

[Collection(GameManagerCollection.Name)]
public sealed class TilePlayTests
{
    [Fact]
    public void Load_BuildsTheFrontierLevel_Scrambled()
    {
        using var world = new TileWorld();
        var board = world.Board;
        Assert.Equal([1, 2, 3, 4], board.donutList.Select(t => t.Index));
        Assert.All(board.donutList, t => Assert.False(t.Isfixed));
        Assert.NotEqual("کتاب", world.Letters);
        Assert.Equal(3, board.arrowList.Count);
        // The threshold is the distance between two neighbouring homes, so it follows the layout
        // and is not a constant.
        Assert.Equal(Tools.CalcDistance(board.donutList[0].FixedPosition, board.donutList[1].FixedPosition), board.thresholdDistance);
        Assert.Equal("مرحله 1", board.txtLevelNumber!.Text);
    }

    [Fact]
    public void Load_PassesOverAnUnreadableFrontierLevel_CountingItDone()
    {
        // Replace leaves the text unchanged when it finds no match, so this fragment must stay
        // identical to the one in TileWorld.Level.
        string next = TileWorld.Level.Replace("\"f010001\",\"LevelNumber\":0", "\"f010002\",\"LevelNumber\":1", StringComparison.Ordinal);
        // The first entry has an id but no letters, answers or cells. Cutting the opening bracket
        // off the second level lets both stand in one array.
        string levels = "[{\"LevelId\":\"f010001\",\"LevelNumber\":0,\"LevelType\":12}," + next.Trim()[1..];

        using var world = new TileWorld(levels);

        Assert.Equal("f010002", world.Board.levelScript.currentLevel!.LevelId);
        // The level passed over is recorded as completed, which moves the frontier on to f010002.
        Assert.Equal(["f010001"], world.Manager.player.DonutMode1FaCompletedLevels!);
        Assert.Contains(CoreStrings.LevelUnreadable, world.World.Toasts.Shown);
    }

    [Fact]
    public void Layout_TellsWhereEachTileStandsOnTheCanvas()
    {
        using var world = new TileWorld();
        var camera = world.World.Host.Scenes.ActiveScene!.Camera;
        var cells = world.Board.currentPattern.DonutCellNumbers!;
        foreach (var tile in world.Board.donutList)
        {
            // Cells count from 0, so the tile with Index 1 is looked up as cell 0.
            var expected = BoardLayout.TileCanvasPosition(cells, tile.Index - 1, bonza: false);
            // Half a unit of tolerance absorbs the rounding of the trip through the camera.
            Assert.True(Vector2.Distance(expected, camera.WorldToScreen(tile.FixedPosition)) < 0.5f, $"tile {tile.Index}");
        }
    }

    [Fact]
    public void Drags_SolveTheLevel_AndFinishOnce()
    {
        using var world = new TileWorld();
        var board = world.Board;
        // Fills the places from first to last. donutList[p] is read as the tile on place p + 1, so
        // the loop relies on the list following Index after each swap.
        for (int p = 0; p < board.charList.Count; p++)
        {
            if (board.donutList[p].text == board.charList[p]) continue;
            // Fixed tiles cannot be moved, so the source must be a loose tile with the wanted
            // letter that stands elsewhere.
            var source = board.donutList.First(t => !t.Isfixed && t.text == board.charList[p] && t.Index != p + 1);
            world.DragOnto(source.Index, p + 1);
        }
        Assert.Equal("کتاب", world.Letters);
        Assert.All(board.donutList, t => Assert.True(t.Isfixed));
        Assert.Equal(["کتاب"], board.foundWords);
        Assert.Equal([0], world.Praised);
        // the solved face does not repeat the first word's praise, which shows at the same moment
        var face = board.happyCharacterFace!.FindChild("Text")!.GetComponent<Velmora.Engine.Ui.TextNode>()!.Text;
        Assert.NotEqual(Velmora.Game.Modes.Tiles.Bravo.BravoStrings.Good, face);
        Assert.False(world.Hints.AreEnabled);
        // The finish comes later than the solve: the strip must still show after this wait, and
        // the next second opens the finish and hides it.
        world.Run(1.5f);
        // the pops are over: a zoomed board's tiles are back at the size they were laid out with
        Assert.All(board.donutList, t => Assert.Equal(t.Drag!.scales[0], t.Node.Scale.X, 3));
        Assert.True(board.answerStrip!.Active);
        world.Run(1f);
        Assert.Equal(1, world.FinishOpened);
        Assert.False(board.answerStrip.Active); // nothing of the board shows through the popup's veil
        // Checking a solved board again must not start a second finish, so the count is read once
        // more after a full wait.
        board.CheckForCorrectWords();
        world.Run(2.5f);
        Assert.Equal(1, world.FinishOpened);
    }

    [Theory]
    [InlineData(3f)]     // far from every tile
    [InlineData(0f)]     // back on its own home
    public void Drop_AwayFromAnotherTile_ReturnsHome(float offset)
    {
        using var world = new TileWorld();
        var tile = world.Board.TileWithIndex(2)!;
        var home = tile.FixedPosition;
        string before = world.Letters;
        world.Drag(2, home + new Vector2(0f, offset));
        Assert.Equal(before, world.Letters);
        Assert.Equal(2, tile.Index);
        // FixedPosition is the home and the node is what the drag moves, so this shows that the
        // tile slid back.
        Assert.True(Vector2.Distance(home, tile.Node.WorldPosition) < 1e-3f);
    }

    [Theory]
    [InlineData(false, 3)]   // a mouse pointer hides nothing: the tile rides under it and the drop is where it points
    [InlineData(true, 2)]    // a finger would hide the tile: it rides above, and lands on the cell above the finger
    public void Drop_IsJudgedByAMousePointer_AndByTheTileAboveAFinger(bool finger, int landsOn)
    {
        // the word stands in a column, so a tile carried above the pointer sits over the cell above
        using var world = new TileWorld(TileWorld.Level.Replace("3989,3977,3965,3953", "1205,2357,3509,4661", StringComparison.Ordinal));
        // Set before the drag, because it decides whether the tile is carried under the pointer or
        // above it.
        world.World.Host.Input.PointerHidesContent = finger;
        var carried = world.Board.TileWithIndex(1)!;

        // DragPointer lets go exactly at this point, whereas Drag first subtracts the lift height.
        // Over place 3, a mouse drops on 3 and a finger on 2, the cell above.
        world.DragPointer(1, world.Board.TileWithIndex(3)!.FixedPosition);

        Assert.Equal(landsOn, carried.Index);
    }

    [Fact]
    public void Drop_OnAFixedTile_ChangesNothing()
    {
        using var world = new TileWorld();
        var fixedTile = world.Board.TileWithIndex(1)!;
        // Fixed by hand, so the rule is tested without first solving part of the word.
        fixedTile.Isfixed = true;
        string before = world.Letters;
        world.DragOnto(2, 1);
        Assert.Equal(before, world.Letters);
    }

    [Fact]
    public void Drop_OnALooseTile_SwapsTheTwo()
    {
        using var world = new TileWorld();
        var first = world.Board.TileWithIndex(1)!;
        var second = world.Board.TileWithIndex(2)!;
        // Taken before the drag, because the swap rewrites FixedPosition on both tiles.
        var (home1, home2) = (first.FixedPosition, second.FixedPosition);
        world.DragOnto(1, 2);
        Assert.Equal((2, 1), (first.Index, second.Index));
        Assert.Equal((home2, home1), (first.FixedPosition, second.FixedPosition));
        Assert.True(Vector2.Distance(home2, first.Node.WorldPosition) < 1e-3f);
    }
}
