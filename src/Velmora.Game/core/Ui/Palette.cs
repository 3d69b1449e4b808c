/*
 * Gives scenes short names for the colours of the scheme in force. Each scheme colour is looked up
 * in ColourScheme.instance on every read, so replacing that instance changes what later reads
 * return, while a colour already copied into a picture or label stays as it was.
 */
using Velmora.Engine.Nodes;

namespace Velmora.Game.Core.Ui;

/// <summary>
/// The game's colours: a pastry-shop night — plum and rose, cream text, honey and mint accents — or the colour-blind
/// or high-contrast set the player chose (see <see cref="ColourScheme"/>).
/// </summary>
public static class Palette
{
    /// <summary>
    /// A static readonly field here would keep the scheme of its first use; as a property, Cream
    /// for example goes from #FFF4E2 to white once high contrast is set.
    /// </summary>
    public static Rgba NightTop => ColourScheme.instance.NightTop;
    public static Rgba NightBottom => ColourScheme.instance.NightBottom;
    public static Rgba Veil => ColourScheme.instance.Veil;
    public static Rgba Cream => ColourScheme.instance.Cream;
    public static Rgba CreamDim => ColourScheme.instance.CreamDim;
    public static Rgba Honey => ColourScheme.instance.Honey;
    public static Rgba HoneyDeep => ColourScheme.instance.HoneyDeep;
    public static Rgba Rose => ColourScheme.instance.Rose;
    public static Rgba RoseDeep => ColourScheme.instance.RoseDeep;
    public static Rgba Mint => ColourScheme.instance.Mint;
    public static Rgba MintDeep => ColourScheme.instance.MintDeep;
    public static Rgba Berry => ColourScheme.instance.Berry;
    public static Rgba BerryDeep => ColourScheme.instance.BerryDeep;
    public static Rgba Sky => ColourScheme.instance.Sky;
    public static Rgba SkyDeep => ColourScheme.instance.SkyDeep;
    public static Rgba Cocoa => ColourScheme.instance.Cocoa;
    public static Rgba CocoaDeep => ColourScheme.instance.CocoaDeep;
    public static Rgba PanelTop => ColourScheme.instance.PanelTop;
    public static Rgba PanelBottom => ColourScheme.instance.PanelBottom;
    /// <summary>
    /// Black at 45% opacity in every scheme, so it can be a fixed field.
    /// </summary>
    public static readonly Rgba Shadow = new(0f, 0f, 0f, 0.45f);
}
