namespace Velmora.LevelTool.Generation;

/// <summary>
/// Turns a mean per season into whole numbers per level: within every season of twenty levels the means come out
/// exactly, and the larger counts are spread through the season rather than bunched at its end.
/// </summary>
public static class SeasonRamp
{
    public const int SeasonLength = 20;

    public static int Spread(double mean, int levelNumber)
    {
        int whole = (int)Math.Floor(mean);
        int raised = (int)Math.Round((mean - whole) * SeasonLength);
        // 13 and 20 share no factor, so each season's twenty levels take every slot 0…19 once.
        return whole + ((levelNumber * 13) % SeasonLength < raised ? 1 : 0);
    }
}
