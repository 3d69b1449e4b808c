using System.Globalization;
using Velmora.Engine.Platform;

namespace Velmora.Desktop;

/// <summary>
/// Once a second of real time, one line of what the window did in it: "frames: 60 stepped, 2 drawn, 3 shown, 60 fps
/// cap, 0.4 redrawn, longest 18 ms" (whole frames' worth of pixels drawn, and the longest time between two frames,
/// the window frozen). Benchmarks read it to tell a cheap still screen from a busy one.
/// </summary>
public sealed class FrameStatsReport(FrameCounters counters, Func<double> framesPerSecond, Action<string> write)
{
    private readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();
    private double _lastReport;
    private long _stepped, _drawn, _presented;
    private double _redrawn;
    private double _lastFrame = double.NaN, _longest;

    public const string Prefix = "frames: ";

    public void AfterFrame()
    {
        double now = _clock.Elapsed.TotalSeconds;
        if (!double.IsNaN(_lastFrame)) _longest = Math.Max(_longest, now - _lastFrame);
        _lastFrame = now;
        if (now - _lastReport < 1.0) return;
        double seconds = now - _lastReport;
        write(string.Create(CultureInfo.InvariantCulture,
            $"{Prefix}{(counters.Stepped - _stepped) / seconds:0.#} stepped, {(counters.Drawn - _drawn) / seconds:0.#} drawn, {(counters.Presented - _presented) / seconds:0.#} shown, {framesPerSecond():0} fps cap, {(counters.RedrawnFrames - _redrawn) / seconds:0.##} redrawn, longest {_longest * 1000:0} ms"));
        _longest = 0;
        _lastReport = now;
        (_stepped, _drawn, _presented, _redrawn) = (counters.Stepped, counters.Drawn, counters.Presented, counters.RedrawnFrames);
    }
}
