/*
 * Runs the guide's talks when a level starts and the pointers when its end popup opens. A start
 * check asks TutorialPlan for a talk by level number and played language; Say then shows its
 * messages one per tap, and the follow-up decides what the last tap leads to. The finish checks
 * instead wait out FinishSettleSeconds in a sequence before copying rows or buttons from the
 * popup. The scene is reached through optional delegates in targets, so a scene that leaves one
 * unset skips that step or falls back to a tap anywhere.
 */
using System.Numerics;
using Velmora.Game.Core;
using Velmora.Game.Core.Content;
using static Velmora.Game.Core.EnumHelpers;
using T = Velmora.Game.Menus.Tutorial.TutorialTexts;

namespace Velmora.Game.Menus.Tutorial;

// The level tutorials: a talk when a level starts, and the reward and next-level pointers when it ends.
public sealed partial class TutorialScript
{
    /// <summary>The level-end popup grows in first; its results are copied once it stands.</summary>
    public const float FinishSettleSeconds = 1f;

    /// <summary>A tile-mode level starts.</summary>
    public void CheckForTutorialLoadLevel(GeneralLevel level)
    {
        // the tile scene has no call of its own to clear what the last level left (a looping swap demo)
        HideTutorialPanel();
        var mode = GameManager.instance?.selectedMode ?? level.LevelType;
        // LevelNumber counts from zero and the plan from one, so LevelNumber 0 asks for the talk
        // of level 1.
        var talk = TutorialPlan.ForTileLevel(mode, level.LevelNumber + 1, PlayedLang);
        if (talk is null) return;
        if (talk.FreeHints) targets.SetHintsFree?.Invoke(true);
        switch (talk.FollowUp)
        {
            // This follow-up only clears the screen; the talk's messages are not shown.
            case TalkFollowUp.HidePanel:
                HideCopies();
                RemoveCharacterTalk();
                break;
            case TalkFollowUp.SwapDemo:
                targets.SetHintButtonsEnabled?.Invoke(false);
                Say(talk.Messages, () =>
                {
                    // Closing the talk also stops and hides the hand, so it has to come before
                    // HintHandMove; the other way round the demo would end at once.
                    RemoveCharacterTalk();
                    if (targets.FirstLooseTiles?.Invoke() is { } tiles) HintHandMove(tiles.From, tiles.To);
                });
                break;
            case TalkFollowUp.LetterHintPointer:
                Say(talk.Messages, () => PointAfterTalk(targets.LetterHintButton?.Invoke()));
                break;
            case TalkFollowUp.WordHintPointer:
                Say(talk.Messages, () => PointAfterTalk(targets.WordHintButton?.Invoke()));
                break;
            default:
                Say(talk.Messages);
                break;
        }
    }

    /// <summary>A letter-swipe level starts.</summary>
    public void CheckForCookieTutorialLoadLevel(CookieLevel level)
    {
        int number = level.LevelNumber + 1;
        var talk = TutorialPlan.ForCookieLevel(number, PlayedLang);
        if (talk is null) return;
        if (talk.FreeHints) targets.SetHelpFree?.Invoke(true);
        switch (talk.FollowUp)
        {
            case TalkFollowUp.SwipeDemo:
                Say(talk.Messages, () =>
                {
                    RemoveCharacterTalk();
                    ShowSwipeDemo();
                });
                break;
            case TalkFollowUp.HelpPointer:
                Say(talk.Messages, () => PointAfterTalk(targets.HelpButton?.Invoke(), closeTalk: true));
                break;
            default:
                // the last message of level 10 is the moment the shop becomes the next menu stage
                Say(talk.Messages, onShown: i =>
                {
                    // onShown gets a zero-based index as a message appears, not when it is tapped
                    // away: with three messages the state moves on at i == 2, even if the player
                    // then leaves with the back key.
                    if (number == 10 && i == talk.Messages.Count - 1) TutorialState = TutorialPlan.AfterShopPrompt(TutorialState);
                });
                break;
        }
    }

    /// <summary>The level-end popup of a Sweets (Donut 1) level opened.</summary>
    public void CheckForTutorialLevelFinish(GeneralLevel level)
    {
        int number = level.LevelNumber + 1;
        if (TutorialPlan.EndsFreeHints(number)) targets.SetHintsFree?.Invoke(false);
        switch (number)
        {
            case 1:
                // Opening a talk does not hide the hand, so a demo still looping from play would
                // stay over the popup.
                HideHintHand();
                StartSequence(AfterSeconds(FinishSettleSeconds, RewardExplanation));
                break;
            case 2:
                StartSequence(AfterSeconds(FinishSettleSeconds, NextLevelPointer));
                break;
            case 3:
                StartSequence(AfterSeconds(FinishSettleSeconds, NextLevelPointer));
                // The state changes at once rather than after the wait, so it holds even if the
                // pointer sequence is stopped early.
                TutorialState = TutorialPlan.AfterShopPrompt(TutorialState);
                break;
        }
    }

    /// <summary>The level-end popup of a letter-swipe level opened.</summary>
    public void CheckForTutorialCookieLevelFinish(CookieLevel level)
    {
        int number = level.LevelNumber + 1;
        if (number == 1)
        {
            HideHintHand();
            StartSequence(AfterSeconds(FinishSettleSeconds, RewardExplanation));
        }
        else if (number == 7)
        {
            targets.SetHelpFree?.Invoke(false);
            HideCopies();
            HideHintHand();
        }
    }

    /// <summary>The first extra word of the letter-swipe mode.</summary>
    public void ShowFirstTimeDummyAnswerTut() =>
        Say([T.ExtraWordA, T.ExtraWordB], () =>
        {
            RemoveCharacterTalk();
            targets.RefreshCupCounter?.Invoke();
        });

    /// <summary>A new level starts: whatever the last one left on screen goes.</summary>
    public void HideTutorialPanel()
    {
        // A pending AfterSeconds would otherwise still fire and open its talk over the new level.
        StopAllSequences();
        HideCopies();
        RemoveCharacterTalk();
    }

    private static Lang PlayedLang => GameManager.instance?.selectedLang ?? Lang.Fa;

    private void RewardExplanation()
    {
        ActivateCharacterTalk(T.Reward);
        foreach (var row in targets.FinishResults?.Invoke() ?? [])
            AddCopy(row, () => OnInvisibleNext());
        // Must follow ActivateCharacterTalk, which clears the pending tap action. Pressing a
        // copied row and tapping elsewhere both go through OnInvisibleNext, which takes the action
        // out before running it, so the step advances once.
        OnNextTap(() =>
        {
            HideTalkOnly();
            HideCopies();
            NextLevelPointer();
        });
    }

    private void NextLevelPointer()
    {
        // Level 1 arrives here with the panel already up and it stays without a new fade from
        // zero; levels 2 and 3 come straight from the wait and need it opened.
        ShowPanel();
        PointAtCopy(targets.NextLevelButton?.Invoke(), 0f, true, 0f, 0f, () =>
        {
            HideCopies();
            HideHintHand();
            HidePanel();
        });
    }

    private void PointAfterTalk(Velmora.Engine.Nodes.Node? button, bool closeTalk = false)
    {
        HideTalkOnly();
        PointAtCopy(button, 150f, true, -40f, 70f, () =>
        {
            HideCopies();
            HideHintHand();
            if (closeTalk) RemoveCharacterTalk();
            else HidePanel();
        });
    }

    private void ShowSwipeDemo()
    {
        var ring = targets.RingLetter;
        if (ring is null) return;
        var points = new List<Vector2>();
        foreach (char letter in TutorialPlan.SwipeDemoWord(PlayedLang))
            if (ring(letter) is { } at) points.Add(at);
        // Letters the ring cannot place are left out, so a word with only two found gives two
        // points and no demo; the swipe follows the word's letter order.
        if (points.Count == 3) HintHandMove(points[0], points[1], points[2]);
    }
}
