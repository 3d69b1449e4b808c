/*
 * Checks how LayerBoundary picks the number of bottom draw calls worth keeping in a layer. Note
 * takes one number per frame, Wanted gives the choice drawn from them, and ShouldMove compares it
 * with the boundary in use; Moved starts the wait before the next move.
 */
using Velmora.Engine.Rendering;

namespace Velmora.Engine.Tests.Rendering;

public class LayerBoundaryTests
{
    [Fact]
    public void The_layer_holds_what_stays_unchanged_in_most_frames_not_what_a_slow_loop_below_disturbs()
    {
        // the menu's rhythm: a glow under everything every fourth frame, an emblem every second, a button each frame
        var boundary = new LayerBoundary();
        // Of 32 frames, 8 note 1, 8 note 40 and 16 note 60. At least 40 calls hold in 24 frames,
        // but 60 in just half of them, so 40 wins.
        for (int i = 0; i < 32; i++) boundary.Note(i % 4 == 0 ? 1 : i % 2 == 0 ? 40 : 60);
        Assert.Equal(40, boundary.Wanted);
    }

    [Fact]
    public void A_boundary_moves_at_once_from_no_layer_but_only_after_frames_settle_from_another()
    {
        var boundary = new LayerBoundary(settleFrames: 16);
        Assert.Equal(0, boundary.Wanted);
        Assert.False(boundary.ShouldMove(0), "no frame asked for a layer yet");

        boundary.Note(50);
        Assert.True(boundary.ShouldMove(0));
        boundary.Moved();

        // Forty frames are well past the 16 needed to settle, and they outweigh the single 50
        // noted earlier.
        for (int i = 0; i < 40; i++) boundary.Note(70);
        Assert.True(boundary.ShouldMove(50));
        boundary.Moved();
        boundary.Note(70);
        boundary.Note(20);
        // Two notes since Moved are too few to settle, even though 60 differs from the wanted
        // boundary.
        Assert.False(boundary.ShouldMove(60), "moved a moment ago");
        Assert.False(boundary.ShouldMove(boundary.Wanted));
    }

    [Fact]
    public void Frames_drawn_whole_from_scratch_take_the_layer_away()
    {
        var boundary = new LayerBoundary();
        for (int i = 0; i < 32; i++) boundary.Note(50);
        // Twelve zeros are enough after 32 frames at 50, so recent frames must count for more than
        // a plain majority of all 44.
        for (int i = 0; i < 12; i++) boundary.Note(0);
        Assert.Equal(0, boundary.Wanted);
    }
}
