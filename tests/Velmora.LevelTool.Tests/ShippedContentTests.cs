/*
 * Recomputes where cells and tiles land from the level data alone and compares them pair by pair,
 * so a bad level shows up without running the game. The two board kinds use different grids: nine
 * columns for the crosswords, 96 for the donut tiles.
 */
using Velmora.Game.Core.Content;
using Velmora.LevelTool.Layout;

namespace Velmora.LevelTool.Tests;

/// <summary>The committed files load through the game's reader and lay out on the boards without overlap.</summary>
public class ShippedContentTests
{
    /// <summary>
    /// The source is rooted one folder above Levels. A new reader is made on each access, so tests
    /// share no reader state.
    /// </summary>
    private static ContentReader Reader => new(new FolderContentSource(Path.GetDirectoryName(RepositoryFolders.ShippedLevels)!));

    [Theory]
    [InlineData("cookie-levels-fa")]
    [InlineData("cookie-levels-en")]
    public void Cookie_levels_lay_out_on_the_nine_column_board(string file)
    {
        var levels = Reader.ReadCookieLevels(ContentPaths.Resource(file));
        Assert.NotEmpty(levels);
        foreach (var level in levels)
        {
            var cells = new Dictionary<int, (double X, double Y)>();
            foreach (var (word, list) in level.Answers!.Zip(level.AnswersCellNumbers!).Concat(level.KeyAnswers!.Zip(level.KeyAnswersCellNumbers!)))
            {
                var numbers = list.Split(',').Select(int.Parse).ToList();
                bool mid = CookieBoard.IsMidAlign(word.Length, numbers[0], level.IsConnected);
                // Keyed by cell number, so a cell where words cross is kept once and not compared
                // with itself. The first word to reach it decides its alignment.
                foreach (int c in numbers) cells.TryAdd(c, CellPosition(c, mid, level.IsConnected));
            }
            var points = cells.Values.ToList();
            // On a 9 × rows board of unit cells, two cells overlap when both offsets are under one cell.
            for (int i = 0; i < points.Count; i++)
                for (int j = i + 1; j < points.Count; j++)
                    Assert.False(Math.Abs(points[i].X - points[j].X) < 0.999 && Math.Abs(points[i].Y - points[j].Y) < 0.999,
                        $"{file} level {level.LevelNumber}: two cells overlap");
        }
    }

    /// <summary>The board's cell placement with a board of 9 × rows units centred on the origin.</summary>
    private static (double X, double Y) CellPosition(int cell, bool midAlign, bool connected)
    {
        // Rows count from 1 at the top, and columns run from right to left because x0 is negative.
        // On five rows, cell 14 has r = 2 and m = 5, so k = 0 and it lands at (0, 1), or (-0.5, 1)
        // when mid-aligned. A multiple of nine has m = 0 and is the last column, k = 4, at x = -4.
        double x0 = -4.5, rows = connected ? 6 : 5, y0 = -rows / 2;
        int r = (cell + 8) / 9, m = cell % 9;
        int k = m != 0 ? m - 5 : 4;
        double x = (midAlign ? x0 / 9 : 0) + 2 * k * x0 / 9;
        double y = 2 * (y0 / rows) * (r - rows / 2 - 0.5);
        return (x, y);
    }

    [Fact]
    public void Donut_levels_load_and_keep_their_tiles_apart()
    {
        var levels = Reader.ReadGeneralLevels(ContentPaths.Resource("donut1-levels-fa"));
        Assert.True(levels.Count >= 1000);
        foreach (var level in levels)
        {
            // Cell 4001 becomes column 66 and row 42; Y is negated so that rows go downwards.
            var points = level.CellNumbers!.Select(c => (X: c % 96 + 1, Y: -(c / 96 + 1))).ToList();
            // The first two tiles set the spacing for the whole level, which relies on them being
            // neighbours.
            double spacing = Math.Sqrt(Math.Pow(points[0].X - points[1].X, 2) + Math.Pow(points[0].Y - points[1].Y, 2));
            for (int i = 0; i < points.Count; i++)
                for (int j = i + 1; j < points.Count; j++)
                    Assert.True(Math.Max(Math.Abs(points[i].X - points[j].X), Math.Abs(points[i].Y - points[j].Y)) >= spacing,
                        $"level {level.LevelNumber}: tiles {i + 1} and {j + 1} overlap");
        }
    }
}
