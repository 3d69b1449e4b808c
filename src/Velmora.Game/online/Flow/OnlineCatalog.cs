using Velmora.Game.Core.Art;
using Velmora.Game.Core.Texts;

namespace Velmora.Game.Online.Flow;

/// <summary>A character of the duel: its number in the server's lists, its name, picture and price.</summary>
public sealed record CharacterEntry(int Index, UiText Name, string Picture, int Price);

/// <summary>A sticker pack: its number in the server's lists, price and stickers.</summary>
public sealed record StickerPackEntry(int Index, int Price, IReadOnlyList<string> Stickers);

/// <summary>The characters and sticker packs the online mode offers, drawn from the shipped pictures.</summary>
public static class OnlineCatalog
{
    public const int StickersPerPack = 5;

    private static readonly UiText[] CharacterNames =
    [
        new("فضانورد", "Astronaut"), new("ابرقهرمان", "Superhero"), new("جادوگر", "Wizard"), new("کارآگاه", "Detective"),
        new("مهندس", "Engineer"), new("نقاش", "Painter"), new("نینجا", "Ninja"), new("خلبان", "Pilot"),
    ];
    private static readonly int[] CharacterPrices = [0, 0, 300, 300, 500, 500, 800, 1200];
    private static readonly int[] PackPrices = [0, 200, 400, 700];

    public static IReadOnlyList<CharacterEntry> Characters { get; } =
        [.. ArtNames.Avatars.Select((picture, i) => new CharacterEntry(i, CharacterNames[i], picture, CharacterPrices[i]))];

    public static IReadOnlyList<StickerPackEntry> Packs { get; } =
        [.. PackPrices.Select((price, i) => new StickerPackEntry(i, price, [.. ArtNames.Stickers.Skip(i * StickersPerPack).Take(StickersPerPack)]))];

    /// <summary>The badges that show a character's mood after a match (its picture has a single face).</summary>
    public const string HappyBadge = "sticker_star_struck", SadBadge = "sticker_loudly_crying";
}
