/*
 * Carries a tile move from the drop to the end of the level. DropDonut picks the target and
 * SwapDonutPositions exchanges the two tiles; when the first tile's move ends, AnimationCompleted
 * calls CheckForCorrectWords. A new word starts CheckForCorrectWordPlacement, which takes its
 * letters to their own slot, fixes them and starts LevelFinish once every tile is fixed. The flag
 * checkForCorrectAfterAnimation holds back checks while letters are being carried, and
 * levelFinishing lets the ending start only once.
 */
using System.Collections;
using System.Numerics;
using System.Text;
using Velmora.Engine.Nodes;
using Velmora.Engine.Sequences;
using Velmora.Engine.Tweening;
using Velmora.Game.Core;
using Velmora.Game.Core.Effects;
using Velmora.Game.Core.Helpers;
using Velmora.Game.Core.Words;
using Velmora.Game.Modes.Tiles.LevelFinish;

namespace Velmora.Game.Modes.Tiles;

// Dropping and swapping tiles, the word check and the end of the level.
public sealed partial class GeneralGameplayScripts
{
    public const float MoveSeconds = 0.4f;
    public const float PopSeconds = 0.5f;
    /// <summary>
    /// Longer than MoveSeconds, so each carried letter has 0.4 of the 0.5 seconds to arrive before
    /// the next one sets off.
    /// </summary>
    public const float PlacementStepSeconds = 0.5f;
    /// <summary>
    /// Must not be less than HappyFaceSeconds, because LevelFinish waits for the difference between
    /// the two.
    /// </summary>
    public const float FinishDelaySeconds = 2f;
    public const float HappyFaceSeconds = 1f;

    /// <summary>
    /// Reused for every slot; the finished word is copied out with ToString before any sequence
    /// starts.
    /// </summary>
    private readonly StringBuilder _word = new();

    /// <summary>A carried tile was let go at <paramref name="dropPosition"/> (world space).</summary>
    public void DropDonut(Donut tile, Vector2 dropPosition)
    {
        Donut? target = null;
        float nearest = float.MaxValue;
        foreach (var other in donutList)
        {
            if (other.Index == tile.Index) continue;
            float d = Tools.CalcDistance(other.Node.WorldPosition, dropPosition);
            if (d <= nearest) // a later tile wins a tie
            {
                nearest = d;
                target = other;
            }
        }

        // The tile goes home when its own cell is strictly nearer than the best target, when that
        // target is beyond the threshold, or when it is fixed. At 0.4 from home and 0.6 from the
        // target it goes home; at equal distances the swap may go ahead.
        bool goHome = target is null
                      || Tools.CalcDistance(tile.FixedPosition, dropPosition) < nearest
                      || nearest > thresholdDistance
                      || target.Isfixed;
        if (goHome) MoveObject(tile, tile.FixedPosition, MoveSeconds, AnimationCompleted);
        else
        {
            GameManager.instance?.PlayDonutSwapTilesClip();
            SwapDonutPositions(tile, target!, false, false, false, false);
        }
        EnableAllDrags();
        hints?.EnableHintButtons();
    }

    /// <summary>The only way tiles change places: drags, found words carried home and hints all come here.</summary>
    public void SwapDonutPositions(Donut firstDonut, Donut secondDonut, bool isLetterHint, bool isWordHint, bool isMeaningHint,
        bool isShuffleHint)
    {
        var secondNow = secondDonut.Node.WorldPosition;
        // Reads the first tile's home before the exchange below overwrites it. This move has no
        // completion action, so one swap leads to one word check, run by the first tile's move.
        MoveObject(secondDonut, firstDonut.FixedPosition, MoveSeconds, null);
        (firstDonut.Index, secondDonut.Index) = (secondDonut.Index, firstDonut.Index);
        (firstDonut.FixedPosition, secondDonut.FixedPosition) = (secondDonut.FixedPosition, firstDonut.FixedPosition);
        if (isLetterHint || isWordHint) firstDonut.Isfixed = true;
        if (isShuffleHint)
        {
            // The indexes are already exchanged, so each tile is judged against the letter of its
            // new cell.
            if (IsOnItsLetter(firstDonut)) firstDonut.Isfixed = true;
            if (IsOnItsLetter(secondDonut)) secondDonut.Isfixed = true;
        }
        MoveObject(firstDonut, secondNow, MoveSeconds, AnimationCompleted);
        SortDonutList();
    }

    /// <summary>
    /// Index counts from one, so tile 3 is compared with charList[2]. A cell beyond the list gives
    /// false; an index below 1 is not allowed for.
    /// </summary>
    public bool IsOnItsLetter(Donut tile) => tile.Index - 1 < charList.Count && tile.text == charList[tile.Index - 1];

    public void MoveObject(Donut tile, Vector2 destinationPosition, float duration, Action? onCompleteAction)
    {
        // Stops the earlier move first, so two tweens never pull the same tile towards different
        // places.
        tile.moveTween.Kill();
        var tween = tile.Node.TweenPosition(destinationPosition, duration).SetEase(Ease.Linear);
        if (onCompleteAction is not null) tween.OnComplete(onCompleteAction);
        tile.moveTween = tween.Handle;
    }

    public void AnimationStarted() { }

    public void AnimationCompleted()
    {
        // The flag is off while a found word is carried, so the half-placed letters are not
        // checked after each step.
        if (checkForCorrectAfterAnimation) CheckForCorrectWords();
    }

    public void DisableAllOtherDrags(Donut currentDonut)
    {
        foreach (var tile in donutList)
            if (tile.Index != currentDonut.Index) tile.Drag?.Unsubscribe();
    }

    public void EnableAllDrags()
    {
        foreach (var tile in donutList)
            if (!tile.Isfixed) tile.Drag?.EnableDrag();
    }

    public void CheckForCorrectWords()
    {
        // Each slot is compared with all the answers, not just its own, because a word may be
        // spelled in another word's place.
        for (int c = 0; c < slots.Count; c++)
        {
            var group = new List<Donut>(slots[c].Length);
            _word.Clear();
            foreach (int k in slots[c])
            {
                var tile = TileWithIndex(k);
                if (tile is null) continue;
                group.Add(tile);
                _word.Append(tile.text);
            }
            string word = _word.ToString();
            if (!answers.Contains(word) || foundWords.Contains(word)) continue;
            // Recorded before the placement starts, since that sequence can call this check again
            // and the word would otherwise be found twice.
            foundWords.Add(word);
            RecordFoundWord(word);
            GameManager.instance?.PlayWordFoundClip();
            StartSequence(CheckForCorrectWordPlacement(word, c, group));
            // The count already includes this word, so the first word found passes 0 and gets the
            // first praise.
            if (hooks.CreateBravo is { } bravo) bravo(foundWords.Count - 1);
            else Bravo.BravoScript.instance?.CreateBravo(foundWords.Count - 1);
            StartSequence(HappyCharacter());
        }
    }

    private void RecordFoundWord(string word)
    {
        if (GameManager.instance is not { } manager || levelScript.currentLevel is not { } level) return;
        var place = level.LevelType switch
        {
            EnumHelpers.GameplayModes.BonzaMode => WordPlace.Bonza,
            EnumHelpers.GameplayModes.DonutMode_2 => WordPlace.Snacks,
            _ => WordPlace.Donut,
        };
        // the board shows its stored spelling, which the book keeps rather than the tiles' joined text
        int index = answers.IndexOf(word);
        // The two answer lists are matched by position; if the stored list is missing or too
        // short, the joined text is kept instead.
        string stored = level.Answers is { } all && index >= 0 && index < all.Count ? all[index] : word;
        manager.RecordFoundWord(stored, level.Lang, WordSource.Board, place, level.LevelNumber);
    }

    public Donut? TileWithIndex(int index)
    {
        foreach (var tile in donutList)
            if (tile.Index == index) return tile;
        return null;
    }

    /// <summary>Carries a word found in another word's slot to its own slot, then fixes and pops it.</summary>
    public IEnumerator CheckForCorrectWordPlacement(string word, int answerIndexGroup, List<Donut> donutGroup)
    {
        checkForCorrectAfterAnimation = false;
        int own = answers.IndexOf(word);
        // An answer without a slot yields no cells, so nothing is carried or fixed for it.
        var correctIndexes = own >= 0 && own < slots.Count ? slots[own] : [];
        if (own != answerIndexGroup)
        {
            for (int i = 0; i < correctIndexes.Length && i < donutGroup.Count; i++)
            {
                // Looked up afresh on each pass, because every swap changes which tile stands on a
                // cell.
                var target = TileWithIndex(correctIndexes[i]);
                var found = donutGroup[i];
                if (target is null) continue;
                if (!target.Isfixed)
                {
                    SwapDonutPositions(found, target, false, false, false, false);
                    yield return Wait.Seconds(PlacementStepSeconds);
                }
                else if (!donutGroup.Contains(target))
                {
                    // The cell already holds a fixed tile from another word, so that tile serves
                    // this word too and takes the carried letter's place in the group to be
                    // popped. The carried letter becomes draggable again, and its look is reset
                    // separately because clearing Isfixed leaves the picture as it was.
                    found.Isfixed = false;
                    found.ShowLooseLook();
                    donutGroup[i] = target;
                }
                SortDonutList();
            }
            // Carrying letters may have spelled further words on the way, and those moves were not
            // checked. This word is skipped, as it is already in foundWords.
            CheckForCorrectWords();
        }

        checkForCorrectAfterAnimation = true;
        foreach (var tile in donutList)
            if (Array.IndexOf(correctIndexes, tile.Index) >= 0) tile.Isfixed = true;
        foreach (var tile in donutGroup) Pop(tile);

        // Several words can be completed by one move and each runs its own sequence, so the flag
        // keeps the ending from starting twice.
        if (!levelFinishing && donutList.TrueForAll(t => t.Isfixed))
        {
            levelFinishing = true;
            hints?.DisableHintButtons();
            StartSequence(LevelFinish());
        }
    }

    private void Pop(Donut tile)
    {
        var node = tile.Node;
        // both scales are the template's; the board's fit scales every tile alike, so the pop must too or a
        // zoomed level's solved tiles would settle smaller than its loose ones
        float fit = boardFit.Scale;
        node.TweenScale(donutLargeScale * fit, PopSeconds).OnComplete(() =>
        {
            // The tile may have been destroyed while it was growing, so it is tested before the
            // second tween starts.
            if (!node.IsDestroyed) node.TweenScale(donutOriginalScale * fit, PopSeconds);
        });
    }

    public IEnumerator HappyCharacter()
    {
        if (happyCharacterFace is null) yield break;
        happyCharacterFace.Active = true;
        yield return Wait.Seconds(HappyFaceSeconds);
        happyCharacterFace.Active = false;
    }

    public IEnumerator LevelFinish()
    {
        foreach (var tile in donutList) Pop(tile);
        ParticleScripts.instance?.SimulateParticle(ParticleScripts.particleNames.fireworkOrange);
        factory.Celebrate(donutContainer);
        // the solved answers show under the board once the last word's face has gone from that spot
        yield return Wait.Seconds(HappyFaceSeconds);
        if (answerStrip is not null) answerStrip.Active = true;
        // Waits for the rest of the delay: 1 second for the face and 2 - 1 = 1 second for the
        // strip.
        yield return Wait.Seconds(FinishDelaySeconds - HappyFaceSeconds);
        GameManager.instance?.PlayLevelFinishClip();
        // the popup veils and blocks the whole screen and its video button takes that band: a strip left
        // behind it would only show through, half covered
        if (answerStrip is not null) answerStrip.Active = false;
        // The hook replaces the built-in popup; with neither a hook nor a current level, nothing
        // opens.
        if (hooks.OpenLevelFinish is { } open) open();
        else if (levelScript.currentLevel is { } level) LevelFinishPopup.instance?.Show(FinishedLevel.Tile(level));
    }
}
