/*
 * Maps each story character to the colours, hair, headwear and marks that CharacterPainter draws.
 * The shared skin and hair tones are named once at the top, while clothes mostly take Palette
 * colours so the cast matches the rest of the game. A look holds no pose; the painter receives
 * that separately.
 */
using Velmora.Engine.Nodes;
using Velmora.Game.Core.Ui;
using static Velmora.Game.Core.Content.DialogEnums;

namespace Velmora.Game.Menus.Story.Art;

/// <summary>The cast of the bakery story, each with a look of their own. The narrator has no picture.</summary>
public static class CharacterLooks
{
    private static readonly Rgba Light = Rgba.FromHex("#F6D2B4");
    private static readonly Rgba Warm = Rgba.FromHex("#E8B48E");
    private static readonly Rgba Tan = Rgba.FromHex("#C98E66");
    private static readonly Rgba Dark = Rgba.FromHex("#3B2A22");
    private static readonly Rgba Grey = Rgba.FromHex("#B9B4B0");
    /// <summary>
    /// Serves as hair for the two white-haired characters and as cloth for the araghchin.
    /// </summary>
    private static readonly Rgba White = Rgba.FromHex("#F2EEE9");

    /// <summary>
    /// Gives null for the narrator and for any value without an entry, so a caller must check
    /// before painting. A character added to the enum stays without a picture until it gets a line
    /// here. Features left out take the record's defaults: no headwear, no glasses or facial hair,
    /// and a HeadScale of 1.
    /// </summary>
    public static CharacterLook? Of(Character character) => character switch
    {
        Character.maziyar => new(Warm, Dark, HairStyle.Short, Palette.Rose),
        Character.ostad => new(Light, Grey, HairStyle.Short, Palette.Berry, Glasses: true, Moustache: true),
        Character.mandana => new(Light, Dark, HairStyle.Long, Palette.Mint, Headwear.Scarf, Palette.MintDeep),
        Character.atoosa => new(Warm, Rgba.FromHex("#7A3B1E"), HairStyle.Ponytail, Palette.Honey, Headwear.Headband, Palette.Rose),
        Character.piremard => new(Tan, White, HairStyle.Bald, Palette.Cocoa, Beard: true, Glasses: true),
        Character.hajzabih => new(Warm, Grey, HairStyle.Buzz, Rgba.FromHex("#5E7F4F"), Headwear.Araghchin, White, Beard: true, HeadScale: 1.05f),
        Character.amoo => new(Tan, Dark, HairStyle.Short, Palette.Sky, Moustache: true),
        Character.narator => null,
        Character.pirezan => new(Light, White, HairStyle.Bob, Palette.BerryDeep, Headwear.Chador, Rgba.FromHex("#2B2436"), Glasses: true),
        Character.customer => new(Warm, Dark, HairStyle.Short, Palette.SkyDeep, Headwear.Cap, Palette.HoneyDeep),
        Character.guestStarA => new(Light, Rgba.FromHex("#E8702A"), HairStyle.Curly, Palette.Sky),
        Character.guestStarB => new(Tan, Palette.Berry, HairStyle.Spiky, Palette.Honey),
        Character.guestStarC => new(Warm, Palette.MintDeep, HairStyle.Bob, Palette.Rose),
        Character.bahador => new(Tan, Dark, HairStyle.Buzz, Rgba.FromHex("#2E2E3A"), Moustache: true, HeadScale: 1.1f),
        _ => null,
    };
}
