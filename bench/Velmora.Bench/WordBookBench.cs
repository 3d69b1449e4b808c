using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Velmora.Engine.Input;
using Velmora.Engine.Nodes;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Core.Profile;
using Velmora.Game.Core.Words;
using Velmora.Game.Menus.WordBook;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Bench;

/// <summary>
/// The word book with 20,000 words, headless: opening the scene (the book read from the preferences, sorted, the
/// first rows laid out and drawn), one search keystroke (filter, rebind, draw) and one scrolling frame once warm,
/// each beside a naive book in the same run — every word parsed into a node of its own, a culture-aware search
/// that re-sorts on every key, and row texts formatted afresh on every rebind.
/// </summary>
public static class WordBookBench
{
    private const int Words = 20_000;

    public static void Run(TextWriter output, string repositoryRoot)
    {
        string data = Directory.CreateTempSubdirectory("velmora-bench-").FullName;
        try
        {
            var (host, prefs) = FrameBench.StartGame(data);
            var frames = new HeadlessFrames(host, prefs);
            for (int i = 0; i < 900 && host.Scenes.ActiveScene?.Name != SceneNames.MainMenu; i++) frames.Frame();
            string stored = SeedBook(repositoryRoot);
            prefs.SetString(PreferenceKeys.WordBook, stored);
            prefs.Flush();

            // the first opening reads the book from the preferences; later ones find it loaded
            double firstOpen = Time(() => Open(host, frames));
            var opens = Enumerable.Range(0, 5).Select(_ => { host.Scenes.LoadSceneAsync(SceneNames.MainMenu); frames.Frame(); return Time(() => Open(host, frames)); }).ToList();
            double naiveOpen = Time(() => NaiveOpen(stored));

            var scene = (WordBookScene)host.Scenes.ActiveScene!;
            string[] keys = ["ک", "ت", "ا", "ب"];
            var keystroke = TimePerKey(() =>
            {
                foreach (string key in keys) { scene.Search.Type(key[0]); frames.Frame(); }
                for (int i = 0; i < keys.Length; i++) { scene.Search.Press(Key.Backspace); frames.Frame(); }
            }, keys.Length * 2);
            var naiveSearch = new NaiveSearch(GameManager.instance!.Words);
            var naiveKeystroke = TimePerKey(() =>
            {
                string query = "";
                foreach (string key in keys) { query += key; naiveSearch.Query(query); }
                for (int i = 0; i < keys.Length; i++) { query = query[..^1]; naiveSearch.Query(query); }
            }, keys.Length * 2);

            // scroll 40 rows down and back, again and again: after the first pass every word's texts are made
            var list = scene.List;
            int step = 0;
            Action scroll = () =>
            {
                list.ScrollBy((step++ / 40 % 2 == 0 ? 1f : -1f) * WordBookList.RowHeight / 4f);
                frames.Frame();
            };
            HeadlessFrames.Measure(scroll, 320, 320);
            var scrolling = HeadlessFrames.Measure(scroll, 320, 1600);
            var naiveScroll = HeadlessFrames.Measure(() =>
            {
                // a list that formats each row's texts every time it binds one
                foreach (var word in VisibleWords(list)) _ = WordRowText.Origin(word, TimeZoneInfo.Local) + word.Word.ToUpperInvariant();
                scroll();
            }, 320, 1600);

            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"word book, {GameManager.instance!.Words.Count} words, {list.RowCount} rows kept:"));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  opening: first {firstOpen:F1} ms (book read from the preferences), again {opens.Average():F1} ms (best {opens.Min():F1}); naive {naiveOpen:F1} ms"));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  search keystroke: {keystroke:F2} ms with its frame; naive (culture-aware scan and re-sort) {naiveKeystroke:F2} ms without one"));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  scrolling: {scrolling.Bytes:F1} B and {scrolling.CpuMs:F3} ms per frame; naive {naiveScroll.Bytes:F1} B and {naiveScroll.CpuMs:F3} ms"));
            FrameBench.EndGame(host);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static void Open(Velmora.Engine.Hosting.EngineHost host, HeadlessFrames frames)
    {
        host.Scenes.LoadSceneAsync(WordBookScene.SceneName);
        frames.Frame();
        if (host.Scenes.ActiveScene is not WordBookScene) frames.Frame();
        if (host.Scenes.ActiveScene is not WordBookScene) throw new InvalidOperationException("the word book never opened");
    }

    private static double Time(Action action)
    {
        var clock = Stopwatch.StartNew();
        action();
        return clock.Elapsed.TotalMilliseconds;
    }

    private static double TimePerKey(Action round, int keysPerRound)
    {
        round();
        var clock = Stopwatch.StartNew();
        const int rounds = 20;
        for (int i = 0; i < rounds; i++) round();
        return clock.Elapsed.TotalMilliseconds / (rounds * keysPerRound);
    }

    private static IEnumerable<FoundWord> VisibleWords(WordBookList list)
    {
        var book = GameManager.instance!.Words;
        int first = (int)(list.Track.Offset / WordBookList.RowHeight);
        int inView = (int)(list.ViewportSize.Y / WordBookList.RowHeight) + 1;
        for (int i = first; i < first + inView && i < book.Count; i++) yield return book[i];
    }

    /// <summary>The accepted Persian words (or made-up ones where the list is missing), with places, levels and days.</summary>
    private static string SeedBook(string root)
    {
        string file = Path.Combine(root, "content", "lexicon", "fa-accepted.txt");
        var words = File.Exists(file)
            ? File.ReadLines(file).Select(l => l.Trim()).Where(l => l.Length > 0 && !l.StartsWith('#')).Take(Words).ToList()
            : [];
        var random = new Random(11);
        const string letters = "ابپتجچحخدرزسشعفقکگلمنوهی";
        while (words.Count < Words) words.Add(new string(Enumerable.Range(0, random.Next(3, 8)).Select(_ => letters[random.Next(letters.Length)]).ToArray()));
        var book = new WordBook();
        var start = new DateTimeOffset(2026, 3, 21, 8, 0, 0, TimeSpan.Zero);
        foreach (string word in words)
            book.Add(new FoundWord(word, Lang.Fa, (WordSource)random.Next(2), (WordPlace)random.Next(6), random.Next(700),
                start.AddMinutes(random.Next(400_000))));
        return WordBookStore.Write(book);
    }

    /// <summary>A plain list: every stored word parsed with the general serializer and given a row node of its own.</summary>
    private static void NaiveOpen(string stored)
    {
        var rows = JsonSerializer.Deserialize<List<List<JsonElement>>>(stored)!;
        var list = new Node("List");
        foreach (var row in rows)
        {
            var node = list.AddChild("Row");
            node.AddComponent(new TextNode(row[0].GetString()!, 58f));
            node.AddComponent(new TextNode(string.Create(CultureInfo.InvariantCulture, $"{row[3].GetInt32()} · {row[4].GetInt32() + 1}"), 32f));
        }
        var sorted = rows.Select(r => r[0].GetString()!).OrderBy(w => w, StringComparer.Create(new CultureInfo("fa-IR"), false)).ToList();
        if (sorted.Count != rows.Count) throw new InvalidOperationException();
    }

    private sealed class NaiveSearch(WordBook book)
    {
        private readonly CompareInfo _compare = new CultureInfo("fa-IR").CompareInfo;

        public int Query(string text)
        {
            var found = new List<string>();
            for (int i = 0; i < book.Count; i++)
                if (_compare.IndexOf(book[i].Word, text, CompareOptions.IgnoreNonSpace) >= 0) found.Add(book[i].Word);
            found.Sort(StringComparer.Create(new CultureInfo("fa-IR"), false));
            return found.Count;
        }
    }
}
