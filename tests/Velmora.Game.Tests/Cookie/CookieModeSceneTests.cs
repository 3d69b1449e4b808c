/*
 * Plays the letter-swipe scene headless and checks what the player would see and what is stored.
 * Tests build a CookiePlay, open the scene, feed it swipes, typed keys or back presses, and step
 * the clock past timed effects before reading the gameplay objects, the player's coins and the
 * saved preferences. Revealed returns cell numbers sorted, so the expected arrays stand in
 * ascending order, not in the order of discovery. The rewarded-video tests also run a
 * TapsellManager on a scripted provider, which has to be started before the scene opens.
 */
using Velmora.Game.Modes.Cookie.Rules;
using Velmora.Game.Core.Ui;
using Velmora.Engine.Gestures;
using Velmora.Engine.Nodes;
using Velmora.Game.Core;
using Velmora.Game.Core.Profile;
using Velmora.Game.Device.Ads;
using Velmora.Game.Modes.Cookie;
using Velmora.Game.Modes.Tiles.LevelFinish;
using Velmora.Game.Tests.Device;
using Velmora.Game.Tests.Fixtures;

namespace Velmora.Game.Tests.Cookie;

/// <summary>
/// GameManager.instance and the other scene singletons are static, so this class shares a
/// collection: xUnit runs the classes of one collection one after another, never side by side.
/// </summary>
[Collection(GameManagerCollection.Name)]
public sealed class CookieModeSceneTests
{
    [Fact]
    public void AnUnreadableFrontierLevel_IsPassedOverCountedDoneAndTheNextOneOpens()
    {
        // Only the cell list of level 0's first word is damaged. The JSON around it stays valid,
        // so the failure lies in reading the cell numbers, not in loading the file.
        using var play = new CookiePlay(levels: CookiePlay.Levels.Replace("\"1,2,3\"", "\"x,y\"", StringComparison.Ordinal));

        play.Open();

        Assert.Equal("t1", play.Gameplay.CurrentLevel.LevelId);
        // t0 is recorded as completed although no word was found, and the player gets past it
        // without doing anything.
        Assert.Equal(["t0"], play.Manager.player.CookieModeFaCompletedLevels!);
        Assert.Contains(CoreStrings.LevelUnreadable, play.World.Toasts.Shown);
        // The event carries the raw cell text, which is what lets the broken level entry be found
        // from the analytics.
        Assert.Contains(play.World.Analytics.Events, e => e.Contains("x,y", StringComparison.Ordinal));
    }

    [Fact]
    public void TypedWords_DoNotReachTheRingUnderAPopup()
    {
        using var play = new CookiePlay();
        play.Open();
        play.Gameplay.shared.ShowRatePopup();
        play.Step(0.1f);

        play.Type("بار");
        Assert.Empty(play.Revealed());
        // Checked besides the revealed cells, because letters could be picked on the ring and
        // still reveal nothing if just the Enter key were blocked.
        Assert.Empty(play.Gameplay.lineRendererCookie.pickedObjects);

        // The same word typed after the popup closes must work. This shows that the popup was what
        // held the letters back, and that none of the earlier ones were kept for later.
        play.Gameplay.shared.RateNo();
        play.Step(0.1f);
        play.Type("بار");
        Assert.Equal([1, 2, 3], play.Revealed());
    }

    [Fact]
    public void AWholeLevel_PlayedBySwipes_RevealsPaysAndFinishesOnce()
    {
        using var play = new CookiePlay();
        play.Open();
        var prefs = play.World.Preferences;

        play.Swipe("بار");
        Assert.Equal([1, 2, 3], play.Revealed());
        // The cells are saved as soon as a word is found, not at the end of the level; resuming
        // after a restart depends on this.
        Assert.Equal("1,2,3", prefs.GetString(PreferenceKeys.SavedDiscovered));

        play.World.Audio.Played.Clear();
        play.Swipe("بار");                                    // already found: nothing changes
        Assert.Equal([1, 2, 3], play.Revealed());
        Assert.Single(play.Gameplay.playerCorrectAnswers);

        play.Swipe("سار");                                    // the bonus word pays ⌊3 × 1.5⌋ a second later
        // The swipe itself runs a single 0.02 s frame, so the coins are still on their way here,
        // while the bonus cells do not wait for a payout to be found.
        Assert.Equal(0, play.Manager.player.CoinCount);
        play.Step(1.1f);
        Assert.Equal(4, play.Manager.player.CoinCount);
        Assert.Equal([1, 2, 3, 6, 15, 24], play.Revealed());

        play.Swipe("ربا");                                    // an extra word fills the cup once
        play.Swipe("ربا");
        Assert.Equal(1, play.Gameplay.cup.counter);
        Assert.Equal("[\"ربا\"]", prefs.GetString(PreferenceKeys.LastLevelDummyAnswers));

        play.Swipe("سر");                                     // two letters: wrong, though listed as extra
        Assert.Equal(1, play.Gameplay.cup.counter);
        Assert.False(play.Gameplay.IsLevelSolved);

        play.Swipe("ابر");                                    // crosses the revealed ا of بار
        Assert.True(play.Gameplay.IsLevelSolved);
        // The panel is still hidden about 1.4 s after the solving swipe and shown by about 1.7 s,
        // so the two steps bracket its delay. A change to that delay has to be followed here and
        // in the tests that step 1.6 s or 2 s.
        play.Step(1.4f);
        Assert.False(play.Gameplay.levelfinishPanel.IsShown);
        play.Step(0.2f);
        Assert.True(play.Gameplay.levelfinishPanel.IsShown);
        // The 9 coins are 4 for the bonus word and 5 for the level.
        Assert.Equal((9, 2), (play.Manager.player.CoinCount, play.Manager.player.VelmoraCount));
        Assert.Equal(["t0"], play.Manager.player.CookieModeFaCompletedLevels!);
        // Finishing empties the saved cells, so they cannot be laid over the next level.
        Assert.Equal("", prefs.GetString(PreferenceKeys.SavedDiscovered));
        Assert.Equal("{\"0\":true}", prefs.GetString(PreferenceKeys.CookieFaLevelStatus));
        // Holds the answers and the bonus word in the order found; the extra word ربا is kept
        // under its own key. The stored JSON array is taken apart by hand: brackets and quotes go,
        // then the commas split it.
        Assert.Equal(["بار", "سار", "ابر"], play.World.Preferences.GetString(PreferenceKeys.UsedKeyAnswers)
            .Trim('[', ']').Replace("\"", "").Split(','));

        play.Gameplay.LoadNextLevel();                        // on to the next frontier level
        play.Step(0.5f);
        Assert.Equal(1, play.Gameplay.CurrentLevel.LevelNumber);
        Assert.Empty(play.Revealed());
    }

    // the finish popup offers the scene's own video button, which plays the held video; only a full view pays, twice the level's 5 coins more
    [Theory]
    [InlineData(true, 19)]
    [InlineData(false, 9)]
    public void TheVideoButton_PlaysTheHeldVideo_AndAFullViewMultipliesTheReward(bool watchedToTheEnd, int coins)
    {
        using var play = new CookiePlay();
        var ads = new ScriptedAdProvider();
        // Must come before Open, since StartAds clears the static scene instances and would
        // otherwise cut off the scene just opened.
        var tapsell = StartAds(play, ads);
        play.Open();
        foreach (var word in new[] { "بار", "سار", "ابر" }) play.Swipe(word);
        // Long enough for both the bonus word's coins and the finish panel, giving 4 + 5 = 9 coins
        // before any video.
        play.Step(1.6f);
        Assert.Equal(9, play.Manager.player.CoinCount);
        int requests = ads.Requests;

        Assert.True(play.Gameplay.shared.videoButton.Active);  // the finish popup offers the scene's button, not one of its own
        var button = play.Gameplay.shared.videoButton.Position;
        // Down and up at one point, with no move between them, make a tap; the step after them
        // lets the scene act on it.
        play.World.Host.Gestures.Feed(PointerEvent.Down(button.X, button.Y));
        play.World.Host.Gestures.Feed(PointerEvent.Up(button.X, button.Y));
        play.World.Host.Step(0.02f);

        Assert.NotNull(ads.PendingShow);
        Assert.Equal(requests, ads.Requests);                 // played, not fetched
        ads.Finish(watchedToTheEnd, watchedToTheEnd);
        // A full view adds 2 × 5 to the 9 coins, making 19; a broken-off one leaves 9. The button
        // goes away in both cases.
        Assert.Equal(coins, play.Manager.player.CoinCount);
        Assert.False(play.Gameplay.shared.videoButton.Active);
        tapsell.Destroy();
        play.World.Host.Step(0.02f);
    }

    /// <summary>The rewarded-video manager of a running game, on the scripted provider.</summary>
    private static Node StartAds(CookiePlay play, ScriptedAdProvider ads)
    {
        // scenes of earlier tests are never unloaded, so their instances would answer for this one
        (TapsellManager.instance, SharedCookieScripts.instance, LevelFinishPopup.instance) = (null, null, null);
        // Hung under the persistent root because it is created before the cookie scene is entered
        // and has to be there still once that scene is active.
        var tapsell = new Node("Ads");
        play.World.Host.Scenes.PersistentRoot.AddChild(tapsell);
        tapsell.AddComponent(new TapsellManager(new RewardedVideoServices
        {
            Provider = ads, Analytics = play.World.Analytics, SceneManager = play.World.Host.Scenes, Log = new RecordingLog(),
            Scenes = new GameRewardedVideoScenes(play.World.Host.Scenes, play.World.Toasts),
        }));
        return tapsell;
    }

    [Fact]
    public void TooFewCoinsForTheHint_SaysSoAndAFullViewOfTheOfferedVideoPaysCoins()
    {
        // A hint costs 50 coins, so 10 are too few and the request turns into an offer instead of
        // a revealed letter.
        using var play = new CookiePlay(coins: 10);
        var ads = new ScriptedAdProvider();
        var tapsell = StartAds(play, ads);
        play.Open();

        play.Gameplay.help.GetHelp();
        var shortfall = play.Gameplay.help.coinShortfall!;
        Assert.Equal(new CoinShortfall(LetterHint.helpCost, 10, true, false), shortfall.Offer);
        Assert.Empty(play.Revealed());

        var video = shortfall.videoButton.Node.WorldPosition;
        play.World.Host.Gestures.Feed(PointerEvent.Down(video.X, video.Y));
        play.World.Host.Gestures.Feed(PointerEvent.Up(video.X, video.Y));
        play.World.Host.Step(0.02f);
        ads.Finish(true, true);

        Assert.False(shortfall.IsShown);
        // The reward is added to the 10 coins untouched: watching the video does not buy the hint
        // by itself.
        Assert.Equal(10 + AdStrings.MenuRewardCoins, play.Manager.player.CoinCount);
        tapsell.Destroy();
        play.World.Host.Step(0.02f);
    }

    [Fact]
    public void ALevelLeftHalfDone_ResumesAfterARestartWithTheSameCells()
    {
        using var play = new CookiePlay();
        play.Open();
        play.Swipe("بار");

        // Replaces the manager but keeps the same preferences, so whatever comes back after this
        // was read from storage.
        play.Restart();
        play.Open();

        Assert.Equal([1, 2, 3], play.Revealed());
        // The found word returns as well as its cells; with the cells alone the level could not
        // tell which answers are done.
        Assert.Equal(["بار"], play.Gameplay.playerCorrectAnswers);
        play.Swipe("ابر");                                    // the shared cell stays revealed for the crossing word
        Assert.Equal([1, 2, 3, 11, 20], play.Revealed());
        Assert.True(play.Gameplay.IsLevelSolved);             // the bonus word is optional the first time
    }

    [Fact]
    public void AReplayWithoutTheBonusWord_ShowsTheAnswersNeedsTheBonusWordAndPaysNothing()
    {
        using var play = new CookiePlay();
        play.Open();
        play.Swipe("بار");
        play.Swipe("ابر");
        play.Step(2f);
        // Taken after the first finish has paid, so that the replay's coins can be told apart from
        // it.
        int coins = play.Manager.player.CoinCount;

        play.Open(levelNumber: 0);
        // A replay opens with both answers already laid out, without a swipe. Only the bonus cells
        // 6, 15 and 24 are missing, and the level counts as unsolved until they are found.
        Assert.Equal([1, 2, 3, 11, 20], play.Revealed());
        Assert.False(play.Gameplay.IsLevelSolved);

        play.Swipe("سار");
        play.Step(2f);
        Assert.True(play.Gameplay.levelfinishPanel.IsShown);
        Assert.Equal(coins + 4, play.Manager.player.CoinCount);   // the bonus word's own coins only
        // Still a single t0: finishing a level again does not add it to the list twice.
        Assert.Equal(["t0"], play.Manager.player.CookieModeFaCompletedLevels!);
        Assert.Equal("{\"0\":true}", play.World.Preferences.GetString(PreferenceKeys.CookieFaLevelStatus));
    }

    /// <summary>
    /// Hints take the first letters of the words, then the second letters. With 150 coins that is
    /// cell 1 of بار, then cell 2 of ابر; the second letter of بار is cell 2 again and is passed
    /// over without a charge, so the third hint opens cell 11.
    /// </summary>
    [Theory]
    [InlineData(49, 1, new int[0], 49)]             // too few coins: nothing
    [InlineData(50, 1, new[] { 1 }, 0)]            // the first letter of the first word
    [InlineData(150, 3, new[] { 1, 2, 11 }, 0)]    // then the second word's first letter; a revealed one is skipped
    public void Hints_ChargeFiftyCoinsAndFollowTheHintOrder(int coins, int hints, int[] revealed, int coinsLeft)
    {
        using var play = new CookiePlay(coins);
        play.Open();

        for (int i = 0; i < hints; i++) play.Gameplay.help.GetHelp();

        Assert.Equal(revealed, play.Revealed());
        Assert.Equal(coinsLeft, play.Manager.player.CoinCount);
    }

    [Fact]
    public void AHintThatCompletesAWord_CountsItAsFound()
    {
        using var play = new CookiePlay(200);
        play.Open();
        // Reveals 2, 11 and 20. Cell 2 is also the middle of بار, which leaves that word two
        // letters short, and 200 coins cover both hints.
        play.Swipe("ابر");

        play.Gameplay.help.GetHelp();   // cell 1
        play.Gameplay.help.GetHelp();   // cell 3: بار is complete

        Assert.Equal(["ابر", "بار"], play.Gameplay.playerCorrectAnswers);
        Assert.True(play.Gameplay.IsLevelSolved);
    }

    /// <summary>
    /// On the Persian layout f, h and v are the keys of ب, ا and ر, so both rows spell the same
    /// word.
    /// </summary>
    [Theory]
    [InlineData("بار")]
    [InlineData("fhv")]     // the same letters from a US keyboard layout
    public void TypingAWord_GoesThroughTheSameCheck(string keys)
    {
        using var play = new CookiePlay();
        play.Open();

        play.Type(keys);

        Assert.Equal([1, 2, 3], play.Revealed());
    }

    [Fact]
    public void TheBackKey_WithATypedWordUnsent_ClearsTheWordFirst()
    {
        using var play = new CookiePlay();
        play.Open();
        var input = play.World.Host.Input;
        foreach (char c in "با") input.TextInput(c);

        input.KeyDown(Velmora.Engine.Input.Key.Escape);
        play.World.Host.Step(0.02f);

        Assert.Empty(play.Gameplay.lineRendererCookie.pickedObjects);
        Assert.Empty(play.World.Toasts.Shown);      // not the first of the two leaving presses
        // Enter after the clearing must find nothing to send; had the letters survived somewhere,
        // this would submit them.
        input.KeyDown(Velmora.Engine.Input.Key.Enter);
        play.World.Host.Step(0.02f);
        Assert.Empty(play.Revealed());
        Assert.Equal("CookieMode", play.World.Host.Scenes.ActiveScene!.Name);

        play.Type("بار");                            // typing goes on as before
        Assert.Equal([1, 2, 3], play.Revealed());
    }

    [Fact]
    public void TheCup_PaysTenCoinsWhenFullAndTapped()
    {
        using var play = new CookiePlay();
        // Stored before Open so that the cup starts with four extra words, and the one swiped
        // below is the fifth that fills it.
        play.World.Preferences.SetInt(PreferenceKeys.DummyAnswerCounter, 4);
        play.Open();

        play.Swipe("ربا");
        Assert.True(play.Gameplay.cup.isShaking);
        play.Gameplay.cup.ReleasePrize();
        play.Gameplay.cup.ReleasePrize();       // a second tap while the coins fly
        play.Step(1.5f);

        // 10 and not 20: the second tap pays nothing.
        Assert.Equal(10, play.Manager.player.CoinCount);
        Assert.Equal((0, 5), (play.Gameplay.cup.counter, play.Gameplay.cup.currentCupPrizeCount));
        Assert.False(play.Gameplay.cup.isShaking);
    }

    [Fact]
    public void TheBackKey_LeavesOnlyOnASecondPressWithinTwoSeconds()
    {
        using var play = new CookiePlay();
        play.Open();
        var input = play.World.Host.Input;

        input.KeyDown(Velmora.Engine.Input.Key.Escape);
        play.Step(2.1f);
        input.KeyDown(Velmora.Engine.Input.Key.Escape);         // the window has passed: only the toast again
        play.World.Host.Step(0.02f);
        Assert.Equal(2, play.World.Toasts.Shown.Count);
        Assert.Equal("CookieMode", play.World.Host.Scenes.ActiveScene!.Name);

        // Comes one frame after the late press, which opened a new two-second window of its own,
        // so this one counts as the second press and leaves.
        input.KeyDown(Velmora.Engine.Input.Key.Escape);
        play.World.Host.Step(0.02f);
        Assert.Equal("MainMenu", play.World.Host.Scenes.ActiveScene!.Name);
    }

    [Fact]
    public void ALevelPickedFromTheList_OpensInPlaceAndKeepsTheFrontiersSavedCells()
    {
        using var play = new CookiePlay();
        play.Open();
        play.Swipe("بار");

        // Level 1 is not the frontier here, so its empty board must not overwrite the cells saved
        // for level 0.
        play.Gameplay.LoadLevelInPlace(Velmora.Game.Core.EnumHelpers.GameplayModes.CookieMode, 1);
        play.Step(0.5f);
        Assert.Equal(1, play.Gameplay.CurrentLevel.LevelNumber);
        Assert.Empty(play.Revealed());

        play.Gameplay.LoadLevelInPlace(Velmora.Game.Core.EnumHelpers.GameplayModes.CookieMode, 0);
        // Read without a step in between: the saved cells are back as soon as the call returns.
        Assert.Equal([1, 2, 3], play.Revealed());
    }

    [Fact]
    public void WithTheMenus_TheNextButtonOpensTheLevelListAndBackLeavesThroughIt()
    {
        using var play = new CookiePlay(withMenus: true);
        play.Open();
        play.Swipe("بار");
        play.Swipe("ابر");
        play.Step(2f);

        // With menus attached this opens the level list; without them the same call goes straight
        // to the next level.
        play.Gameplay.LoadNextLevel();
        var levels = Velmora.Game.Menus.LevelSelect.LevelSelectManager.instance!;
        Assert.True(levels.IsOpen);
        Assert.False(play.Gameplay.levelfinishPanel.IsShown);

        play.World.Host.Input.KeyDown(Velmora.Engine.Input.Key.Escape);   // the list takes the key: no toast
        play.World.Host.Step(0.02f);
        Assert.Empty(play.World.Toasts.Shown);
        // One press is enough here, unlike on the bare board, where leaving takes two.
        Assert.Equal("MainMenu", play.World.Host.Scenes.ActiveScene!.Name);
    }
}
