using System.Globalization;
using Velmora.Server.Settings;
using Velmora.Web.Helpers;
using Velmora.Web.Models.Result;

namespace Velmora.Server.Online;

/// <summary>
/// The prize wheel offered after a match: eight sectors and the one it lands on. A Normal win pays the first
/// sector's coins (the after-match screen shows it); Pro and VIP wins spin; VIP wheels may hold the next missing
/// letter of the player's word.
/// </summary>
public static class Wheel
{
    public const int Sectors = 8;
    private const double LetterChance = 25;

    public static WheelOfFortune Build(VelmoraEnums.MatchType type, PrizeSettings prizes, GameWord word, Random random)
    {
        var package = new List<WheelOfFortuneItem>(Sectors);
        if (type == VelmoraEnums.MatchType.Normal)
            package.Add(Item(0, WireEnums.PrizeTypes.Coin, prizes.NormalCoins.ToString(CultureInfo.InvariantCulture)));
        if (type == VelmoraEnums.MatchType.VIP && NextLetter(word) is string letter)
            package.Add(Item(package.Count, WireEnums.PrizeTypes.Alphabet, letter));
        package.Add(Item(package.Count, WireEnums.PrizeTypes.Null, "0"));
        while (package.Count < Sectors)
        {
            bool coins = package.Count % 3 != 2;
            var amounts = coins ? prizes.WheelCoins : prizes.WheelCookies;
            int amount = amounts.Count == 0 ? 0 : amounts[random.Next(amounts.Count)];
            package.Add(Item(package.Count, coins ? WireEnums.PrizeTypes.Coin : WireEnums.PrizeTypes.Velmora,
                amount.ToString(CultureInfo.InvariantCulture)));
        }
        var wheel = new WheelOfFortune { Package = package, PackageNumber = (int)type };
        Land(wheel, type, random);
        return wheel;
    }

    /// <summary>Picks the sector the wheel stops on; a Normal wheel always pays its first sector.</summary>
    public static void Land(WheelOfFortune wheel, VelmoraEnums.MatchType type, Random random)
    {
        var package = wheel.Package!;
        wheel.PrizeId = type == VelmoraEnums.MatchType.Normal ? package[0].Id : package[random.Next(package.Count)].Id;
        bool hasLetter = package.Any(p => p.Type == WireEnums.PrizeTypes.Alphabet);
        wheel.NextLetterChance = hasLetter ? LetterChance : 0;
        wheel.CongratText = "تبریک! همه حروف کلمه را جمع کردی";
    }

    public static WheelOfFortuneItem Landed(WheelOfFortune wheel) => wheel.Package!.First(p => p.Id == wheel.PrizeId);

    /// <summary>The letter at the first position of the word not yet collected.</summary>
    public static string? NextLetter(GameWord word)
    {
        string text = word.Word ?? "";
        var have = word.Progress ?? [];
        for (int i = 0; i < text.Length; i++)
            if (!have.Contains(i)) return text[i].ToString();
        return null;
    }

    public static int? NextLetterPosition(GameWord word)
    {
        string text = word.Word ?? "";
        var have = word.Progress ?? [];
        for (int i = 0; i < text.Length; i++)
            if (!have.Contains(i)) return i;
        return null;
    }

    private static WheelOfFortuneItem Item(int id, WireEnums.PrizeTypes type, string value) =>
        new() { Id = id, Type = type, Value = value };
}
