using Velmora.Engine.Platform;

namespace Velmora.Engine.Tests.Platform;

public class FrameRateGovernorTests
{
    [Theory]
    [InlineData(true, false, 0.5, 60)]     // just touched: full rate
    [InlineData(true, true, 30.0, 60)]     // a finger held still is still touching
    [InlineData(true, false, 5.0, 30)]     // untouched animation runs at the idle rate
    [InlineData(false, false, 0.5, 10)]    // focus lost (or minimised): background rate, even right after input
    [InlineData(false, true, 0.5, 10)]
    public void The_rate_follows_focus_and_touch(bool focused, bool pointerHeld, double sinceInput, double expected)
    {
        var governor = new FrameRateGovernor(activeFps: 60, idleFps: 30, backgroundFps: 10, idleAfterSeconds: 2);
        governor.NoteInput(100);

        Assert.Equal(expected, governor.FramesPerSecond(100 + sinceInput, focused, pointerHeld));
    }

    [Fact]
    public void Without_any_input_yet_a_focused_window_idles()
    {
        Assert.Equal(30, new FrameRateGovernor().FramesPerSecond(0.1, focused: true, pointerHeld: false));
    }
}
