/*
 * Opens a popup on a live board, steps a few frames so that it takes effect, and hands its node to
 * the shared cover check. xUnit creates the class anew for each test, so no board is shared.
 */
using Velmora.Game.Tests.Fixtures;

namespace Velmora.Game.Tests.Tiles;

/// <summary>The tile mode's popups over its board: the board beneath takes no press and no focus.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class TilePopupCoverTests : IDisposable
{
    private readonly TileWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void TheRatePopup_CoversTheBoard()
    {
        _world.Board.ShowRatePopup();
        _world.Run(0.1f);
        PopupCover.AssertCovers(_world.World.Host, _world.Board.ratePanel!);
    }

    [Fact]
    public void TheMeaningPanel_CoversTheBoard()
    {
        var panel = Velmora.Game.Modes.Tiles.DonutGameplayScripts.instance!.meaningPanel!;
        panel.Fill(["همراه"]);
        // Switched on directly, so no hint is bought.
        panel.Node.Active = true;
        _world.Run(0.1f);
        PopupCover.AssertCovers(_world.World.Host, panel.Node);
    }
}
