/*
 * Measures the tile level files season by season and prints the means as aligned tables. Run reads
 * each file and formats the rows, while Table does the arithmetic on levels already in memory,
 * with no file access of its own. Seasons count from 0 inside and from 1 in print.
 */
using System.Globalization;
using Velmora.Game.Core.Content;
using Velmora.LevelTool.Solving;
using Velmora.LevelTool.Validation;

namespace Velmora.LevelTool.Commands;

/// <summary>
/// <c>seasons [--dir DIR]</c>: prints, for every Donut and Bonza file, one line per season of twenty levels with the
/// mean words per level, letters per word, tiles that start fixed and tiles left loose — the measured difficulty ramp.
/// </summary>
public static class SeasonsCommand
{
    public const int SeasonLength = 20;
    /// <summary>
    /// Names carry no extension: Run adds ".json" for the existence check and passes the bare name
    /// to ContentPaths.Resource.
    /// </summary>
    public static readonly string[] Files =
        ["donut1-levels-fa", "donut2-levels-fa", "bonza-levels-fa", "donut1-levels-en", "donut2-levels-en", "bonza-levels-en"];

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        string dir = ToolPaths.Option(args, "--dir") ?? Path.Combine(ToolPaths.RepositoryRoot(), ToolPaths.LevelsFolder);
        var reader = new ContentReader(new DirectoryContentSource(dir));
        foreach (string file in Files)
        {
            // Checked file by file, so the tables of earlier files are already printed when a
            // missing one ends the run.
            if (!File.Exists(Path.Combine(dir, file + ".json"))) { error.WriteLine($"seasons: no {file} in {dir}"); return 1; }
            output.WriteLine(file);
            output.WriteLine("  season  levels  words  letters  fixed  loose");
            foreach (var row in Table(reader.ReadGeneralLevels(ContentPaths.Resource(file))))
                output.WriteLine(string.Format(CultureInfo.InvariantCulture, "  {0,6}  {1,6}  {2,5:F2}  {3,7:F2}  {4,5:F2}  {5,5:F2}",
                    row.Season + 1, row.Levels, row.Words, row.Letters, row.Fixed, row.Loose));
        }
        return 0;
    }

    public sealed record SeasonRow(int Season, int Levels, double Words, double Letters, double Fixed, double Loose);

    /// <summary>
    /// Whole-number division picks the season: level 45 gives 45 / 20 = 2, printed as season 3. The
    /// last season may hold fewer than twenty levels.
    /// </summary>
    public static IEnumerable<SeasonRow> Table(IEnumerable<GeneralLevel> levels) =>
        levels.GroupBy(l => l.LevelNumber / SeasonLength).OrderBy(g => g.Key).Select(g =>
        {
            var boards = g.Select(l => (Level: l, Board: TileBoard.FromLevel(l))).ToList();
            // Pooled over the season, so letters are averaged per word, not per level: words of 3
            // and 3 letters in one level and 6 in another give 4, not 4.5.
            var answers = g.SelectMany(l => l.Answers ?? []).ToList();
            // Average throws on an empty sequence, hence the guard for a season without answers; a
            // group always has a level. A null board counts as 0 fixed and 0 loose, yet still
            // weighs in the mean.
            return new SeasonRow(g.Key, g.Count(),
                g.Average(l => (double)(l.Answers?.Count ?? 0)),
                answers.Count == 0 ? 0 : answers.Average(a => (double)a.Replace(" ", "", StringComparison.Ordinal).Length),
                boards.Average(b => (double)(b.Board?.FixedTiles.Count ?? 0)),
                boards.Average(b => (double)((b.Board?.Letters.Count ?? 0) - (b.Board?.FixedTiles.Count ?? 0))));
        });
}
