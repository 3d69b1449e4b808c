using System.Globalization;
using System.Numerics;
using Velmora.Engine.Gestures;
using Velmora.Engine.Hosting;
using Velmora.Engine.Rendering;
using Velmora.Game.Core;
using Velmora.Game.Modes.Cookie;

namespace Velmora.Bench;

/// <summary>
/// A swipe held in progress on the letter-swipe scene, driven headless: every frame the finger moves (a slow circle
/// inside the ring, so the line follows it without picking), the host steps and the frame is drawn to a recording
/// renderer. Figures are bytes allocated and CPU time per frame once warm; the naive baseline also builds the
/// line's point list anew on every move, as a fresh list per drag event would.
/// </summary>
public static class SwipeBench
{
    private const int WarmFrames = 600, MeasuredFrames = 3000;

    public static void Run(TextWriter output)
    {
        string data = Directory.CreateTempSubdirectory("velmora-bench-").FullName;
        try
        {
            var (host, prefs) = FrameBench.StartGame(data);
            var frames = new HeadlessFrames(host, prefs);
            var renderer = frames.Renderer;
            for (int i = 0; i < 3; i++) frames.Frame();
            host.Scenes.LoadSceneAsync(SceneNames.CookieMode);
            for (int i = 0; i < 90; i++) frames.Frame();
            var scene = host.Scenes.ActiveScene as CookieModeScene
                ?? throw new InvalidOperationException("the letter-swipe scene never opened");

            var pieces = scene.Gameplay.letterContainer.allCookies;
            var first = scene.Camera.WorldToScreen(pieces[0].collider.WorldCenter);
            var second = scene.Camera.WorldToScreen(pieces[1].collider.WorldCenter);
            var centre = scene.Camera.WorldToScreen(scene.Gameplay.letterContainer.Node.WorldPosition);
            host.Gestures.Feed(PointerEvent.Down(first.X, first.Y));
            host.Gestures.Feed(PointerEvent.Move(second.X, second.Y));
            host.Gestures.Feed(PointerEvent.Move(second.X + 2f, second.Y));  // the first move only starts the drag
            frames.Frame();

            int frame = 0;
            var line = scene.Gameplay.lineRendererCookie;
            Action reused = () => { Wiggle(host, centre, frame++); frames.Frame(); };
            HeadlessFrames.Measure(reused, WarmFrames, MeasuredFrames);  // let the JIT settle on its optimised code before anything counts
            var steady = HeadlessFrames.Measure(reused, WarmFrames, MeasuredFrames);
            var naive = HeadlessFrames.Measure(() =>
            {
                Wiggle(host, centre, frame++);
                // what a fresh list per drag event costs: the points copied out anew every move
                var fresh = new List<Vector2>(line.archivedVertices) { line.middleVertex };
                line.lineRenderer.SetPoints(fresh.ToArray());
                frames.Frame();
            }, WarmFrames, MeasuredFrames);
            int picked = line.pickedObjects.Count;
            host.Gestures.Feed(PointerEvent.Up(centre.X, centre.Y));

            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"swipe frame: {picked} pieces picked, {renderer.Calls.Count} draw calls, {MeasuredFrames} frames after {WarmFrames} warm-up"));
            Print(output, "reused points", steady);
            Print(output, "fresh list per move", naive);
            FrameBench.EndGame(host);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    // a circle of 60 design pixels around the ring's centre, well clear of every piece
    private static void Wiggle(EngineHost host, Vector2 centre, int frame)
    {
        float angle = frame * 0.05f;
        host.Gestures.Feed(PointerEvent.Move(centre.X + 60f * MathF.Cos(angle), centre.Y + 60f * MathF.Sin(angle)));
    }



    private static void Print(TextWriter output, string name, (double CpuMs, double Bytes) figure) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {name,-20} {figure.CpuMs,7:F3} ms CPU/frame  {figure.Bytes,9:F0} B allocated/frame  (goal: 0 B, well under 2 ms)"));
}
