/*
 * Runs the two helps of the letter-swipe scene on the state that gameplay holds. GetHelp picks one
 * hidden cell, charges for it, reveals it and, if that fills a word, credits the word before
 * asking gameplay to check for the end of the level. ShuffleCookies drops the word being swiped,
 * gathers the ring's letters and lays them out again once the gathering calls back. Neither does
 * anything until a level is loaded.
 */
using Velmora.Engine.Nodes;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Device;
using Velmora.Game.Modes.Cookie.Rules;

namespace Velmora.Game.Modes.Cookie;

/// <summary>The two helps: a letter hint that opens one cell for coins, and a free shuffle of the ring.</summary>
public sealed class CookieHelpScript(CookieGameplayScripts gameplay, IAnalyticsService analytics)
    : InstanceComponent<CookieHelpScript>
{
    private bool _shuffling;

    public int helpCost = LetterHint.helpCost;
    public bool isTutorial;
    /// <summary>Says why the hint was refused and offers more coins.</summary>
    public Core.Ui.CoinShortfallPanel? coinShortfall;
    public Button hintButton = null!;
    public Button ShuffleButton = null!;
    public int letterIndex;
    public int answerIndex;

    public void GetHelp()
    {
        if (GameManager.instance is not { } manager || gameplay.levelScript.currentLevel is not { } level) return;
        if (!isTutorial && manager.player.CoinCount < helpCost)
        {
            if (coinShortfall is { } panel) panel.Show(helpCost);
            else manager.PlayNotEnoughCoinClip();
            return;
        }
        // the hint order leaves bonus cells out on some replays that still need them; any hidden cell then serves
        var tiles = gameplay.tileManager;
        var crossword = tiles.Crossword!;
        var cell = LetterHint.ChooseCell(crossword.HintOrder(tiles.IncludesKeyAnswers)) ?? LetterHint.ChooseCell(crossword.Cells);
        if (cell is null || tiles.Find(cell.CellNumber) is not { } tile) return;

        // The charge waits until a tile has been found, so a press that finds no cell costs
        // nothing.
        if (!isTutorial) manager.DeductCoins(helpCost);
        analytics.CustomEvent("CookieHelpUsed", new Dictionary<string, object?> { ["LevelId"] = level.LevelNumber });
        var script = gameplay.levelScript;
        // Indexes both answer lists, which CookieLevelScript fills in step; a negative value means
        // there is no word to credit.
        int wordIndex = LetterHint.WordOf(tile.CellNumber, script.allAcceptableAnswersCellNumbers);
        tile.RevealLetter(false);
        manager.PlayCookieRevealWordClip();

        if (wordIndex >= 0)
        {
            string answer = script.allAcceptableAnswers[wordIndex];
            var cells = CellNumbers.Parse(script.allAcceptableAnswersCellNumbers[wordIndex]);
            // The tile must be revealed before this test, or the word's last cell would still
            // count as undiscovered. The Contains check keeps a word from being credited twice.
            if (crossword.AllDiscovered(cells) && !gameplay.playerCorrectAnswers.Contains(answer))
            {
                manager.PlayWordFoundClip();
                // Takes the count before this word joins the list: with two words already found it
                // gets 2, and the list then grows to 3.
                gameplay.bravo.CreateBravo(gameplay.playerCorrectAnswers.Count);
                gameplay.playerCorrectAnswers.Add(answer);
            }
        }
        gameplay.CheckForLevelFinish();
    }

    public void ShuffleCookies()
    {
        if (_shuffling || gameplay.levelScript.currentLevel is not { } level) return;
        // Ignores further taps until the gathering calls back.
        _shuffling = true;
        GameManager.instance?.PlayCookieShuffleClip();
        gameplay.lineRendererCookie.CancelWord();
        gameplay.letterContainer.GatherToCentre(() =>
        {
            _shuffling = false;
            gameplay.letterContainer.PlaceLetters(level);
        });
    }

    public void ResetHelp()
    {
        letterIndex = 0;
        answerIndex = 0;
        hintButton.Interactable = true;
        ShuffleButton.Interactable = true;
    }
}
