/*
 * Checks how ChangedRegions compares a frame's draw calls with those of the last drawn frame and
 * answers which rectangles to redraw, or that the whole frame must be. A frame goes in as
 * BeginFrame, then Add per call in drawing order, then TryGetChanges; Drawn makes it the frame the
 * next one is compared with. A call is a content number and a box, so a new number at the same box
 * stands for a changed picture. Later tests pass Drawn a number of calls to hold in a layer, or
 * give calls an inner box that hides what lies below.
 */
using Velmora.Engine.Rendering;

namespace Velmora.Engine.Tests.Rendering;

public class ChangedRegionsTests
{
    /// <summary>
    /// Sides come in the order left, top, right, bottom. The two boxes lie 700 units apart
    /// vertically, so a change to the button can be told from one that touches the panel.
    /// </summary>
    private static readonly DesignRect Panel = new(100, 100, 900, 700), Button = new(300, 1400, 700, 1600);
    /// <summary>
    /// xUnit makes a new instance of the class for every test case, so no test sees frames recorded
    /// by another.
    /// </summary>
    private readonly ChangedRegions _regions = new();

    /// <summary>
    /// Leaves the frame open for comparison: nothing is recorded as drawn until the test calls
    /// Drawn.
    /// </summary>
    private void Frame(params (int Content, DesignRect Box)[] calls)
    {
        _regions.BeginFrame();
        foreach (var (content, box) in calls) _regions.Add(content, box);
    }

    /// <summary>
    /// Sets up the frame to compare against. The answer is thrown away, but TryGetChanges still
    /// runs before Drawn, the order a renderer would follow.
    /// </summary>
    private void DrawnFrame(params (int Content, DesignRect Box)[] calls)
    {
        Frame(calls);
        _regions.TryGetChanges(out _);
        _regions.Drawn();
    }

    /// <summary>
    /// False from TryGetChanges means that no list of regions can be used and the frame is drawn
    /// whole; true with an empty list means that nothing changed.
    /// </summary>
    [Fact]
    public void The_first_frame_is_drawn_whole()
    {
        Frame((1, Panel));
        Assert.False(_regions.TryGetChanges(out _));
    }

    [Fact]
    public void A_frame_like_the_last_has_nothing_to_redraw()
    {
        DrawnFrame((1, Panel), (2, Button));
        Frame((1, Panel), (2, Button));
        Assert.True(_regions.TryGetChanges(out var changed));
        Assert.Empty(changed);
    }

    [Fact]
    public void A_moved_button_redraws_where_it_was_and_where_it_is_and_leaves_the_panel_alone()
    {
        // The old box spans 1400 to 1600 and the new one 1420 to 1620. They overlap, so one region
        // covering at least 1400 to 1620 is expected instead of two.
        var moved = Button with { Top = 1420, Bottom = 1620 };
        DrawnFrame((1, Panel), (2, Button));
        Frame((1, Panel), (3, moved));

        Assert.True(_regions.TryGetChanges(out var changed));
        var region = Assert.Single(changed);
        Assert.True(region.Left <= Button.Left && region.Top <= Button.Top && region.Right >= moved.Right && region.Bottom >= moved.Bottom);
        Assert.True(region.Top > Panel.Bottom, "the panel did not change");
    }

    [Fact]
    public void Changes_far_apart_stay_apart()
    {
        // The corner ends at 50 and the button starts at 1400. A single box around both would take
        // in the unchanged space between them.
        var corner = new DesignRect(0, 0, 50, 50);
        DrawnFrame((1, corner), (2, Button));
        Frame((3, corner), (4, Button));
        Assert.True(_regions.TryGetChanges(out var changed));
        Assert.Equal(2, changed.Count);
    }

    /// <summary>
    /// Contents and boxes are the same in both frames and just the order differs. Order decides
    /// what covers what, so the calls cannot be paired up one by one.
    /// </summary>
    [Fact]
    public void Calls_that_trade_places_redraw_the_whole_frame()
    {
        DrawnFrame((1, Panel), (2, Button));
        Frame((2, Button), (1, Panel));
        Assert.False(_regions.TryGetChanges(out _));
    }

    /// <summary>
    /// The single call is identical in both frames, so the state number, set between BeginFrame and
    /// Add, is all that can force the full redraw.
    /// </summary>
    [Fact]
    public void A_change_of_background_or_size_redraws_the_whole_frame()
    {
        _regions.BeginFrame();
        _regions.SetState(1);
        _regions.Add(1, Panel);
        _regions.TryGetChanges(out _);
        _regions.Drawn();
        _regions.BeginFrame();
        _regions.SetState(2);
        _regions.Add(1, Panel);
        Assert.False(_regions.TryGetChanges(out _));
    }

    /// <summary>
    /// The second frame repeats the first and would give an empty list if Forget had not dropped
    /// the record of what was drawn.
    /// </summary>
    [Fact]
    public void A_frame_target_whose_pixels_are_lost_is_drawn_whole()
    {
        DrawnFrame((1, Panel));
        _regions.Forget();
        Frame((1, Panel));
        Assert.False(_regions.TryGetChanges(out _));
    }

    [Fact]
    public void A_frame_that_changes_nearly_everywhere_is_drawn_whole()
    {
        // This box is the full 1080 by 1920 frame, so the changed region would save nothing over
        // drawing it whole.
        var sky = new DesignRect(0, 0, 1080, 1920);
        DrawnFrame((1, sky));
        Frame((2, sky));
        Assert.False(_regions.TryGetChanges(out _));
    }

    // a backdrop, a panel and a label kept in the layer; a pulsing button above it
    private static readonly DesignRect Sky = new(0, 0, 1080, 1920), Label = new(200, 200, 800, 300);
    /// <summary>
    /// Listed from bottom to top. A layer of 3 calls therefore holds sky, panel and label, and
    /// leaves the button to be drawn above it.
    /// </summary>
    private static readonly (int, DesignRect)[] Menu = [(1, Sky), (2, Panel), (3, Label), (4, Button)];

    /// <summary>
    /// The layer count refers to the first calls of the frame just added, counted from the bottom.
    /// </summary>
    private void DrawnWithLayer(int layerCalls, params (int Content, DesignRect Box)[] calls)
    {
        Frame(calls);
        _regions.TryGetChanges(out _);
        _regions.Drawn(layerCalls);
    }

    [Fact]
    public void A_node_moving_above_the_layer_leaves_the_layer_as_it_is()
    {
        DrawnWithLayer(3, Menu);
        // The button gets a new content number as well as a new box. The three calls below still
        // match, which is why both LayerCalls and UnchangedCalls are 3.
        Frame((1, Sky), (2, Panel), (3, Label), (5, Button with { Top = 1420, Bottom = 1620 }));

        Assert.True(_regions.TryGetChanges(out var changed));
        Assert.Equal(3, _regions.LayerCalls);
        Assert.True(_regions.LayerIntact);
        Assert.False(_regions.LayerChangedIn(Assert.Single(changed)));
        Assert.Equal(3, _regions.UnchangedCalls);
    }

    /// <summary>
    /// The expected number is the layer's size after matching: it shrinks or grows with calls that
    /// leave or enter between those it already holds.
    /// </summary>
    [Theory]
    [InlineData("changed", 3)]   // the label's text changed
    [InlineData("removed", 2)]   // the label went away
    [InlineData("added", 4)]     // a second label came under the last call the layer holds
    public void A_change_inside_the_layer_redraws_the_layer_where_it_changed(string change, int layerCalls)
    {
        // Lies inside the panel and clear of the button, so the button's area stays free of
        // changes in the added case too.
        var lower = new DesignRect(200, 500, 800, 600);
        DrawnWithLayer(3, Menu);
        (int, DesignRect)[] calls = change switch
        {
            "changed" => [(1, Sky), (2, Panel), (6, Label), (4, Button)],
            "removed" => [(1, Sky), (2, Panel), (4, Button)],
            _ => [(1, Sky), (7, lower), (2, Panel), (3, Label), (4, Button)],
        };
        Frame(calls);

        Assert.True(_regions.TryGetChanges(out var changed));
        Assert.Equal(layerCalls, _regions.LayerCalls);
        Assert.False(_regions.LayerIntact);
        Assert.True(_regions.LayerChangedIn(Assert.Single(changed)));
        Assert.False(_regions.LayerChangedIn(Button), "the button's corner holds no change");
    }

    /// <summary>
    /// The new call comes directly after the label, the last call of the layer. Counting it in
    /// would make the layer 4 calls and force a redraw of it, so it has to stay outside.
    /// </summary>
    [Fact]
    public void A_call_added_right_after_the_layer_goes_above_it()
    {
        DrawnWithLayer(3, Menu);
        Frame((1, Sky), (2, Panel), (3, Label), (8, Label with { Top = 320, Bottom = 360 }), (4, Button));
        AssertLayerIntact(3);
    }

    [Fact]
    public void The_layer_follows_the_frame_from_one_drawn_frame_to_the_next()
    {
        DrawnWithLayer(3, Menu);
        // The new call slips in between sky and panel, which grows the layer from 3 to 4 calls.
        Frame((1, Sky), (7, new DesignRect(0, 0, 50, 50)), (2, Panel), (3, Label), (4, Button));
        _regions.TryGetChanges(out _);
        // No count is passed here, so the layer keeps the 4 calls it was matched to, as the check
        // after the next frame shows.
        _regions.Drawn();
        Frame((1, Sky), (7, new DesignRect(0, 0, 50, 50)), (2, Panel), (3, Label), (9, Button));
        AssertLayerIntact(4);
    }

    /// <summary>
    /// Runs TryGetChanges itself, because the layer properties are read as the outcome of that
    /// comparison. The current frame must already be added.
    /// </summary>
    private void AssertLayerIntact(int layerCalls)
    {
        Assert.True(_regions.TryGetChanges(out _));
        Assert.Equal(layerCalls, _regions.LayerCalls);
        Assert.True(_regions.LayerIntact);
    }

    [Fact]
    public void Frames_that_cannot_be_matched_leave_no_layer_to_draw_from()
    {
        DrawnWithLayer(3, Menu);
        // Sky and panel trade places inside the layer. The match fails as a whole, so the layer
        // count drops to 0 even though the label is unchanged.
        Frame((2, Panel), (1, Sky), (3, Label), (4, Button));
        Assert.False(_regions.TryGetChanges(out _));
        Assert.Equal(0, _regions.LayerCalls);
        Assert.False(_regions.LayerIntact);

        // Builds a valid layer again, so that the zero below comes from Forget and not from the
        // failed match above.
        DrawnWithLayer(3, Menu);
        _regions.Forget();
        Frame(Menu);
        Assert.False(_regions.TryGetChanges(out _));
        Assert.Equal(0, _regions.LayerCalls);
    }

    // a breathing glow over the top of the frame, half under an opaque scoreboard drawn above it
    private static readonly DesignRect Glow = new(0, 0, 1080, 1000), Board = new(100, 600, 980, 1300), BoardInside = new(120, 620, 960, 1280);
    /// <summary>
    /// Inside both the glow and the board's opaque inner box, so it needs redrawing just when the
    /// board fails to hide the glow.
    /// </summary>
    private static readonly (float X, float Y) UnderTheBoard = (540, 800);

    /// <summary>
    /// The third value is the part of the box that the call covers fully; default gives an empty
    /// one, which hides nothing.
    /// </summary>
    private void FrameWithCovers(params (int Content, DesignRect Box, DesignRect Hidden)[] calls)
    {
        _regions.BeginFrame();
        foreach (var (content, box, hidden) in calls) _regions.Add(content, box, hidden);
    }

    /// <summary>
    /// Left and top edges count as inside, right and bottom do not, so a point on the border of two
    /// adjoining regions belongs to one of them.
    /// </summary>
    private static bool Redraws(IReadOnlyList<DesignRect> regions, (float X, float Y) point) =>
        regions.Any(r => r.Left <= point.X && point.X < r.Right && r.Top <= point.Y && point.Y < r.Bottom);

    [Theory]
    [InlineData(0)]   // no layer
    [InlineData(3)]   // the sky, the glow and the board in the layer
    [InlineData(2)]   // the board above the layer of the sky and the glow
    public void A_change_under_an_opaque_picture_is_redrawn_only_around_it(int layerCalls)
    {
        FrameWithCovers((1, Sky, default), (10, Glow, default), (2, Board, BoardInside), (4, Button, default));
        _regions.TryGetChanges(out _);
        _regions.Drawn(layerCalls);
        // Glow 10 becomes 11 in the same box while the board keeps its number; an unchanged board
        // is what allows the area under it to be skipped.
        FrameWithCovers((1, Sky, default), (11, Glow, default), (2, Board, BoardInside), (4, Button, default));

        Assert.True(_regions.TryGetChanges(out var changed));
        Assert.False(Redraws(changed, UnderTheBoard));
        Assert.All(changed, r => Assert.True(r.Right <= BoardInside.Left || r.Left >= BoardInside.Right || r.Bottom <= BoardInside.Top || r.Top >= BoardInside.Bottom,
            $"{r} reaches under the board"));
        Assert.True(Redraws(changed, (540, 300)) && Redraws(changed, (110, 800)) && Redraws(changed, (970, 800)), "the glow beside and above the board is redrawn");
        // the glow's box (grown by the antialiasing margin, cut to the frame) less the board's inside, once over
        Assert.Equal(1080.0 * 1003 - 840.0 * 383, changed.Sum(r => (double)r.Area), 0.5);
        // the layer under a board above it is brought up to date, for when the board goes
        if (layerCalls == 2) Assert.True(Redraws(_regions.LayerRegions, UnderTheBoard));
        // With 3 calls the board is part of the layer and hides the glow there as well.
        if (layerCalls == 3) Assert.False(Redraws(_regions.LayerRegions, UnderTheBoard));
    }

    /// <summary>
    /// The opaque board covers the test point in both cases. In one the glow is painted over it; in
    /// the other the board changes from 2 to 3, so its own pixels must be redrawn.
    /// </summary>
    [Theory]
    [InlineData("the board is drawn under the glow")]
    [InlineData("the board itself is new")]
    public void A_change_is_redrawn_whole_where_no_unchanged_opaque_picture_lies_above_it(string how)
    {
        (int, DesignRect, DesignRect)[] before = how switch
        {
            "the board is drawn under the glow" => [(1, Sky, default), (2, Board, BoardInside), (10, Glow, default), (4, Button, default)],
            _ => [(1, Sky, default), (10, Glow, default), (2, Board, BoardInside), (4, Button, default)],
        };
        (int, DesignRect, DesignRect)[] after = how switch
        {
            "the board is drawn under the glow" => [(1, Sky, default), (2, Board, BoardInside), (11, Glow, default), (4, Button, default)],
            _ => [(1, Sky, default), (11, Glow, default), (3, Board, BoardInside), (4, Button, default)],
        };
        FrameWithCovers(before);
        _regions.TryGetChanges(out _);
        _regions.Drawn();
        FrameWithCovers(after);

        Assert.True(_regions.TryGetChanges(out var changed));
        Assert.True(Redraws(changed, UnderTheBoard));
    }
}
