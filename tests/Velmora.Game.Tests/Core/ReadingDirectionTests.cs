using Velmora.Engine.Ui;
using Velmora.Game.Core.Texts;
using Velmora.Game.Core.Ui;

namespace Velmora.Game.Tests.Core;

public sealed class ReadingDirectionTests
{
    [Theory]
    [InlineData(InterfaceLanguage.Persian, 843f, 540f, 843f)]   // first level tile: top right, as laid out
    [InlineData(InterfaceLanguage.English, 843f, 540f, 237f)]   // first level tile: top left
    [InlineData(InterfaceLanguage.English, 540f, 540f, 540f)]   // the middle of a row stays put
    [InlineData(InterfaceLanguage.English, 385f, 0f, -385f)]    // a leaderboard row's rank, about the row's own middle
    [InlineData(InterfaceLanguage.Persian, 385f, 0f, 385f)]
    [InlineData(InterfaceLanguage.English, -300f, 0f, 300f)]    // its score moves to the far right
    public void X_MirrorsAnEnglishRowAboutItsMiddle(InterfaceLanguage language, float persianX, float middle, float x)
    {
        var direction = ReadingDirection.Of(new UiLanguage { Current = language });
        Assert.Equal(x, direction.X(persianX, middle));
        Assert.Equal(persianX, direction.X(direction.X(persianX, middle), middle));
    }

    [Theory]
    [InlineData(false, true, true, TextAlignment.Right, 1f)]
    [InlineData(false, false, false, TextAlignment.Right, 1f)]
    [InlineData(true, true, false, TextAlignment.Left, 0f)]    // a "previous" arrow points back to where English starts
    [InlineData(true, false, true, TextAlignment.Left, 0f)]
    public void ArrowsAndStartTexts_FaceTheReadingStart(bool leftToRight, bool persianRight, bool pointsRight, TextAlignment alignment,
        float pivotX)
    {
        var direction = new ReadingDirection(leftToRight);
        var start = new TextNode("x", 40f) { Pivot = new System.Numerics.Vector2(0.5f, 0.25f) };
        var end = new TextNode("x", 40f) { Pivot = new System.Numerics.Vector2(0.5f, 0.25f) };

        direction.AnchorAtStart(start);
        direction.AnchorAtEnd(end);

        Assert.Equal(pointsRight, direction.PointsRight(persianRight));
        Assert.Equal(alignment, start.Alignment);
        Assert.Equal(new System.Numerics.Vector2(pivotX, 0.25f), start.Pivot);
        Assert.Equal(alignment == TextAlignment.Left ? TextAlignment.Right : TextAlignment.Left, end.Alignment);
        Assert.Equal(new System.Numerics.Vector2(1f - pivotX, 0.25f), end.Pivot);
    }
}
