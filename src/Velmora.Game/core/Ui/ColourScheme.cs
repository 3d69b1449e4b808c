using Velmora.Engine.Nodes;
using Velmora.Game.Core.Profile;

namespace Velmora.Game.Core.Ui;

/// <summary>
/// One full set of the game's colours. Besides the usual one there are colour-blind-safe sets — right, wrong and
/// hint colours that stay apart for each common kind, with a shape on every state as well — and a high-contrast
/// set with plain dark backgrounds and white text. Scenes read it through <see cref="Palette"/> when they build.
/// </summary>
public sealed record ColourScheme
{
    public static readonly ColourScheme Standard = new();

    /// <summary>The set the game draws with now; scenes built after a change take the new one.</summary>
    public static ColourScheme instance = Standard;

    public Rgba NightTop { get; init; } = Rgba.FromHex("#2A1638");
    public Rgba NightBottom { get; init; } = Rgba.FromHex("#6B2A57");
    public Rgba Veil { get; init; } = Rgba.FromHex("#150B1F");
    public Rgba Cream { get; init; } = Rgba.FromHex("#FFF4E2");
    public Rgba CreamDim { get; init; } = Rgba.FromHex("#E9D3C2");
    public Rgba Honey { get; init; } = Rgba.FromHex("#FFB938");
    public Rgba HoneyDeep { get; init; } = Rgba.FromHex("#E8871E");
    public Rgba Rose { get; init; } = Rgba.FromHex("#FF6F91");
    public Rgba RoseDeep { get; init; } = Rgba.FromHex("#D6456F");
    public Rgba Mint { get; init; } = Rgba.FromHex("#54D6B0");
    public Rgba MintDeep { get; init; } = Rgba.FromHex("#23A387");
    public Rgba Berry { get; init; } = Rgba.FromHex("#9B5DE5");
    public Rgba BerryDeep { get; init; } = Rgba.FromHex("#6F3BC0");
    public Rgba Sky { get; init; } = Rgba.FromHex("#4CC3FF");
    public Rgba SkyDeep { get; init; } = Rgba.FromHex("#2489D6");
    public Rgba Cocoa { get; init; } = Rgba.FromHex("#6B3F2A");
    public Rgba CocoaDeep { get; init; } = Rgba.FromHex("#3E2216");
    public Rgba PanelTop { get; init; } = Rgba.FromHex("#4A2A5C");
    public Rgba PanelBottom { get; init; } = Rgba.FromHex("#3A1F4A");

    /// <summary>Every state shown by colour also carries a shape: a tick, a cross, a ring, a star.</summary>
    public bool ShapeCues { get; init; }

    /// <summary>No glows or sheens behind texts and tiles.</summary>
    public bool PlainBackgrounds { get; init; }

    // right (mint) and wrong (rose) read alike without red or green cones; blue and vermilion stay apart, the hint moves to
    // pink and the extra word to magenta, away from the new blue
    private static readonly ColourScheme RedGreen = Standard with
    {
        Mint = Rgba.FromHex("#3D8BFF"), MintDeep = Rgba.FromHex("#1F5FC4"),
        Rose = Rgba.FromHex("#E2661B"), RoseDeep = Rgba.FromHex("#B04A0C"),
        Sky = Rgba.FromHex("#D889C4"), SkyDeep = Rgba.FromHex("#A85A93"),
        Berry = Rgba.FromHex("#EE2277"), BerryDeep = Rgba.FromHex("#B0125A"),
        ShapeCues = true,
    };

    // blue-yellow confusion: right stays green but darker, the hint turns a pale blue, wrong is a clear red
    private static readonly ColourScheme BlueYellow = Standard with
    {
        Mint = Rgba.FromHex("#1FA67A"), MintDeep = Rgba.FromHex("#0E7456"),
        Rose = Rgba.FromHex("#E0393E"), RoseDeep = Rgba.FromHex("#A82127"),
        Sky = Rgba.FromHex("#88BBFF"), SkyDeep = Rgba.FromHex("#4F86D1"),
        ShapeCues = true,
    };

    public static ColourScheme For(ColourPalette palette, bool highContrast)
    {
        var scheme = palette switch
        {
            ColourPalette.Protanopia or ColourPalette.Deuteranopia => RedGreen,
            ColourPalette.Tritanopia => BlueYellow,
            _ => Standard,
        };
        return highContrast ? HighContrast(scheme) : scheme;
    }

    // plain black behind everything, white text, panels outlined rather than shaded
    private static ColourScheme HighContrast(ColourScheme scheme) => scheme with
    {
        NightTop = Rgba.Black, NightBottom = Rgba.Black, Veil = Rgba.Black,
        Cream = Rgba.White, CreamDim = Rgba.White,
        PanelTop = Rgba.FromHex("#141414"), PanelBottom = Rgba.FromHex("#141414"),
        Cocoa = Rgba.FromHex("#202020"), CocoaDeep = Rgba.FromHex("#000000"),
        PlainBackgrounds = true,
    };
}
