/*
 * Solves a tile board by dragging letters until the finish popup comes up, then checks that the
 * board's own video button is offered only when a rewarded video is ready. When it is offered, a
 * pointer press on it must start exactly one video, counted by the HeldVideo stub, and granting
 * the doubled prize must take the button away.
 */
using Velmora.Game.Modes.Tiles.LevelFinish;
using Velmora.Game.Tests.Fixtures;
using Velmora.Game.Tests.Tiles;

namespace Velmora.Game.Tests.LevelFinish;

/// <summary>The tile screen's own video button, offered by the finish popup over it.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class TileVideoButtonTests
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]   // no video held: no button
    public void TheFinishPopup_OffersTheScreensVideoButton_WhichPlaysTheVideo(bool adReady, bool offered)
    {
        var video = new HeldVideo { Ready = adReady };
        using var world = new TileWorld(video: video);
        var board = world.Board;
        // Positions count from 0 in both lists but tile indexes from 1, hence p + 1. A tile
        // already showing its letter is skipped; otherwise a movable tile with that letter is
        // dragged there.
        for (int p = 0; p < board.charList.Count; p++)
        {
            if (board.donutList[p].text == board.charList[p]) continue;
            var source = board.donutList.First(t => !t.Isfixed && t.text == board.charList[p] && t.Index != p + 1);
            world.DragOnto(source.Index, p + 1);
        }
        world.Run(3f);

        var popup = LevelFinishPopup.instance!;
        Assert.True(popup.IsShown);
        Assert.Equal(offered, board.videoButton!.ActiveInHierarchy);
        if (!offered) return;
        var at = board.videoButton.WorldPosition;   // a canvas node: design pixels
        world.World.Host.Input.PointerDown(at);
        world.Run(0.04f);
        world.World.Host.Input.PointerUp(at);
        world.Run(0.1f);
        Assert.Equal(1, video.Shows);

        popup.DoublePrize();   // what a full view brings
        Assert.False(board.videoButton.Active);
    }

    private sealed class HeldVideo : IRewardedVideo
    {
        public bool Ready { get; init; }
        public int Shows { get; private set; }
        public bool IsAdAvailable() => Ready;
        public void ShowAd() => Shows++;
    }
}
