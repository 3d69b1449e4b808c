/*
 * Judges the word spelled on the ring and ends the level once its crossword is solved.
 * CheckForCorrectAnswer gets a verdict from AnswerChecker, gives the matching sound, records and
 * animation, then clears the word and calls CheckForLevelFinish. RevealWord and LevelEnd run as
 * sequences, so coins and the finish popup come after a pause, and LoadLevel stops them before a
 * new board is laid. The two feedback methods recolour the picked pieces and hand them back in the
 * Normal look.
 */
using System.Collections;
using Velmora.Engine.Sequences;
using Velmora.Engine.Tweening;
using Velmora.Game.Core;
using Velmora.Game.Core.Audio;
using Velmora.Game.Core.Effects;
using Velmora.Game.Core.Words;
using Velmora.Game.Modes.Cookie.Rules;
using Velmora.Game.Modes.Tiles.LevelFinish;
using static Velmora.Game.Modes.Cookie.CookieArt;

namespace Velmora.Game.Modes.Cookie;

// Checking a spelled word, its feedback on the ring, and the end of a solved level.
public sealed partial class CookieGameplayScripts
{
    public const float RevealPauseSeconds = 1f;
    public const float FinishDelaySeconds = 1.5f;
    public const float ZabihVolume = 12f;

    /// <summary>
    /// Works on the word field as UpdateCurrentWord last set it, and returns whether AnswerChecker
    /// accepted it. The field is emptied near the end, so whatever needs the word has to run before
    /// that.
    /// </summary>
    public bool CheckForCorrectAnswer()
    {
        var manager = Manager;
        var level = CurrentLevel;
        bool isFrontier = manager.IsLastLevel(level.LevelNumber);
        // The verdict and the award rest on the lists as they stand now; the cases below may add
        // to those lists without changing this result.
        var check = AnswerChecker.Check(word, level, levelScript.allAcceptableAnswers, playerCorrectAnswers,
            usedKeyAnswers, cup.lastLevelDummyAnswers, isFrontier);
        var picked = lineRendererCookie.pickedObjects;

        switch (check.Verdict)
        {
            case WordVerdict.NewWord:
                // any word found on the first level shows the swipe is learnt: the demonstrating hand goes
                if (level.LevelNumber == 0)
                {
                    context.Host.Tweens.Kill("hintHand");
                    collaborators.HideHintHand();
                }
                manager.PlayWordFoundClip();
                // The count is read before the word is added: with two words already in the list
                // this passes 2, although the new word is the third. Duplicates and repeated extra
                // words pass -1 instead.
                bravo.CreateBravo(playerCorrectAnswers.Count);
                PlayZabihVoice();
                // AnswerIndex is used on the cell list, so allAcceptableAnswersCellNumbers must
                // keep the same order as allAcceptableAnswers.
                string cells = levelScript.allAcceptableAnswersCellNumbers[check.AnswerIndex];
                StartSequence(RevealWord(cells, check.IsFirstTimeKeyAnswer, check.Award));
                SaveUsedKeyAnswers(word);
                playerCorrectAnswers.Add(word);
                manager.RecordFoundWord(word, manager.selectedLang, WordSource.Board, WordPlace.Cookie, level.LevelNumber);
                CorrectFeedback(picked);
                break;
            case WordVerdict.RepeatedExtraWord:
                manager.PlayCookieWrongWordClip();
                bravo.CreateBravo(-1);
                ShakeFeedback(picked, PieceLook.Hint);
                break;
            case WordVerdict.NewExtraWord:
                if (_store.TakeFirstTimeDummy()) collaborators.ShowFirstTimeDummyAnswerTut();
                cup.AddToCounter();
                cup.SaveLastLevelDummyAnswers(word);
                manager.PlayCookieDummyWordFoundClip();
                playerDummyAnswers.Add(word);
                ShakeFeedback(picked, PieceLook.Dummy);
                break;
            // On a replay the word brings no sound and nothing for the cup, but it is still noted
            // below.
            case WordVerdict.ExtraWordOnReplay:
                ShakeFeedback(picked, PieceLook.Hint);
                break;
            case WordVerdict.AlreadyFound:
                manager.PlayCookieDuplicateWordClip();
                bravo.CreateBravo(-1);
                ShakeFeedback(picked, PieceLook.Hint);
                break;
            default:
                manager.PlayCookieWrongWordClip();
                ShakeFeedback(picked, PieceLook.Wrong);
                break;
        }

        if (check.Verdict is WordVerdict.NewExtraWord or WordVerdict.RepeatedExtraWord or WordVerdict.ExtraWordOnReplay)
            NoteExtraWord(manager, level.LevelNumber);
        UpdateCurrentWord([]);
        CheckForLevelFinish();
        return check.Accepted;
    }

    // every spelled extra word goes to the word book and the level's review, counted for the cup or not
    private void NoteExtraWord(GameManager manager, int levelNumber)
    {
        // The check keeps the review list free of duplicates, while the word book is told of each
        // spelling.
        if (!levelExtraWords.Contains(word)) levelExtraWords.Add(word);
        manager.RecordFoundWord(word, manager.selectedLang, WordSource.Extra, WordPlace.Cookie, levelNumber);
    }

    /// <summary>Ends the level once it is solved: the hint button stops, the celebration runs, the finish popup follows.</summary>
    public void CheckForLevelFinish()
    {
        // The solved flag keeps a second call from starting LevelEnd again; LoadLevel lowers it
        // for the next board.
        if (_levelSolved || tileManager.Crossword is not { } crossword || levelScript.currentLevel is not { } level) return;
        if (!crossword.IsSolved(Manager.IsLastLevel(level.LevelNumber))) return;
        // Raised before the sequence starts, because OnCharacter reads it to ignore typed letters
        // during the celebration.
        _levelSolved = true;
        help.hintButton.Interactable = false;
        StartSequence(LevelEnd());
    }

    /// <summary>The finish popup's next button: back to the level list, or straight on to the next level here.</summary>
    public void LoadNextLevel()
    {
        levelfinishPanel.CloseFinishPanel();
        collaborators.HideTutorialPanel();
        // True means the level list has taken over, so nothing is loaded here.
        if (collaborators.ShowLevelList(unlockLastLevel: true)) return;
        // With no request, LoadLevel falls back to the number of completed levels, which is the
        // frontier.
        requestedLevelNumber = null;
        if (LoadLevel()) CheckForLevelFinish();
    }

    /// <summary>
    /// The cells open before the first wait and the coins follow after it. A cell number with no
    /// tile is skipped, and a word that isn't a first-time key answer, or has an award of 0, pays
    /// nothing.
    /// </summary>
    private IEnumerator RevealWord(string cellNumbers, bool isKeyAnswer, int award)
    {
        foreach (int number in CellNumbers.Parse(cellNumbers)) tileManager.Find(number)?.RevealLetter(isKeyAnswer);
        yield return Wait.Seconds(RevealPauseSeconds);
        if (isKeyAnswer && award > 0) coinBox.IncrementCoins(award);
    }

    private IEnumerator LevelEnd()
    {
        particles.SimulateParticle(ParticleScripts.particleNames.fireworkOrange);
        yield return Wait.Seconds(FinishDelaySeconds);
        help.ResetHelp();
        Manager.PlayLevelFinishClip();
        // The extra words are copied because LoadLevel empties that list in place.
        levelfinishPanel.Show(FinishedLevel.Cookie(CurrentLevel, playerCorrectAnswers, [.. levelExtraWords]));
    }

    private void PlayZabihVoice()
    {
        if (SoundManager.instance is not { } voices) return;
        // Next(100) gives 0 to 99: 0 to 4 plays the green clip (5%), 5 to 24 the blue one (20%),
        // and the other 75% stay silent.
        int r = context.Services.Random.Next(100);
        if (r <= 4) voices.PlayGreenZabihClip(ZabihVolume);
        else if (r <= 24) voices.PlayBlueZabihClip(ZabihVolume);
    }

    /// <summary>
    /// Pieces outside the word are put back at once, since a shake from an earlier word may still
    /// be running on them. Picked pieces lose their old tweens first, so two animations don't pull
    /// at the same node.
    /// </summary>
    private void CorrectFeedback(List<CookieLetter> picked)
    {
        var initial = letterContainer.initialCookieScale;
        foreach (var piece in letterContainer.allCookies)
        {
            if (picked.Contains(piece)) continue;
            piece.Node.KillTweens();
            piece.Node.Scale = initial;
            piece.SetLook(PieceLook.Normal);
        }
        foreach (var piece in picked)
        {
            var node = piece.Node;
            node.KillTweens();
            piece.SetLook(PieceLook.Correct);
            context.Host.Tweens.Sequence()
                .Append(node.TweenRotation(-4f, 0.02f))
                .Append(node.TweenScale(initial, 0.2f))
                .Join(node.TweenRotation(0f, 0.2f))
                .AppendCallback(() => piece.SetLook(PieceLook.Normal));
        }
    }

    /// <summary>
    /// The tilt and five swings take 0.02 + 5 × 0.08 = 0.42 seconds; the piece then straightens and
    /// returns to its initial scale before the callback restores the Normal look.
    /// </summary>
    private void ShakeFeedback(List<CookieLetter> picked, PieceLook look)
    {
        var initial = letterContainer.initialCookieScale;
        foreach (var piece in picked)
        {
            var node = piece.Node;
            node.KillTweens();
            piece.SetLook(look);
            var shake = context.Host.Tweens.Sequence().Append(node.TweenRotation(-4f, 0.02f));
            for (int i = 0; i < 5; i++)
                shake.Append(node.TweenRotation(8f, 0.04f)).Append(node.TweenRotation(-8f, 0.04f));
            shake.Append(node.TweenRotation(0f, 0.04f))
                .Join(node.TweenScale(initial, 0.2f))
                .AppendCallback(() => piece.SetLook(PieceLook.Normal));
        }
    }
}
