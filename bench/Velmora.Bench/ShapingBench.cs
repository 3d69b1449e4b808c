/*
 * Times three ways of processing the same lines and prints microseconds, lines per second and
 * allocated bytes for each. Run loads the lines once, passes each piece of work to Measure as a
 * function returning a length or count, and hands the figures to Print. Everything runs on the
 * calling thread, which the allocation counter depends on.
 */
using System.Diagnostics;
using System.Globalization;
using Velmora.Engine.Text;

namespace Velmora.Bench;

/// <summary>
/// Shaping throughput over the Persian clues of the lexicon (real mixed sentences), against the naive approach
/// of reversing the characters, which joins nothing and breaks every number and Latin word.
/// </summary>
public static class ShapingBench
{
    /// <summary>
    /// An odd number of rounds gives the sorted times a true middle entry, index 4.
    /// </summary>
    private const int Rounds = 9;

    public static void Run(TextWriter output, string repositoryRoot)
    {
        var lines = LoadLines(repositoryRoot);
        var options = new ShapeOptions(PersianDigits: true);
        // A stand-alone width rule that needs no font: half the size per character. At size 48
        // that is 24 units, so the wrap width of 600 holds 25 characters.
        TextMeasure measure = (visual, size) => visual.Length * 0.5f * (size ?? 48f);

        var shape = Measure(lines, line => TextShaper.ShapeLine(line, options).Length);
        var layout = Measure(lines, line => TextShaper.Layout(line, 600f, measure, options).Lines.Count);
        var naive = Measure(lines, line => new string(line.Reverse().ToArray()).Length);

        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"shaping: {lines.Count} Persian lines, {lines.Average(l => l.Length):F0} characters on average"));
        Print(output, "ShapeLine", shape);
        Print(output, "Layout (wrap 600)", layout);
        Print(output, "naive reverse", naive);
    }

    private static void Print(TextWriter output, string name, (double MicrosPerLine, double BytesPerLine) figure) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {name,-18} {figure.MicrosPerLine,8:F2} µs/line  {1e6 / figure.MicrosPerLine,10:F0} lines/s  {figure.BytesPerLine,7:F0} B/line"));

    private static (double MicrosPerLine, double BytesPerLine) Measure(IReadOnlyList<string> lines, Func<string, int> work)
    {
        foreach (var line in lines) work(line);  // warm-up
        var times = new List<double>();
        long bytes = 0;
        for (int round = 0; round < Rounds; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            int sink = 0;
            foreach (var line in lines) sink += work(line);
            clock.Stop();
            // Overwritten each round, so the reported bytes are those of the last round, while the
            // time is the median of all rounds.
            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            times.Add(clock.Elapsed.TotalMicroseconds / lines.Count);
            // Using the sum keeps the results of the work observable, so the JIT cannot discard
            // them.
            GC.KeepAlive(sink);
        }
        times.Sort();
        return (times[times.Count / 2], bytes / (double)lines.Count);
    }

    private static List<string> LoadLines(string root)
    {
        string lexicon = Path.Combine(root, "content", "lexicon", "fa-words.tsv");
        // The first line is skipped as a header, and rows without a second column are dropped
        // before numbering. The added numbers and Latin word make each line mixed: the first ends
        // in 1 and Level 0, the 98th in 98 and Level 0 again.
        var lines = File.Exists(lexicon)
            ? File.ReadLines(lexicon).Skip(1).Select(l => l.Split('\t')).Where(c => c.Length > 1)
                .Select((c, i) => $"{c[0]}: {c[1]} ({i + 1}، Level {i % 97})").ToList()
            : [];
        // Covers both a missing lexicon and one without usable rows; an empty list would make
        // Average throw and leave Measure dividing by zero.
        if (lines.Count == 0)
            lines.AddRange(Enumerable.Repeat("سلام! این مرحله‌ی 12 از فصل «شیرینی» است و 3 کلمه دارد.", 500));
        return lines;
    }
}
