using Velmora.Engine.Text;

namespace Velmora.Engine.Tests.Text;

public class TextLayoutTests
{
    // every character is 10 px wide at the base size, scaled for a sized run
    private static float Measure(string visual, float? sizePx) => visual.Length * 10f * (sizePx ?? 100f) / 100f;

    private static string[] Lines(TextLayout layout) =>
        layout.Lines.Select(line => string.Concat(line.Runs.Select(run => run.Visual))).ToArray();

    [Theory]
    [InlineData("یک دو سه چهار", 70f, new[] { "ﻭﺩ ﮏﯾ", "ﺭﺎﻬﭼ ﻪﺳ" })] // the first words read are on the top line
    [InlineData("یک دو سه چهار", 1000f, new[] { "ﺭﺎﻬﭼ ﻪﺳ ﻭﺩ ﮏﯾ" })]
    [InlineData("یک دو سه چهار", 0f, new[] { "ﺭﺎﻬﭼ ﻪﺳ ﻭﺩ ﮏﯾ" })]          // no width: no wrapping
    [InlineData("یک\nدو سه", 1000f, new[] { "ﮏﯾ", "ﻪﺳ ﻭﺩ" })]
    [InlineData("یک\n\nدو", 1000f, new[] { "ﮏﯾ", "", "ﻭﺩ" })]
    [InlineData("کتابخانه دو", 30f, new[] { "ﻪﻧﺎﺨﺑﺎﺘﮐ", "ﻭﺩ" })]      // a word wider than the line keeps a line of its own
    [InlineData("one two three", 70f, new[] { "one two", "three" })]
    [InlineData("سلام Velmora خوش", 110f, new[] { "Velmora ﻡﻼﺳ", "ﺵﻮﺧ" })]
    public void Layout_WrapsOnWordsBeforeReordering(string logical, float maxWidth, string[] expected) =>
        Assert.Equal(expected, Lines(TextShaper.Layout(logical, maxWidth, Measure)));

    [Fact]
    public void Layout_TurnsSizeTagsIntoSizedRuns()
    {
        var line = Assert.Single(TextShaper.Layout("متن<size=70>بیشتر</size>", 1000f, Measure).Lines);

        Assert.Equal([("ﺮﺘﺸﯿﺒ", (float?)70f), ("ﻨﺘﻣ", null)], line.Runs.Select(r => (r.Visual, r.SizePx)));
    }

    [Fact]
    public void Layout_MeasuresSizedRunsAtTheirSize()
    {
        // at 50 px the three small words fit one 100 px line; at the base size they would not
        var layout = TextShaper.Layout("<size=50>یک دو سه</size>", 100f, Measure);

        var run = Assert.Single(Assert.Single(layout.Lines).Runs);
        Assert.Equal(50f, run.SizePx);
    }

    [Theory]
    [InlineData("سلام", TextDirection.RightToLeft)]
    [InlineData("Hello", TextDirection.LeftToRight)]
    public void Layout_TellsEachLineItsDirection(string logical, TextDirection direction) =>
        Assert.Equal(direction, Assert.Single(TextShaper.Layout(logical, 100f, Measure).Lines).Direction);
}
