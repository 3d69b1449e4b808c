using Velmora.Engine.Nodes;
using Velmora.Engine.Tweening;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Modes.Cookie;
using Velmora.Game.Online.Rules;

namespace Velmora.Game.Online;

/// <summary>
/// The two paid helps of a match: the answer counter of the ring shown (bought once per match) and the word hint
/// that marks on the ring the letters of a word still to find.
/// </summary>
public sealed class OnlineHelpScript(OnlineGameplayScripts gameplay, Random random) : InstanceComponent<OnlineHelpScript>
{
    public int answerCountCost = HintPicker.AnswerCountCost;
    public int hintCost = HintPicker.HintCost;

    public Button answerCountButton = null!;
    public Button hintButton = null!;
    public Node lockImage = null!;
    public TextNode answerCountText = null!;
    public readonly List<CookieLetter> allFoundCookies = [];
    public string wordToFind = "";
    public int Helpcount;
    public bool isTutorial;

    private static GameManager? Manager => GameManager.instance;

    private int Coins => Manager?.player.CoinCount ?? 0;

    // the scene's registered counter may be the menus' one, so the match's own counter is refreshed here too
    private void Charge(int cost)
    {
        Manager?.DeductCoins(cost);
        gameplay.SetUiElements();
    }

    public void ResetHelp()
    {
        lockImage.Active = true;
        answerCountText.Node.Active = false;
        SetPressable(answerCountButton, true);
        SetPressable(hintButton, true);
        allFoundCookies.Clear();
        wordToFind = "";
        Helpcount = 0;
    }

    public void ShowAnswerCount()
    {
        if (!answerCountButton.Interactable || Coins < answerCountCost) return;
        if (!isTutorial) Charge(answerCountCost);
        SetPressable(answerCountButton, false);
        lockImage.Active = false;
        answerCountText.Node.Active = true;
        UpdateAnswerCount();
        answerCountText.Node.TweenPunchScale(new System.Numerics.Vector2(0.3f), 0.4f);
    }

    public void UpdateAnswerCount()
    {
        if (gameplay.CurrentLevel is not { } level) return;
        int found = gameplay.levelIndex < gameplay.playerAnswerCount.Length ? gameplay.playerAnswerCount[gameplay.levelIndex] : 0;
        answerCountText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, OnlineStrings.AnswerCountFormat,
            found, level.DummyAnswers?.Count ?? 0);
    }

    public void ShowHint()
    {
        if (Coins < hintCost || gameplay.CurrentLevel is not { } level) return;
        if (!isTutorial) Charge(hintCost);
        allFoundCookies.Clear();
        SetPressable(hintButton, false);
        foreach (var piece in gameplay.letterContainer.allCookies) ResetLook(piece);

        var candidates = HintPicker.Candidates(level, gameplay.playerCorrectAnswers);
        if (candidates.Count == 0)
        {
            // nothing left to point at: the hint is free after all
            if (!isTutorial) Charge(-hintCost);
            SetPressable(hintButton, true);
            return;
        }
        wordToFind = HintPicker.Pick(candidates, wordToFind, random);
        var ring = gameplay.letterContainer.allCookies;
        var ringLetters = new List<char>(ring.Count);
        foreach (var piece in ring) ringLetters.Add(piece.Letter);
        foreach (int place in HintPicker.MarkedPlaces(wordToFind, ringLetters)) allFoundCookies.Add(ring[place]);
        HighLightFoundCookies();
        Helpcount++;
    }

    /// <summary>The hint button is pressable exactly when the coins cover a hint.</summary>
    public void CheckHelpAvailable() => SetPressable(hintButton, Coins >= hintCost);

    public void HighLightFoundCookies()
    {
        foreach (var piece in allFoundCookies)
        {
            piece.SetLook(CookieArt.PieceLook.Hint);
            piece.Node.TweenPunchScale(new System.Numerics.Vector2(0.15f), 0.35f);
        }
        SetPressable(hintButton, true);
    }

    /// <summary>A help that cannot be pressed now is dimmed, so the player sees why nothing happens.</summary>
    public static void SetPressable(Button button, bool pressable)
    {
        button.Interactable = pressable;
        button.Node.Alpha = pressable ? 1f : 0.55f;
    }

    public bool CompareToLastWord(string newWord) => HintPicker.SameLetters(newWord, wordToFind);

    /// <summary>An accepted word or a new ring clears the marks.</summary>
    public void ForgetMarks() => allFoundCookies.Clear();

    private void ResetLook(CookieLetter piece)
    {
        piece.Node.KillTweens();
        piece.Node.Scale = gameplay.letterContainer.initialCookieScale;
        piece.Node.Rotation = 0f;
        piece.SetLook(CookieArt.PieceLook.Normal);
    }
}
