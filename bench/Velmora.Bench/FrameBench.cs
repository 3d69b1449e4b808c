using System.Globalization;
using Velmora.Desktop;
using Velmora.Desktop.Platform;
using Velmora.Engine.Audio;
using Velmora.Engine.Hosting;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Core.Ui;

namespace Velmora.Bench;

/// <summary>
/// The main menu driven headless frame after frame, as the window does (step, the change check's pass, draw to a
/// recording renderer with real font metrics, flush preferences): bytes allocated and CPU time per frame once warm. The naive baseline
/// is the same frame with every text shaped and laid out again, as a renderer without a layout cache would.
/// </summary>
public static class FrameBench
{
    private const int WarmFrames = 600, MeasuredFrames = 3000;

    public static void Run(TextWriter output)
    {
        string data = Directory.CreateTempSubdirectory("velmora-bench-").FullName;
        try
        {
            var (host, prefs) = StartGame(data);
            var renderer = new RecordingRenderer(new FontStashTextRenderer(new FontLibrary()));
            var fingerprint = HeadlessFrames.FingerprintFor(renderer);
            for (int i = 0; i < 900 && host.Scenes.ActiveScene?.Name != SceneNames.MainMenu; i++) Frame(host, renderer, fingerprint, prefs, null);
            if (host.Scenes.ActiveScene?.Name != SceneNames.MainMenu) throw new InvalidOperationException("the menu never opened");

            var texts = new List<TextNode>();
            Collect(host.Scenes.ActiveScene.Canvas, texts);
            // one untimed round of each first, so the runtime's background compilation is over before timing
            Measure(host, renderer, fingerprint, prefs, null);
            Measure(host, renderer, fingerprint, prefs, texts);
            var cached = Measure(host, renderer, fingerprint, prefs, null);
            var naive = Measure(host, renderer, fingerprint, prefs, texts);

            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"menu frame: {renderer.Calls.Count} draw calls, {texts.Count} texts, {MeasuredFrames} frames after {WarmFrames} warm-up"));
            Print(output, "cached layout", cached);
            Print(output, "reshape each frame", naive);
            EndGame(host);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    internal static (EngineHost, JsonFilePreferencesStore) StartGame(string data)
    {
        var host = new EngineHost(new Random(7));
        var services = new DesktopServices(data, host, _ => { }, new SilentAudioPlayer());
        GameScenes.Register(new SceneContext(host, services.Game, new UiKit(host.Gestures, new ArtCache()), () => { }));
        host.Scenes.LoadSceneAsync(SceneNames.SplashScreen);
        return (host, services.Preferences);
    }

    /// <summary>
    /// Destroys the game started by <see cref="StartGame"/>: its scene and its long-lived nodes let go of the static
    /// instances they hold, so the next bench in the same process starts a game of its own instead of reaching
    /// into this one's.
    /// </summary>
    internal static void EndGame(EngineHost host)
    {
        host.Scenes.ActiveScene?.World.Destroy();
        host.Scenes.ActiveScene?.Canvas.Destroy();
        foreach (var node in host.Scenes.PersistentRoot.Children.ToArray()) node.Destroy();
    }

    private static void Frame(EngineHost host, RecordingRenderer renderer, FrameFingerprint fingerprint, JsonFilePreferencesStore prefs,
        List<TextNode>? reshape)
    {
        host.Step(1f / 60f);
        if (reshape is not null)
        {
            foreach (var text in reshape)
            {
                string shown = text.Text;
                text.Text = "";
                text.Text = shown;
            }
        }
        HeadlessFrames.Draw(host, fingerprint, renderer);
        prefs.Flush();
    }

    private static (double CpuMs, double Bytes) Measure(EngineHost host, RecordingRenderer renderer, FrameFingerprint fingerprint,
        JsonFilePreferencesStore prefs, List<TextNode>? reshape) =>
        HeadlessFrames.Measure(() => Frame(host, renderer, fingerprint, prefs, reshape), WarmFrames, MeasuredFrames);

    private static void Collect(Node node, List<TextNode> texts)
    {
        foreach (var component in node.Components)
            if (component is TextNode text) texts.Add(text);
        foreach (var child in node.Children) Collect(child, texts);
    }

    private static void Print(TextWriter output, string name, (double CpuMs, double Bytes) figure) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {name,-18} {figure.CpuMs,7:F3} ms CPU/frame  {figure.Bytes,9:F1} B allocated/frame  (goal: 0 B, well under 2 ms)"));
}
