using System.Numerics;
using System.Text.Json;
using Velmora.Game.Core.Content;
using Velmora.Game.Modes.Tiles.Board;

namespace Velmora.Desktop.Tests.Window;

/// <summary>
/// The Donut board in a real window: a loose tile dragged onto another with real mouse events, the pointer let go
/// on the other, trades places with it. The screen is read where the two tiles stand, before and after.
/// </summary>
public sealed class TileWindowTests : IDisposable
{
    // the fifth Persian Donut level: no tutorial talk, no season banner, one tile fixed, so no one swap solves it
    private const int LevelIndex = 4;

    private readonly GameWindow _game = new("velmora-tiles-");

    [Fact]
    public void Dragging_a_loose_tile_onto_another_swaps_their_letters()
    {
        GameWindow.RequireTools("import");
        var levels = LoadLevels("donut1-levels-fa.json");
        var level = levels[LevelIndex];
        _game.SeedPreferences(Profile(levels.Take(LevelIndex).Select(l => l.LevelId!)));
        _game.Start("--offline", "--scene", "Gameplay");
        string opened = "\"Progression02\":\"" + level.LevelNumber.ToString("D6", System.Globalization.CultureInfo.InvariantCulture) + "\"";
        Assert.True(_game.WaitForText("analytics.jsonl", opened, 30),
            "the Donut level never opened:\n" + _game.Read("analytics.jsonl"));
        Thread.Sleep(1500);  // the board settles and the first frames are drawn
        _game.FindWindow();

        var loose = Enumerable.Range(0, level.CellNumbers!.Count).Where(p => !(level.FixedLettersIndex ?? []).Contains(p)).ToList();
        var cells = level.CellNumbers!;
        var (a, b) = (BoardLayout.TileCanvasPosition(cells, loose[0], false), BoardLayout.TileCanvasPosition(cells, loose[1], false));

        var before = _game.ScreenImage();
        var (letterA, letterB) = (LetterMask(before, a), LetterMask(before, b));
        Assert.True(Differing(letterA, letterB) > 20, "the two tiles show the same letter, so a swap could not be seen");

        // a mouse pointer hides nothing, so the tile rides under it and is dropped where the pointer is let go
        _game.Drag(a, b);
        Thread.Sleep(1500);  // the swap takes 0.4 s; any pop of a solved word is over by then

        var after = _game.ScreenImage();
        var (nowA, nowB) = (LetterMask(after, a), LetterMask(after, b));
        Assert.True(Differing(nowA, letterB) < Differing(nowA, letterA) / 3,
            $"A's place does not show B's letter now ({Differing(nowA, letterB)} vs {Differing(nowA, letterA)} differing pixels)");
        Assert.True(Differing(nowB, letterA) < Differing(nowB, letterB) / 3,
            $"B's place does not show A's letter now ({Differing(nowB, letterA)} vs {Differing(nowB, letterB)} differing pixels)");
    }

    public void Dispose() => _game.Dispose();

    private static List<GeneralLevel> LoadLevels(string file) =>
        JsonSerializer.Deserialize<List<GeneralLevel>>(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "Levels", file)))!;

    // a returning player past the menu tour, with the levels before the one under test done
    private static string Profile(IEnumerable<string> completedDonutLevels)
    {
        string player = JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["UserName"] = "window-test",
            ["DonutMode1FaCompletedLevels"] = completedDonutLevels.ToList(),
            ["CoinCount"] = 500,
        });
        return JsonSerializer.Serialize(new
        {
            format = 1,
            values = new Dictionary<string, object>
            {
                ["tutorialstate"] = new { type = "string", value = "FinishedMenu" },
                ["isDonutLevelsCombined"] = new { type = "string", value = "done" },
                ["CoinCountChecked"] = new { type = "bool", value = true },
                ["player"] = new { type = "string", value = player },
            },
        });
    }

    /// <summary>Which pixels of the tile's middle are dark: the letter, whatever colour the tile has turned.</summary>
    private bool[] LetterMask(StbImageSharp.ImageResult image, Vector2 design)
    {
        const int half = 22;
        var centre = _game.ToScreen(design);
        var mask = new bool[(2 * half + 1) * (2 * half + 1)];
        int i = 0;
        for (int dy = -half; dy <= half; dy++)
            for (int dx = -half; dx <= half; dx++)
            {
                int x = (int)centre.X + dx, y = (int)centre.Y + dy, at = (y * image.Width + x) * 3;
                int luma = (image.Data[at] * 3 + image.Data[at + 1] * 6 + image.Data[at + 2]) / 10;
                mask[i++] = luma < 90;
            }
        return mask;
    }

    private static int Differing(bool[] first, bool[] second) => first.Zip(second).Count(p => p.First != p.Second);
}
