using System.Globalization;
using Velmora.Game.Core.Texts;

namespace Velmora.Game.Core.Ui;

/// <summary>
/// How numbers are written into the game's texts, one way each. The texts keep Latin digits; a Persian label's
/// shaper draws them as Persian ones, except inside Latin words (codes, file names, addresses).
/// </summary>
public static class Numbers
{
    private const char LeftToRightMark = '\u200E';

    public static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>"45٪": the Persian percent sign after the number ("45%" in an English interface).</summary>
    public static string Percent(int percent) => Whole(percent) + (UiLanguage.OfRunningGame == InterfaceLanguage.English ? "%" : "٪");

    /// <summary>"3/5", no spaces: the fraction reads left to right as one number, part first, inside Persian text too.</summary>
    public static string Fraction(int part, int whole) => Whole(part) + "/" + Whole(whole);

    /// <summary>"+25": the sign leads the number on screen, in Persian text as in Latin.</summary>
    public static string Signed(int amount) =>
        // the mark keeps sign and digits one left-to-right run; it steers the order and is not drawn
        LeftToRightMark + (amount < 0 ? "-" : "+") + Whole(Math.Abs(amount));

    /// <summary>A code, file path or address exactly as it is, read left to right even inside Persian text.</summary>
    public static string Verbatim(string text) => LeftToRightMark + text + LeftToRightMark;
}
