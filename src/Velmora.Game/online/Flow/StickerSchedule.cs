namespace Velmora.Game.Online.Flow;

/// <summary>One burst of opponent stickers: when it starts and which stickers of the pack fly, with the pause after each.</summary>
public sealed record StickerBurst(float StartDelay, IReadOnlyList<(int Sticker, float Pause)> Stickers);

/// <summary>
/// The simulated opponent's sticker habits: whether it answers at all, how long it waits, how many it throws,
/// and the distance a flying sticker travels. All draws come from the random source given.
/// </summary>
public static class StickerSchedule
{
    public const float FlySeconds = 1.5f, FadeSeconds = 0.4f, StepX = 20f;
    /// <summary>Added chance of a reply to the player's own sticker, and of an unprompted burst.</summary>
    public const int ReplyChance = 0, UnpromptedChance = 10;

    /// <summary>The opponent's burst, or null when it lets this one go (a draw of c ≥ added chance + 60 out of 100).</summary>
    public static StickerBurst? Plan(Random random, int addedChance, int packSize)
    {
        if (packSize < 1) return null;
        int c = random.Next(0, 100);
        if (c >= addedChance + 60) return null;
        float start = Between(random, 0.4f, 2f);
        int count = random.Next(1, 5);
        // the last sticker of a pack is never thrown by the opponent
        int usable = Math.Max(1, packSize - 1);
        var stickers = new List<(int, float)>(count);
        for (int i = 0; i < count; i++) stickers.Add((random.Next(0, usable), Between(random, 0.2f, 0.8f)));
        return new StickerBurst(start, stickers);
    }

    /// <summary>The x a flying sticker travels to: 20·k with k from −10 to −6 for the player's, 5 to 9 for the opponent's.</summary>
    public static float FlightX(Random random, bool isAuto) => StepX * (isAuto ? random.Next(5, 10) : random.Next(-10, -5));

    /// <summary>The after-match face lets stickers fly only while its clock is above a whole number drawn from 0 to 6.</summary>
    public static bool AfterMatchAllows(Random random, float time) => time > random.Next(0, 7);

    private static float Between(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);
}
