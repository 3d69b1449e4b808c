namespace Velmora.Game.Core.Helpers;

public static class ScaleHelper
{
    /// <summary>A list whose entry i is <paramref name="initial"/> × <paramref name="factor"/>^i.</summary>
    public static List<float> GenerateScales(float initial, float factor, int count)
    {
        var scales = new List<float>(count);
        float scale = initial;
        for (int i = 0; i < count; i++)
        {
            scales.Add(scale);
            scale *= factor;
        }
        return scales;
    }
}
