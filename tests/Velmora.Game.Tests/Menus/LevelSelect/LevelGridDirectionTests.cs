/*
 * Checks that the level grid and the season buttons mirror with the interface language, starting
 * at the right in Persian and at the left in English. Each comparison of X positions is expected
 * to equal fromTheLeft, so the same asserts cover both directions.
 */
using Velmora.Game.Core.Texts;
using Velmora.Game.Core.Ui;
using Velmora.Game.Tests.Fixtures;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Tests.Menus.LevelSelect;

[Collection(GameManagerCollection.Name)]
public sealed class LevelGridDirectionTests
{
    [Theory]
    [InlineData(InterfaceLanguage.Persian, false)]
    [InlineData(InterfaceLanguage.English, true)]
    public void TheFirstLevelAndThePreviousSeasons_SitWhereTheInterfaceIsReadFrom(InterfaceLanguage language, bool fromTheLeft)
    {
        using var world = new PanelWorld(language: language);
        world.Enter();
        world.Completed(GameplayModes.CookieMode, 25);
        world.Open(GameplayModes.CookieMode);
        var tiles = world.List.Tiles;

        var first = tiles[0].Node.Position;
        Assert.Equal(fromTheLeft, first.X < ReadingDirection.ScreenMiddle);
        // Tiles 0 and 3 share a row, so only X tells the direction.
        Assert.Equal(first.Y, tiles[3].Node.Position.Y);
        Assert.Equal(fromTheLeft, tiles[3].Node.Position.X > first.X);
        Assert.Equal(fromTheLeft, world.List.prevSeasonButton.Node.Position.X < world.List.nextSeasonButton.Node.Position.X);
        Assert.Equal(fromTheLeft, world.List.prev5SeasonButton.Node.Position.X < world.List.prevSeasonButton.Node.Position.X);

        // The tap shows that touch follows the mirrored layout too.
        world.Tap(first.X, first.Y);
        Assert.Equal(tiles[0].LevelNumber, world.List.selectedLevelNumber);
    }
}
