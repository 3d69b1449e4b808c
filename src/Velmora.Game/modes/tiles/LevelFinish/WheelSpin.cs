using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Modes.Tiles.LevelFinish;

/// <summary>
/// The wheel's arithmetic: six 60° slots (slot b covers wheel angles 60b to 60b + 60), a draw from 1 to 99
/// against the cumulative chances, and a stop angle six turns on that lands well inside the drawn slot.
/// </summary>
public static class WheelSpin
{
    public const int SlotCount = 6;
    public const float SlotDegrees = 360f / SlotCount;
    public const int FullTurnsDegrees = 1800 + 360;
    /// <summary>How far from either edge of its slot the wheel stops, so the pointer never sits on a border.</summary>
    public const int EdgeMargin = 7;

    /// <summary>The six slots, in slot order: 100, 80, 60, 40, 20 and 10 coins.</summary>
    public static PrizeItem[] CreatePrizeList() =>
    [
        new(PrizeTypes.Coin, 100, 5),
        new(PrizeTypes.Coin, 80, 10),
        new(PrizeTypes.Coin, 60, 15),
        new(PrizeTypes.Coin, 40, 30),
        new(PrizeTypes.Coin, 20, 65),
        new(PrizeTypes.Coin, 10, 100),
    ];

    public static int DrawChance(Random random) => random.Next(1, 100);

    /// <summary>The first slot whose cumulative chance reaches <paramref name="draw"/>; the last slot if none does.</summary>
    public static int SlotFor(IReadOnlyList<PrizeItem> prizes, int draw)
    {
        for (int i = 0; i < prizes.Count; i++)
            if (prizes[i].Chance >= draw) return i;
        return prizes.Count - 1;
    }

    /// <summary>A random angle inside slot <paramref name="slot"/>: 60b to 60b + 58.</summary>
    public static int DrawAngle(Random random, int slot) => random.Next(60 * slot, 60 * slot + 59);

    /// <summary>The stop angle for <paramref name="randomAngle"/>: six turns on, moved to lie 7°–53° into its slot.</summary>
    public static int TargetAngle(int randomAngle)
    {
        int target = randomAngle + FullTurnsDegrees;
        int intoSlot = target % 60;
        if (intoSlot < EdgeMargin) target += EdgeMargin - intoSlot;
        else if (60 - intoSlot < EdgeMargin) target -= EdgeMargin - (60 - intoSlot);
        return target;
    }

    /// <summary>The slot a wheel turned to <paramref name="degrees"/> shows under its pointer.</summary>
    public static int SlotAt(float degrees)
    {
        float turned = degrees % 360f;
        if (turned < 0f) turned += 360f;
        return Math.Min(SlotCount - 1, (int)(turned / SlotDegrees));
    }

    /// <summary>The text of a slot: its amount, or "پوچ" (nothing) for an empty slot.</summary>
    public static string PrizeLabel(PrizeItem prize) =>
        prize.Amount == 0 ? LevelFinishStrings.Nothing : prize.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
