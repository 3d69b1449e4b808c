namespace Velmora.LevelTool.Layout;

/// <summary>
/// The catalogue of Donut board shapes, drawn for right-to-left reading (an across word runs towards smaller x).
/// Straight shapes serve the first part of the Donut sequence; bent words (the later, freer boards) serve the rest.
/// </summary>
public static class DonutShapes
{
    private static List<(int, int)> Across(int x, int y) => [(x, y), (x - 1, y), (x - 2, y), (x - 3, y)];

    private static List<(int, int)> Down(int x, int y) => [(x, y), (x, y + 1), (x, y + 2), (x, y + 3)];

    private static DonutShape Shape(string name, params List<(int, int)>[] words) =>
        new(name, words.Select(w => (IReadOnlyList<(int X, int Y)>)w).ToList());

    public static DonutShape Single() => Shape("one-across", Across(5, 3));

    /// <summary>The first word ends on the tile where the second begins.</summary>
    public static DonutShape Corner() => Shape("corner", Across(5, 1), Down(2, 1));

    public static IReadOnlyList<DonutShape> OneWord() => [Single(), Shape("one-down", Down(3, 2))];

    public static IReadOnlyList<DonutShape> TwoWords()
    {
        var shapes = new List<DonutShape> { Corner(), Shape("hook", Down(5, 1), Across(5, 4)) };
        // Crossings: letter i of the across word is letter j of the down word.
        for (int i = 0; i < 4; i++)
            for (int j = 0; j < 4; j++)
                if (!(i == 3 && j == 0))
                    shapes.Add(Shape($"cross-{i + 1}-{j + 1}", Across(5, 1 + j), Down(5 - i, 1)));
        return shapes;
    }

    public static IReadOnlyList<DonutShape> ThreeWords()
    {
        var shapes = new List<DonutShape>
        {
            Shape("chain", Across(7, 1), Down(4, 1), Across(4, 4)),
            Shape("stairs", Down(6, 0), Across(6, 3), Down(3, 3)),
        };
        for (int x = 0; x < 4; x++)
            shapes.Add(Shape($"ladder-{x + 1}", Across(5, 2), Down(5 - x, 2), Across(5, 5)));
        for (int i = 1; i < 3; i++)
            shapes.Add(Shape($"comb-{i + 1}", Across(5, 1), Down(5, 1), Down(5 - i - 1, 1)));
        return shapes;
    }

    public static DonutShape Frame() => Shape("frame", Across(5, 2), Down(5, 2), Down(2, 2), Across(5, 5));

    /// <summary>Words with bends: still neighbour to neighbour, but not in a straight line.</summary>
    public static IReadOnlyList<DonutShape> Bent() =>
    [
        Shape("el", [(5, 3), (4, 3), (3, 3), (3, 4)]),
        Shape("step", [(5, 3), (4, 3), (4, 4), (3, 4)]),
        Shape("drop", [(4, 2), (4, 3), (3, 3), (2, 3)]),
        Shape("cup", [(5, 2), (5, 3), (4, 3), (4, 2)]),
        Shape("zig", [(5, 2), (4, 2), (4, 3), (3, 3)], [(3, 3), (3, 4), (2, 4), (1, 4)]),
        Shape("bend-pair", [(5, 2), (4, 2), (3, 2), (3, 3)], [(3, 3), (2, 3), (2, 4), (2, 5)]),
        Shape("snake", [(6, 1), (5, 1), (5, 2), (4, 2)], [(4, 2), (4, 3), (3, 3), (3, 4)], [(3, 4), (2, 4), (1, 4), (1, 5)]),
        Shape("hooks", [(5, 1), (4, 1), (3, 1), (3, 2)], [(4, 1), (4, 2), (4, 3), (5, 3)]),
    ];

    /// <summary>Every shape once, for the patterns file.</summary>
    public static IReadOnlyList<DonutShape> All() =>
        [.. OneWord(), .. TwoWords(), .. ThreeWords(), Frame(), .. Bent()];
}
