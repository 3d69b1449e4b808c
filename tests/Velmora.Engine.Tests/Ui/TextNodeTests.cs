/*
 * Draws TextNode components into a recording renderer and checks when their text is laid out and
 * where its lines land. LayoutCount on the node's TextBlock shows whether a cached layout was used
 * again; it should rise only when the text, its size or the fonts measuring it change. The last
 * test skips the node and drawing, and calls EnsureLayout on a block itself. Widths in the
 * expected values follow from the recording renderer's simple measure of half the font size per
 * character.
 */
using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;

namespace Velmora.Engine.Tests.Ui;

public class TextNodeTests
{
    [Fact]
    public void Text_IsShapedOnceAndRedrawnFromCache_UntilItChanges()
    {
        var node = new Node();
        var text = node.AddComponent(new TextNode("سلام", 40f));
        var renderer = new RecordingRenderer();

        for (int frame = 0; frame < 3; frame++) Draw(node, renderer);
        int measuresAfterFirstLayout = renderer.MeasureCount;
        for (int frame = 0; frame < 3; frame++) Draw(node, renderer);
        Assert.Equal(1, text.Block.LayoutCount);
        Assert.Equal(measuresAfterFirstLayout, renderer.MeasureCount);

        text.Text = "سلام";   // same text: nothing to redo
        Draw(node, renderer);
        text.FontSize = 50f;
        Draw(node, renderer);
        // Setting an equal text keeps the layout, so only the new font size adds one: 1 + 1 = 2.
        Assert.Equal(2, text.Block.LayoutCount);
    }

    [Fact]
    public void Text_IsLaidOutOnce_ThoughTheWindowsChangeCheckAndItsRendererTakeTurns()
    {
        var node = new Node();
        var text = node.AddComponent(new TextNode("سلام دنیا", 40f));
        var fonts = new FontStashTextRenderer(new FontLibrary());
        var check = new FrameFingerprint(fonts);
        // Shares its fonts with the change check. A cache tied to the renderer instead of the
        // fonts would be thrown away at each turn, giving six layouts for these six drawings.
        var renderer = new RecordingRenderer(fonts);

        for (int frame = 0; frame < 3; frame++)
        {
            SceneDrawer.DrawTree(node, Matrix3x2.Identity, Rgba.White, yUp: false, check);
            Draw(node, renderer);
        }

        Assert.Equal(1, text.Block.LayoutCount);
    }

    [Fact]
    public void Text_IsLaidOutAgain_ForRenderersWithOtherFonts()
    {
        var node = new Node();
        var text = node.AddComponent(new TextNode("سلام", 40f));

        Draw(node, new RecordingRenderer(new FontStashTextRenderer(new FontLibrary())));
        // Measures with its own simple rule instead of the font library, so line widths kept from
        // the first drawing would be wrong here.
        Draw(node, new RecordingRenderer());

        Assert.Equal(2, text.Block.LayoutCount);
    }

    // the recording renderer measures half the size per character: "abcd" at 20 px is 40 px wide
    [Theory]
    [InlineData(TextAlignment.Left, 0f)]
    [InlineData(TextAlignment.Center, 80f)]
    [InlineData(TextAlignment.Right, 160f)]
    public void Alignment_PlacesTheLineInItsBox(TextAlignment alignment, float expectedLeft)
    {
        var node = new Node { Position = new Vector2(100f, 300f) };
        node.AddComponent(new TextNode("abcd", 20f) { BoxWidth = 200f, Alignment = alignment, Pivot = Vector2.Zero, Color = Rgba.Black });
        var renderer = new RecordingRenderer();

        Draw(node, renderer);

        var call = Assert.Single(renderer.Calls);
        // The 40 px line leaves 160 px of the 200 px box free: none of it goes before the line at
        // the left, half (80) when centred, all 160 at the right. The zero pivot puts the box's
        // top left corner on the node, so the height stays 300.
        Assert.Equal(100f + expectedLeft, call.Transform.M31, 3);
        Assert.Equal(300f, call.Transform.M32, 3);
        Assert.Equal(Rgba.Black, call.Color);
    }

    [Theory]
    [InlineData(false, new[] { "aaaa bbbb cccc", "dddd" })]        // greedy: the last word alone on its line
    [InlineData(true, new[] { "aaaa bbbb", "cccc dddd" })]         // balanced: as many lines, evened out
    public void Balanced_EvensTheLinesOutWithoutAddingOne(bool balanced, string[] lines)
    {
        var node = new Node();
        // 10 px a letter: a line of 150 px holds three words of four letters and two spaces
        var text = node.AddComponent(new TextNode("aaaa bbbb cccc dddd", 20f) { BoxWidth = 150f, Balanced = balanced });
        var renderer = new RecordingRenderer();

        Draw(node, renderer);

        // Runs of one line share their vertical offset, so grouping by it rebuilds the lines from
        // the top. Greedy fills 140 of 150 px with three words; balanced gives two lines of 90 px
        // each.
        Assert.Equal(lines, text.Block.Runs.GroupBy(r => r.Offset.Y).Select(g => string.Concat(g.Select(r => r.Visual)).Trim()));
        // The block keeps the full box width even when balancing makes its lines shorter.
        Assert.Equal(150f, text.Block.Size.X);
    }

    // texts the game marks as Persian: in a left-to-right interface only those that start with a Persian letter stay so
    [Theory]
    [InlineData(false, "Level 12", "Level ۱۲")]
    [InlineData(true, "Level 12", "Level 12")]
    [InlineData(false, "3/5", "۳/۵")]
    [InlineData(true, "3/5", "3/5")]
    [InlineData(true, "مرحله 12", "۱۲ ")]   // a Persian text keeps its direction and digits
    public void LeftToRightInterface_LaysOutEnglishLeftToRightWithLatinDigits(bool leftToRight, string text, string visualStart)
    {
        var block = new TextBlock
        {
            Text = text, Direction = Engine.Text.TextDirection.RightToLeft, PersianDigits = true, LeftToRightInterface = leftToRight,
        };
        // Lays the text out without drawing it. The block asks for right to left and Persian
        // digits in every case, so the Latin results show the interface setting overruling both.
        block.EnsureLayout(new RecordingRenderer().Text);

        // Runs are in visual order, so in right-to-left text the number, read last, comes first.
        Assert.StartsWith(visualStart, string.Concat(block.Runs.Select(r => r.Visual)));
    }

    private static void Draw(Node node, RecordingRenderer renderer)
    {
        renderer.Clear();
        SceneDrawer.DrawTree(node, Matrix3x2.Identity, Rgba.White, yUp: false, renderer);
    }
}
