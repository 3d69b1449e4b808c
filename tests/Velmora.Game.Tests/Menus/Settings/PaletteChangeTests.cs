using Velmora.Engine.Nodes;
using Velmora.Game.Core.Profile;
using Velmora.Game.Core.Ui;
using Velmora.Game.Menus.MainMenu;
using Velmora.Game.Menus.Story.Art;
using Velmora.Game.Modes.Tiles;
using Velmora.Game.Tests.Fixtures;
using static Velmora.Game.Core.Content.DialogEnums;

namespace Velmora.Game.Tests.Menus.Settings;

/// <summary>Colours made once and kept (cards, outlines, cursors) follow a palette chosen while the game runs.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class PaletteChangeTests : IDisposable
{
    public void Dispose() => ColourScheme.instance = ColourScheme.Standard;

    [Theory]
    [InlineData(ColourPalette.Deuteranopia, false)]
    [InlineData(ColourPalette.Tritanopia, false)]
    [InlineData(ColourPalette.Standard, true)]
    public void TheModeCards_TakeThePaletteInForceWhenTheMenuBuilds(ColourPalette palette, bool highContrast)
    {
        _ = MainMenuScene.Cards;  // read once under the usual colours, as the first menu of a run does
        ColourScheme.instance = ColourScheme.For(palette, highContrast);

        var cards = MainMenuScene.Cards;
        Assert.Equal([Palette.Rose, Palette.Honey, Palette.Mint, Palette.Berry, Palette.Cocoa, Palette.Sky], cards.Select(c => c.Top));
        Assert.Equal([Palette.RoseDeep, Palette.HoneyDeep, Palette.MintDeep, Palette.BerryDeep, Palette.CocoaDeep, Palette.SkyDeep],
            cards.Select(c => c.Bottom));
    }

    [Fact]
    public void AStoryCharactersOutline_FollowsHighContrast()
    {
        // a look with fixed colours of its own: only the painter's outline can change with the palette
        var look = new CharacterLook(Rgba.FromHex("#F2C9A0"), Rgba.FromHex("#3B2A20"), HairStyle.Short, Rgba.FromHex("#4C8CD8"),
            Glasses: true, Moustache: true);
        byte[] usual = CharacterPainter.Paint(look, Pos.Normal).Rgba;

        ColourScheme.instance = ColourScheme.For(ColourPalette.Standard, highContrast: true);
        byte[] contrast = CharacterPainter.Paint(look, Pos.Normal).Rgba;

        Assert.NotEqual(usual, contrast);
    }

    [Fact]
    public void TheTileKeyboardsLiftedOutline_FollowsHighContrast()
    {
        Assert.Equal(Palette.Cream, TileKeyboard.PickedColor);
        ColourScheme.instance = ColourScheme.For(ColourPalette.Standard, highContrast: true);
        Assert.Equal(Rgba.White, TileKeyboard.PickedColor);
    }
}
