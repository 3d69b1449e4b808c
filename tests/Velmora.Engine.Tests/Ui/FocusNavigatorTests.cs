/*
 * Checks keyboard focus at three levels: FocusOrder's geometry on a fixed grid of points, the
 * navigator called directly through HandleKey, and the navigator attached to an InputRouter beside
 * other listeners. The result of HandleKey is the contract to keep: true means the key was used
 * up, false that others may still have it. Focus can rest on a button, a text field or a
 * registered key region. Where it rests and whether it is shown carry over from one key to the
 * next, so the presses in a test depend on their order.
 */
using System.Numerics;
using Velmora.Engine.Input;
using Velmora.Engine.Tests.Gestures;
using Velmora.Engine.Ui;

namespace Velmora.Engine.Tests.Ui;

public class FocusNavigatorTests
{
    // a 2×2 grid read right to left: 0 top right, 1 top left, 2 bottom right, 3 bottom left
    private static readonly Vector2[] Grid = [new(800f, 300f), new(200f, 310f), new(800f, 900f), new(200f, 900f)];

    [Theory]
    [InlineData(0, Key.Left, 1)]
    [InlineData(1, Key.Right, 0)]
    [InlineData(0, Key.Down, 2)]
    [InlineData(3, Key.Up, 1)]
    [InlineData(0, Key.Up, -1)]    // nothing above the top row
    [InlineData(1, Key.Left, -1)]
    public void Arrows_GoToTheNearestStopThatWay(int from, Key arrow, int expected) =>
        Assert.Equal(expected, FocusOrder.Nearest(Grid, from, arrow));

    /// <summary>
    /// The top two stops differ by 10 px in height (300 and 310) and must still count as one row;
    /// sorting by height alone would pass here but fail left to right, where 1 comes before 0.
    /// </summary>
    [Fact]
    public void Tab_ReadsRowsFromTheTop_EachRightToLeft_AndWraps()
    {
        Assert.Equal([0, 1, 2, 3], FocusOrder.ReadingOrder(Grid));
        Assert.Equal(0, FocusOrder.NextInReadingOrder(Grid, 3));
        Assert.Equal(3, FocusOrder.NextInReadingOrder(Grid, 0, backwards: true));
    }

    [Fact]
    public void Tab_InALeftToRightInterface_ReadsEachRowFromTheLeft()
    {
        Assert.Equal([1, 0, 3, 2], FocusOrder.ReadingOrder(Grid, leftToRight: true));
        // An index of -1 means no current stop, so the answer is the first in reading order, here
        // the top left one.
        Assert.Equal(1, FocusOrder.NextInReadingOrder(Grid, -1, leftToRight: true));

        var host = new Velmora.Engine.Hosting.EngineHost();
        Assert.False(host.Gestures.Focus.ReadsLeftToRight());
        host.Comfort.LeftToRightInterface = true;
        // The same navigator gives a new answer after the setting changes, so the direction has to
        // be looked up at each call and not kept from construction.
        Assert.True(host.Gestures.Focus.ReadsLeftToRight());
    }

    [Fact]
    public void EnterAndSpace_ClickOnlyAShownFocus_OtherwiseTheyGoOnToOtherListeners()
    {
        var ui = new UiTestScene();
        var focus = ui.Gestures.Focus;
        int clicks = 0;
        var button = ui.CanvasBox(500f, 500f).AddComponent(new Button(ui.Gestures));
        button.OnClick += () => clicks++;

        Assert.False(focus.HandleKey(Key.Enter));
        Assert.True(focus.HandleKey(Key.Tab));
        Assert.Same(button, focus.FocusedButton);
        Assert.True(focus.HandleKey(Key.Enter));
        Assert.True(focus.HandleKey(Key.Space));
        Assert.False(focus.HandleKey(Key.Escape));  // the back key always keeps its own meaning
        Assert.Equal(2, clicks);

        focus.Hide();
        Assert.False(focus.HandleKey(Key.Enter));
        Assert.Equal(2, clicks);
    }

    /// <summary>
    /// The navigator is attached before the counting listener. Tab puts the focus on the button, so
    /// an Enter straight after it would click; the letter in between hides the focus, and Enter
    /// reaches the listener instead: 0 clicks, 1 enter.
    /// </summary>
    [Fact]
    public void ATypedLetter_HidesTheFocus_SoEnterSendsTheWord()
    {
        var ui = new UiTestScene();
        var router = new InputRouter();
        ui.Gestures.Focus.Attach(router);
        int clicks = 0, enters = 0;
        ui.CanvasBox(500f, 500f).AddComponent(new Button(ui.Gestures)).OnClick += () => clicks++;
        router.KeyPressed += key => enters += key == Key.Enter ? 1 : 0;

        router.KeyDown(Key.Tab);
        router.TextInput('س');
        router.KeyDown(Key.Enter);

        Assert.Equal((0, 1), (clicks, enters));
    }

    [Fact]
    public void TextFields_AreStops_ThatKeepTheirOwnEnterAndSpace()
    {
        var ui = new UiTestScene();
        var router = new InputRouter();
        ui.Gestures.Focus.Attach(router);
        var name = ui.CanvasBox(540f, 400f, name: "Name").AddComponent(new InputField(ui.Gestures, router));
        var password = ui.CanvasBox(540f, 600f, name: "Password").AddComponent(new InputField(ui.Gestures, router));
        var sent = new List<string>();
        name.OnSubmit += sent.Add;

        router.KeyDown(Key.Tab);
        Assert.True(name.IsFocused);
        router.TextInput('a');
        // A space comes as a key press and then as a character. The navigator must not take the
        // press as a click, and the field must add only the character, or the text would not be "a
        // b".
        router.KeyDown(Key.Space);
        router.TextInput(' ');
        router.TextInput('b');
        router.KeyDown(Key.Enter);
        Assert.Equal(["a b"], sent);

        router.KeyDown(Key.Tab);  // on from the field typed in, though typing hid the ring
        Assert.Equal((false, true), (name.IsFocused, password.IsFocused));
        Assert.Same(password.Node, ui.Gestures.Focus.FocusedNode);

        // Tab has to start from the field that holds the keyboard now, not from the last one Tab
        // reached: from the password it would wrap round to the name and this check would fail.
        password.Blur();
        name.Focus();  // a field taking the keyboard by itself, as a popup's first field does
        router.KeyDown(Key.Tab);
        Assert.True(password.IsFocused);
    }

    [Fact]
    public void AButtonUnderAShade_SwitchedOff_OrOffScreen_IsNoStop()
    {
        var ui = new UiTestScene();
        var focus = ui.Gestures.Focus;
        var under = ui.CanvasBox(300f, 300f, name: "Under").AddComponent(new Button(ui.Gestures));
        var off = ui.CanvasBox(500f, 500f, name: "Off").AddComponent(new Button(ui.Gestures) { Interactable = false });
        var outside = ui.CanvasBox(1500f, 500f, name: "Outside").AddComponent(new Button(ui.Gestures));
        // Added after the button at the same place, so it lies on top and blocks it, though it has
        // no button of its own.
        ui.CanvasBox(300f, 300f, size: 400f, name: "Shade");
        var open = ui.CanvasBox(800f, 800f, name: "Open").AddComponent(new Button(ui.Gestures));

        Assert.False(focus.IsReachable(under));
        Assert.False(focus.IsReachable(off));
        Assert.False(focus.IsReachable(outside));
        // With a single reachable stop each Tab wraps back to it; landing anywhere else would mean
        // that a blocked button was let in.
        for (int i = 0; i < 3; i++)
        {
            focus.HandleKey(Key.Tab);
            Assert.Same(open, focus.FocusedButton);
        }
    }

    [Fact]
    public void AKeyRegion_TakesTheArrowsFirst_AndTabLeavesItForTheButtons()
    {
        var ui = new UiTestScene();
        var focus = ui.Gestures.Focus;
        var button = ui.CanvasBox(500f, 1500f).AddComponent(new Button(ui.Gestures));
        var board = new RecordingRegion();
        focus.Register(board);

        // This arrow is used up by showing the focus and is not passed to the region, which is why
        // two Left presses leave only one in its list.
        Assert.True(focus.HandleKey(Key.Left));  // the first arrow shows where the focus is
        Assert.True(board.HasFocus);
        Assert.True(focus.HandleKey(Key.Left));
        Assert.True(focus.HandleKey(Key.Enter));
        Assert.Equal([Key.Left, Key.Enter], board.Keys);

        focus.HandleKey(Key.Tab);
        Assert.Same(button, focus.FocusedButton);
        Assert.False(board.HasFocus);
        focus.HandleKey(Key.Tab);
        Assert.True(board.HasFocus);

        focus.Hide();  // a pointer press
        Assert.False(board.HasFocus);
    }

    /// <summary>
    /// Claims every key it is given, Tab included, so the test passes only if Tab moves the focus
    /// on whatever the region would answer. HasFocus is set by the navigator and only read by the
    /// test.
    /// </summary>
    private sealed class RecordingRegion : IKeyRegion
    {
        public List<Key> Keys { get; } = [];
        public bool IsReachable => true;
        public bool HasFocus { get; set; }

        public bool HandleKey(Key key)
        {
            Keys.Add(key);
            return true;
        }
    }
}
