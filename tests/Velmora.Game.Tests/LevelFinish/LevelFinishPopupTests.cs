/*
 * Opens the level finish popup over a scripted scene and checks what it pays, records, saves and
 * shows. A test first sets the mode and the completed levels on the manager, since Show reads them
 * to tell a first completion from a replay. It then calls Show with a finished level and reads the
 * popup, the player and the calls noted by the recording partners. The wheel and chest play out
 * over time, so their tests run frames between the checks. Each test gets its own scene, while the
 * art is shared.
 */
using System.Globalization;
using System.Numerics;
using Velmora.Game.Core.Ui;
using Velmora.Game.Core;
using Velmora.Game.Core.Content;
using Velmora.Game.Core.Profile;
using Velmora.Game.Modes.Tiles.LevelFinish;
using Velmora.Game.Tests.Fixtures;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Tests.LevelFinish;

[Collection(GameManagerCollection.Name)]
public sealed class LevelFinishPopupTests(SharedArt shared) : IClassFixture<SharedArt>, IDisposable
{
    private readonly FinishScene _scene = new(shared.Art);

    public void Dispose() => _scene.Dispose();

    private Player Player => _scene.Manager.player;
    private LevelFinishPopup Popup => _scene.Popup;

    [Fact]
    public void FirstCompletion_PaysRecordsAndSaves_AndAReplayPaysNothing()
    {
        _scene.Manager.selectedMode = GameplayModes.DonutMode_1;
        // Levels 0 to 6 are already complete, so level number 7 is the next one. The popup shows
        // it as 8 because level numbers start at zero.
        _scene.Complete(Player.DonutMode1FaCompletedLevels, "f01", 7);
        var level = FinishScene.Tile("f01", 7, answers: 4);

        Popup.Show(level);

        Assert.True(Popup.isReallyFinished);
        // Four answers in Donut 1 pay (3·4 + 4) × 0.4 = 6.4, rounded up to 7 coins.
        Assert.Equal((7, 5), (Player.CoinCount, Player.VelmoraCount));
        Assert.Equal((Numbers.Signed(7), Numbers.Signed(5), "8"), (Popup.addedCoin.Text, Popup.addedVelmora.Text, Popup.levelNumber.Text));
        // The totals show the balance from before the payment, so they read 0 here although the
        // player already owns 7 and 5.
        Assert.Equal(("0", "0"), (Popup.totalCoin.Text, Popup.totalVelmora.Text));
        Assert.Equal(GameWorld.Id("f01", 7), Player.DonutMode1FaCompletedLevels![^1]);
        Assert.Contains("\"VelmoraCount\":5", _scene.World.Preferences.GetString(PreferenceKeys.Player));
        Assert.False(Popup.wheelOfChance.wheelContainer.Active);   // 8 is a multiple of 8
        Assert.True(Popup.levelFinishCharacter.character.Active);
        Assert.Contains(nameof(RecordingPartners.CheckForTutorialLevelFinish), _scene.Partners.Calls);

        Popup.CloseFinishPanel();
        Popup.Show(level);

        Assert.False(Popup.isReallyFinished);
        // The replay leaves coins, velmora and the list of 8 levels as they were. The added
        // amounts are blank rather than zero, and the total now reads the 7 coins earned before.
        Assert.Equal((7, 5, 8), (Player.CoinCount, Player.VelmoraCount, Player.DonutMode1FaCompletedLevels.Count));
        Assert.Equal(("", "", ""), (Popup.addedCoin.Text, Popup.addedVelmora.Text, Popup.addedStar.Text));
        Assert.Equal("7", Popup.totalCoin.Text);
    }

    /// <summary>
    /// The count is zero-based: with 19 levels done, level number 19 is the 20th and reaches the
    /// first star. With 20 done the star is already held, so nothing is added and the count stays
    /// at 1. The expected text starts with a left-to-right mark, which keeps the plus sign in front
    /// of the digit inside Persian text.
    /// </summary>
    [Theory]
    [InlineData(19, "\u200E+1", 1)]   // the 20th Persian Donut 1 level earns a star
    [InlineData(20, "", 1)]     // the 21st earns none
    public void Stars_RecountedOnFirstCompletion(int alreadyCompleted, string addedStar, int starCount)
    {
        _scene.Manager.selectedMode = GameplayModes.DonutMode_1;
        _scene.Complete(Player.DonutMode1FaCompletedLevels, "f01", alreadyCompleted);
        // The star count must match the list before Show, because the added star is the difference
        // between the old count and the recount. Left at zero, the second row would show a star as
        // newly earned.
        Player.StarCount = StarScripts.totalStars(Player);

        Popup.Show(FinishScene.Tile("f01", alreadyCompleted, answers: 3));

        Assert.Equal(addedStar, Popup.addedStar.Text);
        Assert.Equal(starCount, Player.StarCount);
    }

    [Theory]
    [InlineData(7, true, true, true)]     // frontier level with a video ready
    [InlineData(7, false, true, false)]   // no video ready
    [InlineData(7, true, false, false)]   // an older level than the frontier
    [InlineData(19, true, true, false)]   // a season end never offers the video
    public void VideoButton_OfferedOnlyOnTheFrontierOffSeasonEnds(int levelNumber, bool adReady, bool frontier, bool offered)
    {
        _scene.Manager.selectedMode = GameplayModes.DonutMode_1;
        _scene.Partners.AdAvailable = adReady;
        // For the older level, two extra levels are completed and the level itself is taken out
        // again: for 7, levels 0 to 8 without 7. It is then still a first completion, so the
        // missing video button is due to the frontier rule and not to a replay.
        _scene.Complete(Player.DonutMode1FaCompletedLevels, "f01", frontier ? levelNumber : levelNumber + 2);
        if (!frontier) Player.DonutMode1FaCompletedLevels!.Remove(GameWorld.Id("f01", levelNumber));

        Popup.Show(FinishScene.Tile("f01", levelNumber, answers: 4));

        Assert.Equal(offered, _scene.Partners.VideoButtonShown);
    }

    [Fact]
    public void Home_LeadsToTheMenusHome_NotBackToTheLevelList()
    {
        _scene.Manager.selectedMode = GameplayModes.DonutMode_1;
        _scene.Manager.backToLevelSelect = true;   // the level was picked from the list
        Popup.Show(FinishScene.Tile("f01", 0, answers: 4));

        Popup.Home_Clicked();

        Assert.False(_scene.Manager.backToLevelSelect);
        Assert.Contains("BackToMainMenu", _scene.Partners.Calls);
    }

    [Fact]
    public void DoublePrize_TriplesTheShownCoinsAndWithdrawsTheVideo()
    {
        _scene.Manager.selectedMode = GameplayModes.DonutMode_1;
        _scene.Partners.AdAvailable = true;
        Popup.Show(FinishScene.Tile("f01", 0, answers: 4));
        Assert.True(_scene.Partners.VideoButtonShown);

        Popup.DoublePrize();

        // Level 0 with four answers pays 7 coins, and the prize adds 14 more, so both the label
        // and the player end at 21.
        Assert.Equal(Numbers.Signed(21), Popup.addedCoin.Text);
        Assert.Equal(21, Player.CoinCount);
        Assert.False(_scene.Partners.VideoButtonShown);
    }

    [Fact]
    public void Wheel_SpinStopsOnTheDrawnSlotAndPaysIt()
    {
        _scene.Manager.selectedMode = GameplayModes.BonzaMode;
        // Eleven completed levels make this the 12th. Twelve is a multiple of 4 but not of 8,
        // which is when the wheel opens.
        _scene.Complete(Player.BonzaModeFaCompletedLevels, "f02", 11);
        Popup.Show(FinishScene.Tile("f02", 11, answers: 6));
        Assert.Equal((6, 15), (Player.CoinCount, Player.VelmoraCount));
        var wheel = Popup.wheelOfChance;
        Assert.True(wheel.wheelContainer.Active);
        Assert.Equal(["100", "80", "60", "40", "20", "10"], wheel.prizeText.Select(t => t.Text));
        _scene.Run(0.2f);

        // a real press and release on the spin button, then a second press while it turns
        var spin = wheel.rotateButton.Node.WorldPosition;
        _scene.World.Host.Input.PointerDown(spin);
        _scene.World.Host.Input.PointerUp(spin);
        _scene.Run(1f);
        // Called directly, this gets past the disabled button and tests the wheel's own guard. A
        // second draw would add two more lines to the log, which must still hold two at the end.
        wheel.RotateWheel();
        Assert.True(wheel.isRotating);
        Assert.False(wheel.rotateButton.Interactable);
        // With the second already run, 5.2 seconds have passed since the press, enough for the
        // wheel to stop and pay.
        _scene.Run(4.2f);

        Assert.False(wheel.isRotating);
        Assert.Equal(2, _scene.Partners.Lines.Count);
        // The draw is random, so the test reads the angle and the slot back from the logged lines
        // and derives every later expectation from them.
        int angle = int.Parse(_scene.Partners.Lines[0]["Random Angle: ".Length..], CultureInfo.InvariantCulture);
        int slot = int.Parse(_scene.Partners.Lines[1]["Wheel Index => ".Length..], CultureInfo.InvariantCulture);
        Assert.InRange(angle, 60 * slot, 60 * slot + 58);
        Assert.Equal(WheelSpin.TargetAngle(angle), wheel.wheel.Rotation, 0.01f);
        Assert.Equal(slot, WheelSpin.SlotAt(wheel.wheel.Rotation));
        // Compares the slot with where the labels really stand, so a wheel drawn out of step with
        // the slot arithmetic fails here.
        Assert.Equal(slot, LabelNearestThePointer(wheel));
        int prize = wheel.allPrizes[slot].Amount;
        Assert.Equal(6 + prize, Player.CoinCount);
        // The label shows the level's 6 coins and the prize together; a 40 coin prize reads as 46.
        Assert.Equal(Numbers.Signed(6 + prize), Popup.addedCoin.Text);

        _scene.Run(2.1f);
        Assert.False(wheel.wheelContainer.Active);
        Assert.True(Popup.levelFinishCharacter.character.Active);
    }

    [Fact]
    public void Level40_ShowsTheSeasonTextAndPaysTheChestWhenItsCoinsLand()
    {
        _scene.Manager.selectedMode = GameplayModes.DonutMode_1;
        _scene.Manager.currentSeasonName = "باقلوا";
        // Level number 39 is the 40th. Forty ends a season and is also a multiple of 8, so the
        // chest comes without a wheel.
        _scene.Complete(Player.DonutMode1FaCompletedLevels, "f01", 39);
        Popup.Show(FinishScene.Tile("f01", 39, answers: 4));

        Assert.Equal("تبریک!! فصل باقلوا تمام شد", Popup.seasonFinishText.Text);
        Assert.True(Popup.seasonFinishText.Node.Active);
        Assert.False(Popup.wheelOfChance.wheelContainer.Active);
        Assert.True(Popup.levelFinishCharacter.prize.Active);
        // Only the level's own 7 coins are paid at opening; the chest's coins are added after
        // their flight.
        Assert.Equal(7, Player.CoinCount);

        _scene.Run(2.1f);   // the chest bounces, turns away, and its coins start flying
        Assert.Contains(Popup.levelFinishCharacter.coins, coin => coin.Active);
        _scene.Run(1.5f);

        // The chest draws 15 to 22 and grows it by a tenth at level 40: 16.5 gives 16 and 24.2
        // gives 24.
        Assert.InRange(Player.CoinCount - 7, 16, 24);
        Assert.Equal(Numbers.Signed(Player.CoinCount), Popup.addedCoin.Text);
        Assert.All(Popup.levelFinishCharacter.coins, coin => Assert.False(coin.Active));
        Assert.True(Popup.levelFinishCharacter.character.Active);
        // The saved player must hold the new balance too, or the chest's coins would be lost on
        // the next start.
        Assert.Contains($"\"CoinCount\":{Player.CoinCount}", _scene.World.Preferences.GetString(PreferenceKeys.Player));
    }

    [Theory]
    [InlineData(3, 3)]      // the frontier: its saved cells are cleared, and the fourth level's wheel gives the top prize
    [InlineData(19, 20)]    // an older level on a season end: the season's extra words are emptied, the saved cells kept
    public void Cookie_SavesTheStatusAndCallsTheCookieHooks(int levelNumber, int completedBefore)
    {
        _scene.Manager.selectedMode = GameplayModes.CookieMode;
        _scene.Complete(Player.CookieModeFaCompletedLevels, "f04", levelNumber);
        // The extra entry makes the list longer than the level number, so level 19 is no longer
        // the frontier although its own id is not yet recorded.
        if (completedBefore > levelNumber) Player.CookieModeFaCompletedLevels!.Add("f04older");
        var level = new CookieLevel
        {
            LevelId = GameWorld.Id("f04", levelNumber), LevelNumber = levelNumber, Answers = ["سرد", "درس"], KeyAnswers = ["سرد"],
        };

        Popup.Show(FinishedLevel.Cookie(level, ["سرد", "درس"]));

        Assert.True(_scene.Manager.CookieLevelStatusOf(Lang.Fa)[levelNumber]);
        Assert.Equal((5, 2), (Player.CoinCount, Player.VelmoraCount));
        Assert.Equal(completedBefore == levelNumber, _scene.Partners.Calls.Contains(nameof(RecordingPartners.ClearSavedDiscovered)));
        Assert.Equal(levelNumber == 19, _scene.Partners.Calls.Contains(nameof(RecordingPartners.ResetLastLevelDummyAnswers)));
        Assert.Contains(nameof(RecordingPartners.CheckForTutorialCookieLevelFinish), _scene.Partners.Calls);
        Assert.Contains(GameWorld.Id("f04", levelNumber), Player.CookieModeFaCompletedLevels!);

        if (levelNumber != 3) return;
        // The slot is logged as soon as the wheel is told to turn, so no frames need to run before
        // the check.
        Popup.wheelOfChance.RotateWheel();
        Assert.Equal("Wheel Index => 0", _scene.Partners.Lines[1]);
    }

    [Fact]
    public void Cookie_MissingKeyAnswerStoresAFalseStatusInTheLanguagePlayed()
    {
        _scene.Manager.selectedMode = GameplayModes.CookieMode;
        _scene.Manager.selectedLang = Lang.En;
        // The key answer "cod" is not among the found words, so the status is false. The level is
        // still recorded as completed, and the Persian status stays untouched.
        var level = new CookieLevel { LevelId = "e040002", LevelNumber = 2, Answers = ["cold"], KeyAnswers = ["cod"] };

        Popup.Show(FinishedLevel.Cookie(level, ["cold"]));

        Assert.False(_scene.Manager.CookieLevelStatusOf(Lang.En)[2]);
        Assert.False(_scene.Manager.CookieLevelStatusOf(Lang.Fa).ContainsKey(2));
        Assert.Equal(["e040002"], Player.CookieModeEnCompletedLevels!);
    }

    [Fact]
    public void Story_FinishesTheEpisodeOnlyOnAFirstCompletion()
    {
        _scene.Manager.selectedMode = GameplayModes.DonutMode_1;
        _scene.Partners.StoryIsCurrent = true;
        var level = FinishScene.Tile("f01", 0, answers: 3);

        Popup.Show(level);
        // The first Show records the level, which makes this one a replay, so the episode must not
        // be finished again.
        Popup.Show(level);

        Assert.Single(_scene.Partners.Calls, nameof(RecordingPartners.FinishCurrentEpisode));
    }

    [Fact]
    public void Buttons_ReachTheScene()
    {
        Popup.Show(FinishScene.Tile("f01", 0, answers: 3));
        Popup.nextLevelButton.Click();
        Popup.homeButton.Click();
        // Disabled buttons swallow the click, so the list below holds a single LoadNextLevel.
        Popup.EnableButtons(false);
        Popup.nextLevelButton.Click();

        Assert.Equal([nameof(RecordingPartners.LoadNextLevel), nameof(RecordingPartners.BackToMainMenu)],
            _scene.Partners.Calls.Where(c => c is "LoadNextLevel" or "BackToMainMenu"));
    }

    // the slot label standing nearest the pointer, which sits straight above the wheel's centre
    private static int LabelNearestThePointer(WheelOfChance wheel)
    {
        // World y grows downward, so subtracting 400 moves straight up from the wheel's centre to
        // the pointer's side.
        var pointer = wheel.wheel.WorldPosition - new Vector2(0f, 400f);
        return Enumerable.Range(0, wheel.prizeText.Length)
            .MinBy(i => Vector2.DistanceSquared(wheel.prizeText[i].Node.WorldPosition, pointer));
    }
}
