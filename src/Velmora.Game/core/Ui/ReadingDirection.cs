using System.Numerics;
using Velmora.Engine.Scenes;
using Velmora.Engine.Ui;
using Velmora.Game.Core.Texts;

namespace Velmora.Game.Core.Ui;

/// <summary>
/// The side a row of items read in order starts from. Screens are laid out as a Persian reader sees them, the first
/// item on the right; an English interface mirrors such a row about its middle so its first item sits on the left.
/// Only rows and grids with a reading order go through here (level tiles, choice buttons, table columns); pictures,
/// the tab bar and anything placed for its own sake stay where they are.
/// </summary>
public readonly record struct ReadingDirection(bool LeftToRight)
{
    /// <summary>The middle of a canvas row, for items placed in design pixels.</summary>
    public const float ScreenMiddle = Camera.DesignWidth / 2f;

    public static ReadingDirection Of(UiLanguage language) => new(language.IsEnglish);

    /// <summary>Where an item the Persian layout puts at <paramref name="x"/> goes, in a row whose middle is <paramref name="middle"/>.</summary>
    public float X(float x, float middle = 0f) => LeftToRight ? 2f * middle - x : x;

    public Vector2 At(Vector2 persian, float middle = 0f) => new(X(persian.X, middle), persian.Y);

    /// <summary>Whether an arrow that points right in the Persian layout points right here.</summary>
    public bool PointsRight(bool persianRight) => persianRight != LeftToRight;

    /// <summary>The pivot x of the edge a row begins at, so a bar scaled from it fills the way the reader reads.</summary>
    public float StartPivotX => LeftToRight ? 0f : 1f;

    /// <summary>The alignment of lines that begin where the row begins.</summary>
    public TextAlignment StartAlignment => LeftToRight ? TextAlignment.Left : TextAlignment.Right;

    /// <summary>A text that begins where the row begins: its right edge in Persian, its left edge in English.</summary>
    public void AnchorAtStart(TextNode text)
    {
        text.Alignment = StartAlignment;
        text.Pivot = new Vector2(StartPivotX, text.Pivot.Y);
    }

    /// <summary>A text that ends where the row ends, such as the values across a table from their labels.</summary>
    public void AnchorAtEnd(TextNode text)
    {
        text.Alignment = LeftToRight ? TextAlignment.Right : TextAlignment.Left;
        text.Pivot = new Vector2(1f - StartPivotX, text.Pivot.Y);
    }
}
