using Velmora.Game.Core.Profile;
using Velmora.Game.Core.Wiring;
using Velmora.Game.Menus.MainMenu;
using Velmora.Game.Menus.Popups;
using Velmora.Game.Menus.Tutorial;
using Velmora.Game.Tests.Fixtures;
using Velmora.Game.Tests.Menus.MainMenu;
using Velmora.Game.Web;
using Velmora.Web.Models.Result;

namespace Velmora.Game.Tests.Menus.Popups;

/// <summary>The menu's popups on the real menu with the game's own links and the tutorial's guide over them.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class MenuPopupLayerTests(SharedArt shared) : IClassFixture<SharedArt>, IDisposable
{
    private MenuFixture _menu = null!;

    private void OpenMenu(string? tutorialState)
    {
        (TutorialScript.instance, SpiderScript.instance, ForceUpdatePopup.instance) = (null, null, null);
        _menu = new MenuFixture(shared.Art, manager =>
        {
            if (tutorialState is not null) manager.Services.Preferences.SetString(PreferenceKeys.TutorialState, tutorialState);
        }, context =>
        {
            var links = new MenuLinks(context);
            return new MainMenuSeams
            {
                Links = new TutorialMenuLinks(links), AddToShopTab = links.AddSpider,
                AddOverlays = canvas =>
                {
                    links.AddOverlays(canvas);
                    TutorialMenuLinks.AddTutorial(canvas, context);
                },
            };
        });
        _menu.Step(0.5f);
    }

    [Fact]
    public void TheForcedUpdate_LiesAboveTheMenuTutorial_AndTakesTheTapsMeantForIt()
    {
        OpenMenu(tutorialState: null);
        var guide = TutorialScript.instance!;
        string? talking = guide.Talking;
        Assert.True(guide.isMenuTut);

        _menu.Manager.isForceUpdate = true;
        _menu.Step(PopupManager.FirstCheckSeconds + 0.5f);

        var update = ForceUpdatePopup.instance!;
        Assert.True(update.IsShown);
        var layers = _menu.Scene.Canvas.Children.ToList();
        Assert.True(layers.IndexOf(update.Node) > layers.IndexOf(guide.Node));
        // the guide's copy of the play button lies under the popup's veil now
        _menu.Tap(guide.Copies.Single().Node);
        Assert.Equal(talking, guide.Talking);
        Assert.False(MainMenuScript.instance!.IsModeSelectShown);
    }

    public void Dispose()
    {
        (TutorialScript.instance, SpiderScript.instance, ForceUpdatePopup.instance) = (null, null, null);
        InitialDataWebServices.result = new GetInitialDataResult();
        _menu.Dispose();
    }
}
