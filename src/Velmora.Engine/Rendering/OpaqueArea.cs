namespace Velmora.Engine.Rendering;

/// <summary>
/// The largest rectangle of fully opaque pixels in a picture, in pixels (0 … width, 0 … height): drawn untinted
/// and unturned, a picture hides whatever lay under that rectangle, so a change there below it need not be redrawn.
/// </summary>
public static class OpaqueArea
{
    /// <summary>Pictures smaller than this a side, or of fewer pixels than <see cref="FewestPixels"/>, hide too little to be worth the search.</summary>
    public const int SmallestSide = 32;

    public const int FewestPixels = 128 * 128;

    /// <summary>The largest all-opaque rectangle of <paramref name="rgba"/> (straight RGBA rows), or empty.</summary>
    public static DesignRect Of(int width, int height, byte[] rgba)
    {
        var best = DesignRect.Empty;
        if (width < SmallestSide || height < SmallestSide || width * height < FewestPixels) return best;
        // each row's run of opaque pixels upwards from it, column by column; the largest rectangle standing on
        // that row comes from a stack of rising runs
        var runs = new int[width + 1];
        var stack = new int[width + 1];
        float bestArea = 0f;
        for (int y = 0; y < height; y++)
        {
            int row = y * width * 4;
            for (int x = 0; x < width; x++) runs[x] = rgba[row + x * 4 + 3] == 255 ? runs[x] + 1 : 0;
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
