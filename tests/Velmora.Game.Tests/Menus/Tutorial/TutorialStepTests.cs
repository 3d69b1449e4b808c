/*
 * Runs the guide step by step on a TutorialStage, without a real level or menu scene, and checks
 * what it asks of its surroundings. The stage can prepare preferences through a callback, taps
 * through talks and returns the messages shown, and records requests in Calls as text such as
 * hintsFree:True, in the order they came. A test calls the check that a scene would make on load,
 * finish or opening, then compares messages, pointers, calls and stored preferences.
 */
using Velmora.Game.Core.Content;
using Velmora.Game.Core.Profile;
using Velmora.Game.Menus.Tutorial;
using Velmora.Game.Tests.Fixtures;
using static Velmora.Game.Core.EnumHelpers;
using T = Velmora.Game.Menus.Tutorial.TutorialTexts;

namespace Velmora.Game.Tests.Menus.Tutorial;

[Collection(GameManagerCollection.Name)]
public sealed class TutorialStepTests
{
    /// <summary>
    /// Tests name levels from one, as the plan does, while level data counts from zero: Tile(mode,
    /// 37) carries LevelNumber 36.
    /// </summary>
    private static GeneralLevel Tile(GameplayModes mode, int number) => new() { LevelNumber = number - 1, LevelType = mode };

    private static CookieLevel Cookie(int number) => new() { LevelNumber = number - 1 };

    [Fact]
    public void Donut1Level1_TalksThenDemonstratesASwap_WithTheHintsWaiting()
    {
        using var stage = new TutorialStage();
        stage.Manager.selectedMode = GameplayModes.DonutMode_1;
        stage.Guide.CheckForTutorialLoadLevel(Tile(GameplayModes.DonutMode_1, 1));
        Assert.Equal([TalkText.Flowing(T.Donut1Level1)], stage.TapThroughTalk());
        // The hint buttons are turned off for this level, and no matching call turns them on again
        // by the time the talk has ended.
        Assert.Equal(["hintButtons:False"], stage.Calls);
        stage.Step(1f);
        Assert.True(stage.Guide.IsPointing);
        Assert.False(stage.Guide.panel.Active);
    }

    [Theory]
    [InlineData(37)]
    [InlineData(45)]
    public void FreeHintLevels_PointAtTheHint_AndHintsCostAgainAtTheEnd(int number)
    {
        using var stage = new TutorialStage();
        stage.Manager.selectedMode = GameplayModes.DonutMode_1;
        stage.Guide.CheckForTutorialLoadLevel(Tile(GameplayModes.DonutMode_1, number));
        Assert.Single(stage.TapThroughTalk());
        Assert.True(stage.Guide.IsPointing && stage.Guide.panel.Active);
        // Tapping the copy also presses the real hint button, which the stage counts; the pointer
        // and the panel go away with the same tap.
        stage.Tap(stage.Guide.Copies.Single().Node.WorldPosition);      // the hint is really used
        Assert.Equal(1, stage.HintPresses);
        Assert.False(stage.Guide.IsPointing || stage.Guide.panel.Active);

        stage.Guide.CheckForTutorialLevelFinish(Tile(GameplayModes.DonutMode_1, number));
        // The comparison covers the whole list in order: hints become free once and cost again
        // once the level has finished, with no other request in between.
        Assert.Equal(["hintsFree:True", "hintsFree:False"], stage.Calls);
    }

    /// <summary>
    /// Finishing level 2 leaves the stage alone, while level 3 moves it to promptShop unless the
    /// menu tutorial is already finished. The pointer to the next level appears in both cases.
    /// </summary>
    [Theory]
    [InlineData(2, "", "")]
    [InlineData(3, "", "promptShop")]
    [InlineData(3, "welcomeFinished", "promptShop")]
    [InlineData(3, "FinishedMenu", "FinishedMenu")]
    public void Donut1LevelEnds_PointAtTheNextLevel_AndLevel3PromptsTheShop(int number, string state, string after)
    {
        using var stage = new TutorialStage(w => w.Preferences.SetString(PreferenceKeys.TutorialState, state));
        stage.Guide.CheckForTutorialLevelFinish(Tile(GameplayModes.DonutMode_1, number));
        // The finish step starts after a settling time, so the copy of the next-level button does
        // not exist until the clock has passed it.
        stage.Step(TutorialScript.FinishSettleSeconds + 0.1f);
        Assert.Equal(after, stage.World.Preferences.GetString(PreferenceKeys.TutorialState));
        stage.Tap(stage.Guide.Copies.Single().Node.WorldPosition);
        Assert.Equal(["next"], stage.Calls);
        Assert.Empty(stage.Guide.Copies);
    }

    /// <summary>
    /// The stage must stay as it was during the first message and change once the second one shows.
    /// A player who leaves before that has not been prompted yet.
    /// </summary>
    [Theory]
    [InlineData("", "promptShop")]
    [InlineData("FinishedMenu", "FinishedMenu")]
    public void CookieLevel10_PromptsTheShopWhenItsSecondMessageShows(string state, string after)
    {
        using var stage = new TutorialStage(w => w.Preferences.SetString(PreferenceKeys.TutorialState, state));
        stage.Guide.CheckForCookieTutorialLoadLevel(Cookie(10));
        Assert.Equal(state, stage.World.Preferences.GetString(PreferenceKeys.TutorialState));
        stage.Tap(new(540f, 60f));
        Assert.Equal(TalkText.Flowing(T.Cookie10B), stage.Guide.Talking);
        Assert.Equal(after, stage.World.Preferences.GetString(PreferenceKeys.TutorialState));
    }

    [Fact]
    public void CookieLevel7_HelpIsFreeUntilTheLevelEnds()
    {
        using var stage = new TutorialStage();
        stage.Guide.CheckForCookieTutorialLoadLevel(Cookie(7));
        stage.TapThroughTalk();
        // The cookie level's help button is copied like the tile hint and counted by the same
        // HintPresses, though the free switch is recorded under its own name, helpFree.
        stage.Tap(stage.Guide.Copies.Single().Node.WorldPosition);
        Assert.Equal(1, stage.HintPresses);
        stage.Guide.CheckForTutorialCookieLevelFinish(Cookie(7));
        Assert.Equal(["helpFree:True", "helpFree:False"], stage.Calls);
        Assert.False(stage.Guide.panel.Active || stage.Guide.IsPointing);
    }

    [Fact]
    public void TheFirstExtraWord_IsExplainedInTwoMessages_ThenTheCupIsRefreshed()
    {
        using var stage = new TutorialStage();
        stage.Guide.ShowFirstTimeDummyAnswerTut();
        Assert.Equal([TalkText.Flowing(T.ExtraWordA), TalkText.Flowing(T.ExtraWordB)], stage.TapThroughTalk());
        // The cup is refreshed once, after the talk has been tapped through.
        Assert.Equal(["cup"], stage.Calls);
    }

    /// <summary>
    /// The second round repeats the check on the same stage, so a silent answer there comes from
    /// the stored marker. Without snack progress the marker stays empty, which leaves the notice
    /// available for when the player has some.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void TheMergeNotice_ShowsOnceForAPlayerWithSnackProgress(int completedSnackLevels, bool shows)
    {
        using var stage = new TutorialStage();
        stage.Manager.player.DonutMode2FaCompletedLevels = Enumerable.Range(0, completedSnackLevels).Select(i => "s" + i).ToList();
        for (int round = 0; round < 2; round++)
        {
            stage.Guide.CheckForDonutLevelsCombinedAlert();
            bool shown = stage.TapThroughTalk().Count > 0;
            Assert.Equal(shows && round == 0, shown);
        }
        Assert.Equal(shows ? "done" : "", stage.World.Preferences.GetString(PreferenceKeys.IsDonutLevelsCombinedAlerted));
    }

    /// <summary>
    /// The talks before a match need a play count of 0, and the entry talk also needs the tutorial
    /// to be available. The talk after a match is the other way round: it needs a count of 1,
    /// because the first match has been counted by then, and says nothing at 0.
    /// </summary>
    [Theory]
    [InlineData("entry", 0, true, 3)]
    [InlineData("entry", 1, true, 0)]
    [InlineData("entry", 0, false, 0)]
    [InlineData("characters", 0, true, 2)]
    [InlineData("before", 0, true, 2)]
    [InlineData("match", 0, true, 5)]
    [InlineData("match", 1, true, 0)]
    [InlineData("after", 1, true, 2)]
    [InlineData("after", 0, true, 0)]
    public void OnlineTalks_RunOnlyUntilTheFirstMatch(string screen, int played, bool available, int messages)
    {
        using var stage = new TutorialStage(w =>
        {
            w.Preferences.SetInt(PreferenceKeys.OnlinePlayCount, played);
            w.Preferences.SetBool(PreferenceKeys.OnlineTutorialAvailable, available);
        });
        var guide = stage.Guide;
        // The last arm takes any other name, so a misspelled screen in a row would run the
        // after-match check instead of failing.
        Action open = screen switch
        {
            "entry" => guide.CheckOnlineModeSelectTutorial,
            "characters" => guide.CheckOnlinecharacterSelect,
            "before" => guide.CheckBeforeMatchTutorial,
            "match" => guide.CheckOnlineGameplayTutorial,
            _ => guide.CheckAfterMatchTutorial,
        };
        open();
        Assert.Equal(messages, stage.TapThroughTalk().Count);
    }

    [Fact]
    public void TheMatchStart_HoldsTheMatchWhileTalking_AndReleasesItWhenSkipped()
    {
        using var stage = new TutorialStage();
        stage.Guide.CheckOnlineGameplayTutorial();
        Assert.Equal(["matchWaits:True"], stage.Calls);
        // True means that the guide used the key itself, so the scene should not act on it as
        // well. Skipping must still release the match, or it would go on waiting for a talk that
        // is gone.
        Assert.True(stage.Guide.HandleBack());                         // the back key, as the scene passes it on
        Assert.Null(stage.Guide.Talking);
        Assert.Equal(["matchWaits:True", "matchWaits:False"], stage.Calls);
    }

    [Fact]
    public void TheOnlineWheelTalk_IsShownOnce()
    {
        using var stage = new TutorialStage();
        stage.Guide.CheckOnlineWheelOfChanceTutorial();
        Assert.Equal(5, stage.TapThroughTalk().Count);
        stage.Guide.CheckOnlineWheelOfChanceTutorial();
        Assert.Empty(stage.TapThroughTalk());
        // The flag is kept in the preferences, which is why the second call in this test shows no
        // messages.
        Assert.True(stage.World.Preferences.GetBool(PreferenceKeys.OnlineWheelOfChanceTut2));
    }
}
