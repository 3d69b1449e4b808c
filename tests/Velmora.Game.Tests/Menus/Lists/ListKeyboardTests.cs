/*
 * Drives the level review's word list through the host's real focus and input handling, to check
 * that keyboard focus and scrolling stay in step. OpenReview registers and enters a ListScene,
 * whose Build hands the canvas and panel back to the test class, and then fills the panel with
 * numbered words. The tests press keys or turn the wheel and compare the focused button or region
 * with the scroll track's offset. A long list of 20 words overflows the window, while one of 2
 * does not.
 */
using System.Numerics;
using Velmora.Engine.Input;
using Velmora.Engine.Nodes;
using Velmora.Engine.Scenes;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Core.Ui;
using Velmora.Game.Core.Words;
using Velmora.Game.Menus.Leaderboard;
using Velmora.Game.Menus.WordBook;
using Velmora.Game.Tests.Fixtures;
using Velmora.Game.Tests.LevelFinish;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Tests.Menus.Lists;

/// <summary>A scrolling list of rows with buttons (the level review's look-ups), driven from the keyboard and the wheel.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class ListKeyboardTests(SharedArt shared) : IClassFixture<SharedArt>, IDisposable
{
    private const string SceneName = "ListTest";
    private readonly GameWorld _world = new();
    /// <summary>
    /// This and the canvas stay null until ListScene.Build runs, so a test must call OpenReview
    /// before it uses either.
    /// </summary>
    private LevelReviewPanel _panel = null!;
    private Node _canvas = null!;

    public void Dispose()
    {
        // The panel's instance is static and would outlive this test, so it is cleared here as
        // well as before each opening.
        LevelReviewPanel.instance = null;
        _world.Dispose();
    }

    private KeyDriver Keys => new(_world.Host);

    /// <summary>
    /// The order matters: entering the scene builds the panel, Open needs that panel, and the last
    /// step lets the rows be laid out before a test reads them.
    /// </summary>
    private void OpenReview(int words)
    {
        LevelReviewPanel.instance = null;
        var host = _world.Host;
        var context = new SceneContext(host, _world.Services(), new UiKit(host.Gestures, shared.Art), () => { });
        host.Scenes.Register(SceneName, () => new ListScene(context, this));
        _world.EnterScene(SceneName);
        host.Step(1f / 60f);
        var board = Enumerable.Range(1, words).Select(i => new ReviewWord("واژه" + i, "معنی " + i)).ToList();
        _panel.Open(new LevelReview(Lang.Fa, board, [], []));
        host.Step(1f / 60f);
    }

    /// <summary>
    /// Finds the buttons by node name, in the order of the rows, so index 0 is the top row and the
    /// last index the bottom one. Renaming a node on this path breaks the lookup.
    /// </summary>
    private List<Button> LookUps() =>
        [.. _panel.Node.FindChild("Card")!.FindChild("Window")!.FindChild("Content")!.Children
            .Where(r => r.Name == "Word").Select(r => r.FindChild("LookUp")!.GetComponent<Button>()!)];

    private LevelReviewPanelScroll Scroll => new(_panel);

    [Fact]
    public void TabOntoARowBelowTheWindow_ScrollsItIntoView()
    {
        OpenReview(words: 20);
        var lookUps = LookUps();
        // A row outside the window is inactive, so focus can reach it only if tabbing scrolls the
        // list as well.
        Assert.False(lookUps[^1].Node.ActiveInHierarchy);  // far below the window

        var last = Keys.TabTo(b => ReferenceEquals(b, lookUps[^1]), "the last look-up");

        Assert.True(_world.Host.Focus.IsReachable(last));
        Assert.Equal(Scroll.View.Track.MaxOffset, Scroll.View.Track.Offset, 1);  // the last row: as far as the list goes
        // and back up: Tab round to the first look-up brings it back, whole
        var first = Keys.TabTo(b => ReferenceEquals(b, lookUps[0]), "the first look-up");
        Assert.True(_world.Host.Focus.IsReachable(first));
        Assert.Equal(1f, first.Node.Parent!.Alpha, 3);
    }

    [Fact]
    public void ArrowsMoveDownTheRows_ScrollingAsTheyGo()
    {
        OpenReview(words: 20);
        var lookUps = LookUps();
        Keys.TabTo(b => ReferenceEquals(b, lookUps[0]), "the first look-up");
        // One press moves exactly one row, so after i presses the focus must be on row i; checking
        // at each row catches a skipped one.
        for (int i = 1; i < lookUps.Count; i++)
        {
            Keys.Press(Key.Down);
            Assert.Same(lookUps[i], _world.Host.Focus.FocusedButton);
            Assert.True(_world.Host.Focus.IsReachable(lookUps[i]), $"row {i} was not scrolled into view");
        }
    }

    [Fact]
    public void TheListItself_IsAStop_WhoseUpAndDownScrollIt_WithTheRingRoundIt()
    {
        OpenReview(words: 20);
        var view = Scroll.View;
        // The limit of 40 presses ends the loop even if the list never takes the focus; the
        // assertion after it then fails instead of the test hanging.
        for (int i = 0; i < 40 && _world.Host.Focus.FocusedRegion is null; i++) Keys.Press(Key.Tab);
        Assert.Same(view, _world.Host.Focus.FocusedRegion);
        Assert.Same(view.Node, _world.Host.Focus.FocusedNode);

        Keys.Press(Key.Down);
        Keys.Press(Key.Down);
        Assert.Equal(2 * LeaderboardScrollView.WheelStepPixels, view.Track.Offset, 1);
        Keys.Press(Key.Up);
        Assert.Equal(LeaderboardScrollView.WheelStepPixels, view.Track.Offset, 1);
    }

    [Fact]
    public void AShortList_IsNoStopOfItsOwn()
    {
        OpenReview(words: 2);
        // Two rows fit in the window and leave nothing to scroll, so Tab must pass the list by on
        // each of the presses.
        for (int i = 0; i < 10; i++)
        {
            Keys.Press(Key.Tab);
            Assert.Null(_world.Host.Focus.FocusedRegion);
        }
    }

    [Fact]
    public void TheWheel_ScrollsTheListUnderThePointer_ButNotThroughAShadeOverIt()
    {
        OpenReview(words: 20);
        var view = Scroll.View;
        var input = _world.Host.Input;
        // The wheel call carries no position, so the pointer has to be moved over the list first.
        // A negative turn scrolls down the list.
        input.PointerMove(view.Node.WorldPosition);
        input.Wheel(-1f);
        Assert.Equal(LeaderboardScrollView.WheelStepPixels, view.Track.Offset, 1);

        // a popup's shade over the list takes the wheel as it takes presses
        var shade = _canvas.AddChild("Shade");
        // The shade is only a collider, 1080 by 1920 and centred, so it covers the pointer without
        // drawing anything. The offset must stay at the one step already made.
        shade.Position = new Vector2(540f, 960f);
        shade.AddComponent(new Engine.Picking.RectCollider(new Vector2(1080f, 1920f)));
        input.Wheel(-1f);
        Assert.Equal(LeaderboardScrollView.WheelStepPixels, view.Track.Offset, 1);
    }

    private sealed record LevelReviewPanelScroll(LevelReviewPanel Panel)
    {
        public LeaderboardScrollView View =>
            Panel.Node.FindChild("Card")!.FindChild("Window")!.GetComponent<LeaderboardScrollView>()!;
    }

    /// <summary>
    /// Passes its canvas and panel to the owning test, since the scene is created by the registered
    /// factory and the test holds no reference to it.
    /// </summary>
    private sealed class ListScene(SceneContext context, ListKeyboardTests owner) : Scene
    {
        public override string Name => SceneName;

        public override void Build()
        {
            owner._canvas = Canvas;
            owner._panel = LevelReviewPanel.Build(context, Canvas);
        }
    }
}
