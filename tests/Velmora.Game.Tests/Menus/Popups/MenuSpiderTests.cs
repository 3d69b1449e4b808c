/*
 * Checks that the daily spider comes down on the real shop tab when its gift is due, pays once and
 * then stays away. OpenMenu writes the time of the last gift before the menu is built and connects
 * the real links, which add the spider to the shop tab. The tests then switch tabs, let the
 * animation run and look at the spider and the balance. The spider is held in a static instance,
 * cleared before and after a test.
 */
using Velmora.Game.Core;
using Velmora.Game.Core.Profile;
using Velmora.Game.Core.Wiring;
using Velmora.Game.Menus.MainMenu;
using Velmora.Game.Menus.Popups;
using Velmora.Game.Tests.Fixtures;
using Velmora.Game.Tests.Menus.MainMenu;

namespace Velmora.Game.Tests.Menus.Popups;

/// <summary>The daily-gift spider on the real menu's shop tab, with the game's own menu links.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class MenuSpiderTests(SharedArt shared) : IClassFixture<SharedArt>, IDisposable
{
    private MenuFixture _menu = null!;

    private void OpenMenu(double? hoursSinceLastGift)
    {
        SpiderScript.instance = null;
        _menu = new MenuFixture(shared.Art, manager =>
        {
            // The tutorial is marked as finished, because it would bring the spider down even when
            // no gift is due.
            manager.Services.Preferences.SetString(PreferenceKeys.TutorialState, "FinishedMenu");
            // With null no timestamp is written, which stands for a gift never taken. The time is
            // counted back from the game's own clock, so the real date does not matter.
            if (hoursSinceLastGift is { } hours)
                TimeManager.WriteTimestamp(manager.Services.Preferences, PreferenceKeys.LastSpideyTimeNew,
                    manager.Services.Clock.GetUtcNow().UtcDateTime.AddHours(-hours));
        }, context =>
        {
            var links = new MenuLinks(context);
            return new MainMenuSeams { Links = links, AddToShopTab = links.AddSpider, AddOverlays = links.AddOverlays };
        });
    }

    /// <summary>
    /// The limit is 24 hours: half an hour short of it keeps the spider away, half an hour past
    /// brings it.
    /// </summary>
    [Theory]
    // hours since the last gift (none: never taken), whether the spider drops in on the shop tab
    [InlineData(null, true)]
    [InlineData(23.5, false)]
    [InlineData(24.5, true)]
    public void VisitingTheShop_DropsTheSpiderOnlyWhenTheGiftIsDue(double? hours, bool drops)
    {
        OpenMenu(hours);
        // Calls the tab's handler directly, then leaves 2.5 seconds for the drop to finish before
        // looking.
        _menu.Menu.ShopButtonClicked();
        _menu.Step(2.5f);

        var spider = SpiderScript.instance!;
        Assert.Equal(drops, spider.spider.Active);
        Assert.Equal(drops, spider.panel.Active);
    }

    [Fact]
    public void PressingTheSpider_PaysOnce_AndItStaysAwayOnTheNextVisit()
    {
        OpenMenu(null);
        // The balance is taken beforehand, so the test checks the gain and not a fixed total.
        int coins = _menu.Manager.player.CoinCount;
        _menu.Menu.ShopButtonClicked();
        _menu.Step(2.5f);

        _menu.Tap(SpiderScript.instance!.spider);
        // A second tap, while the spider is on its way up, must not pay again.
        _menu.Tap(SpiderScript.instance!.spider);
        _menu.Step(2.5f);
        Assert.Equal(coins + SpiderScript.PrizeCoins, _menu.Manager.player.CoinCount);
        Assert.False(SpiderScript.instance!.spider.Active);

        // Leaves the tab and comes back, since the visit is what brings the spider down; the gift
        // just taken has to hold it back.
        _menu.Menu.HomeButtonClicked();
        _menu.Menu.ShopButtonClicked();
        _menu.Step(2.5f);
        Assert.False(SpiderScript.instance!.spider.Active);
    }

    public void Dispose()
    {
        SpiderScript.instance = null;
        _menu.Dispose();
    }
}
