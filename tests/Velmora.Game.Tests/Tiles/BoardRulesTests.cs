/*
 * Covers the rules that place tiles on a board and choose its starting letters, level and rating
 * prompt. Cell numbers pass through BoardGeometry to a column and row and then to a position, and
 * BoardLayout and its fit scale and centre them in the frame. AssertCentredInsideFrame runs that
 * whole path for hand-picked cells and for the shipped level files. The letter tests pass their
 * own pools and seeded Random objects, as drawing a letter removes it from the pool.
 */
using System.Numerics;
using System.Text.Json;
using Velmora.Game.Core.Content;
using Velmora.Game.Modes.Tiles.Board;

namespace Velmora.Game.Tests.Tiles;

public sealed class BoardRulesTests
{
    /// <summary>
    /// The two grids count differently. Donut cells start at 0 and run left to right over 96
    /// columns, so 97 is column 97 % 96 + 1 = 2 in the second row. Bonza cells start at 1 and run
    /// right to left over 9 columns, so 10 is column 9 again. Rows are negative because y points
    /// up.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1f, -1f)]     // Donut: top-left
    [InlineData(95, false, 96f, -1f)]   // top-right
    [InlineData(96, false, 1f, -2f)]    // second row starts left
    [InlineData(97, false, 2f, -2f)]
    [InlineData(1, true, 9f, -1f)]      // Bonza: top-right
    [InlineData(9, true, 1f, -1f)]      // top-left
    [InlineData(10, true, 9f, -2f)]     // second row starts right
    [InlineData(18, true, 1f, -2f)]
    public void Cell_LiesOnItsColumnAndRow(int cell, bool bonza, float column, float row) =>
        Assert.Equal((column, row), BoardGeometry.ColumnAndRow(cell, bonza));

    /// <summary>
    /// The position is the column less half the width and the row plus half the height: cell 1 is
    /// column 9, row -1, giving 9 − 4.5 = 4.5 and −1 + 4.5 = 3.5.
    /// </summary>
    [Fact]
    public void CellPosition_FollowsTheGridOfTheBoardFrame()
    {
        var size = new Vector2(9f, 9f);
        Assert.Equal(new Vector2(4.5f, 3.5f), BoardGeometry.CellPosition(1, size, bonza: true));
        Assert.Equal(new Vector2(-3.5f, 2.5f), BoardGeometry.CellPosition(18, size, bonza: true));
    }

    /// <summary>
    /// Zero degrees points up and angles grow counter-clockwise; straight down is -180, not 180.
    /// The start at (2, 3) shows that only the difference between the letters matters.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]      // next letter above
    [InlineData(0f, -1f, -180f)]  // below
    [InlineData(1f, 0f, -90f)]    // right
    [InlineData(-1f, 0f, 90f)]    // left
    public void Arrow_PointsFromALetterToTheNext(float dx, float dy, float degrees) =>
        Assert.Equal(degrees, BoardGeometry.ArrowAngle(new Vector2(2f, 3f), new Vector2(2f + dx, 3f + dy)), 3);

    [Theory]
    [InlineData(true, new[] { 11, 13, 20, 22, 24, 29, 30, 31, 32, 33, 34, 38, 40, 42, 47, 49, 51, 59, 60, 61, 62, 63, 69 })] // left column, zoomed
    [InlineData(true, new[] { 3, 12, 20, 21, 22, 23, 31, 40, 41 })] // top row, zoomed
    [InlineData(true, new[] { 1, 9, 73, 81 })]                     // the four corners
    [InlineData(false, new[] { 4001, 3989, 3977, 3965 })]          // a short Donut row, zoomed
    [InlineData(false, new[] { 0, 95, 9120, 9215 })]               // the four corners of the Donut grid
    public void EveryTile_StaysInsideTheBoardFrame(bool bonza, int[] cells) => AssertCentredInsideFrame(cells, bonza, "");

    [Theory]
    [InlineData("bonza-levels-fa.json", true)]
    [InlineData("bonza-levels-en.json", true)]
    [InlineData("donut1-levels-fa.json", false)]
    [InlineData("donut1-levels-en.json", false)]
    [InlineData("donut2-levels-fa.json", false)]
    [InlineData("donut2-levels-en.json", false)]
    public void ShippedLevels_SitCentredInsideTheBoardFrame(string file, bool bonza)
    {
        var levels = JsonSerializer.Deserialize<List<GeneralLevel>>(
            File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "Levels", file)))!;
        // Without this an empty file would pass, as the loop below would check nothing.
        Assert.NotEmpty(levels);
        foreach (var level in levels)
            AssertCentredInsideFrame(BoardGeometry.DistinctCells(level.CellNumbers ?? []), bonza, $"level {level.LevelNumber}: ");
    }

    private static void AssertCentredInsideFrame(IReadOnlyList<int> cells, bool bonza, string what)
    {
        var size = BoardLayout.BoardSize;
        var fit = BoardLayout.Fit(cells, size, bonza);
        // The fit scales the tiles along with their positions, so half a tile's edge must be
        // scaled too before it is added to the centre.
        float half = BoardLayout.TileWorldSize(bonza) * fit.Scale / 2f;
        var placed = cells.Select(cell => fit.Place(BoardLayout.Centred(cell, size, bonza))).ToList();
        foreach (var p in placed)
            Assert.True(MathF.Abs(p.X) + half <= size.X / 2f + 1e-4f && MathF.Abs(p.Y) + half <= size.Y / 2f + 1e-4f,
                $"{what}a tile reaches {p} ± {half}, outside the frame");
        // The frame is centred on the origin, so the length of the middle point is its distance
        // from the frame's centre.
        var middle = BoardFit.MiddleOf(placed);
        Assert.True(middle.Length() < 1e-3f, $"{what}the tiles' middle is {middle}, off the frame's centre");
    }

    [Fact]
    public void RepeatedCells_AreKeptOnce_InOrder() =>
        Assert.Equal([12, 13, 14], BoardGeometry.DistinctCells([12, 13, 13, 14]));

    /// <summary>
    /// Positions start at 1 and lie as many apart as there are answers, while the level number sets
    /// the first position and how many there are. Level 7 with 4 answers gives 2, 6, 10; 14 would
    /// still fit in 20 letters, so the level alone stops the list there.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 20, new[] { 1, 4, 7, 10 })]
    [InlineData(0, 7, 23, new[] { 1, 8, 15, 22 })]
    [InlineData(0, 7, 20, new[] { 1, 8, 15 })]     // positions past the letters are left out
    [InlineData(7, 4, 20, new[] { 2, 6, 10 })]
    [InlineData(60, 4, 20, new[] { 1 })]
    [InlineData(80, 4, 20, new int[0])]
    public void BonzaFixedTiles_ComeFromTheLevelNumber(int levelNumber, int answers, int letters, int[] expected) =>
        Assert.Equal(expected, StartingLetters.ForBonza(levelNumber, answers, letters));

    [Theory]
    [InlineData(new[] { -1 }, true)]
    [InlineData(new[] { 0, 5 }, false)]
    public void MinusOne_FixesNothing(int[] list, bool nothing) => Assert.Equal(nothing, StartingLetters.FixesNothing(list));

    [Fact]
    public void ScrambledTile_NeverGetsItsOwnLetter_WhileAnotherIsLeft()
    {
        List<string> letters = ["ب", "ا", "ب", "ا", "ر"];
        for (int seed = 0; seed < 200; seed++)
        {
            var random = new Random(seed);
            // A fresh copy for each seed, because every call takes the letter it returns out of
            // the pool.
            var pool = new List<string>(letters);
            for (int p = 0; p < letters.Count; p++)
            {
                // Must be worked out before the call changes the pool. It is false when only
                // copies of the tile's own letter are left, and then the tile may get it.
                bool avoidable = pool.Exists(l => l != letters[p]);
                string given = StartingLetters.GetRandomIncorrectLetter(p, letters, pool, random);
                if (avoidable) Assert.NotEqual(letters[p], given);
            }
            // Five calls on five letters must leave nothing, so each letter is handed out exactly
            // once.
            Assert.Empty(pool);
        }
    }

    [Theory]
    [InlineData(new[] { "ا" }, "ا")]        // the last tile takes the last letter
    [InlineData(new[] { "ا", "ا" }, "ا")]   // only copies of its own letter are left
    [InlineData(new string[0], "")]         // more cells than letters: an empty tile, no hang
    public void ScrambledTile_TakesItsOwnLetter_WhenNothingElseIsLeft(string[] pool, string expected) =>
        Assert.Equal(expected, StartingLetters.GetRandomIncorrectLetter(0, ["ا", "ب"], [.. pool], new Random(1)));

    /// <summary>
    /// The list is out of order on purpose: 9 must open 6, the highest number, although 2 stands
    /// last.
    /// </summary>
    [Theory]
    [InlineData(5, 6)]    // gap: the next number opens
    [InlineData(4, 4)]
    [InlineData(9, 6)]    // past the end: the highest
    public void MissingLevelNumber_OpensTheNextOne(int asked, int opened)
    {
        var levels = new List<GeneralLevel> { new() { LevelNumber = 4 }, new() { LevelNumber = 6 }, new() { LevelNumber = 2 } };
        Assert.Equal(opened, LevelChoice.Find(levels, asked)!.LevelNumber);
    }

    /// <summary>
    /// Level numbers start at 0 here, so 24 is the 25th level. 99 is the 100th, a multiple of 25
    /// that is still left out, as is 199.
    /// </summary>
    [Theory]
    [InlineData(24, "", true)]
    [InlineData(124, "", true)]
    [InlineData(99, "", false)]      // the 100th never asks
    [InlineData(199, "", false)]
    [InlineData(0, "", false)]
    [InlineData(30, "", false)]
    [InlineData(124, "true", false)] // the player already agreed once
    public void RatePrompt_ComesEveryTwentyFifthLevel(int levelNumber, string commented, bool asks) =>
        Assert.Equal(asks, LevelChoice.AsksForRating(levelNumber, commented));
}
