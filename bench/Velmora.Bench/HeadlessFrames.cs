using System.Diagnostics;
using Velmora.Desktop.Platform;
using Velmora.Engine.Hosting;
using Velmora.Engine.Rendering;

namespace Velmora.Bench;

/// <summary>
/// Runs the game headless one frame at a time as the window does: step, the change check's pass over the frame,
/// draw to a recording renderer with the real font metrics (the same fonts as the check), save the preferences.
/// <see cref="Measure"/> gives CPU time and bytes allocated per frame.
/// </summary>
public sealed class HeadlessFrames(EngineHost host, JsonFilePreferencesStore prefs)
{
    private FrameFingerprint? _fingerprint;

    /// <summary>The change check of the last frame, with where it changed.</summary>
    public FrameFingerprint Fingerprint => _fingerprint ??= FingerprintFor(Renderer);

    public RecordingRenderer Renderer { get; } = new(new FontStashTextRenderer(new FontLibrary()));

    public void Frame()
    {
        host.Step(1f / 60f);
        Draw(host, Fingerprint, Renderer);
        prefs.Flush();
    }

    /// <summary>The window's two passes over a frame: the fingerprint that decides whether to draw, then the drawing.</summary>
    public static void Draw(EngineHost host, FrameFingerprint fingerprint, RecordingRenderer renderer)
    {
        fingerprint.Reset();
        SceneDrawer.Draw(host.Scenes, fingerprint);
        _ = fingerprint.Value;
        renderer.Clear();
        SceneDrawer.Draw(host.Scenes, renderer);
    }

    /// <summary>A change check measuring with the same fonts as <paramref name="renderer"/>'s.</summary>
    public static FrameFingerprint FingerprintFor(RecordingRenderer renderer) =>
        new(renderer.TextMeasurer ?? throw new ArgumentException("the renderer measures no real text", nameof(renderer)));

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
