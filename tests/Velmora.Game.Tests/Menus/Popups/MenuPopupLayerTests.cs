/*
 * Runs the popups on the real menu, together with the game's own links and the tutorial guide, to
 * check which layer wins and that referral coins are neither lost nor paid twice. OpenMenu clears
 * the static popup and tutorial instances, prepares the saved tutorial state, optionally delivers
 * referral coins, and builds the menu with its overlays. The tests then tap through those layers
 * and compare the balance with the coins still waiting. Dispose clears the same statics again, so
 * nothing reaches the next test.
 */
using Velmora.Game.Core;
using Velmora.Game.Core.Profile;
using Velmora.Game.Core.Wiring;
using Velmora.Game.Menus.MainMenu;
using Velmora.Game.Menus.Popups;
using Velmora.Game.Menus.Tutorial;
using Velmora.Game.Tests.Fixtures;
using Velmora.Game.Tests.Menus.MainMenu;
using Velmora.Game.Web;
using Velmora.Web.Models.Redis;
using Velmora.Web.Models.Result;

namespace Velmora.Game.Tests.Menus.Popups;

/// <summary>The menu's popups on the real menu with the game's own links and the tutorial's guide over them.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class MenuPopupLayerTests(SharedArt shared) : IClassFixture<SharedArt>, IDisposable
{
    /// <summary>
    /// Filled by OpenMenu, which a test has to call first, as Dispose relies on it too.
    /// </summary>
    private MenuFixture _menu = null!;

    private void OpenMenu(string? tutorialState, int[]? referralCoinsArriving = null)
    {
        (TutorialScript.instance, SpiderScript.instance, ForceUpdatePopup.instance, PopupManager.instance) = (null, null, null, null);
        _menu = new MenuFixture(shared.Art, manager =>
        {
            // Without a saved state the menu tutorial starts; the value FinishedMenu keeps it away
            // for the tests about coins.
            if (tutorialState is not null) manager.Services.Preferences.SetString(PreferenceKeys.TutorialState, tutorialState);
        }, context =>
        {
            // as the start-up answer does while the splash plays
            if (referralCoinsArriving is not null)
                new GameWebScreens(context).ReferralCoinsArrived(
                    referralCoinsArriving.Select((coins, i) => new RedisReferralCoins { UserName = "friend" + i, Coins = coins }).ToList());
            var links = new MenuLinks(context);
            return new MainMenuSeams
            {
                Links = new TutorialMenuLinks(links), AddToShopTab = links.AddSpider,
                AddOverlays = canvas =>
                {
                    // The links' overlays are added before the tutorial, so at first the guide is
                    // the later child and lies over the popups.
                    links.AddOverlays(canvas);
                    TutorialMenuLinks.AddTutorial(canvas, context);
                },
            };
        });
        _menu.Step(0.5f);
    }

    /// <summary>
    /// The update popup has to rise above a guide that was added after it, or the guide would go on
    /// taking the taps.
    /// </summary>
    [Fact]
    public void TheForcedUpdate_LiesAboveTheMenuTutorial_AndTakesTheTapsMeantForIt()
    {
        OpenMenu(tutorialState: null);
        var guide = TutorialScript.instance!;
        string? talking = guide.Talking;
        Assert.True(guide.isMenuTut);

        _menu.Manager.isForceUpdate = true;
        // Waits past the popup manager's first check, which is where the flag set above is
        // noticed.
        _menu.Step(PopupManager.FirstCheckSeconds + 0.5f);

        var update = ForceUpdatePopup.instance!;
        Assert.True(update.IsShown);
        // Later children lie on top, so the greater index is the upper layer.
        var layers = _menu.Scene.Canvas.Children.ToList();
        Assert.True(layers.IndexOf(update.Node) > layers.IndexOf(guide.Node));
        // the guide's copy of the play button lies under the popup's veil now
        _menu.Tap(guide.Copies.Single().Node);
        // The guide still says the same and the mode list stays closed, which proves that the tap
        // got through to neither of them.
        Assert.Equal(talking, guide.Talking);
        Assert.False(MainMenuScript.instance!.IsModeSelectShown);
    }

    /// <summary>
    /// The two gifts of 100 and 50 are offered as one of 150. Both rows end at 150 coins with
    /// nothing waiting, whether the claim comes before or after the menu is entered again.
    /// </summary>
    [Theory]
    [InlineData(false)]   // the popup left unclaimed: the menu opened again offers the same coins
    [InlineData(true)]    // claimed: paid once, never offered again
    public void ReferralCoins_ArePaidOnceOrOfferedAgain(bool claimFirst)
    {
        OpenMenu("FinishedMenu", referralCoinsArriving: [100, 50]);
        var claim = PopupManager.instance!.claimPrizePopup;
        Assert.True(claim.IsShown);
        Assert.Equal(150, claim.coinCount);
        if (claimFirst) _menu.Tap(claim.claimButton.Node);

        // a scene change (or a quit) before the claim took the popup away
        _menu.World.EnterScene(SceneNames.MainMenu);
        // Entering the scene built a new popup manager, so the claim popup has to be fetched
        // again; the old one belongs to the scene that was left.
        _menu.Step(0.5f);
        claim = PopupManager.instance!.claimPrizePopup;
        Assert.Equal(!claimFirst, claim.IsShown);
        if (!claimFirst) _menu.Tap(claim.claimButton.Node);

        Assert.Equal(150, _menu.Manager.player.CoinCount);
        Assert.Empty(PopupManager.instance!.ReferralCoins.Coins);
    }

    /// <summary>
    /// The 40 coins arrive after the popup was filled with 100. Claiming must remove only what was
    /// paid, as emptying the whole list would lose the 40.
    /// </summary>
    [Fact]
    public void ReferralCoins_ThatArriveWhileAGiftIsOffered_OutliveItsClaim()
    {
        OpenMenu("FinishedMenu", referralCoinsArriving: [100]);
        var popups = PopupManager.instance!;
        popups.ReferralCoins.Add([40]);

        _menu.Tap(popups.claimPrizePopup.claimButton.Node);

        Assert.Equal(100, _menu.Manager.player.CoinCount);
        Assert.Equal([40], popups.ReferralCoins.Coins);
    }

    /// <summary>
    /// The tap is aimed at the coin counter beneath the open gift. The popup must stay, and no
    /// coins may be added without a press on its own button.
    /// </summary>
    [Fact]
    public void TheCoinPill_UnderTheReferralGift_NeitherClosesItNorLosesIt()
    {
        OpenMenu("FinishedMenu", referralCoinsArriving: [100, 50]);
        var claim = PopupManager.instance!.claimPrizePopup;

        _menu.Tap(_menu.Menu.coinBox.Node);
        Assert.True(claim.IsShown);
        Assert.Equal(0, _menu.Manager.player.CoinCount);
    }

    public void Dispose()
    {
        (TutorialScript.instance, SpiderScript.instance, ForceUpdatePopup.instance, PopupManager.instance) = (null, null, null, null);
        // This web result is static as well and would carry its contents over to the next test.
        InitialDataWebServices.result = new GetInitialDataResult();
        _menu.Dispose();
    }
}
