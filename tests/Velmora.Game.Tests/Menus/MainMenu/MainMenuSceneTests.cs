using Velmora.Game.Core.Ui;
using System.Numerics;
using Velmora.Engine.Input;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Core.Profile;
using Velmora.Game.Menus.MainMenu;
using Velmora.Game.Tests.Fixtures;
using Velmora.Game.Web;
using static Velmora.Game.Core.EnumHelpers;
using Tab = Velmora.Game.Menus.MainMenu.MainMenuScript.Tab;

namespace Velmora.Game.Tests.Menus.MainMenu;

/// <summary>
/// The art is created once for the class and shared by its tests through the class fixture, while
/// everything that a test changes belongs to its own MenuFixture.
/// </summary>
[Collection(GameManagerCollection.Name)]
public sealed class MainMenuSceneTests(SharedArt shared) : IClassFixture<SharedArt>
{
    /// <summary>
    /// The price is 200, so the rows sit on either side of it: 200 coins are just enough and leave
    /// 0, while 199 buy nothing and stay untouched.
    /// </summary>
    [Theory]
    [InlineData(200, true, 0)]
    [InlineData(199, false, 199)]
    public void LockedMode_UnlockPanelChargesOnceAndSaves(int coins, bool opens, int coinsLeft)
    {
        using var menu = new MenuFixture(shared.Art, m => m.player.CoinCount = coins);
        menu.Tap(menu.Find(menu.Scene.World, "HomeTab/Play"));
        menu.Tap(menu.ModeCard(GameplayModes.DonutMode_1));

        Assert.True(menu.Menu.IsUnlockPanelShown);
        Assert.Equal(MainMenuStrings.Donut1Locked, menu.Menu.notEnoughStarsText.Text);
        Assert.Equal("با 200 سکه بازش میکنم", menu.Menu.buyButtonText.Text);
        // The tap on a locked mode must end at the unlock panel and not open the level list behind
        // it.
        Assert.Equal(0, menu.LevelSelect.Shows);

        menu.Tap(menu.Menu.buyButton.Node);

        Assert.False(menu.Menu.IsUnlockPanelShown);
        Assert.Equal(coinsLeft, menu.Manager.player.CoinCount);
        Assert.Equal(opens, !menu.Manager.isModeLocked(GameplayModes.DonutMode_1));
        Assert.Equal(!opens, menu.Menu.lockScript.Donut1_Lock!.Active);
        // Looks into the saved text itself, which proves that the unlock was written out and not
        // merely changed in memory.
        Assert.Equal(opens, menu.World.Preferences.GetString(PreferenceKeys.Player).Contains("\"isDonut1_Fa_Unlocked\":true"));
        Assert.Equal(coinsLeft.ToString(), menu.Menu.coinText.Text);
        // too few coins: the player is told so and offered the free-coins list
        var shortfall = menu.Menu.coinShortfall!;
        Assert.Equal(!opens, shortfall.IsShown);
        if (!opens)
        {
            // The offer carries the price and the coins at hand, 200 and 199, so the panel can
            // tell the player how much is missing.
            Assert.Equal(new CoinShortfall(200, 199, false, true), shortfall.Offer);
            menu.Tap(shortfall.freeCoinsButton.Node);
            Assert.Contains("Shop", menu.Links.Calls);
            Assert.False(shortfall.IsShown);
        }

        // What the second tap does depends on the purchase: an unlocked mode opens its level list,
        // a locked one only asks again.
        menu.Tap(menu.ModeCard(GameplayModes.DonutMode_1));
        Assert.Equal(opens ? 1 : 0, menu.LevelSelect.Shows);
        Assert.Equal(coinsLeft, menu.Manager.player.CoinCount); // a second tap charges nothing more
        if (opens) Assert.Equal(GameplayModes.DonutMode_1, menu.Manager.selectedMode);
    }

    [Fact]
    public void MenuBuiltInEnglish_ShowsEnglishTexts_WithItsLabelsOnTheLeft()
    {
        // The language is set in the callback, because the menu's texts are chosen while it is
        // being built.
        using var menu = new MenuFixture(shared.Art, manager => manager.Services.Language.Current = Game.Core.Texts.InterfaceLanguage.English);
        string Shown(string path) => menu.Find(menu.Scene.World, path).GetComponent<TextNode>()!.Text;

        Assert.Equal(("Play", "Your stats"), (Shown("HomeTab/Play/Label"), Shown("HomeTab/Scoreboard/Heading")));
        Assert.StartsWith("Rank\nLevels solved\n", Shown("HomeTab/Scoreboard/Labels"));
        // English reads from left to right, so the label column has to change its alignment along
        // with its words.
        Assert.Equal(TextAlignment.Left, menu.Find(menu.Scene.World, "HomeTab/Scoreboard/Labels").GetComponent<TextNode>()!.Alignment);
        Assert.Equal("Jam", menu.Find(menu.ModeCard(GameplayModes.CookieMode), "Title").GetComponent<TextNode>()!.Text);
    }

    [Fact]
    public void EnglishSet_LockPanelAsksTwoThousandEveryTime()
    {
        using var menu = new MenuFixture(shared.Art);
        menu.Tap(menu.Find(menu.Scene.World, "HomeTab/Play"));
        // A tap on the card's language button switches the set for that mode only and stores the
        // choice with the player. Cookie mode has no lock in the first language, so the panel in
        // the loop below comes from this switch.
        menu.Tap(menu.Find(menu.ModeCard(GameplayModes.CookieMode), "Language"));
        Assert.Equal(Lang.En, menu.Manager.player.CookieModeLang);
        Assert.Equal("En", menu.Find(menu.ModeCard(GameplayModes.CookieMode), "Language/Label").GetComponent<TextNode>()!.Text);

        // The second round shows that closing the panel neither unlocks the mode nor leaves a
        // stale message or price behind.
        for (int i = 0; i < 2; i++)
        {
            menu.Tap(menu.ModeCard(GameplayModes.CookieMode));
            Assert.True(menu.Menu.IsUnlockPanelShown);
            Assert.Equal((MainMenuStrings.EnglishLocked, 2000), (menu.Menu.notEnoughStarsText.Text, menu.Menu.coinNeededToUnlock));
            menu.Tap(menu.Find(menu.Scene.Canvas, "UnlockPanel/Card/Close"));
            Assert.False(menu.Menu.IsUnlockPanelShown);
        }
    }

    [Fact]
    public void StoryButton_OpensTheStoryListOnlyAfterTheFirstEpisode()
    {
        using var menu = new MenuFixture(shared.Art);
        menu.Tap(menu.Find(menu.Scene.World, "HomeTab/Play"));

        menu.Tap(menu.ModeCard(GameplayModes.JellyMode));
        // Without a finished episode the tap does nothing at all: there is no list to show, and
        // stories are not for sale either.
        Assert.Equal((0, false), (menu.LevelSelect.Shows, menu.Menu.IsUnlockPanelShown));

        // The episode is stored after the menu was built, so the button has to read the preference
        // at each tap rather than once at the start.
        menu.World.Preferences.SetInt(PreferenceKeys.CurrentEpisode, 1);
        menu.Tap(menu.ModeCard(GameplayModes.JellyMode));
        Assert.Equal((1, GameplayModes.JellyMode), (menu.LevelSelect.Shows, menu.Manager.selectedMode));
    }

    /// <summary>
    /// After 2.5 s the first press has lapsed and the second counts as a new first one, hence two
    /// toasts and no quit.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1, 1)]   // second press within two seconds quits
    [InlineData(2.5f, 0, 2)]   // too late: the toast again
    public void BackKey_OnTheTabs_QuitsOnASecondPressWithinTwoSeconds(float gap, int quits, int toasts)
    {
        using var menu = new MenuFixture(shared.Art);
        menu.World.Host.Input.KeyDown(Key.Escape);
        menu.Step(gap);
        menu.World.Host.Input.KeyDown(Key.Escape);

        Assert.Equal(quits, menu.QuitCount);
        Assert.Equal(toasts, menu.World.Toasts.Shown.Count(t => t == MainMenuStrings.PressBackTwice));
    }

    [Fact]
    public void BackKey_ClosesTheTopLayerFirst()
    {
        using var menu = new MenuFixture(shared.Art);
        menu.Tap(menu.Find(menu.Scene.World, "HomeTab/Play"));
        // A new player has not unlocked this mode, so the tap puts a third layer over the mode
        // selection and the main panel.
        menu.Tap(menu.ModeCard(GameplayModes.BonzaMode));
        Assert.True(menu.Menu.IsUnlockPanelShown);
        // Swiping is off while something covers the tabs, or a drag on the panel would move the
        // camera behind it.
        Assert.False(menu.Menu.swipeMenu.IsDragEnabled);

        menu.World.Host.Input.KeyDown(Key.Escape);
        Assert.Equal((false, true), (menu.Menu.IsUnlockPanelShown, menu.Menu.IsModeSelectShown));

        // Only this second press brings back the tabs, and swiping with them. Neither press may
        // count towards quitting, since each one closed a layer.
        menu.World.Host.Input.KeyDown(Key.Escape);
        Assert.Equal((false, true, true), (menu.Menu.IsModeSelectShown, menu.Menu.IsMainPanelShown, menu.Menu.swipeMenu.IsDragEnabled));
        Assert.Equal(0, menu.QuitCount);
    }

    /// <summary>
    /// At 0.5 s a drag is too slow to be a flick, so distance decides: 200 pixels fall back to
    /// home, while 600 and 700 pixels reach the neighbouring tab.
    /// </summary>
    [Theory]
    [InlineData(-200f, 0.1f, Tab.Shop)]          // a flick to the left
    [InlineData(-200f, 0.5f, Tab.Home)]          // the same, slowly: back to the nearest
    [InlineData(-700f, 0.5f, Tab.Shop)]          // dragged more than half way
    [InlineData(200f, 0.1f, Tab.Leaderboard)]
    [InlineData(600f, 0.5f, Tab.Leaderboard)]
    public void Swipe_FromHome_SlidesTheCamera(float pixels, float seconds, Tab expected)
    {
        using var menu = new MenuFixture(shared.Art);
        // The drag is centred on x = 540, so both ends stay on the screen: -700 runs from 890 to
        // 190.
        menu.Drag(new Vector2(540f - pixels / 2f, 1000f), new Vector2(540f + pixels / 2f, 1000f), seconds);

        Assert.Equal(expected, menu.Menu.currentTab);
        Assert.Equal(menu.Menu.TabPositions.Of(expected).X, menu.Scene.Camera.Position.X, 3);
    }

    [Fact]
    public void Swipe_OverAPopupsShade_LeavesTheTabsStill()
    {
        using var menu = new MenuFixture(shared.Art);
        var shade = menu.Scene.Canvas.AddChild("Shade");
        shade.Position = new Vector2(540f, 960f);
        shade.AddComponent(new Engine.Picking.RectCollider(new Vector2(1080f, 1920f)));

        // A drag of 700 pixels to the left would reach the shop if nothing lay above the tabs, so
        // the camera staying at 0 is the shade's doing.
        menu.Drag(new Vector2(840f, 1000f), new Vector2(140f, 1000f), 0.3f);

        Assert.Equal(Tab.Home, menu.Menu.currentTab);
        Assert.Equal(0f, menu.Scene.Camera.Position.X, 3);
    }

    [Fact]
    public void Swipe_PastTheLeftEnd_LeavesTheCameraStill()
    {
        using var menu = new MenuFixture(shared.Art);
        menu.Tap(menu.Menu.leaderboardTabButton.Node);
        Assert.Equal(-MainMenuScene.TabWidth, menu.Scene.Camera.Position.X, 3);
        Assert.Contains("SignUp:True", menu.Links.Calls); // a guest is asked to sign up first

        // The pointer is moved by hand instead of with Drag so that the camera can be checked
        // after each move, while the finger is still down. A check after the release would miss a
        // camera that slides out and springs back.
        menu.World.Host.Input.PointerDown(new Vector2(300f, 1000f));
        for (int i = 1; i <= 4; i++)
        {
            menu.Step();
            menu.World.Host.Input.PointerMove(new Vector2(300f + i * 60f, 1000f));
            Assert.Equal(-MainMenuScene.TabWidth, menu.Scene.Camera.Position.X, 3);
        }
        menu.World.Host.Input.PointerUp(new Vector2(540f, 1000f));
    }

    /// <summary>
    /// The level count is checked before the name, so nine levels are refused even with a proper
    /// name. From ten levels on, an empty name or one like User@12345 leads to the sign-up, and any
    /// other row goes on to the server.
    /// </summary>
    [Theory]
    [InlineData(9, "ali", "message")]
    [InlineData(10, "User@12345", "SignUp:False")]
    [InlineData(10, "", "SignUp:False")]
    [InlineData(10, "ali", "GetInitialData:True")]
    public void OnlineButton_ChecksTheEntryConditions(int cookieLevels, string userName, string expected)
    {
        using var menu = new MenuFixture(shared.Art, m =>
        {
            m.player.CookieModeFaCompletedLevels = [.. Enumerable.Range(0, cookieLevels).Select(i => GameWorld.Id("f04", i))];
            m.player.UserName = userName;
        });
        menu.Tap(menu.Find(menu.Scene.World, "HomeTab/Online"));

        // Sign-up is recorded among the links and the data request among the server calls, so an
        // accepted tap is looked for in both lists together.
        bool refused = menu.Menu.messagePanel.IsShown;
        Assert.Equal(expected == "message", refused);
        if (refused) Assert.Equal(MainMenuStrings.OnlineNeedsCookieLevels, menu.Menu.messagePanel.messageText.Text);
        else Assert.Contains(expected, menu.Links.Calls.Concat(menu.World.Server.Calls));
        // The loading panel belongs to the wait for the server; a refusal or the sign-up must not
        // leave it open.
        Assert.Equal(expected.StartsWith("GetInitialData", StringComparison.Ordinal), menu.Menu.loadingPanel.Active);
    }

    [Fact]
    public void OnlineButtonsWait_EndsOnFailureWithARetry_AndOnEscape_AfterWhichALateAnswerOpensNothing()
    {
        // Ten cookie levels and a proper name meet both entry conditions, so the tap goes straight
        // to the server request.
        using var menu = new MenuFixture(shared.Art, m =>
        {
            m.player.CookieModeFaCompletedLevels = [.. Enumerable.Range(0, 10).Select(i => GameWorld.Id("f04", i))];
            m.player.UserName = "ali";
        });
        var messages = menu.Menu.messagePanel;
        menu.Tap(menu.Find(menu.Scene.World, "HomeTab/Online"));
        // The test answers in the server's place by invoking the stored callback, which lets it
        // decide when the reply arrives.
        menu.World.Server.InitialDataCompleted!(new ServerCallOutcome(false, "The server did not answer."));

        Assert.False(menu.Menu.loadingPanel.Active);
        Assert.True(messages.IsShown && messages.retryButton.Active);
        // The player sees the menu's own message, not the text that came with the failed outcome.
        Assert.Equal(MainMenuStrings.ServerUnreachable, messages.messageText.Text);

        menu.Tap(messages.retryButton);
        // One request from the first tap and one from the retry; the count stays at two to the end
        // of the test.
        Assert.Equal(2, menu.World.Server.Calls.Count(c => c == "GetInitialData:True"));
        Assert.True(menu.Menu.loadingPanel.Active && !messages.IsShown);

        // Back during the wait gives it up: the panel closes and WaitsForOnline is cleared, which
        // is how a later reply can be told apart from an awaited one.
        menu.Menu.OnBackPressed();
        Assert.False(menu.Menu.loadingPanel.Active || menu.Menu.WaitsForOnline);
        // The reply to the abandoned request still arrives. It must be ignored, with no message,
        // no loading panel and no third request.
        menu.World.Server.InitialDataCompleted!(new ServerCallOutcome(false));
        Assert.False(menu.Menu.loadingPanel.Active || messages.IsShown);
        Assert.Equal(2, menu.World.Server.Calls.Count(c => c == "GetInitialData:True"));
    }

    [Fact]
    public void SoundButton_MutesSavesAndSilences()
    {
        using var menu = new MenuFixture(shared.Art);
        var sound = menu.Find(menu.Scene.World, "HomeTab/Sound");

        menu.Tap(sound);
        // Three places have to agree after each tap: the manager's flag, the saved preference that
        // the next start will read, and the volume actually in force.
        Assert.Equal((true, true, 0f), (menu.Manager.isMute, menu.World.Preferences.GetBool(PreferenceKeys.IsMute), menu.World.Audio.MasterVolume));
        Assert.True(menu.Menu.soundOffMark.Active);

        menu.Tap(sound);
        Assert.Equal((false, false, 1f), (menu.Manager.isMute, menu.World.Preferences.GetBool(PreferenceKeys.IsMute), menu.World.Audio.MasterVolume));
    }

    [Fact]
    public void ReturningFromALevel_ReopensTheLevelListOfTheModePlayed()
    {
        using var menu = new MenuFixture(shared.Art, m =>
        {
            // The flag and the mode are set before the menu is built, as they would be on the way
            // back from a level.
            m.backToLevelSelect = true;
            m.selectedMode = GameplayModes.DonutMode_2;
        });

        Assert.Equal((true, false, 1), (menu.Menu.IsModeSelectShown, menu.Menu.IsMainPanelShown, menu.LevelSelect.Shows));
        // The flag works once only. Left set, it would reopen the level list at every later visit
        // to the menu.
        Assert.False(menu.Manager.backToLevelSelect);

        menu.World.Host.Input.KeyDown(Key.Escape);
        Assert.Equal((false, true), (menu.LevelSelect.IsShown, menu.Menu.IsModeSelectShown)); // back closes the list first
    }

    /// <summary>
    /// Choosing the shop has to change two buttons, because home is the chosen tab at the start and
    /// must shrink and go dark again.
    /// </summary>
    [Fact]
    public void TabButtons_ChosenOneGrowsAndLightsUp()
    {
        using var menu = new MenuFixture(shared.Art);
        menu.Tap(menu.Menu.shopTabButton.Node);

        Assert.Equal(Tab.Shop, menu.Menu.currentTab);
        Assert.Equal(MainMenuScene.TabWidth, menu.Scene.Camera.Position.X, 3);
        Assert.Equal(MainMenuScript.ChosenTabScale, menu.Menu.shopTabButton.Node.Scale.X, 3);
        Assert.Equal(MainMenuScript.OtherTabScale, menu.Menu.homeTabButton.Node.Scale.X, 3);
        Assert.Equal((true, false), (menu.Menu.shopTabButton.IsShowingOn, menu.Menu.homeTabButton.IsShowingOn));
    }

    [Fact]
    public void IncrementCoins_AddsSavesAndSwellsTheCounter()
    {
        using var menu = new MenuFixture(shared.Art, m => m.player.CoinCount = 30);
        var text = menu.Menu.coinText.Node;

        menu.Menu.IncrementCoins(45, 1f);
        menu.Step(0.3f);
        Assert.True(text.Scale.X > 1.2f);
        // The new total, 30 + 45, is shown and saved while the counter is still swollen, so
        // leaving the menu during the animation loses no coins.
        Assert.Equal("75", menu.Menu.coinText.Text);
        Assert.Contains("\"CoinCount\":75", menu.World.Preferences.GetString(PreferenceKeys.Player));

        // At 0.9 s in all the swelling is over and the text is back at its normal size.
        menu.Step(0.6f);
        Assert.Equal(1f, text.Scale.X, 3);
    }

    [Fact]
    public void ReferralRequest_OpensThePopupOnTheNextFrameOnce()
    {
        using var menu = new MenuFixture(shared.Art);
        // The property is a request that the menu picks up as it updates, and it is cleared when
        // served. That keeps the popup from opening again on later frames, as the single recorded
        // call shows.
        menu.Menu.ShowReferralEntryPopup = true;
        menu.Step(0.1f);

        Assert.Single(menu.Links.Calls, "Referral");
        Assert.False(menu.Menu.ShowReferralEntryPopup);
    }

    /// <summary>
    /// The percentage runs from the last star to the next: 57 levels are 7 of the 50 between 50 and
    /// 100, so 14. Cookie mode has steps of its own, since 134 levels earn one star there and would
    /// earn three on the steps 20, 50, 100 and 200.
    /// </summary>
    [Theory]
    [InlineData(GameplayModes.CookieMode, 134, 1, "34٪")]
    [InlineData(GameplayModes.DonutMode_1, 57, 2, "14٪")]
    [InlineData(GameplayModes.DonutMode_1, 19, 0, "95٪")]
    [InlineData(GameplayModes.BonzaMode, 203, 4, "300٪")]   // past the last star every level is a whole step
    public void ModeSelect_ShowsStarsAndProgressOfTheCurrentLanguage(GameplayModes mode, int completed, int stars, string percent)
    {
        using var menu = new MenuFixture(shared.Art, m =>
        {
            // Only the number of ids matters here. They go into the list of the language the
            // player starts with, as the row shows the progress of the current language alone.
            var ids = Enumerable.Range(0, completed).Select(i => GameWorld.Id("x", i)).ToList();
            if (mode == GameplayModes.CookieMode) m.player.CookieModeFaCompletedLevels = ids;
            else if (mode == GameplayModes.DonutMode_1) m.player.DonutMode1FaCompletedLevels = ids;
            else m.player.BonzaModeFaCompletedLevels = ids;
        });
        menu.Tap(menu.Find(menu.Scene.World, "HomeTab/Play"));
        var row = Array.Find(menu.Menu.modeRows, r => r.Mode == mode)!;

        Assert.Equal(stars, row.StarBox!.Children.Count(c => c.Active));
        Assert.Equal((stars.ToString(), percent), (row.StarText!.Text, row.PercentText!.Text));
        // The other modes have no completed levels, so the total at the top equals the stars of
        // this one row.
        Assert.Equal(stars.ToString(), menu.Menu.topStarText.Text);
        // The bar is clamped although the text is not: at 300 percent an unclamped fill would
        // stretch to three times its length.
        Assert.InRange(row.ProgressFill!.Scale.X, 0f, 1f);
    }
}
