/*
 * Walks the online screens from the choice of mode to the result of a match and checks texts,
 * coins, requests and which screen is showing. Each test builds its own FlowScene, calls the
 * handlers behind the buttons, and plays the server's part through scene.Screens and AnswerCheck.
 * Coin amounts follow from the canned fees of 50, 100 and 200 and the wheel's sectors. The screens
 * are found through static instance fields that belong to the scene built last, so the scene has
 * to exist before they are read.
 */
using Velmora.Game.Core;
using Velmora.Game.Core.Profile;
using Velmora.Game.Online.Flow;
using Velmora.Game.Tests.Fixtures;
using Velmora.Game.Web;
using MatchType = Velmora.Web.Helpers.VelmoraEnums.MatchType;

namespace Velmora.Game.Tests.Online.Flow;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other. That is needed here
/// because the canned results and the screen instances are static.
/// </summary>
[Collection(GameManagerCollection.Name)]
public sealed class OnlineFlowScreensTests(FlowArtCache shared) : IClassFixture<FlowArtCache>
{
    private static bool Shown(OnlineMenuManager menus, Func<OnlineMenuManager, Velmora.Engine.Nodes.Node> screen) => screen(menus).Active;

    [Fact]
    public void FirstVisit_OnlyNormal_FreeEvenWithNoCoins()
    {
        using var scene = new FlowScene(shared, playCount: 0, coins: 0);
        scene.Menus.GoToInitialOnlineLoadingMenu();
        var menu = InitialOnlineLoadingMenu.instance!;

        Assert.False(menu.ProButton.Interactable);
        Assert.False(menu.VIPButton.Interactable);
        Assert.True(menu.VIPInactive.Active);
        Assert.Equal(OnlineFlowStrings.PlayNormalFirst, menu.proModeText.Text);
        Assert.Equal("عادی\r\nسکه", menu.normalModeText.Text);
        // The canned VIP time is 1 day and 5 hours; the text starts with a space, which is part of
        // the expected value.
        Assert.Equal(" 1 روز و 5 ساعت", menu.timerText.Text);

        // Calls the handler although its button is disabled, to show that the handler itself
        // refuses as well and the choice stays open.
        menu.FindProOpp();
        Assert.True(Shown(scene.Menus, m => m.initialLoadingMenu));
        menu.FindNormalOpp();
        Assert.True(Shown(scene.Menus, m => m.characterSelectMenu));

        var characters = CharacterSelectManager.instance!;
        characters.Select(characters.allCharacters[0]);
        // The opponent is requested when the character is picked, not when the mode is chosen. The
        // purse stays at 0 because the first match is free.
        Assert.Equal(["GetOpponent Normal"], scene.Calls);
        Assert.True(scene.Menus.loading.Active);
        Assert.Equal(0, scene.Coins);
    }

    /// <summary>
    /// With 120 coins the Pro fee of 100 is covered and the VIP fee of 200 is not. The purse is
    /// still 120 in both cases, so choosing a mode does not take the fee by itself.
    /// </summary>
    [Theory]
    [InlineData(MatchType.Pro, true)]
    [InlineData(MatchType.VIP, false)]
    public void Choice_WithTooFewCoinsIsRefused(MatchType type, bool proceeds)
    {
        using var scene = new FlowScene(shared, coins: 120);
        scene.Menus.GoToInitialOnlineLoadingMenu();
        var menu = InitialOnlineLoadingMenu.instance!;
        if (type == MatchType.Pro) menu.FindProOpp(); else menu.FindVIPOpp();

        Assert.Equal(proceeds, Shown(scene.Menus, m => m.characterSelectMenu));
        Assert.Equal(120, scene.Coins);
        // a refusal for coins says so and offers the rewarded video
        var shortfall = scene.Menus.onlineMenuCanvas.GetComponentInChildren<Velmora.Game.Core.Ui.CoinShortfallPanel>()!;
        Assert.Equal(!proceeds, shortfall.IsShown);
        if (!proceeds) Assert.Equal(120, shortfall.Offer!.Coins);
    }

    /// <summary>
    /// The character costs 300, so exactly 300 coins are enough and leave 0. Picking a locked
    /// character opens the popup without requesting an opponent; the purchase then adds "2;" to the
    /// cached character list and reports item 2 to the server.
    /// </summary>
    [Fact]
    public void LockedCharacter_OpensTheBuyPopup_AndBuyingUnlocksAndReports()
    {
        using var scene = new FlowScene(shared, coins: 300);
        scene.Menus.GoToCharacterSelectMenu();
        var characters = CharacterSelectManager.instance!;
        var mage = characters.allCharacters[2];
        Assert.True(mage.IsLocked);

        characters.Select(mage);
        Assert.True(characters.promptBuyCharacter.IsShown);
        Assert.Empty(scene.Calls);
        characters.promptBuyCharacter.Buy();

        Assert.Equal(0, scene.Coins);
        Assert.False(mage.IsLocked);
        Assert.False(characters.promptBuyCharacter.IsShown);
        Assert.Equal("2;", InitialDataWebServices.result.Characters);
        Assert.Equal(["BuyItem character 2"], scene.Calls);
    }

    /// <summary>
    /// One coin below the price of 300: the purse, the lock and the list of requests must all stay
    /// as they were.
    /// </summary>
    [Fact]
    public void BuyingWithTooFewCoins_BuysNothing()
    {
        using var scene = new FlowScene(shared, coins: 299);
        scene.Menus.GoToCharacterSelectMenu();
        var characters = CharacterSelectManager.instance!;
        characters.Select(characters.allCharacters[2]);
        characters.promptBuyCharacter.Buy();

        Assert.Equal(299, scene.Coins);
        Assert.True(characters.allCharacters[2].IsLocked);
        Assert.Empty(scene.Calls);
    }

    [Fact]
    public void OpponentReached_CountdownThenTheMatchStarts()
    {
        using var scene = new FlowScene(shared);
        scene.ReachBeforeFace(MatchType.Normal);

        var before = BeforeAfterMatchMenu.instance!;
        Assert.True(Shown(scene.Menus, m => m.beforeAfterMatchMenu));
        // From here until the result, losing the window's focus forfeits the match.
        Assert.False(scene.Menus.canLoseFocus);
        Assert.True(scene.World.Preferences.GetBool(PreferenceKeys.Hl));
        // The server sent User@42, but the finder shows the guest text instead of that name.
        Assert.Equal("کاربر مهمان", OpponentFinderMenu.instance!.opponentNameText.Text);
        Assert.Equal(("4", ""), (before.playerRank.Text, before.opponentRank.Text));
        Assert.False(before.buttons.Active);
        // The before face is open but its countdown has not run out, so no match has been reported
        // yet. MatchStarting is raised at the end of the countdown, 0.1 seconds of margin included
        // below.
        Assert.Equal(0, scene.MatchesStarted);

        scene.Run(BeforeAfterMatchMenu.CountdownSeconds + 0.1f);
        Assert.Equal(1, scene.MatchesStarted);
        Assert.False(Shown(scene.Menus, m => m.beforeAfterMatchMenu));
    }

    [Theory]
    [InlineData(3, 1050)]   // the fee taken for the match comes back
    [InlineData(0, 1000)]   // the first match was free: nothing to give back
    public void OpponentUnreachable_RefundsTheFeeAndLeavesThroughThePopup(int playCount, int coinsAfter)
    {
        // The scene starts with 1000 coins and the refund adds the normal fee of 50, which gives
        // 1050. The play count decides whether there was a fee to return.
        using var scene = new FlowScene(shared, playCount);
        scene.Menus.GoToInitialOnlineLoadingMenu();
        InitialOnlineLoadingMenu.instance!.FindNormalOpp();
        scene.Screens.OpponentFound();
        scene.AnswerCheck(reached: false);

        var popup = NoConnectionPopup.instance!;
        Assert.True(popup.Node.Active);
        Assert.Equal(OnlineFlowStrings.NoConnection, popup.sorryText.Text);
        Assert.Equal(coinsAfter, scene.Coins);

        // Closing the popup asks for the main menu; the next frame carries the change out.
        popup.ClosePopup();
        scene.World.Host.Step(FlowScene.Frame);
        Assert.Equal(SceneNames.MainMenu, scene.World.Host.Scenes.ActiveScene?.Name);
    }

    [Fact]
    public void FailedOpponentRequest_OnARematch_OffersTheChoiceAgain()
    {
        using var scene = new FlowScene(shared);
        var menu = InitialOnlineLoadingMenu.instance!;
        // With isFirstTime off, opening this screen acts as a rematch: it hides the modes and
        // requests an opponent at once. No mode was chosen in this scene, so the request goes out
        // as Normal.
        menu.isFirstTime = false;
        scene.Menus.GoToInitialOnlineLoadingMenu();
        Assert.Equal(["GetOpponent Normal"], scene.Calls);
        Assert.False(menu.modes.Active);

        // The failure arrives as two calls, the loading cover going away and the apology. After
        // them the modes must be back, or the player would be left on a screen with nothing to
        // choose.
        scene.Screens.HideOnlineLoading();
        scene.Screens.ShowSorry(WebStrings.ConnectionProblem);
        Assert.True(menu.modes.Active);
        Assert.False(menu.loadingPanel.Active);
    }

    /// <summary>
    /// The outcome is stored as points, 3 for a win, 1 for a draw and 0 for a loss. The preferences
    /// start without records, so after one match the list holds a single entry, such as [3].
    /// </summary>
    [Theory]
    [InlineData(64, 35, MatchOutcome.Won, "3")]
    [InlineData(0, 0, MatchOutcome.Draw, "1")]
    [InlineData(10, 35, MatchOutcome.Lost, "0")]
    public void AfterFace_ShowsTheOutcomeAndKeepsItsRecord(int mine, int theirs, MatchOutcome outcome, string record)
    {
        using var scene = new FlowScene(shared);
        scene.ReachBeforeFace(MatchType.Normal);
        scene.Scores = (mine, theirs);
        scene.Screens.ShowAfterMatch(SendOnlineDataWebServices.result);

        var after = BeforeAfterMatchMenu.instance!;
        Assert.Equal(outcome, after.outcome);
        Assert.True(scene.Menus.canLoseFocus);
        Assert.Equal($"[{record}]", scene.World.Preferences.GetString(PreferenceKeys.OnlineRecords));
        var (player, opponent) = MatchOutcomes.BoxColors(outcome);
        Assert.Equal((player, opponent), (after.playerScoreBox.Tint, after.opponentScoreBox.Tint));
        // A win offers the claim button and the prize first and holds back the search for another
        // match; a draw or a loss offers the search right away.
        bool won = outcome == MatchOutcome.Won;
        Assert.Equal(won, after.claimPrizeButton.Node.Active);
        Assert.Equal(won, after.prizePanel.Active);
        Assert.Equal(!won, after.findMatchButton.Node.Active);
        Assert.Equal("50", after.rematchPriceText.Text);
    }

    /// <summary>
    /// A normal win pays the first sector, 100 coins, and not the winning sector 6 with 200. The
    /// wheel stays closed, and claiming brings the search button back.
    /// </summary>
    [Fact]
    public void NormalWin_ClaimPaysTheFirstSectorAndTheCookies()
    {
        using var scene = new FlowScene(shared);
        scene.ReachBeforeFace(MatchType.Normal);
        // Taken after the way to the before face, so the difference measures the prize alone.
        int coins = scene.Coins, velmora = scene.Manager.player.VelmoraCount;
        scene.Scores = (30, 8);
        scene.Screens.ShowAfterMatch(SendOnlineDataWebServices.result);

        var after = BeforeAfterMatchMenu.instance!;
        Assert.Equal(("100", Velmora.Game.Core.Ui.Numbers.Signed(5)), (after.coinPrizeText.Text, after.cookiePrizeText.Text));
        after.GetPrize();

        // the Velmora came with the match's answer (the server's total), so claiming does not add it twice
        Assert.Equal((coins + 100, velmora), (scene.Coins, scene.Manager.player.VelmoraCount));
        Assert.False(scene.Menus.wheelOfFortune.Active);
        Assert.True(after.findMatchButton.Node.Active);
    }

    [Fact]
    public void Rematch_SkipsTheChoiceAndAsksForTheNextOpponentAtOnce()
    {
        using var scene = new FlowScene(shared);
        scene.ReachBeforeFace(MatchType.Pro);
        // A loss leaves no prize to claim, so the rematch can be asked for directly.
        scene.Scores = (0, 8);
        scene.Screens.ShowAfterMatch(SendOnlineDataWebServices.result);
        // Drops the request of the first match, so the check below sees just the one made by the
        // rematch.
        scene.Calls.Clear();

        BeforeAfterMatchMenu.instance!.Rematch();

        // The rematch keeps both the mode, Pro, and the character picked before.
        Assert.Equal(["GetOpponent Pro"], scene.Calls);
        Assert.False(InitialOnlineLoadingMenu.instance!.modes.Active);
        Assert.Same(CharacterSelectManager.instance!.allCharacters[0], CharacterSelectManager.instance.selectedCharacter);
    }

    /// <summary>
    /// Ordered as the flow runs, because the test compares with &gt;= to decide how far to go.
    /// </summary>
    public enum FocusPoint { MatchType, CharacterSelect, Finder, Countdown, Match, AfterMatch }

    [Theory]
    [InlineData(FocusPoint.MatchType, false, false)]
    [InlineData(FocusPoint.CharacterSelect, false, false)]
    [InlineData(FocusPoint.Finder, false, true)]
    [InlineData(FocusPoint.Countdown, false, true)]
    [InlineData(FocusPoint.Countdown, true, false)]   // only losing focus counts
    [InlineData(FocusPoint.Match, false, true)]
    [InlineData(FocusPoint.AfterMatch, false, false)]
    public void LosingFocus_ForfeitsOnlyFromTheOpponentUntilTheResult(FocusPoint point, bool focused, bool forfeits)
    {
        using var scene = new FlowScene(shared);
        scene.Menus.GoToInitialOnlineLoadingMenu();
        var characters = CharacterSelectManager.instance!;
        if (point == FocusPoint.CharacterSelect) InitialOnlineLoadingMenu.instance!.FindNormalOpp();
        // Stops with the connection check unanswered, so the finder is still the open screen. The
        // forfeit therefore has to work before the countdown begins.
        if (point == FocusPoint.Finder)
        {
            InitialOnlineLoadingMenu.instance!.FindNormalOpp();
            characters.Select(characters.allCharacters[0]);
            scene.Screens.OpponentFound();
        }
        if (point >= FocusPoint.Countdown) scene.ReachBeforeFace(MatchType.Normal);
        if (point >= FocusPoint.Match) scene.Run(BeforeAfterMatchMenu.CountdownSeconds + 0.2f);
        if (point == FocusPoint.AfterMatch) scene.Screens.ShowAfterMatch(SendOnlineDataWebServices.result);

        // Fetched before the focus event, since a forfeit moves the game to the main menu and the
        // flag is read afterwards.
        var notices = scene.Menus.notices!;
        // the window's focus event as the desktop reports it
        Velmora.Game.Online.ApplicationFocus.Changed(focused);
        scene.World.Host.Step(FlowScene.Frame);

        Assert.Equal(forfeits ? SceneNames.MainMenu : FlowScene.Name, scene.World.Host.Scenes.ActiveScene?.Name);
        Assert.Equal(forfeits, notices.hasLostFocus);
    }

    /// <summary>
    /// Hair fills five buttons and shows the container; a part without choices leaves it empty and
    /// hidden. Tapping index 3, the fourth button, must put that very texture on the avatar, so the
    /// button order has to match hairSprites.
    /// </summary>
    [Theory]
    [InlineData("hair", 5)]
    [InlineData("eyes", 0)]   // only hair has choices
    public void AvatarPicker_FillsOneButtonPerHairAndPutsTheTappedOneOn(string part, int buttons)
    {
        using var scene = new FlowScene(shared);
        var items = scene.Menus.characterSelectMenu.GetComponentInChildren<AvatarItemsContainer>()!;
        items.FillItemsContainer(part);
        scene.World.Host.Step(FlowScene.Frame);

        var choices = items.itemsContainer.Children.Select(c => c.GetComponent<AvatarPart>()!).ToList();
        Assert.Equal(buttons, choices.Count);
        Assert.Equal(buttons > 0, items.itemsContainer.Active);
        if (buttons == 0) return;
        choices[3].ChangeAvatarPart();
        Assert.Same(items.hairSprites[3], Avatar.instance!.hair.Texture);
    }
}
