/*
 * Feeds an InputField characters and keys through an InputRouter, and presses through the gesture
 * system, then checks its text, its events and what it draws. Characters come by TextInput and
 * editing keys by KeyDown, and the field takes either only while it has focus. Tests about typing
 * focus it directly, while the focus test taps to gain and lose it. Drawing goes to a recording
 * renderer, whose calls hold the text in its shaped, visual form.
 */
using Velmora.Engine.Gestures;
using Velmora.Engine.Input;
using Velmora.Engine.Tests.Gestures;
using Velmora.Engine.Ui;

namespace Velmora.Engine.Tests.Ui;

public class InputFieldTests
{
    // '\b' is Backspace
    [Theory]
    [InlineData(0, "abc", "abc")]
    [InlineData(0, "abc\b\bd", "ad")]
    [InlineData(0, "\b\ba", "a")]                               // backspace on empty does nothing
    [InlineData(0, "علي كتاب", "علی کتاب")]                     // Arabic yeh and kaf become Persian
    [InlineData(0, "می\u200Cروم", "می\u200Cروم")]              // ZWNJ stays inside the word
    [InlineData(0, "a\tb\rc", "abc")]                           // control characters are not text
    [InlineData(3, "abcdef", "abc")]
    [InlineData(3, "ab\U0001F600", "ab")]                        // a pair that does not fit is not split
    [InlineData(0, "a\U0001F600\b", "a")]                        // backspace removes a whole pair
    public void Typing_EditsTheText(int maxLength, string keys, string expected)
    {
        var (field, router) = FocusedField(maxLength);
        var changes = new List<string>();
        field.OnChanged += changes.Add;

        // Goes through UTF-16 units, so an emoji arrives as two calls. With a limit of 3, "ab"
        // plus a pair would be 4 units, so neither half may stay. A limit of 0 means no limit. In
        // "abc\b\bd" the text goes abc, ab, a, ad.
        foreach (char c in keys)
            if (c == '\b') router.KeyDown(Key.Backspace);
            else router.TextInput(c);

        Assert.Equal(expected, field.Text);
        // The last change reported must carry the final text, so a listener that keeps only the
        // newest value is up to date.
        if (changes.Count > 0) Assert.Equal(expected, changes[^1]);
    }

    [Fact]
    public void Focus_FollowsPresses_AndOnlyAFocusedFieldTakesKeys()
    {
        var ui = new UiTestScene();
        var router = new InputRouter();
        var field = ui.CanvasBox(500f, 500f).AddComponent(new InputField(ui.Gestures, router));
        string? submitted = null;
        field.OnSubmit += s => submitted = s;

        // Typed before the first tap, so it must be lost, as must the 'z' typed after the tap
        // outside the field.
        router.TextInput('x');
        Tap(ui, 500f, 500f);
        router.TextInput('س');
        router.TextInput('ل');
        router.KeyDown(Key.Enter);
        Tap(ui, 900f, 900f);
        router.TextInput('z');

        Assert.Equal("سل", submitted);
        Assert.Equal("سل", field.Text);
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void Password_IsMasked_AndPlaceholderShowsWhenEmpty()
    {
        var (field, router) = FocusedField(0);
        field.IsPassword = true;
        field.Placeholder = "رمز";
        var renderer = new Velmora.Engine.Rendering.RecordingRenderer();

        Draw(field, renderer);
        Assert.Contains(renderer.Calls, c => c.Text == Velmora.Engine.Text.TextShaper.ShapeLine("رمز"));

        router.TextInput('k');
        router.TextInput('e');
        // Without this the placeholder's calls from the first drawing would still be in the list
        // when the masked text is checked.
        renderer.Clear();
        Draw(field, renderer);

        Assert.Equal("ke", field.Text);
        Assert.Equal("**", field.DisplayedText);
        // The mask is for display only: Text keeps "ke" while nothing drawn may contain its
        // letters. Calls that draw no text have a null Text and are passed over.
        Assert.DoesNotContain(renderer.Calls, c => c.Text is not null && c.Text.Contains('k'));
    }

    [Fact]
    public void Placeholder_InAnEnglishInterface_KeepsItsLatinDigits()
    {
        var host = new Velmora.Engine.Hosting.EngineHost();
        host.Comfort.LeftToRightInterface = true;
        var node = new Velmora.Engine.Nodes.Node("Field");
        host.Scenes.PersistentRoot.AddChild(node);
        var field = node.AddComponent(new InputField(host.Gestures, host.Input) { Placeholder = "Up to 15 characters" });
        var renderer = new Velmora.Engine.Rendering.RecordingRenderer();

        Draw(field, renderer);

        // Compared exactly, so writing 15 in Persian digits or reordering the words would fail.
        Assert.Contains(renderer.Calls, c => c.Text == "Up to 15 characters");
    }

    private static void Draw(InputField field, Velmora.Engine.Rendering.RecordingRenderer renderer) =>
        Velmora.Engine.Rendering.SceneDrawer.DrawTree(field.Node, System.Numerics.Matrix3x2.Identity,
            Velmora.Engine.Nodes.Rgba.White, yUp: false, renderer);

    private static (InputField Field, InputRouter Router) FocusedField(int maxLength)
    {
        var ui = new UiTestScene();
        var router = new InputRouter();
        var field = ui.CanvasBox(500f, 500f).AddComponent(new InputField(ui.Gestures, router) { MaxLength = maxLength });
        field.Focus();
        return (field, router);
    }

    private static void Tap(UiTestScene ui, float x, float y)
    {
        ui.Gestures.Feed(PointerEvent.Down(x, y));
        ui.Gestures.Feed(PointerEvent.Up(x, y));
    }
}
