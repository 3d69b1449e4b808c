namespace Velmora.Game.Modes.Cookie.Rules;

/// <summary>
/// How far a letter is raised in its piece or cell, as a share of the piece's size. Persian letters carry dots and
/// tails below the line, so their box is raised a little to look centred; Latin capitals sit on the line and fill
/// only its upper part, so they are lowered instead.
/// </summary>
public static class LetterCentring
{
    public const float PersianRaise = 0.04f;
    public const float LatinRaise = -0.04f;

    public static float Raise(string letter) => letter.Length > 0 && char.IsAsciiLetter(letter[0]) ? LatinRaise : PersianRaise;
}
