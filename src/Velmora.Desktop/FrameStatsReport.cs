using System.Globalization;
using Velmora.Engine.Platform;

namespace Velmora.Desktop;

/// <summary>
/// Once a second of real time, one line of what the window did in it: "frames: 60 stepped, 2 drawn, 3 shown, 60 fps
/// cap, 0.4 redrawn, 1 whole, 0.1 layer, longest 18 ms" (whole frames' worth of pixels drawn, frames drawn whole,
/// frames' worth drawn into the cached layer, and the longest time between two frames,
/// the window frozen). Benchmarks read it to tell a cheap still screen from a busy one.
/// </summary>
public sealed class FrameStatsReport(FrameCounters counters, Func<double> framesPerSecond, Action<string> write)
{
    private readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();
    private double _lastReport;
    private long _stepped, _drawn, _presented, _whole, _checked, _differing;
    private double _redrawn, _layer;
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
            $"{Prefix}{(counters.Stepped - _stepped) / seconds:0.#} stepped, {(counters.Drawn - _drawn) / seconds:0.#} drawn, {(counters.Presented - _presented) / seconds:0.#} shown, {framesPerSecond():0} fps cap, {(counters.RedrawnFrames - _redrawn) / seconds:0.##} redrawn, {(counters.WholeFrames - _whole) / seconds:0.#} whole, {(counters.LayerRedrawnFrames - _layer) / seconds:0.##} layer, longest {_longest * 1000:0} ms{Checks()}"));
        _longest = 0;
        _lastReport = now;
        (_stepped, _drawn, _presented, _redrawn, _whole) = (counters.Stepped, counters.Drawn, counters.Presented, counters.RedrawnFrames, counters.WholeFrames);
        (_checked, _differing, _layer) = (counters.CheckedFrames, counters.DifferingPixels, counters.LayerRedrawnFrames);
    }

    // only with --check-redraw: frames drawn again whole, and the pixels that came out otherwise
    private string Checks() => counters.CheckedFrames == 0 ? "" : string.Create(CultureInfo.InvariantCulture,
        $", {counters.CheckedFrames - _checked} checked, {counters.DifferingPixels - _differing} pixels differ");
}
