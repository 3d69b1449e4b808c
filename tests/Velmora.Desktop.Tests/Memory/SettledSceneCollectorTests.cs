using Velmora.Engine.Scenes;

namespace Velmora.Desktop.Tests.Memory;

public class SettledSceneCollectorTests
{
    private const double Frame = 1.0 / 30;

    [Theory]
    [InlineData(0, 0)]             // a still screen allocates nothing: never collected
    [InlineData(6 << 20, 1)]       // a panel opened: its pictures' copies freed once it has been quiet two seconds
    [InlineData(1 << 20, 0)]       // less than a burst: left to the runtime
    public void A_burst_of_allocation_is_collected_once_it_has_gone_quiet(long burstBytes, int collections)
    {
        long allocated = 0;
        int collected = 0;
        var collector = new SettledSceneCollector(new SceneManager(), () => allocated, () => collected++);

        collector.AfterFrame(Frame);
        allocated += burstBytes;
        collector.AfterFrame(Frame);
        for (int i = 0; i < 30; i++) collector.AfterFrame(Frame);
        Assert.Equal(0, collected);   // not while the burst may go on
        for (int i = 0; i < 300; i++) collector.AfterFrame(Frame);

        Assert.Equal(collections, collected);
    }

    [Fact]
    public void A_screen_that_keeps_allocating_is_not_collected_every_frame()
    {
        long allocated = 0;
        int collected = 0;
        var collector = new SettledSceneCollector(new SceneManager(), () => allocated, () => collected++);

        for (int i = 0; i < 300; i++)
        {
            allocated += 512 << 10;
            collector.AfterFrame(Frame);
        }

        Assert.Equal(0, collected);
    }
}
