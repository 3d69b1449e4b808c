/*
 * Drives a FramePacer with hand-picked clock readings in seconds, so no real time has to pass.
 * BeginFrame marks a frame's start and returns the step since the previous one, while
 * SleepBeforeFrame tells how long to wait until the next is due. A test therefore begins one frame
 * before it asks about waits or steps.
 */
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

        // 4 ms into a frame of about 16.67 ms, about 12.67 ms are left.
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
        // The next frame is due one frame after the late one, at 0.1 + 1/60. On the old schedule
        // 2/60 would be long past and the wait would be zero.
        Assert.Equal(Frame - 0.001, pacer.SleepBeforeFrame(0.101), 6);
    }

    [Fact]
    public void A_long_stall_counts_as_a_short_step()
    {
        var pacer = new FramePacer(60, longestStep: 0.25);
        pacer.BeginFrame(0);

        Assert.Equal(0.25f, pacer.BeginFrame(30));
    }

    [Fact]
    public void A_lower_rate_lengthens_the_wait_and_a_higher_one_applies_at_once()
    {
        var pacer = new FramePacer(60);
        pacer.BeginFrame(0);
        pacer.FramesPerSecond = 10;
        pacer.BeginFrame(1.0 / 60);

        Assert.Equal(0.1, pacer.SleepBeforeFrame(1.0 / 60), 6);

        // input while the window idles at 10: the frame waited for comes at the new rate, not a tenth of a second later
        pacer.FramesPerSecond = 60;
        Assert.Equal(Frame, pacer.SleepBeforeFrame(1.0 / 60), 6);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-30)]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    public void A_rate_must_be_a_positive_number(double rate) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new FramePacer().FramesPerSecond = rate);
}
