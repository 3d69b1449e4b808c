using Velmora.Engine.Platform;

namespace Velmora.Engine.Tests.Platform;

public class FramePacerTests
{
    private const double Frame = 1.0 / 60;

    [Fact]
    public void Sleeps_out_the_rest_of_each_frame_and_reports_the_time_that_passed()
    {
        var pacer = new FramePacer(60);
        Assert.Equal(0, pacer.SleepBeforeFrame(10.0));
        pacer.BeginFrame(10.0);

        Assert.Equal(Frame - 0.004, pacer.SleepBeforeFrame(10.004), 6);
        Assert.Equal(Frame, pacer.BeginFrame(10.0 + Frame), 5);
    }

    [Fact]
    public void A_late_frame_moves_the_schedule_instead_of_racing_to_catch_up()
    {
        var pacer = new FramePacer(60);
        pacer.BeginFrame(0);

        float step = pacer.BeginFrame(0.1);  // six frames late

        Assert.Equal(0.1f, step, 5);
        Assert.Equal(Frame - 0.001, pacer.SleepBeforeFrame(0.101), 6);
    }

    [Fact]
    public void A_long_stall_counts_as_a_short_step()
    {
        var pacer = new FramePacer(60, longestStep: 0.25);
        pacer.BeginFrame(0);

        Assert.Equal(0.25f, pacer.BeginFrame(30));
    }
}
