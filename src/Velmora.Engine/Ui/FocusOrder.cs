using System.Numerics;
using Velmora.Engine.Input;

namespace Velmora.Engine.Ui;

/// <summary>
/// Where the keyboard focus goes next among stops given by their centres on screen: Tab in reading order (rows
/// from the top, each row right to left as a Persian screen is read, or left to right in an English interface),
/// the arrow keys to the nearest stop that lies that way on screen.
/// </summary>
public static class FocusOrder
{
    /// <summary>Centres closer than this vertically count as one row.</summary>
    public const float RowTolerance = 48f;

    /// <summary>The stop after <paramref name="current"/> in reading order (the first one for -1), wrapping round; backwards goes the other way.</summary>
    public static int NextInReadingOrder(IReadOnlyList<Vector2> centres, int current, bool backwards = false, bool leftToRight = false)
    {
        if (centres.Count == 0) return -1;
        var order = ReadingOrder(centres, leftToRight);
        int at = order.IndexOf(current);
        if (at < 0) return backwards ? order[^1] : order[0];
        int step = backwards ? -1 : 1;
        return order[(at + step + order.Count) % order.Count];
    }

    /// <summary>
    /// The nearest stop from <paramref name="current"/> in the direction of <paramref name="arrow"/>, the distance
    /// across the direction weighing double so a stop straight ahead beats a nearer one off to the side; -1 when
    /// nothing lies that way.
    /// </summary>
    public static int Nearest(IReadOnlyList<Vector2> centres, int current, Key arrow)
    {
        var direction = arrow switch
        {
            Key.Left => new Vector2(-1f, 0f),
            Key.Right => new Vector2(1f, 0f),
            Key.Up => new Vector2(0f, -1f),
            Key.Down => new Vector2(0f, 1f),
            _ => throw new ArgumentOutOfRangeException(nameof(arrow), arrow, "Only the arrow keys have a direction."),
        };
        var from = centres[current];
        int best = -1;
        float bestScore = float.MaxValue;
        for (int i = 0; i < centres.Count; i++)
        {
            if (i == current) continue;
            var d = centres[i] - from;
            float ahead = Vector2.Dot(d, direction);
            if (ahead <= 1f) continue;
            float across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            float score = ahead + 2f * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }
        return best;
    }

    /// <summary>The stops' indices in reading order: rows from the top, each row from right to left (or left to right).</summary>
    public static List<int> ReadingOrder(IReadOnlyList<Vector2> centres, bool leftToRight = false)
    {
        var byHeight = Enumerable.Range(0, centres.Count).OrderBy(i => centres[i].Y).ToList();
        var order = new List<int>(centres.Count);
        for (int start = 0; start < byHeight.Count;)
        {
            // a row is every stop within the tolerance of the row's highest one
            int end = start + 1;
            while (end < byHeight.Count && centres[byHeight[end]].Y - centres[byHeight[start]].Y <= RowTolerance) end++;
            var row = byHeight.GetRange(start, end - start);
            order.AddRange(leftToRight ? row.OrderBy(i => centres[i].X) : row.OrderByDescending(i => centres[i].X));
            start = end;
        }
        return order;
    }
}
