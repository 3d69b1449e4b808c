namespace Velmora.Engine.Rendering;

/// <summary>
/// A large rectangle of fully opaque pixels in a picture, in pixels (0 … width, 0 … height): drawn untinted and
/// unturned, a picture hides whatever lay under that rectangle, so a change there below it need not be redrawn.
/// </summary>
public static class OpaqueArea
{
    /// <summary>Pictures smaller than this a side, or of fewer pixels than <see cref="FewestPixels"/>, hide too little to be worth the search.</summary>
    public const int SmallestSide = 32;

    public const int FewestPixels = 128 * 128;

    // searched over blocks of this many pixels a side, all opaque or not: pictures are looked at as they are
    // uploaded, and a whole-pixel search of the menu's panels would lengthen that frame; the rectangle found lies
    // at most a block inside the largest one
    private const int Block = 4;

    /// <summary>The largest all-opaque rectangle of whole blocks in <paramref name="rgba"/> (straight RGBA rows), or empty.</summary>
    public static DesignRect Of(int width, int height, byte[] rgba)
    {
        if (width < SmallestSide || height < SmallestSide || width * height < FewestPixels) return DesignRect.Empty;
        int across = width / Block, down = height / Block;
        var seeThrough = new bool[across * down];
        for (int y = 0; y < down * Block; y++)
        {
            int row = y * width * 4 + 3, blocks = y / Block * across;
            for (int x = 0; x < across * Block; x++)
                if (rgba[row + x * 4] != 255) seeThrough[blocks + x / Block] = true;
        }
        var best = Largest(seeThrough, across, down);
        return best.IsEmpty ? best : new DesignRect(best.Left * Block, best.Top * Block, best.Right * Block, best.Bottom * Block);
    }

    // each row's run of opaque cells upwards from it, column by column; the largest rectangle standing on that row
    // comes from a stack of rising runs
    private static DesignRect Largest(bool[] seeThrough, int width, int height)
    {
        var best = DesignRect.Empty;
        var runs = new int[width];
        var stack = new int[width + 1];
        float bestArea = 0f;
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++) runs[x] = seeThrough[y * width + x] ? 0 : runs[x] + 1;
            int depth = 0;
            for (int x = 0; x <= width; x++)
            {
                int run = x < width ? runs[x] : 0;
                while (depth > 0 && runs[stack[depth - 1]] >= run)
                {
                    int tallest = runs[stack[--depth]];
                    int left = depth > 0 ? stack[depth - 1] + 1 : 0;
                    float area = (float)tallest * (x - left);
                    if (area > bestArea) (bestArea, best) = (area, new DesignRect(left, y + 1 - tallest, x, y + 1));
                }
                if (x < width) stack[depth++] = x;
            }
        }
        return best;
    }
}
