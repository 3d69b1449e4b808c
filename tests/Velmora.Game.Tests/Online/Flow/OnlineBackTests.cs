/*
 * Checks what going back means at each stage of the online flow. The rules are first tested as a
 * plain function from a state to a step; after that the same decisions are driven through a live
 * FlowScene with real Escape presses and window-close requests. Reach brings the scene to a named
 * point and Escape presses the key for one frame. The scene tests share static screen instances,
 * so each one disposes its scene at the end.
 */
using Velmora.Engine.Input;
using Velmora.Game.Core;
using Velmora.Game.Online;
using Velmora.Game.Online.Flow;
using Velmora.Game.Tests.Fixtures;
using Velmora.Game.Web;
using MatchType = Velmora.Web.Helpers.VelmoraEnums.MatchType;

namespace Velmora.Game.Tests.Online.Flow;

/// <summary>Escape and the back buttons on the online screens, and closing the window in the middle of a match.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class OnlineBackTests(FlowArtCache shared) : IClassFixture<FlowArtCache>
{
    /// <summary>
    /// The order matters: Reach compares with &gt;=, so a later point passes through the stages of
    /// the earlier ones. A new point must be placed where it occurs in the flow.
    /// </summary>
    public enum Point { MatchType, CharacterSelect, Countdown, Match, AfterMatchLost, AfterMatchWon }

    /// <summary>
    /// The flags after the screen are match underway, popup, wheel, waiting and unclaimed prize.
    /// The rows also fix which flag wins: a popup in a running match is closed before the leave
    /// question is asked, and an open wheel is closed before the prize is claimed. Waiting on the
    /// character screen blocks the step back.
    /// </summary>
    [Theory]
    [InlineData(OnlineScreen.MatchType, false, false, false, false, false, OnlineBackStep.ToMainMenu)]
    [InlineData(OnlineScreen.Characters, false, false, false, false, false, OnlineBackStep.ToMatchType)]
    [InlineData(OnlineScreen.Characters, false, true, false, false, false, OnlineBackStep.ClosePopup)]
    [InlineData(OnlineScreen.Characters, false, false, false, true, false, OnlineBackStep.Nothing)]
    [InlineData(OnlineScreen.BeforeAfter, true, false, false, false, false, OnlineBackStep.AskToLeave)]
    [InlineData(OnlineScreen.Gameplay, true, false, false, false, false, OnlineBackStep.AskToLeave)]
    [InlineData(OnlineScreen.Gameplay, true, true, false, false, false, OnlineBackStep.ClosePopup)]
    [InlineData(OnlineScreen.BeforeAfter, false, false, false, false, true, OnlineBackStep.ClaimPrize)]
    [InlineData(OnlineScreen.BeforeAfter, false, false, true, false, true, OnlineBackStep.CloseWheel)]
    [InlineData(OnlineScreen.BeforeAfter, false, false, false, false, false, OnlineBackStep.ToMainMenu)]
    public void BackStep(OnlineScreen screen, bool underway, bool popup, bool wheel, bool waiting, bool prize, OnlineBackStep expected) =>
        Assert.Equal(expected, OnlineBackRules.Step(new OnlineBackState(screen, underway, PopupShown: popup, WheelShown: wheel,
            Waiting: waiting, PrizeUnclaimed: prize)));

    /// <summary>
    /// The leave question outranks the popup flag, which is set here as well: going back answers
    /// the question with staying rather than closing a popup.
    /// </summary>
    [Fact]
    public void BackStep_WithTheLeaveQuestionOpen_Stays() =>
        Assert.Equal(OnlineBackStep.StayInMatch,
            OnlineBackRules.Step(new OnlineBackState(OnlineScreen.Gameplay, MatchUnderway: true, LeaveQuestionShown: true, PopupShown: true)));

    /// <summary>
    /// The point after a won match is left to its own test, because the first Escape there claims
    /// the prize and stays on the scene.
    /// </summary>
    [Theory]
    [InlineData(Point.MatchType, SceneNames.MainMenu, false)]
    [InlineData(Point.CharacterSelect, FlowScene.Name, false)]
    [InlineData(Point.Countdown, FlowScene.Name, true)]
    [InlineData(Point.Match, FlowScene.Name, true)]
    [InlineData(Point.AfterMatchLost, SceneNames.MainMenu, false)]
    public void Escape_LeadsBackOrAsksDuringAMatch(Point point, string sceneAfter, bool asks)
    {
        using var scene = new FlowScene(shared);
        Reach(scene, point);
        var question = OnlineMenuPopupManager.instance!.leaveMatch;

        Escape(scene);

        Assert.Equal(sceneAfter, scene.World.Host.Scenes.ActiveScene?.Name);
        Assert.Equal(asks, question.IsShown);
        // Stepping back from the characters stays on the same scene, so the scene name alone would
        // not show that anything happened.
        if (point == Point.CharacterSelect) Assert.True(scene.Menus.initialLoadingMenu.Active);
        if (!asks) return;

        Escape(scene);   // a second Escape keeps playing
        Assert.False(question.IsShown);
        Assert.Equal(FlowScene.Name, scene.World.Host.Scenes.ActiveScene?.Name);

        // The third press opens the question again, since the second one closed it. Leave is
        // followed by a step, because the scene change is looked for after the next frame.
        Escape(scene);
        question.Leave();
        scene.World.Host.Step(FlowScene.Frame);
        Assert.Equal(SceneNames.MainMenu, scene.World.Host.Scenes.ActiveScene?.Name);
    }

    [Fact]
    public void Escape_AfterAWin_ClaimsThePrizeBeforeLeaving()
    {
        using var scene = new FlowScene(shared);
        Reach(scene, Point.AfterMatchWon);
        // Read after the match is over, so any coins that moved on the way do not count. The claim
        // then adds the 100 of the wheel's first sector, as a normal win does not use the winning
        // sector 6.
        int coins = scene.Coins;

        Escape(scene);
        Assert.Equal(FlowScene.Name, scene.World.Host.Scenes.ActiveScene?.Name);
        Assert.Equal(coins + 100, scene.Coins);

        Escape(scene);
        Assert.Equal(SceneNames.MainMenu, scene.World.Host.Scenes.ActiveScene?.Name);
    }

    [Fact]
    public void Escape_OnAnInfoPopup_ClosesItFirst()
    {
        using var scene = new FlowScene(shared);
        Reach(scene, Point.MatchType);
        InitialOnlineLoadingMenu.instance!.ShowNormalDesc();

        Escape(scene);

        Assert.False(OnlineMenuPopupManager.instance!.infoPopup.Active);
        Assert.Equal(FlowScene.Name, scene.World.Host.Scenes.ActiveScene?.Name);
    }

    /// <summary>
    /// MayClose both answers and acts: during a match the first call refuses and opens the leave
    /// question, elsewhere it allows the close and opens nothing.
    /// </summary>
    [Theory]
    [InlineData(Point.MatchType, true)]
    [InlineData(Point.CharacterSelect, true)]
    [InlineData(Point.Countdown, false)]
    [InlineData(Point.Match, false)]
    [InlineData(Point.AfterMatchLost, true)]
    public void ClosingTheWindow_AsksFirstOnlyDuringAMatch(Point point, bool closesAtOnce)
    {
        using var scene = new FlowScene(shared);
        Reach(scene, point);

        Assert.Equal(closesAtOnce, WindowClose.MayClose());
        var question = OnlineMenuPopupManager.instance!.leaveMatch;
        Assert.Equal(!closesAtOnce, question.IsShown);
        if (closesAtOnce) return;

        // closing again quits; so does the question's own button
        Assert.True(WindowClose.MayClose());
        // Leave has two outcomes. When the question came from closing the window it quits the
        // game, counted in Quits; when it came from Escape it leads to the main menu.
        question.Leave();
        Assert.Equal(1, scene.Quits);
    }

    [Fact]
    public void ClosingTheWindow_ThenStaying_KeepsTheMatch()
    {
        using var scene = new FlowScene(shared);
        Reach(scene, Point.Match);
        Assert.False(WindowClose.MayClose());

        // Stay has to forget the refused close. If it did not, the last MayClose below would count
        // as the second request and return true.
        OnlineMenuPopupManager.instance!.leaveMatch.Stay();
        scene.World.Host.Step(FlowScene.Frame);

        Assert.Equal(0, scene.Quits);
        Assert.True(scene.Menus.gameplayMenu is null || scene.Menus.gameplayMenu.Active);
        Assert.False(WindowClose.MayClose());   // still mid-match: it asks again
    }

    private static void Escape(FlowScene scene)
    {
        // The key press is followed by one frame so that the screens have handled it before the
        // test looks at the result.
        scene.World.Host.Input.KeyDown(Key.Escape);
        scene.World.Host.Step(FlowScene.Frame);
    }

    private static void Reach(FlowScene scene, Point point)
    {
        // MatchType stops at this first screen. CharacterSelect is matched exactly, because from
        // Countdown on ReachBeforeFace makes its own way through the choice.
        scene.Menus.GoToInitialOnlineLoadingMenu();
        if (point == Point.CharacterSelect) InitialOnlineLoadingMenu.instance!.FindNormalOpp();
        if (point >= Point.Countdown) scene.ReachBeforeFace(MatchType.Normal);
        // The extra 0.2 seconds carry the scene past the countdown's end, so the match has
        // started.
        if (point >= Point.Match) scene.Run(BeforeAfterMatchMenu.CountdownSeconds + 0.2f);
        if (point >= Point.AfterMatchLost)
        {
            // Scores must be set before ShowAfterMatch, which works out the outcome from them: 8
            // to 0 is a win, 0 to 8 a loss.
            scene.Scores = point == Point.AfterMatchWon ? (8, 0) : (0, 8);
            scene.Screens.ShowAfterMatch(SendOnlineDataWebServices.result);
        }
        scene.World.Host.Step(FlowScene.Frame);
    }
}
