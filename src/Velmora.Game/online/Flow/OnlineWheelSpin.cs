namespace Velmora.Game.Online.Flow;

/// <summary>
/// The online wheel's arithmetic: eight 45° sectors (sector a lies under the pointer while the wheel has turned
/// 45a to 45a + 45 degrees), a stop angle well inside the landing sector and six turns on, and the display shuffle.
/// </summary>
public static class OnlineWheelSpin
{
    public const int SectorCount = 8;
    public const float SectorDegrees = 360f / SectorCount;
    /// <summary>How close to a sector border the pointer may stop.</summary>
    public const int BorderMargin = 7;
    public const int ExtraTurns = 2160;

    public static readonly IReadOnlyList<int> DefaultRotatePrices = [0, 100, 200, 500, 1000, 2000, 5000, 10000, 20000, 50000, 100000];

    /// <summary>A whole angle inside sector <paramref name="sector"/>: 45a to 45a + 43.</summary>
    public static int DrawAngle(Random random, int sector) => random.Next(45 * sector, 45 * sector + 44);

    /// <summary>Moves <paramref name="angle"/> at least <see cref="BorderMargin"/> degrees away from either border of its sector.</summary>
    public static int AvoidBorders(int angle)
    {
        int e = ((angle % 45) + 45) % 45;
        if (e < BorderMargin) return angle + (BorderMargin - e);
        if (45 - e < BorderMargin) return angle - (BorderMargin - (45 - e));
        return angle;
    }

    /// <summary>
    /// The absolute rotation to tween to from <paramref name="current"/>: forward by six turns and more, ending on
    /// <paramref name="angle"/> (modulo a turn) whatever angle an earlier spin left the wheel at.
    /// </summary>
    public static float TargetRotation(float current, int angle)
    {
        float turned = current - Wrap(current);
        float target = turned + AvoidBorders(angle) + ExtraTurns;
        return target < current + ExtraTurns ? target + 360f : target;
    }

    /// <summary>The sector under the pointer of a wheel turned to <paramref name="degrees"/>.</summary>
    public static int SectorUnder(float degrees) => Math.Min(SectorCount - 1, (int)(Wrap(degrees) / SectorDegrees));

    /// <summary>Fisher–Yates in place, drawing k from 0 to n − 1 then swapping k with the shrinking end n.</summary>
    public static void Shuffle<T>(IList<T> items, Random random)
    {
        int n = items.Count;
        while (n > 1)
        {
            int k = random.Next(n);
            n--;
            (items[k], items[n]) = (items[n], items[k]);
        }
    }

    private static float Wrap(float degrees)
    {
        float wrapped = degrees % 360f;
        return wrapped < 0f ? wrapped + 360f : wrapped;
    }
}
