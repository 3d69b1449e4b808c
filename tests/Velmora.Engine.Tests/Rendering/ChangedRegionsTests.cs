using Velmora.Engine.Rendering;

namespace Velmora.Engine.Tests.Rendering;

public class ChangedRegionsTests
{
    private static readonly DesignRect Panel = new(100, 100, 900, 700), Button = new(300, 1400, 700, 1600);
    private readonly ChangedRegions _regions = new();

    private void Frame(params (int Content, DesignRect Box)[] calls)
    {
        _regions.BeginFrame();
        foreach (var (content, box) in calls) _regions.Add(content, box);
    }

    private void DrawnFrame(params (int Content, DesignRect Box)[] calls)
    {
        Frame(calls);
        _regions.TryGetChanges(out _);
        _regions.Drawn();
    }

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
        var corner = new DesignRect(0, 0, 50, 50);
        DrawnFrame((1, corner), (2, Button));
        Frame((3, corner), (4, Button));
        Assert.True(_regions.TryGetChanges(out var changed));
        Assert.Equal(2, changed.Count);
    }

    [Fact]
    public void Calls_that_trade_places_redraw_the_whole_frame()
    {
        DrawnFrame((1, Panel), (2, Button));
        Frame((2, Button), (1, Panel));
        Assert.False(_regions.TryGetChanges(out _));
    }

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
        var sky = new DesignRect(0, 0, 1080, 1920);
        DrawnFrame((1, sky));
        Frame((2, sky));
        Assert.False(_regions.TryGetChanges(out _));
    }
}
