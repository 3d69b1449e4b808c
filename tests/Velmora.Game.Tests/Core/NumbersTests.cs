/*
 * Checks that numbers made by Numbers come out of TextShaper in the right visual order. Write
 * turns a Kind into the text, and the tests shape it either alone in both label styles or in front
 * of a Persian word.
 */
using Velmora.Engine.Text;
using Velmora.Game.Core.Ui;

namespace Velmora.Game.Tests.Core;

/// <summary>Each kind of number as it is drawn in a Persian label (right to left, Persian digits) and a Latin one.</summary>
public sealed class NumbersTests
{
    public enum Kind { Percent, Fraction, Plus, Minus, Code, Path }

    /// <summary>
    /// Forcing the direction matters for a label holding just a number, which has no Persian letter
    /// to set it.
    /// </summary>
    private static readonly ShapeOptions PersianLabel = new(PersianDigits: true, ForceDirection: TextDirection.RightToLeft);
    private static readonly ShapeOptions LatinLabel = new(PersianDigits: false);

    [Theory]
    [InlineData(Kind.Percent, "۴۵٪", "45٪")]
    [InlineData(Kind.Fraction, "۱/۵", "1/5")]
    [InlineData(Kind.Plus, "+۲۴", "+24")]
    [InlineData(Kind.Minus, "-۲۴", "-24")]
    [InlineData(Kind.Code, "YL822SS", "YL822SS")]
    [InlineData(Kind.Path, "/home/sara/Pictures/Velmora-20270103-2.png", "/home/sara/Pictures/Velmora-20270103-2.png")]
    public void AloneInALabel_ReadsOneWay(Kind kind, string persian, string latin)
    {
        string text = Write(kind);
        Assert.Equal(persian, TextShaper.ShapeLine(text, PersianLabel));
        Assert.Equal(latin, TextShaper.ShapeLine(text, LatinLabel));
    }

    /// <summary>
    /// The expected text is in drawing order from left to right. The word follows the number in the
    /// source, so in a right-to-left line it lands on the left with its letters reversed, while
    /// "+24" keeps its sign in front.
    /// </summary>
    [Theory]
    [InlineData(Kind.Plus, "ﻪﮑﺳ +۲۴")]
    [InlineData(Kind.Fraction, "ﻪﮑﺳ ۱/۵")]
    [InlineData(Kind.Percent, "ﻪﮑﺳ ۴۵٪")]
    [InlineData(Kind.Code, "ﻪﮑﺳ YL822SS")]
    [InlineData(Kind.Path, "ﻪﮑﺳ /home/sara/Pictures/Velmora-20270103-2.png")]
    public void BeforeAPersianWord_KeepsItsOwnOrder(Kind kind, string visual) =>
        Assert.Equal(visual, TextShaper.ShapeLine(Write(kind) + " سکه", PersianLabel));

    private static string Write(Kind kind) => kind switch
    {
        Kind.Percent => Numbers.Percent(45),
        Kind.Fraction => Numbers.Fraction(1, 5),
        Kind.Plus => Numbers.Signed(24),
        Kind.Minus => Numbers.Signed(-24),
        Kind.Code => Numbers.Verbatim("YL822SS"),
        _ => Numbers.Verbatim("/home/sara/Pictures/Velmora-20270103-2.png"),
    };
}
