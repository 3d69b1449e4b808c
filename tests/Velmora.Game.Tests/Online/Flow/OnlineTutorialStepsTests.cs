/*
 * Checks when the tutorial guide talks on the online screens and that its talk holds the countdown
 * back. Each test builds a FlowScene with the guide, sets the play count and tutorial preferences,
 * and drives the flow to a step. The guide's current text is then compared with the first message
 * of the expected talk, or with null for silence. A screen calls its talk as it opens, so the
 * preferences must be set before the flow starts.
 */
using Velmora.Game.Core.Profile;
using Velmora.Game.Menus.Tutorial;
using Velmora.Game.Online.Flow;
using Velmora.Game.Tests.Fixtures;
using Velmora.Game.Web;
using MatchType = Velmora.Web.Helpers.VelmoraEnums.MatchType;

namespace Velmora.Game.Tests.Online.Flow;

/// <summary>The guide speaks on the online screens as they open, only while the player is new to the mode.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class OnlineTutorialStepsTests(FlowArtCache shared) : IClassFixture<FlowArtCache>
{
    /// <summary>
    /// Ordered by how far the flow has to run, since the test compares with &gt;=. Both wheel steps
    /// include the won match before them.
    /// </summary>
    public enum Step { Entry, Characters, Countdown, AfterWin, ProWheel, VipWheel }

    /// <summary>
    /// Entry, characters and countdown talk at play count 0, the after face at 1. The wheel's talk
    /// depends on its own seen flag and still comes at play count 3.
    /// </summary>
    [Theory]
    [InlineData(Step.Entry, 0, true, false, "OnlineEntry")]
    [InlineData(Step.Entry, 1, true, false, null)]
    [InlineData(Step.Entry, 0, false, false, null)]
    [InlineData(Step.Characters, 0, true, false, "OnlineCharacterSelect")]
    [InlineData(Step.Characters, 2, true, false, null)]
    [InlineData(Step.Countdown, 0, true, false, "OnlineBeforeMatch")]
    [InlineData(Step.Countdown, 1, true, false, null)]
    [InlineData(Step.AfterWin, 1, true, false, "OnlineAfterMatch")]
    [InlineData(Step.AfterWin, 2, true, false, null)]
    [InlineData(Step.VipWheel, 3, true, false, "OnlineWheel")]
    [InlineData(Step.VipWheel, 3, true, true, null)]     // seen once already
    [InlineData(Step.VipWheel, 3, false, false, null)]
    [InlineData(Step.ProWheel, 3, true, false, null)]    // only the VIP wheel has letters to explain
    public void EachOnlineScreen_CallsItsTalk_WhileThePreferencesSaySo(Step step, int played, bool available, bool wheelSeen,
        string? talk)
    {
        using var scene = new FlowScene(shared, playCount: played, withGuide: true);
        scene.World.Preferences.SetBool(PreferenceKeys.OnlineTutorialAvailable, available);
        scene.World.Preferences.SetBool(PreferenceKeys.OnlineWheelOfChanceTut2, wheelSeen);
        var guide = TutorialScript.instance!;

        // The test taps nothing away between screens, so each newly opened screen's talk has to
        // take the place of the one before; otherwise the entry talk would still be showing at the
        // countdown.
        scene.Menus.GoToInitialOnlineLoadingMenu();
        if (step == Step.Characters) InitialOnlineLoadingMenu.instance!.FindNormalOpp();
        // Pro and VIP are refused at play count 0, so the wheel rows use 3. The scene's 1000 coins
        // cover either fee.
        if (step >= Step.Countdown) scene.ReachBeforeFace(step == Step.VipWheel ? MatchType.VIP : step == Step.ProWheel ? MatchType.Pro : MatchType.Normal);
        if (step >= Step.AfterWin)
        {
            scene.Scores = (24, 8);
            scene.Screens.ShowAfterMatch(SendOnlineDataWebServices.result);
        }
        // Claiming a Pro or VIP win leads to the wheel, which is where its talk may start.
        if (step >= Step.ProWheel) BeforeAfterMatchMenu.instance!.GetPrize();

        Assert.Equal(talk is null ? null : First(talk), guide.Talking);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void TheCountdown_WaitsUntilTheGuideHasSpoken(int played, bool held)
    {
        using var scene = new FlowScene(shared, playCount: played, withGuide: true);
        scene.ReachBeforeFace(MatchType.Normal);
        scene.Run(3f);
        var countdown = BeforeAfterMatchMenu.instance!;
        // The exact comparison works because a held countdown has not been reduced at all during
        // the 3 seconds; any progress makes the two values differ.
        Assert.Equal(held, countdown.time == BeforeAfterMatchMenu.CountdownSeconds);
        if (!held) return;

        // a tap per message; after the last the countdown runs again
        for (int i = 0; i < TutorialTexts.OnlineBeforeMatch.Count; i++) TutorialScript.instance!.invisibleButton.Click();
        scene.Run(1f);
        Assert.Null(TutorialScript.instance!.Talking);
        Assert.True(countdown.time < BeforeAfterMatchMenu.CountdownSeconds);
    }

    /// <summary>
    /// The last arm takes any name not listed above it, so a new talk needs an arm of its own or it
    /// would be compared with the wheel's text.
    /// </summary>
    private static string First(string talk)
    {
        var messages = talk switch
        {
            "OnlineEntry" => TutorialTexts.OnlineEntry,
            "OnlineCharacterSelect" => TutorialTexts.OnlineCharacterSelect,
            "OnlineBeforeMatch" => TutorialTexts.OnlineBeforeMatch,
            "OnlineAfterMatch" => TutorialTexts.OnlineAfterMatch,
            _ => TutorialTexts.OnlineWheel,
        };
        // the bubble flows the written breaks and wraps the words itself
        return TalkText.Flowing(messages[0]);
    }
}
