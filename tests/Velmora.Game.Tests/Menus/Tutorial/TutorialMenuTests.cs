using System.Numerics;
using Velmora.Engine.Input;
using Velmora.Engine.Nodes;
using Velmora.Game.Core;
using Velmora.Game.Core.Profile;
using Velmora.Game.Core.Ui;
using Velmora.Game.Menus.MainMenu;
using Velmora.Game.Menus.Popups;
using Velmora.Game.Menus.Tutorial;
using Velmora.Game.Tests.Fixtures;
using Velmora.Game.Tests.Menus.MainMenu;
using T = Velmora.Game.Menus.Tutorial.TutorialTexts;

namespace Velmora.Game.Tests.Menus.Tutorial;

/// <summary>The real main menu with the guide over it, driven by pointer taps.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class TutorialMenuTests(SharedArt shared) : IClassFixture<SharedArt>, IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly GameWorld _world = new();
    private readonly RecordingLevelSelect _levels = new();
    private GameManager _manager = null!;

    private TutorialScript Guide => TutorialScript.instance!;

    /// <summary>
    /// A null state writes no preference at all, which is how a fresh install looks. The static
    /// instances are cleared first, because objects left over from an earlier menu would otherwise
    /// be taken for this one's.
    /// </summary>
    private void OpenMenu(string? tutorialState)
    {
        MainMenuScript.instance = null;
        TutorialScript.instance = null;
        SpiderScript.instance = null;
        if (tutorialState is not null) _world.Preferences.SetString(PreferenceKeys.TutorialState, tutorialState);
        _manager = _world.StartManager();
        var context = new SceneContext(_world.Host, _manager.Services, new UiKit(_world.Host.Gestures, shared.Art), () => { });
        // The seams swap the outside world for recorders but keep the real tutorial hooks: the
        // guide is added to the menu's canvas, and the back key is offered to it through
        // CloseOverlayOnBack.
        var seams = new MainMenuSeams
        {
            Links = new TutorialMenuLinks(new RecordingLinks()),
            CreateLevelSelect = _ => _levels,
            AddOverlays = canvas => TutorialMenuLinks.AddTutorial(canvas, context),
            CloseOverlayOnBack = TutorialMenuLinks.CloseOnBack,
        };
        _world.Host.Scenes.Register(SceneNames.MainMenu, () => new MainMenuScene(context, seams));
        _world.EnterScene(SceneNames.MainMenu);
        Step(0.5f);
    }

    [Fact]
    public void AFreshInstall_IsWelcomed_ThroughThePlayButtonToTheOpenMode()
    {
        OpenMenu(tutorialState: null);
        Assert.Equal(TalkText.Flowing(T.Welcome1), Guide.Talking);
        Assert.True(Guide.isMenuTut);
        // While a button has to be pressed, tapping elsewhere changes nothing, so the same message
        // must still be showing; the hint line then names the button to press.
        TapScreenAt(new Vector2(540f, 300f));                  // a tap beside the copy does not skip the press
        Assert.Equal(TalkText.Flowing(T.Welcome1), Guide.Talking);
        Assert.Equal(string.Format(T.PressNamedToGoOn, MainMenuStrings.Play), Guide.bubbleHint.Text); // and the bubble says so

        Tap(Guide.Copies.Single().Node);                       // the copy also presses the real play button
        Assert.True(MainMenuScript.instance!.IsModeSelectShown);
        Assert.Equal(TalkText.Flowing(T.Welcome2), Guide.Talking);
        // Gives the mode selection time to settle before the position of the new copy is read for
        // the next tap.
        Step(0.5f);

        Tap(Guide.Copies.Single().Node);                       // the Jam mode, the only open one
        // The recorder counts how often the level list was opened. One show proves that the copy
        // passed its press on to the real mode button, and that it did so once.
        Assert.Equal(1, _levels.Shows);
        Assert.Equal("welcomeFinished", _world.Preferences.GetString(PreferenceKeys.TutorialState));
        Assert.False(Guide.isMenuTut);
        Assert.Null(Guide.Talking);
        Assert.Empty(Guide.Copies);
        Assert.False(Guide.panel.Active || Guide.IsPointing);
    }

    [Theory]
    [InlineData("welcomeFinished")]
    [InlineData("FinishedMenu")]
    public void OtherStages_OpenTheMenuQuietly(string state)
    {
        OpenMenu(state);
        Assert.Null(Guide.Talking);
        Assert.False(Guide.isMenuTut || Guide.panel.Active);
    }

    [Fact]
    public void TheShopSequence_PaysItsGiftOnce_AndEndsTheMenuTutorial()
    {
        OpenMenu("promptShop");
        // The balance is read after the menu has opened, so the later differences measure the gift
        // and nothing paid during start-up.
        int coins = _manager.player.CoinCount;
        Assert.True(Guide.isMenuTut);
        Tap(Guide.Copies.Single().Node);                       // the shop tab
        Assert.Equal(MainMenuScript.Tab.Shop, MainMenuScript.instance!.currentTab);
        Assert.Equal(TalkText.Flowing(T.ShopIntro), Guide.Talking);
        Assert.Equal(T.TapToGoOn, Guide.bubbleHint.Text);
        TapScreenAt(new Vector2(540f, 1000f));

        // The gift, the guest message and the FinishedMenu stage all arrive with this one tap. The
        // stage is stored before the sequence ends, so leaving during the remaining messages
        // cannot earn the gift again.
        Tap(Guide.Copies.Single().Node);                       // a coin pack: its own action is taken away
        Assert.Equal(TalkText.Flowing(T.ShopGuest), Guide.Talking);
        Assert.Equal(coins + TutorialPlan.ShopGiftCoins, _manager.player.CoinCount);
        Assert.Equal("FinishedMenu", _world.Preferences.GetString(PreferenceKeys.TutorialState));

        TapScreenAt(new Vector2(540f, 1000f));                 // no spider in this menu: the next tap moves on
        Assert.Equal(TalkText.Flowing(T.ShopSpider), Guide.Talking);
        TapScreenAt(new Vector2(540f, 1000f));
        Tap(Guide.Copies.Single().Node);                       // back home
        Assert.Equal(MainMenuScript.Tab.Home, MainMenuScript.instance!.currentTab);
        Assert.False(Guide.isMenuTut || Guide.panel.Active || Guide.IsPointing);
        // Checked again at the end, because the remaining taps and the return home must not pay a
        // second time.
        Assert.Equal(coins + TutorialPlan.ShopGiftCoins, _manager.player.CoinCount);
    }

    /// <summary>
    /// Closing with the back key leaves the same stage as finishing the sequence. In the shop row
    /// the gift is paid although no coin pack was tapped, with one toast announcing it; in the
    /// welcome row the balance stays as it was and no gift toast appears.
    /// </summary>
    [Theory]
    [InlineData(null, "welcomeFinished", 0)]
    [InlineData("promptShop", "FinishedMenu", TutorialPlan.ShopGiftCoins)]
    public void TheBackKey_ClosesTheStep_AndTheStageCountsAsSeenWithItsGiftPaid(string? state, string after, int gift)
    {
        OpenMenu(state);
        int coins = _manager.player.CoinCount;
        _world.Host.Input.KeyDown(Key.Escape);
        Step(0.1f);
        Assert.Null(Guide.Talking);
        Assert.Empty(Guide.Copies);
        Assert.False(Guide.isMenuTut || Guide.panel.Active);
        Assert.Equal(after, _world.Preferences.GetString(PreferenceKeys.TutorialState));
        Assert.Equal(coins + gift, _manager.player.CoinCount);
        Assert.Equal(gift > 0 ? 1 : 0, _world.Toasts.Shown.Count(t => t.Contains("هدیه")));
    }

    [Fact]
    public void TheBackKey_AfterTheShopGift_PaysNothingMore()
    {
        OpenMenu("promptShop");
        int coins = _manager.player.CoinCount;
        // The three taps are the shop tab, the shop message and the coin pack, and the last one
        // pays the gift. The back key then closes a sequence already paid for, so the balance may
        // show the gift just once.
        Tap(Guide.Copies.Single().Node);
        TapScreenAt(new Vector2(540f, 1000f));
        Tap(Guide.Copies.Single().Node);
        _world.Host.Input.KeyDown(Key.Escape);
        Step(0.1f);
        Assert.Equal(coins + TutorialPlan.ShopGiftCoins, _manager.player.CoinCount);
    }

    public void Dispose()
    {
        MainMenuScript.instance = null;
        TutorialScript.instance = null;
        _world.Dispose();
    }

    /// <summary>
    /// A node's world position is used directly as the pointer position, which works because the
    /// menu and the pointer share the same coordinates here.
    /// </summary>
    private void Tap(Node node) => TapScreenAt(node.WorldPosition);

    private void TapScreenAt(Vector2 at)
    {
        _world.Host.Input.PointerDown(at);
        Step(Frame);
        _world.Host.Input.PointerUp(at);
        Step(0.5f);
    }

    /// <summary>
    /// Subtracting 0.0001 absorbs float error in the running sum, so the frame count is exact:
    /// Step(Frame) runs one frame and Step(0.5) runs 30, not 31.
    /// </summary>
    private void Step(float seconds)
    {
        for (float t = 0f; t < seconds - 1e-4f; t += Frame) _world.Host.Step(Frame);
    }
}
