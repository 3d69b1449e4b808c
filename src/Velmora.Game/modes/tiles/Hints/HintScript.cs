/*
 * Sells the four hints and carries them out on the current board, which it finds through
 * GeneralGameplayScripts.instance. Each hint checks the price, pays or refuses, and reports its
 * use; the letter, word and shuffle hints then run as sequences that move tiles with the board's
 * SwapDonutPositions. Those sequences disable the buttons first and enable them again at the end,
 * which keeps a second hint from being bought through them midway. In the tutorial nothing is
 * charged.
 */
using System.Collections;
using Velmora.Engine.Nodes;
using Velmora.Engine.Sequences;
using Velmora.Engine.Ui;
using static Velmora.Game.Core.EnumHelpers;
using Velmora.Game.Core;
using Velmora.Game.Core.Ui;

namespace Velmora.Game.Modes.Tiles.Hints;

/// <summary>The four bought hints of the tile boards: a letter, a word, the meanings and a shuffle.</summary>
public sealed class HintScript(Random random) : InstanceComponent<HintScript>
{
    public const float StepSeconds = 0.5f;

    public Button? LetterHintButton, WordHintButton, MeaningHintButton, ShuffleHintButton;
    public int letterHintCost = 30;
    public int wordHintCost = 60;
    public int shuffleHintCost = 50;
    public int meaningHintCost = 90;
    public bool isTutorial;
    /// <summary>
    /// Once set, the meaning hint is free for the rest of this component's life unless other code
    /// clears it.
    /// </summary>
    public bool isMeaningHintUsed;
    /// <summary>Says why a hint was refused and offers more coins.</summary>
    public CoinShortfallPanel? coinShortfall;

    private static GeneralGameplayScripts? Board => GeneralGameplayScripts.instance;

    private IEnumerable<Button> Buttons()
    {
        if (LetterHintButton is not null) yield return LetterHintButton;
        if (WordHintButton is not null) yield return WordHintButton;
        if (MeaningHintButton is not null) yield return MeaningHintButton;
        if (ShuffleHintButton is not null) yield return ShuffleHintButton;
    }

    /// <summary>
    /// Reads the letter button alone, which stands for the whole group because the buttons are
    /// switched together. Without a letter button it is false.
    /// </summary>
    public bool AreEnabled => LetterHintButton?.Interactable ?? false;

    public void DisableHintButtons()
    {
        foreach (var button in Buttons()) SetInteractable(button, false);
    }

    public void EnableHintButtons()
    {
        // Buttons come back only while a loose tile remains, so a hint that fixes the last tile
        // leaves them dimmed.
        if (Board is not { } board || !board.donutList.Exists(t => !t.Isfixed)) return;
        foreach (var button in Buttons()) SetInteractable(button, true);
    }

    private static void SetInteractable(Button button, bool on)
    {
        button.Interactable = on;
        button.Node.Alpha = on ? 1f : 0.55f; // a dimmed button says it is resting, not gone
    }

    public void HideMeaningHint()
    {
        if (MeaningHintButton is not null) MeaningHintButton.Node.Active = false;
    }

    /// <summary>
    /// Counts as zero without a GameManager, so any hint with a positive price is then refused
    /// outside the tutorial.
    /// </summary>
    private static int Coins => GameManager.instance?.player.CoinCount ?? 0;

    private bool CanPay(int cost) => isTutorial || Coins >= cost;

    private void Pay(int cost)
    {
        if (!isTutorial) GameManager.instance?.DeductCoins(cost);
    }

    private void Refuse(int cost)
    {
        if (coinShortfall is { } panel) panel.Show(cost);
        else GameManager.instance?.PlayNotEnoughCoinClip();
    }

    private static void SendHelpUsed(string helpType)
    {
        var manager = GameManager.instance;
        if (manager is null || Board is not { } board) return;
        // The event name starts with the mode's enum name, for example "DonutMode_1HelpUsed", so
        // renaming an enum member changes what analytics receives. The level id is 0 when no level
        // is loaded.
        board.SendEvent(manager.selectedMode + "HelpUsed", new Dictionary<string, object?>
        {
            ["LevelId"] = board.levelScript.currentLevel?.LevelNumber ?? 0,
            ["HelpType"] = helpType,
        });
    }

    public void LetterHint()
    {
        SendHelpUsed(nameof(HintTypes.LetterHint));
        StartSequence(LetterHintSequence());
    }

    private IEnumerator LetterHintSequence()
    {
        DisableHintButtons();
        if (CanPay(letterHintCost))
        {
            Pay(letterHintCost);
            GameManager.instance?.PlaySound(GameManager.instance.cookie_revealWord);
            DiscoverOneLetter(-1);
        }
        else Refuse(letterHintCost);
        // The wait also follows a refusal, so the buttons rest for half a second either way.
        yield return Wait.Seconds(StepSeconds);
        EnableHintButtons();
    }

    /// <param name="selectedIndex">−1: a random loose position (letter hint); otherwise the zero-based position to fill.</param>
    public void DiscoverOneLetter(int selectedIndex)
    {
        if (Board is not { } board) return;
        var tiles = board.donutList;
        bool isLetterHint = selectedIndex == -1;
        int p = selectedIndex;
        if (isLetterHint)
        {
            if (!tiles.Exists(t => !t.Isfixed)) return; // nothing left to reveal
            // Redraws until it hits a loose tile; the check above guarantees there is one, without
            // which this loop would never end.
            do p = random.Next(tiles.Count); while (tiles[p].Isfixed);
        }
        if (p < 0 || p >= tiles.Count || p >= board.charList.Count) return;
        string needed = board.charList[p];
        // Tile indexes start at one, so position 4 takes its letter from charList[4] and its tile
        // from TileWithIndex(5).
        var destination = board.TileWithIndex(p + 1);
        // Only loose tiles may supply the letter, so a tile already fixed in its place is not
        // pulled out again.
        var source = tiles.Find(t => !t.Isfixed && t.text == needed);
        if (destination is null || source is null) return; // inconsistent level data: leave the board as it is
        board.SwapDonutPositions(source, destination, isLetterHint, !isLetterHint, false, false);
    }

    public void WordHint()
    {
        if (!CanPay(wordHintCost))
        {
            Refuse(wordHintCost);
            return;
        }
        Pay(wordHintCost);
        GameManager.instance?.PlaySound(GameManager.instance.cookie_revealWord);
        SendHelpUsed(nameof(HintTypes.WordHint));
        StartSequence(DiscoverOneWord());
    }

    /// <summary>
    /// Charges nothing itself; WordHint takes the payment before starting it, so a direct caller
    /// gives the word for free.
    /// </summary>
    public IEnumerator DiscoverOneWord()
    {
        DisableHintButtons();
        if (Board is not { } board) yield break;
        var open = new List<int>();
        for (int i = 0; i < board.answers.Count; i++)
            if (!board.foundWords.Contains(board.answers[i]) && board.answers.IndexOf(board.answers[i]) == i) open.Add(i);
        if (open.Count > 0)
        {
            int chosen = open[random.Next(open.Count)];
            var slot = chosen < board.slots.Count ? board.slots[chosen] : [];
            for (int j = 0; j < slot.Length; j++)
            {
                var tile = board.TileWithIndex(slot[j]);
                if (tile is null) continue;
                // Tested as each cell is reached, because earlier swaps in this loop may have
                // moved tiles. A letter already in place is only fixed, with no swap and no wait.
                if (tile.Isfixed || board.IsOnItsLetter(tile))
                {
                    tile.Isfixed = true;
                    continue;
                }
                // Slot entries are one-based tile indexes while DiscoverOneLetter expects a
                // zero-based position, so entry 5 is passed as 4. Entry 0 would become -1 and
                // reveal a random letter instead.
                DiscoverOneLetter(slot[j] - 1);
                yield return Wait.Seconds(StepSeconds);
            }
        }
        EnableHintButtons();
    }

    public void MeaningHint()
    {
        var donut = DonutGameplayScripts.instance;
        // A repeat use refills the boxes and returns before the price check, so it neither costs
        // coins nor sends another event.
        if (isMeaningHintUsed)
        {
            donut?.FillMeaningBoxes();
            return;
        }
        if (!CanPay(meaningHintCost))
        {
            Refuse(meaningHintCost);
            return;
        }
        Pay(meaningHintCost);
        GameManager.instance?.PlayDonutHelpClip();
        SendHelpUsed(nameof(HintTypes.MeaningHint));
        donut?.FillMeaningBoxes();
        isMeaningHintUsed = true;
    }

    public void ShuffleHint()
    {
        if (!CanPay(shuffleHintCost))
        {
            Refuse(shuffleHintCost);
            return;
        }
        Pay(shuffleHintCost);
        GameManager.instance?.PlayDonutHelpClip();
        SendHelpUsed(nameof(HintTypes.ShuffleHint));
        StartSequence(ShuffleLetters());
    }

    public IEnumerator ShuffleLetters()
    {
        DisableHintButtons();
        if (Board is not { } board) yield break;
        // FindAll returns a new list, so drawing tiles from it leaves donutList untouched.
        var loose = board.donutList.FindAll(t => !t.Isfixed);
        // Each swap uses up two tiles, so 7 loose tiles give 3 swaps and one stays put; with 0 or
        // 1 nothing moves. No tile is moved twice in one shuffle.
        int swaps = (int)Math.Floor(loose.Count * 0.5);
        for (int s = 0; s < swaps; s++)
        {
            var first = TakeForShuffle(loose);
            var second = TakeForShuffle(loose);
            board.SwapDonutPositions(first, second, false, false, false, true);
            yield return Wait.Seconds(StepSeconds);
        }
        EnableHintButtons();
    }

    /// <summary>Draws below the last entry while more than one remains, as the shuffle always has.</summary>
    private Donut TakeForShuffle(List<Donut> loose)
    {
        // The upper bound is exclusive: 4 tiles draw from 0 to 2, while 2 tiles or 1 always give
        // 0. The list must not be empty, which the swap count ensures.
        int i = random.Next(0, Math.Max(1, loose.Count - 1));
        var tile = loose[i];
        loose.RemoveAt(i);
        return tile;
    }
}
