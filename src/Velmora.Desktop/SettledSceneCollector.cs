using System.Runtime;
using Velmora.Engine.Scenes;

namespace Velmora.Desktop;

/// <summary>
/// A scene is built in a burst of big arrays (pictures made in code, their copies dropped once on the GPU) and then
/// allocates nothing frame after frame, so no collection would ever come to free them. A little while after each
/// scene opens, and after any other such burst has gone quiet (a panel or popup shown for the first time paints its
/// pictures the same way), one full compacting collection gives that memory back to the system.
/// </summary>
public sealed class SettledSceneCollector
{
    private const double SettleSeconds = 2.0;
    // a burst is a few pictures' worth; a frame that allocates less than a small picture is quiet
    private const long BurstBytes = 4L << 20, QuietFrameBytes = 256L << 10;

    private readonly Func<long> _allocatedBytes;
    private readonly Action _collect;
    private double _dueIn = double.PositiveInfinity;
    private double _quietSeconds;
    private long _lastSeen, _atLastCollection;

    /// <param name="allocatedBytes">bytes allocated so far by the process; the runtime's count by default</param>
    /// <param name="collect">the collection; a full compacting one by default</param>
    public SettledSceneCollector(SceneManager scenes, Func<long>? allocatedBytes = null, Action? collect = null)
    {
        _allocatedBytes = allocatedBytes ?? (() => GC.GetTotalAllocatedBytes());
        _collect = collect ?? CollectAndCompact;
        _lastSeen = _atLastCollection = _allocatedBytes();
        scenes.SceneLoaded += _ => _dueIn = SettleSeconds;
    }

    /// <summary>How long the last collection took, for the frame-stats readout; zero before the first.</summary>
    public TimeSpan LastPause { get; private set; }

    public void ForgetPause() => LastPause = TimeSpan.Zero;

    public void AfterFrame(double seconds)
    {
        long now = _allocatedBytes();
        _quietSeconds = now - _lastSeen < QuietFrameBytes ? _quietSeconds + seconds : 0;
        _lastSeen = now;
        _dueIn -= seconds;
        bool burstSettled = now - _atLastCollection >= BurstBytes && _quietSeconds >= SettleSeconds;
        if (_dueIn > 0 && !burstSettled) return;
        _dueIn = double.PositiveInfinity;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        _collect();
        LastPause = watch.Elapsed;
        _lastSeen = _atLastCollection = _allocatedBytes();
    }

    // aggressive: besides compacting, the collector hands its emptied regions back to the system at once (5–8 ms
    // here, once per burst), where a forced one keeps them for later growth that a settled scene never has
    private static void CollectAndCompact()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
