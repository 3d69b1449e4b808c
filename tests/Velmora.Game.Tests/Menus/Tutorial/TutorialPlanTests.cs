/*
 * Checks the tutorial's decision tables and layout arithmetic as plain static calls, with no
 * scene, manager or stored preferences. The plan maps a mode and level number, or a stored stage,
 * to what the guide says and does next; the text helper turns written messages into flowing ones;
 * and the geometry places the pointing hand. Level numbers passed to the plan count from one.
 */
using Velmora.Game.Menus.Tutorial;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Tests.Menus.Tutorial;

public sealed class TutorialPlanTests
{
    /// <summary>
    /// Each row gives the message count, what follows the talk, and whether hints are free. Level 4
    /// shows that no messages is not the same as no talk: the plan still returns an object, whose
    /// follow-up hides the panel.
    /// </summary>
    [Theory]
    [InlineData(GameplayModes.DonutMode_1, 1, 1, TalkFollowUp.SwapDemo, false)]
    [InlineData(GameplayModes.DonutMode_1, 2, 1, TalkFollowUp.None, false)]
    [InlineData(GameplayModes.DonutMode_1, 3, 1, TalkFollowUp.None, false)]
    [InlineData(GameplayModes.DonutMode_1, 4, 0, TalkFollowUp.HidePanel, false)]
    [InlineData(GameplayModes.DonutMode_1, 21, 2, TalkFollowUp.None, false)]
    [InlineData(GameplayModes.DonutMode_1, 37, 1, TalkFollowUp.LetterHintPointer, true)]
    [InlineData(GameplayModes.DonutMode_1, 41, 1, TalkFollowUp.None, false)]
    [InlineData(GameplayModes.DonutMode_1, 45, 1, TalkFollowUp.WordHintPointer, true)]
    [InlineData(GameplayModes.BonzaMode, 1, 3, TalkFollowUp.None, false)]
    [InlineData(GameplayModes.DonutMode_2, 1, 2, TalkFollowUp.None, false)]
    public void TileLevels_WithATalk_SayTheirMessagesAndLeadOn(GameplayModes mode, int number, int messages, TalkFollowUp then, bool free)
    {
        var talk = TutorialPlan.ForTileLevel(mode, number);
        Assert.NotNull(talk);
        Assert.Equal((messages, then, free), (talk.Messages.Count, talk.FollowUp, talk.FreeHints));
    }

    /// <summary>
    /// A talk belongs to a mode and number together: 37 has one in DonutMode_1 but none in
    /// DonutMode_2. Null is the answer for a level without a talk.
    /// </summary>
    [Theory]
    [InlineData(GameplayModes.DonutMode_1, 5)]
    [InlineData(GameplayModes.DonutMode_1, 43)]
    [InlineData(GameplayModes.BonzaMode, 2)]
    [InlineData(GameplayModes.DonutMode_2, 37)]
    [InlineData(GameplayModes.JellyMode, 1)]
    public void OtherTileLevels_SayNothing(GameplayModes mode, int number) => Assert.Null(TutorialPlan.ForTileLevel(mode, number));

    /// <summary>
    /// A message count of -1 marks a level for which the plan must return null; the other columns
    /// are then ignored.
    /// </summary>
    [Theory]
    [InlineData(1, 2, TalkFollowUp.SwipeDemo, false)]
    [InlineData(7, 1, TalkFollowUp.HelpPointer, true)]
    [InlineData(10, 2, TalkFollowUp.None, false)]
    [InlineData(45, 2, TalkFollowUp.None, false)]
    [InlineData(2, -1, TalkFollowUp.None, false)]
    [InlineData(6, -1, TalkFollowUp.None, false)]
    public void CookieLevels(int number, int messages, TalkFollowUp then, bool free)
    {
        var talk = TutorialPlan.ForCookieLevel(number);
        if (messages < 0)
        {
            Assert.Null(talk);
            return;
        }
        Assert.NotNull(talk);
        Assert.Equal((messages, then, free), (talk.Messages.Count, talk.FollowUp, talk.FreeHints));
    }

    /// <summary>
    /// An empty stage means a player who has not been welcomed. Text the plan does not know starts
    /// no sequence, so a damaged preference opens the menu quietly.
    /// </summary>
    [Theory]
    [InlineData("", MenuSequence.Welcome)]
    [InlineData("welcomeFinished", MenuSequence.None)]
    [InlineData("promptShop", MenuSequence.Shop)]
    [InlineData("FinishedMenu", MenuSequence.None)]
    [InlineData("garbage", MenuSequence.None)]
    public void MenuStart_RunsTheSequenceOfTheStoredStage(string state, MenuSequence expected) =>
        Assert.Equal(expected, TutorialPlan.ForMenu(state));

    [Theory]
    [InlineData("", "promptShop")]
    [InlineData("welcomeFinished", "promptShop")]
    [InlineData("promptShop", "promptShop")]
    [InlineData("FinishedMenu", "FinishedMenu")]
    public void PromptingTheShop_NeverUndoesAFinishedMenu(string state, string expected) =>
        Assert.Equal(expected, TutorialPlan.AfterShopPrompt(state));

    /// <summary>
    /// Both conditions are needed: at least one completed level, and no marker stored yet. Three
    /// completed levels with the marker set still show nothing.
    /// </summary>
    [Theory]
    [InlineData("", 0, false)]
    [InlineData("", 1, true)]
    [InlineData("done", 3, false)]
    public void MergeNotice_OnlyForAPlayerWithSnackProgress_Once(string alerted, int completed, bool shows) =>
        Assert.Equal(shows, TutorialPlan.ShowsMergeNotice(alerted, completed));

    /// <summary>
    /// The rows pin both ends of an inclusive range, 37 to 45. It also takes in levels such as 43
    /// that have no talk of their own, so finishing one of them ends free hints as well.
    /// </summary>
    [Theory]
    [InlineData(36, false)]
    [InlineData(37, true)]
    [InlineData(40, true)]
    [InlineData(43, true)]
    [InlineData(45, true)]
    [InlineData(46, false)]
    public void HintsCostAgain_AfterTheFreeHintLevels(int number, bool ends) => Assert.Equal(ends, TutorialPlan.EndsFreeHints(number));

    /// <summary>
    /// Presents are held back in the welcome stage, after it until a first level is passed, and
    /// whenever the guide is on screen, even if the menu tutorial is long finished.
    /// </summary>
    [Theory]
    [InlineData("", 0, false, true)]
    [InlineData("welcomeFinished", 0, false, true)]  // the guide leads on into level 1
    [InlineData("welcomeFinished", 1, false, false)]
    [InlineData("promptShop", 3, false, false)]
    [InlineData("FinishedMenu", 9, true, true)]      // a level talk or pointer on screen
    [InlineData("FinishedMenu", 9, false, false)]
    public void News_WaitsUntilTheGuideIsDone(string state, int levelsPassed, bool guideShowing, bool holds) =>
        Assert.Equal(holds, TutorialPlan.HoldsPresents(state, levelsPassed, guideShowing));

    /// <summary>
    /// Any run of spaces and line breaks becomes one space, and whitespace at the end is dropped;
    /// text without such runs comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("یک \nدو", "یک دو")]
    [InlineData("یک\r\n دو  \nسه ", "یک دو سه")]        // hard breaks, Windows breaks and doubled spaces alike
    [InlineData("سلام خیلی خوش آمدید!", "سلام خیلی خوش آمدید!")]
    public void Talk_FlowsAcrossItsWrittenBreaks(string written, string shown) => Assert.Equal(shown, TalkText.Flowing(written));

    /// <summary>
    /// Y grows downwards, so the lower edge is the target's Y plus half the drawn height. For the
    /// first row that edge is 965: the fingertip must lie between 945 and 1025, and to the right of
    /// 540 + 168 = 708. For the card drawn at 0.9 the limits are 970 to 1050, and 799.2.
    /// </summary>
    [Theory]
    [InlineData(560f, 130f, 1f)]    // the next-level button
    [InlineData(600f, 180f, 1f)]    // the play button
    [InlineData(960f, 200f, 0.9f)]  // a mode card, drawn a little smaller
    public void TheUprightHand_TouchesTheLowerEdgeRightOfTheLabel_EvenAtTheTopOfItsPulse(float width, float height, float scale)
    {
        var target = new System.Numerics.Vector2(540f, 900f);
        var hand = TutorialGeometry.BesideLabel(target, new System.Numerics.Vector2(width, height), scale);
        // The fingertip's offset from the centre of the picture, scaled to its size on screen. The
        // hand is placed by its centre, so the offset has to be added to learn where it touches.
        var tip = (TutorialArt.Fingertip - TutorialArt.Centre) * TutorialGeometry.HandDrawScale * TutorialGeometry.HandScale;

        // The pulse scales the offset linearly, so when the fingertip is within the limits at both
        // ends of the pulse, it is within them at the sizes between.
        foreach (float pulse in new[] { 1f, TutorialGeometry.HandPulse })
        {
            var fingertip = hand + tip * pulse;
            Assert.InRange(fingertip.Y, target.Y + height * scale / 2f - 20f, target.Y + height * scale / 2f + 60f);
            Assert.True(fingertip.X > target.X + width * scale * 0.3f, $"the fingertip at {fingertip.X} reaches the label");
        }
    }
}
