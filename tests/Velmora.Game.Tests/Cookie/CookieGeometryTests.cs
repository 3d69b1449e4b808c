using System.Numerics;
using Velmora.Game.Modes.Cookie.Rules;

namespace Velmora.Game.Tests.Cookie;

public sealed class CookieGeometryTests
{
    // a 9 × 5 board of unit cells: columns at x = 4 … −4, rows at y = 2 … −2
    private static readonly Vector2 FiveRows = new(9f, 5f);
    private static readonly Vector2 SixRows = new(9f, 6f);

    [Theory]
    [InlineData(1, false, false, 4f, 2f)]     // top row, rightmost column
    [InlineData(9, false, false, -4f, 2f)]    // top row, leftmost column
    [InlineData(10, false, false, 4f, 1f)]    // second row starts on the right again
    [InlineData(23, false, false, 0f, 0f)]    // the middle cell
    [InlineData(45, false, false, -4f, -2f)]  // bottom left
    [InlineData(10, true, false, 3.5f, 1f)]   // mid-aligned: half a column to the left
    [InlineData(1, false, true, 4f, 2.5f)]    // six rows: the top row sits higher
    [InlineData(54, false, true, -4f, -2.5f)]
    public void TilePosition_PlacesCellsRightToLeftTopToBottom(int cell, bool midAlign, bool connected, float x, float y)
    {
        var position = CookieGeometry.TilePosition(cell, midAlign, connected ? SixRows : FiveRows, connected);

        Assert.Equal(x, position.X, 4);
        Assert.Equal(y, position.Y, 4);
    }

    [Theory]
    [InlineData("abc", "10,11,12", false, true)]     // three letters from the first column
    [InlineData("abc", "15,16,17", false, true)]     // three letters from the sixth column
    [InlineData("abc", "12,13,14", false, false)]
    [InlineData("abcd", "11,12,13,14", false, true)] // even length from the second column
    [InlineData("abcd", "3,4,5,6", false, true)]     // even length from the third column
    [InlineData("abcd", "4,5,6,7", false, false)]
    [InlineData("abcde", "10,11,12,13,14", false, false)] // five letters never
    [InlineData("abc", "10,11,12", true, false)]      // connected boards never
    public void IsMidAlign_FollowsWordLengthAndFirstColumn(string answer, string cells, bool connected, bool expected) =>
        Assert.Equal(expected, CookieGeometry.IsMidAlign(answer, CellNumbers.Parse(cells), connected));

    [Theory]
    [InlineData(0, 5, 0f)]
    [InlineData(1, 5, 72f)]
    [InlineData(4, 5, 288f)]
    [InlineData(3, 7, 154.2857f)]
    public void RingPosition_StartsAtTopAndGoesClockwise(int index, int count, float degreesClockwise)
    {
        var p = CookieGeometry.RingPosition(index, count, 2f);
        float angle = MathF.Atan2(p.X, p.Y) * 180f / MathF.PI;

        Assert.Equal(2f, p.Length(), 4);
        Assert.Equal(degreesClockwise, (angle + 360f) % 360f, 2);
    }

    [Fact]
    public void Shuffle_KeepsTheLettersAndChangesTheOrderBetweenLoads()
    {
        var orders = new HashSet<string>();
        var rng = new Random(3);
        for (int i = 0; i < 20; i++)
        {
            var letters = new List<char>("abcde");
            LetterShuffle.Shuffle(letters, rng);
            Assert.Equal("abcde", string.Concat(letters.Order()));
            orders.Add(string.Concat(letters));
        }
        Assert.True(orders.Count > 1);
    }
}
