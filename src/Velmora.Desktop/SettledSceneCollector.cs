using System.Runtime;
using Velmora.Engine.Scenes;

namespace Velmora.Desktop;

/// <summary>
/// A scene is built in a burst of big arrays (pictures made in code, their copies dropped once on the GPU) and then
/// allocates nothing frame after frame, so no collection would ever come to free them. A little while after each
/// scene opens, once its pictures are uploaded, one full compacting collection gives that memory back.
/// </summary>
public sealed class SettledSceneCollector
{
    private const double SettleSeconds = 2.0;
    private double _dueIn = double.PositiveInfinity;

    public SettledSceneCollector(SceneManager scenes) => scenes.SceneLoaded += _ => _dueIn = SettleSeconds;

    /// <summary>How long the last collection took, for the frame-stats readout; zero before the first.</summary>
    public TimeSpan LastPause { get; private set; }

    public void ForgetPause() => LastPause = TimeSpan.Zero;

    public void AfterFrame(double seconds)
    {
        _dueIn -= seconds;
        if (_dueIn > 0) return;
        _dueIn = double.PositiveInfinity;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        LastPause = watch.Elapsed;
    }
}
