namespace Velmora.Game.Modes.Cookie.Rules;

/// <param name="AnswerIndex">For a new word: its index in the level's acceptable answers (its cells share it).</param>
/// <param name="IsFirstTimeKeyAnswer">A bonus word never found before in any level: its cells turn to coins.</param>
/// <param name="Award">Coins the first-time bonus word pays.</param>
public readonly record struct WordCheck(WordVerdict Verdict, int AnswerIndex = -1, bool IsFirstTimeKeyAnswer = false, int Award = 0)
{
    /// <summary>What the check answers to the swipe: true for a new crossword word and for every extra word.</summary>
    public bool Accepted => Verdict is WordVerdict.NewWord or WordVerdict.NewExtraWord or WordVerdict.RepeatedExtraWord
        or WordVerdict.ExtraWordOnReplay;
}
