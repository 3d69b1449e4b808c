/*
 * Gives the interface one shared set of colours, created once when the type is first used. They
 * also form part of the texture keys in ArtCache, so screens that use the same entry with the same
 * shape share one picture.
 */
using Velmora.Engine.Nodes;

namespace Velmora.Game.Core.Ui;

/// <summary>The game's colours: a pastry-shop night — plum and rose, cream text, honey and mint accents.</summary>
public static class Palette
{
    public static readonly Rgba NightTop = Rgba.FromHex("#2A1638");
    public static readonly Rgba NightBottom = Rgba.FromHex("#6B2A57");
    public static readonly Rgba Veil = Rgba.FromHex("#150B1F");
    public static readonly Rgba Cream = Rgba.FromHex("#FFF4E2");
    public static readonly Rgba CreamDim = Rgba.FromHex("#E9D3C2");
    public static readonly Rgba Honey = Rgba.FromHex("#FFB938");
    /// <summary>
    /// Forms the rim of the emblem, where a smaller Honey disc lies over it; bringing the two
    /// closer flattens the cookie.
    /// </summary>
    public static readonly Rgba HoneyDeep = Rgba.FromHex("#E8871E");
    public static readonly Rgba Rose = Rgba.FromHex("#FF6F91");
    public static readonly Rgba RoseDeep = Rgba.FromHex("#D6456F");
    public static readonly Rgba Mint = Rgba.FromHex("#54D6B0");
    public static readonly Rgba MintDeep = Rgba.FromHex("#23A387");
    public static readonly Rgba Berry = Rgba.FromHex("#9B5DE5");
    public static readonly Rgba BerryDeep = Rgba.FromHex("#6F3BC0");
    public static readonly Rgba Sky = Rgba.FromHex("#4CC3FF");
    /// <summary>
    /// Lower end of the share button's gradient, with Sky at the top.
    /// </summary>
    public static readonly Rgba SkyDeep = Rgba.FromHex("#2489D6");
    public static readonly Rgba Cocoa = Rgba.FromHex("#6B3F2A");
    public static readonly Rgba CocoaDeep = Rgba.FromHex("#3E2216");
    public static readonly Rgba PanelTop = Rgba.FromHex("#4A2A5C");
    public static readonly Rgba PanelBottom = Rgba.FromHex("#3A1F4A");
    /// <summary>
    /// Black at 45% opacity, used both for panel shadows and under the emblem, so a change shows in
    /// both.
    /// </summary>
    public static readonly Rgba Shadow = new(0f, 0f, 0f, 0.45f);
}
