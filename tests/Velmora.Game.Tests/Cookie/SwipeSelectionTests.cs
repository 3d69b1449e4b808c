using Velmora.Game.Modes.Cookie.Rules;

namespace Velmora.Game.Tests.Cookie;

public sealed class SwipeSelectionTests
{
    [Theory]
    [InlineData(new[] { 0, 1, 2 }, new[] { 0, 1, 2 })]          // straight swipe
    [InlineData(new[] { 0, 1, 1, 2 }, new[] { 0, 1, 2 })]       // resting on a piece picks it once
    [InlineData(new[] { 0, 1, 2, 1 }, new[] { 0, 1 })]          // back onto B takes C back
    [InlineData(new[] { 0, 1, 2, 1, 0 }, new[] { 0 })]          // and on back onto A takes B back
    [InlineData(new[] { 0, 1, 2, 0 }, new[] { 0, 1, 2 })]       // an older piece changes nothing
    [InlineData(new[] { 0, 0 }, new[] { 0 })]                   // a single letter cannot be taken back
    [InlineData(new[] { 0, -1, 1 }, new[] { 0, 1 })]            // empty space between pieces
    public void Touch_PicksAndTakesBackInOrder(int[] touched, int[] picked)
    {
        var swipe = new SwipeSelection();
        swipe.Begin(touched[0]);
        foreach (int piece in touched.Skip(1)) swipe.Touch(piece, out _);

        Assert.Equal(picked, swipe.Picked);
    }

    [Fact]
    public void Touch_BeforeAnyBegin_DoesNothing()
    {
        var swipe = new SwipeSelection();

        Assert.Equal(SwipeChange.None, swipe.Touch(1, out _));
        Assert.Empty(swipe.Picked);
    }

    [Theory]
    [InlineData("سار", "ساربا", new[] { 0, 1, 2 })]
    [InlineData("ساا", "ساربا", new[] { 0, 1, 4 })]   // a letter the ring holds twice takes its second piece next
    [InlineData("سزر", "ساربا", new[] { 0, 2 })]      // a letter not in the ring is ignored
    [InlineData("shvf", "ساربا", new[] { 0, 1, 2, 3 })] // Latin keys type the Persian letters of their keys
    [InlineData("\u064A", "بی", new[] { 1 })]         // Arabic yeh is the Persian one
    [InlineData("tAC", "cat", new[] { 2, 1, 0 })]     // English rings ignore case
    public void TypedLetters_PickUnpickedPiecesOfTheRing(string typed, string ring, int[] expected)
    {
        var picked = new List<int>();
        foreach (char c in System.Text.RegularExpressions.Regex.Unescape(typed))
        {
            int piece = TypedLetters.PieceFor(c, ring.ToList(), picked);
            if (piece >= 0) picked.Add(piece);
        }
        Assert.Equal(expected, picked);
    }
}
