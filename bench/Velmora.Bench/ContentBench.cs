/*
 * Times the same set of level and story JSON files through two parsers and prints the median of
 * each, with file, size and record totals. The public entry point without a folder searches for
 * one, then hands over to the overload that does the work. That overload filters the file table
 * down to what exists on disk, and two local functions walk this one list, so both medians cover
 * identical input. Each goes to the timing helper as a delegate returning its record count.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Velmora.Game.Core.Content;

namespace Velmora.Bench;

/// <summary>
/// Parse time of every shipped level and story file through the game's reader, against a plain reflection-based
/// <see cref="JsonSerializer"/> reading the same files in the same run.
/// </summary>
public static class ContentBench
{
    /// <summary>
    /// Odd, so that the sorted times have a true middle: 15 / 2 is index 7, with seven rounds on
    /// either side.
    /// </summary>
    private const int Rounds = 15;

    /// <summary>
    /// The record type does double duty: it selects the reader method in the game loader and the
    /// list element type in the baseline.
    /// </summary>
    private static readonly (string Name, Type Record)[] Files =
    [
        ("patterns-fa", typeof(Pattern)), ("patterns-en", typeof(Pattern)),
        ("cookie-levels-fa", typeof(CookieLevel)), ("cookie-levels-en", typeof(CookieLevel)),
        ("donut1-levels-fa", typeof(GeneralLevel)), ("donut1-levels-en", typeof(GeneralLevel)),
        ("donut2-levels-fa", typeof(GeneralLevel)), ("donut2-levels-en", typeof(GeneralLevel)),
        ("bonza-levels-fa", typeof(GeneralLevel)), ("bonza-levels-en", typeof(GeneralLevel)),
        ("jelly-levels-fa", typeof(JellyLevel)), ("StoryJson", typeof(StoryNode)),
    ];

    public static void Run(TextWriter output) => Run(output, FindResourcesFolder());

    /// <summary>Measures the files of "{resourcesFolder}/Levels", the layout the game reads them from.</summary>
    public static void Run(TextWriter output, string resourcesFolder)
    {
        string levelsFolder = Path.Combine(resourcesFolder, ContentPaths.Folder);
        // A file missing on disk is dropped without an error, so the printed file count tells how
        // much was really measured.
        var present = Files.Where(f => File.Exists(Path.Combine(levelsFolder, f.Name + ".json"))).ToList();
        long bytes = present.Sum(f => new FileInfo(Path.Combine(levelsFolder, f.Name + ".json")).Length);
        var reader = new ContentReader(new FolderContentSource(resourcesFolder));
        // Shared by all baseline rounds, because the serializer caches type metadata per options
        // instance; a new one each time would add that reflection cost to every round.
        var plain = new JsonSerializerOptions();

        int GameLoader()
        {
            int count = 0;
            foreach (var (name, record) in present)
            {
                string path = ContentPaths.Resource(name);
                // The last branch takes whatever the earlier ones don't name, so a new record type
                // in the table needs its own branch here or it is read as general levels.
                count += record == typeof(Pattern) ? reader.ReadPatterns(path).Count
                    : record == typeof(CookieLevel) ? reader.ReadCookieLevels(path).Count
                    : record == typeof(JellyLevel) ? reader.ReadJellyLevels(path).Count
                    : record == typeof(StoryNode) ? reader.ReadStory(path).Count
                    : reader.ReadGeneralLevels(path).Count;
            }
            return count;
        }

        int Baseline()
        {
            int count = 0;
            foreach (var (name, record) in present)
            {
                using var stream = File.OpenRead(Path.Combine(levelsFolder, name + ".json"));
                // The element type is known only at run time, so the list type is built by
                // reflection and counted through the non-generic interface. A file holding just
                // JSON null counts as zero.
                var list = (System.Collections.ICollection?)JsonSerializer.Deserialize(stream, typeof(List<>).MakeGenericType(record), plain);
                count += list?.Count ?? 0;
            }
            return count;
        }

        var (gameMs, records) = Measure(GameLoader);
        var (plainMs, _) = Measure(Baseline);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"content parse: {present.Count} files, {bytes / 1024} KiB, {records} records"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  game loader    median {gameMs:F1} ms  (goal under 150 ms)"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  JsonSerializer median {plainMs:F1} ms  (reflection baseline)"));
    }

    /// <summary>Median of several rounds after one warm-up round, so start-up costs do not count.</summary>
    private static (double Ms, int Result) Measure(Func<int> work)
    {
        int result = work();
        var times = new List<double>();
        for (int i = 0; i < Rounds; i++)
        {
            var clock = Stopwatch.StartNew();
            result = work();
            times.Add(clock.Elapsed.TotalMilliseconds);
        }
        times.Sort();
        return (times[times.Count / 2], result);
    }

    /// <summary>The resources beside the executable, else the ones in the source tree above it.</summary>
    private static string FindResourcesFolder()
    {
        string beside = Path.Combine(AppContext.BaseDirectory, "Resources");
        // Testing for the levels subfolder, not just Resources, keeps a folder without levels from
        // ending the search.
        if (Directory.Exists(Path.Combine(beside, ContentPaths.Folder))) return beside;
        // Climbs from the executable's folder to the drive root, where Parent becomes null and the
        // loop ends.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string source = Path.Combine(dir.FullName, "src", "Velmora.Game", "Resources");
            if (Directory.Exists(Path.Combine(source, ContentPaths.Folder))) return source;
        }
        throw new DirectoryNotFoundException("no Resources/Levels folder found");
    }
}
