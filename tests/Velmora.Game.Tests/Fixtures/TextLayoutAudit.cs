using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;

namespace Velmora.Game.Tests.Fixtures;

/// <summary>
/// Lays out every shown text of a tree with the game's real fonts at the player's text size and finds texts that
/// run into each other or off the screen: what a larger text size breaks first.
/// </summary>
public static class TextLayoutAudit
{
    private static readonly FontStashTextRenderer Fonts = new(new FontLibrary());

    // where the letters of a Vazirmatn line start and end within its height (dots and marks included)
    private const float InkTop = 0.2f, InkBottom = 0.85f;

    public sealed record Placed(TextNode Text, Vector2 Min, Vector2 Max)
    {
        public override string ToString() => $"{PathOf(Text.Node)} «{Text.Text.Replace("\n", "⏎")}» [{Min.X:0},{Min.Y:0}–{Max.X:0},{Max.Y:0}]";
    }

    /// <summary>Every shown, non-empty text under <paramref name="root"/> with its box in the root's units (design pixels on a canvas).</summary>
    /// <param name="toScreen">maps the root's units to design pixels (a world through its camera); none on a canvas</param>
    public static List<Placed> Lay(Node root, float textScale, Func<Vector2, Vector2>? toScreen = null)
    {
        var placed = new List<Placed>();
        Collect(root, textScale, toScreen ?? (v => v), placed);
        return placed;
    }

    /// <summary>Pairs of texts whose boxes overlap by more than <paramref name="slack"/> pixels both ways.</summary>
    public static List<string> Overlaps(IReadOnlyList<Placed> texts, float slack = 2f)
    {
        var found = new List<string>();
        for (int i = 0; i < texts.Count; i++)
            for (int j = i + 1; j < texts.Count; j++)
            {
                var (a, b) = (texts[i], texts[j]);
                float w = MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.Min.X, b.Min.X);
                float h = MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y);
                if (w > slack && h > slack) found.Add($"{a}  ×  {b}");
            }
        return found;
    }

    /// <summary>Texts that reach past the 1080×1920 frame or come nearer its edge than <paramref name="margin"/>, where they read as cut off.</summary>
    public static List<string> OffScreen(IEnumerable<Placed> texts, float margin = 10f) =>
        [.. texts.Where(t => t.Min.X < margin || t.Min.Y < margin || t.Max.X > 1080f - margin || t.Max.Y > 1920f - margin)
            .Select(t => t.ToString())];

    private static void Collect(Node node, float scale, Func<Vector2, Vector2> toScreen, List<Placed> placed)
    {
        if (!node.Active || node.Alpha <= 0.01f) return;
        if (node.GetComponent<TextNode>() is { Enabled: true } text && text.Text.Length > 0 && text.Color.A > 0.01f)
        {
            text.Block.Scale = scale;
            text.Block.EnsureLayout(Fonts);
            // the runs as drawn, not the box: a wrapping box is as wide as its column whatever the words take, and a
            // line's height holds room above and below the letters
            var topLeft = -text.Pivot * text.Block.Size;
            var m = node.WorldMatrix;
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var run in text.Block.Runs)
            {
                var inkTop = topLeft + run.Offset + new Vector2(0f, run.Box.Y * InkTop);
                var inkBottom = topLeft + run.Offset + new Vector2(run.Box.X, run.Box.Y * InkBottom);
                var a = toScreen(Vector2.Transform(inkTop, m));
                var b = toScreen(Vector2.Transform(inkBottom, m));
                min = Vector2.Min(min, Vector2.Min(a, b));
                max = Vector2.Max(max, Vector2.Max(a, b));
            }
            if (text.Block.Runs.Count > 0) placed.Add(new Placed(text, min, max));
        }
        foreach (var child in node.Children) Collect(child, scale, toScreen, placed);
    }

    private static string PathOf(Node? n)
    {
        var parts = new List<string>();
        for (; n is not null; n = n.Parent) parts.Add(n.Name);
        parts.Reverse();
        return string.Join("/", parts.Skip(1));
    }
}
