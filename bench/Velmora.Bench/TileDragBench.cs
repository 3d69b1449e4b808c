/*
 * Measures what one frame costs while a piece is being dragged, on two screens of the same
 * headless game, whose data lives in a temporary folder. Run starts the game, hands one host and
 * one frame driver to the Donut measurement and then to the Jelly one, prints both figures and
 * ends the game. Each measurement loads its scene, picks a piece up with a press and two moves,
 * and times a delegate that moves the finger and runs a frame. Before releasing the finger it
 * checks that the piece was really held, and throws if not, so no figure is printed for an idle
 * screen.
 */
using System.Globalization;
using System.Numerics;
using Velmora.Engine.Gestures;
using Velmora.Engine.Hosting;
using Velmora.Game.Core;
using Velmora.Game.Modes.Tiles;
using Velmora.Game.Modes.Tiles.Jelly;

namespace Velmora.Bench;

/// <summary>
/// A tile held in the middle of a drag, driven headless: every frame the finger moves (a slow circle for a Donut
/// tile, up and down for a Jelly column), the host steps and the frame is drawn to a recording renderer. Figures
/// are bytes allocated and CPU time per frame once warm.
/// </summary>
public static class TileDragBench
{
    private const int WarmFrames = 600, MeasuredFrames = 3000;

    public static void Run(TextWriter output)
    {
        string data = Directory.CreateTempSubdirectory("velmora-bench-").FullName;
        try
        {
            var (host, frames) = StartGame(data);
            var donut = DonutTileDrag(host, frames);
            // Read before the Jelly drag, because the recording renderer holds the calls of the
            // last frame drawn and the next scene's frames replace them.
            int donutCalls = frames.Renderer.Calls.Count;
            var jelly = JellyDrag(host, frames);
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"tile drag frames: {donutCalls} draw calls on the Donut board, {frames.Renderer.Calls.Count} on the Jelly screen"));
            Print(output, "donut tile drag", donut);
            Print(output, "jelly column drag", jelly);
            FrameBench.EndGame(host);
        }
        finally
        {
            // In a finally block, so the folder also goes when a scene fails to open or a drag
            // check throws.
            Directory.Delete(data, recursive: true);
        }
    }

    private static (EngineHost, HeadlessFrames) StartGame(string data)
    {
        var (host, prefs) = FrameBench.StartGame(data);
        var frames = new HeadlessFrames(host, prefs);
        // These frames let the game start up: DonutTileDrag reads GameManager.instance straight
        // afterwards and throws if it is still null.
        for (int i = 0; i < 3; i++) frames.Frame();
        return (host, frames);
    }

    private static (double CpuMs, double Bytes) DonutTileDrag(EngineHost host, HeadlessFrames frames)
    {
        // past the first levels' tutorial talk, so nothing lies over the board
        var manager = GameManager.instance ?? throw new InvalidOperationException("the game manager never started");
        // Set before the scene is loaded, so the board opens with the first four levels already
        // counted as completed.
        manager.player.DonutMode1FaCompletedLevels = manager.allDonut1FaLevels.Take(4).Select(l => l.LevelId!).ToList();
        host.Scenes.LoadSceneAsync(SceneNames.Gameplay);
        for (int i = 0; i < 90; i++) frames.Frame();
        var scene = host.Scenes.ActiveScene as GameplayScene ?? throw new InvalidOperationException("the Donut board never opened");

        var tile = scene.Board.donutList.First(t => !t.Isfixed);
        var from = scene.Camera.WorldToScreen(tile.Node.WorldPosition);
        host.Gestures.Feed(PointerEvent.Down(from.X, from.Y));
        // Two moves are needed: the first only starts the drag, the second is the first one to
        // carry the tile.
        host.Gestures.Feed(PointerEvent.Move(from.X + 20f, from.Y));
        host.Gestures.Feed(PointerEvent.Move(from.X + 22f, from.Y));
        frames.Frame();

        int frame = 0;
        var finger = from;
        Action held = () =>
        {
            // At 0.05 radians a frame a circle takes about 126 frames, so 3000 measured frames
            // make some 24 circles. The counter runs on from one Measure call to the next, so the
            // finger does not jump between them.
            float angle = frame++ * 0.05f;
            finger = from + 60f * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            host.Gestures.Feed(PointerEvent.Move(finger.X, finger.Y));
            frames.Frame();
        };
        HeadlessFrames.Measure(held, WarmFrames, MeasuredFrames);  // the JIT settles on its optimised code first
        var figure = HeadlessFrames.Measure(held, WarmFrames, MeasuredFrames);
        // a drag that never started would measure an idle board
        var carried = scene.Camera.WorldToScreen(tile.Node.WorldPosition - new Vector2(0f, DonutDrag.LiftHeight));
        // The tile is carried LiftHeight away from the finger, so that offset is taken off before
        // comparing. The finger variable holds the last position fed, and one screen unit of
        // difference is allowed.
        if (Vector2.Distance(carried, finger) > 1f) throw new InvalidOperationException("the tile does not follow the finger");
        // The Jelly drag uses the same gesture input, so the finger must be up before its own
        // press.
        host.Gestures.Feed(PointerEvent.Up(from.X, from.Y));
        return figure;
    }

    private static (double CpuMs, double Bytes) JellyDrag(EngineHost host, HeadlessFrames frames)
    {
        host.Scenes.LoadSceneAsync(JellyScene.SceneName);
        for (int i = 0; i < 90; i++) frames.Frame();
        var scene = host.Scenes.ActiveScene as JellyScene ?? throw new InvalidOperationException("the Jelly screen never opened");
        // A missing container and an empty column list both give null here, and so the same error.
        var column = JellyContainer.instance?.allColumns.FirstOrDefault() ?? throw new InvalidOperationException("the Jelly level has no columns");

        var from = scene.Camera.WorldToScreen(column.Node.WorldPosition);
        host.Gestures.Feed(PointerEvent.Down(from.X, from.Y));
        host.Gestures.Feed(PointerEvent.Move(from.X, from.Y + 20f));
        host.Gestures.Feed(PointerEvent.Move(from.X, from.Y + 22f));
        frames.Frame();

        int frame = 0;
        // The sine takes the finger up to 300 either side of its start: frame 0 is at the start
        // itself, and frame 31 (an angle of 1.55) is almost at the far end.
        Action held = () =>
        {
            // two rows up and down at the speed of a finger
            host.Gestures.Feed(PointerEvent.Move(from.X, from.Y + 300f * MathF.Sin(frame++ * 0.05f)));
            frames.Frame();
        };
        HeadlessFrames.Measure(held, WarmFrames, MeasuredFrames);
        var figure = HeadlessFrames.Measure(held, WarmFrames, MeasuredFrames);
        // Checked while the finger is still down, since the test is that this very column is the
        // one being held.
        if (JellyContainer.instance?.pickedColumn != column) throw new InvalidOperationException("the column was never picked up");
        host.Gestures.Feed(PointerEvent.Up(from.X, from.Y));
        return figure;
    }

    private static void Print(TextWriter output, string name, (double CpuMs, double Bytes) figure) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {name,-18} {figure.CpuMs,7:F3} ms CPU/frame  {figure.Bytes,9:F1} B allocated/frame  (goal: 0 B, {MeasuredFrames} frames after {WarmFrames} warm-up)"));
}
