using System.Numerics;
using Velmora.Game.Core.Content;
using Velmora.Game.Modes.Tiles.Board;

namespace Velmora.Game.Tests.Tiles;

public sealed class BoardRulesTests
{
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

    [Fact]
    public void CellPosition_FollowsTheGridOfTheBoardFrame()
    {
        var size = new Vector2(9f, 9f);
        Assert.Equal(new Vector2(4.5f, 3.5f), BoardGeometry.CellPosition(1, size, bonza: true));
        Assert.Equal(new Vector2(-3.5f, 2.5f), BoardGeometry.CellPosition(18, size, bonza: true));
    }

    [Theory]
    [InlineData(0f, 1f, 0f)]      // next letter above
    [InlineData(0f, -1f, -180f)]  // below
    [InlineData(1f, 0f, -90f)]    // right
    [InlineData(-1f, 0f, 90f)]    // left
    public void Arrow_PointsFromALetterToTheNext(float dx, float dy, float degrees) =>
        Assert.Equal(degrees, BoardGeometry.ArrowAngle(new Vector2(2f, 3f), new Vector2(2f + dx, 3f + dy)), 3);

    [Fact]
    public void RepeatedCells_AreKeptOnce_InOrder() =>
        Assert.Equal([12, 13, 14], BoardGeometry.DistinctCells([12, 13, 13, 14]));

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
            var pool = new List<string>(letters);
            for (int p = 0; p < letters.Count; p++)
            {
                bool avoidable = pool.Exists(l => l != letters[p]);
                string given = StartingLetters.GetRandomIncorrectLetter(p, letters, pool, random);
                if (avoidable) Assert.NotEqual(letters[p], given);
            }
            Assert.Empty(pool);
        }
    }

    [Theory]
    [InlineData(new[] { "ا" }, "ا")]        // the last tile takes the last letter
    [InlineData(new[] { "ا", "ا" }, "ا")]   // only copies of its own letter are left
    [InlineData(new string[0], "")]         // more cells than letters: an empty tile, no hang
    public void ScrambledTile_TakesItsOwnLetter_WhenNothingElseIsLeft(string[] pool, string expected) =>
        Assert.Equal(expected, StartingLetters.GetRandomIncorrectLetter(0, ["ا", "ب"], [.. pool], new Random(1)));

    [Theory]
    [InlineData(5, 6)]    // gap: the next number opens
    [InlineData(4, 4)]
    [InlineData(9, 6)]    // past the end: the highest
    public void MissingLevelNumber_OpensTheNextOne(int asked, int opened)
    {
        var levels = new List<GeneralLevel> { new() { LevelNumber = 4 }, new() { LevelNumber = 6 }, new() { LevelNumber = 2 } };
        Assert.Equal(opened, LevelChoice.Find(levels, asked)!.LevelNumber);
    }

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
