/*
 * Prepares the textures and colours that the leaderboard's rows and tabs draw with. The
 * constructor makes the fixed shapes through the art cache and looks up the named pictures, which
 * can be null. RankDisc, PodiumRim and InitialDisc go back to the same cache for variants that
 * depend on a row's place or letter. LeaderboardObject takes its textures from here and puts the
 * dot, or a drawn initial, where a picture is missing.
 */
using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Game.Core.Art;
using Velmora.Game.Core.Ui;

namespace Velmora.Game.Menus.Leaderboard;

/// <summary>The leaderboard's pictures, drawn from code once per popup and shared by all its rows.</summary>
public sealed class LeaderboardArt
{
    /// <summary>
    /// Both sizes are cast to int when the textures are drawn, so a fractional part would be lost.
    /// </summary>
    public static readonly Vector2 RowSize = new(900f, 150f);
    public static readonly Vector2 TabSize = new(280f, 112f);

    public static readonly Rgba Gold = Rgba.FromHex("#FFD54A");
    public static readonly Rgba GoldDeep = Rgba.FromHex("#E39B17");
    public static readonly Rgba Silver = Rgba.FromHex("#E3E9F2");
    public static readonly Rgba SilverDeep = Rgba.FromHex("#9AA6B8");
    public static readonly Rgba Bronze = Rgba.FromHex("#F0A766");
    public static readonly Rgba BronzeDeep = Rgba.FromHex("#B0652C");

    /// <summary>Ordinary rows: the grey row picture tinted to the panel's plum.</summary>
    public static readonly Rgba RowTint = Rgba.FromHex("#8C56AE");
    /// <summary>
    /// The colour is defined as hex text in LeaderboardRowRules; change it there, not here.
    /// </summary>
    public static readonly Rgba UserTint = Rgba.FromHex(LeaderboardRowRules.UserTint);

    public LeaderboardArt(UiKit ui)
    {
        var art = ui.Art;
        // grey, so that the row's tint decides its colour and the player's own row can take its pink
        RowBackground = art.Panel(new RoundedRectStyle((int)RowSize.X, (int)RowSize.Y, 40f, Rgba.FromHex("#B4B4B4"),
            Rgba.FromHex("#8C8C8C"), BorderWidth: 3f, BorderColor: Rgba.FromHex("#D8D8D8"), ShadowBlur: 10f,
            ShadowOffset: new Vector2(0f, 6f), ShadowColor: Palette.Shadow));
        // Both tab pictures share size, corner radius and shadow, so switching between them
        // changes only the colours and not the outline.
        ActiveTab = art.Panel(new RoundedRectStyle((int)TabSize.X, (int)TabSize.Y, 50f, Palette.Rose, Palette.RoseDeep, 4f,
            Palette.Cream.WithAlpha(0.85f), 12f, new Vector2(0f, 6f), Palette.Shadow));
        InactiveTab = art.Panel(new RoundedRectStyle((int)TabSize.X, (int)TabSize.Y, 50f, Palette.PanelTop, Palette.BerryDeep, 4f,
            Palette.Berry.WithAlpha(0.8f), 12f, new Vector2(0f, 6f), Palette.Shadow));
        // A corner radius of half the height gives fully round ends: 44 for the 88 high score
        // pill, 28 for the 56 high badge pill.
        ScorePill = art.Panel(new RoundedRectStyle(250, 88, 44f, Palette.CocoaDeep.WithAlpha(0.75f), Palette.Veil.WithAlpha(0.75f)));
        BadgePill = art.Panel(new RoundedRectStyle(136, 56, 28f, Palette.Veil.WithAlpha(0.55f), Palette.Veil.WithAlpha(0.7f)));
        PlainRank = art.Disc(128, Palette.BerryDeep);
        RankRim = art.Ring(128, 9f, Palette.Cream.WithAlpha(0.35f));
        AvatarBack = art.Disc(128, Palette.Cream.WithAlpha(0.92f));
        AvatarRim = art.Ring(128, 8f, Palette.Berry);
        // Kept pale because each podium row colours it gold, silver or bronze.
        Glow = art.Glow(128, Palette.Cream.WithAlpha(0.6f));
        WordTile = art.Panel(new RoundedRectStyle(72, 72, 16f, Palette.Cream, Palette.CreamDim, 3f, Palette.HoneyDeep));
        Dot = art.Disc(32, Palette.CreamDim.WithAlpha(0.7f));
        Velmora = ui.Pictures.Find(ArtNames.Icon.Velmora);
        Medal = ui.Pictures.Find(ArtNames.Icon.Medal);
        Crown = ui.Pictures.Find(ArtNames.Icon.Crown);
        // A picture that is not found stays in the list as null, so positions still match
        // ArtNames.Avatars and the other faces do not shift.
        Avatars = [.. ArtNames.Avatars.Select(ui.Pictures.Find)];
        _art = art;
    }

    /// <summary>
    /// Kept after construction for the methods that choose a picture for each row.
    /// </summary>
    private readonly ArtCache _art;

    public ITexture RowBackground { get; }
    public ITexture ActiveTab { get; }
    public ITexture InactiveTab { get; }
    public ITexture ScorePill { get; }
    public ITexture BadgePill { get; }
    public ITexture PlainRank { get; }
    public ITexture RankRim { get; }
    public ITexture AvatarBack { get; }
    public ITexture AvatarRim { get; }
    public ITexture Glow { get; }
    public ITexture WordTile { get; }
    public ITexture Dot { get; }
    public ITexture? Velmora { get; }
    public ITexture? Medal { get; }
    public ITexture? Crown { get; }
    public IReadOnlyList<ITexture?> Avatars { get; }

    /// <summary>The rank disc: gold, silver and bronze for the podium, plum for the rest.</summary>
    public ITexture RankDisc(int podium) => podium switch
    {
        1 => _art.Disc(128, Gold),
        2 => _art.Disc(128, Silver),
        3 => _art.Disc(128, Bronze),
        _ => PlainRank,
    };

    /// <summary>
    /// Dark text on the three metal discs and cream on the plum one, so the arms must stay in step
    /// with RankDisc. Any value outside 1 to 3 counts as an ordinary row.
    /// </summary>
    public static Rgba RankTextColor(int podium) => podium switch
    {
        1 => Palette.CocoaDeep,
        2 => Rgba.FromHex("#3A4456"),
        3 => Palette.CocoaDeep,
        _ => Palette.Cream,
    };

    /// <summary>
    /// The ring around the face, in the deeper shade of the metal used for the rank disc. Ordinary
    /// rows share the one ready-made rim.
    /// </summary>
    public ITexture PodiumRim(int podium) => podium switch
    {
        1 => _art.Ring(128, 10f, GoldDeep),
        2 => _art.Ring(128, 10f, SilverDeep),
        3 => _art.Ring(128, 10f, BronzeDeep),
        _ => AvatarRim,
    };

    /// <summary>A face drawn without a picture: a coloured disc, its colour picked from the letter.</summary>
    public ITexture InitialDisc(string initial)
    {
        Rgba[] colours = [Palette.Sky, Palette.Mint, Palette.Honey, Palette.Rose, Palette.Berry];
        // The character code modulo five picks the colour, so the same letter gets the same one
        // each time: "A" is 65 and gives 0, sky; "B" is 66 and gives 1, mint. An empty text has no
        // first character to read and takes index 0.
        int index = initial.Length == 0 ? 0 : initial[0] % colours.Length;
        return _art.Disc(128, colours[index]);
    }
}
