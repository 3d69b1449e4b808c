using System.Diagnostics;
using Velmora.Engine.Platform;
using Velmora.Engine.Scenes;
using Velmora.Game.Core;

namespace Velmora.Desktop;

/// <summary>
/// With <c>--frame-stats</c>, one line once the main menu's first frame has been drawn: "first menu frame: 2210 ms
/// after start" (from the process's start, so the runtime's own start-up counts too). Benchmarks read it.
/// </summary>
public sealed class FirstMenuFrameReport
{
    public const string Prefix = "first menu frame: ";

    private readonly FrameCounters _counters;
    private readonly Action<string> _write;
    private long? _drawnWhenBuilt;
    private bool _reported;

    public FirstMenuFrameReport(SceneManager scenes, FrameCounters counters, Action<string> write)
    {
        _counters = counters;
        _write = write;
        scenes.SceneLoaded += scene =>
        {
            if (!_reported && _drawnWhenBuilt is null && scene.Name == SceneNames.MainMenu) _drawnWhenBuilt = counters.Drawn;
        };
    }

    public void AfterFrame()
    {
        if (_reported || _drawnWhenBuilt is not { } before || _counters.Drawn <= before) return;
        _reported = true;
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        _write($"{Prefix}{sinceStart.TotalMilliseconds:0} ms after start");
    }
}
