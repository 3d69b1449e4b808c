using System.Diagnostics;
using Velmora.Desktop.Platform;
using Velmora.Engine.Hosting;
using Velmora.Engine.Rendering;

namespace Velmora.Bench;

/// <summary>
/// Runs the game headless one frame at a time as the window would: step, draw to a recording renderer with the
/// real font metrics, save the preferences. <see cref="Measure"/> gives CPU time and bytes allocated per frame.
/// </summary>
public sealed class HeadlessFrames(EngineHost host, JsonFilePreferencesStore prefs)
{
    public RecordingRenderer Renderer { get; } = new(new FontStashTextRenderer(new FontLibrary()));

    public void Frame()
    {
        host.Step(1f / 60f);
        Renderer.Clear();
        SceneDrawer.Draw(host.Scenes, Renderer);
        prefs.Flush();
    }

    /// <summary>Runs <paramref name="frame"/> <paramref name="warmFrames"/> times untimed, then times the next ones.</summary>
    public static (double CpuMs, double Bytes) Measure(Action frame, int warmFrames, int measuredFrames)
    {
        for (int i = 0; i < warmFrames; i++) frame();
        var process = Process.GetCurrentProcess();
        var cpuBefore = process.TotalProcessorTime;
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < measuredFrames; i++) frame();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        process.Refresh();
        var cpu = process.TotalProcessorTime - cpuBefore;
        return (cpu.TotalMilliseconds / measuredFrames, bytes / (double)measuredFrames);
    }
}
