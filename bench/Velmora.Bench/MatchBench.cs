using System.Globalization;
using System.Numerics;
using Velmora.Desktop;
using Velmora.Desktop.Platform;
using Velmora.Engine.Audio;
using Velmora.Engine.Gestures;
using Velmora.Engine.Hosting;
using Velmora.Engine.Rendering;
using Velmora.Game.Core;
using Velmora.Game.Core.Profile;
using Velmora.Game.Core.Ui;
using Velmora.Game.Online;
using Velmora.Game.Web;
using Velmora.Web.Models.Result;

namespace Velmora.Bench;

/// <summary>
/// An online match running headless: the clock counts down, the simulated opponent takes its turns (its checks
/// always pass), the bar moves, and a swipe is held in progress the whole time, each frame drawn to a recording
/// renderer. Figures are bytes allocated and CPU time per frame once warm, over stretches with and without an
/// opponent turn in them. The clock and the scores change without laying out text, so between turns a frame
/// allocates nothing.
/// </summary>
public static class MatchBench
{
    private const int WarmFrames = 300, MeasuredFrames = 1200;

    public static void Run(TextWriter output)
    {
        string data = Directory.CreateTempSubdirectory("velmora-bench-").FullName;
        try
        {
            var host = new EngineHost(new Random(7));
            var services = new DesktopServices(data, host, _ => { }, new SilentAudioPlayer());
            var context = new SceneContext(host, services.Game, new UiKit(host.Gestures, new ArtCache()), () => { });
            GameScenes.Register(context);
            host.Scenes.Register(SceneNames.OnlineGameplay, () => new OnlineGameplayScene(context,
                new OnlineSceneSeams { Connectivity = new AlwaysOnline(host.MainThread) }));
            host.Scenes.LoadSceneAsync(SceneNames.SplashScreen);
            var frames = new HeadlessFrames(host, services.Preferences);
            var renderer = frames.Renderer;
            for (int i = 0; i < 3; i++) frames.Frame();

            InitialDataWebServices.result = new GetInitialDataResult { OnlineConfig = new OnlineConfig { GameTime = 10_000 } };
            GetOpponentWebService.result = Opponent();
            services.Game.Preferences.SetInt(PreferenceKeys.OnlinePlayCount, 1);
            host.Scenes.LoadSceneAsync(SceneNames.OnlineGameplay);
            for (int i = 0; i < 10; i++) frames.Frame();
            var scene = host.Scenes.ActiveScene as OnlineGameplayScene
                ?? throw new InvalidOperationException("the duel scene never opened");
            scene.Match.StartMatch();
            for (int i = 0; i < 60; i++) frames.Frame();

            var pieces = scene.Gameplay.letterContainer.allCookies;
            var first = scene.Camera.WorldToScreen(pieces[0].collider.WorldCenter);
            var centre = scene.Camera.WorldToScreen(scene.Gameplay.letterContainer.Node.WorldPosition);
            host.Gestures.Feed(PointerEvent.Down(first.X, first.Y));
            host.Gestures.Feed(PointerEvent.Move(first.X + 20f, first.Y));
            int frame = 0;
            Action step = () =>
            {
                float angle = frame++ * 0.05f;
                host.Gestures.Feed(PointerEvent.Move(centre.X + 60f * MathF.Cos(angle), centre.Y + 60f * MathF.Sin(angle)));
                frames.Frame();
            };
            HeadlessFrames.Measure(step, WarmFrames, MeasuredFrames);
            var figure = HeadlessFrames.Measure(step, WarmFrames, MeasuredFrames);
            // the opponent walks away: what is left is the frame itself, clock, bar, swipe and drawing
            scene.Gameplay.opponent.brain.hasLeft = true;
            var quiet = HeadlessFrames.Measure(step, WarmFrames, MeasuredFrames);
            scene.Gameplay.isTutorial = true;
            var still = HeadlessFrames.Measure(step, WarmFrames, MeasuredFrames);
            scene.Gameplay.isTutorial = false;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"match frame: opponent {scene.Gameplay.opponentScore} points, {renderer.Calls.Count} draw calls, {MeasuredFrames} frames after {WarmFrames} warm-up"));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {"with opponent turns",-20} {figure.CpuMs,7:F3} ms CPU/frame  {figure.Bytes,9:F0} B allocated/frame  (each turn's timed steps, check callbacks and bar steps)"));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {"between turns",-20} {quiet.CpuMs,7:F3} ms CPU/frame  {quiet.Bytes,9:F0} B allocated/frame  (goal: 0 B, well under 2 ms)"));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {"clock held",-20} {still.CpuMs,7:F3} ms CPU/frame  {still.Bytes,9:F0} B allocated/frame  (the guide holds the clock: no new second)"));
            FrameBench.EndGame(host);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static GetOpponentResult Opponent() => new()
    {
        Key = "bench", OpponentUserName = "bench", Fid = 14, Lid = 1f,
        Levels =
        [
            new CookieLevel { LevelId = "b0", Letters = ['س', 'ر', 'د', 'و'], DummyAnswers = [.. Words(200)] },
        ],
    };

    // enough distinct "words" that the opponent never runs out during the bench
    private static IEnumerable<string> Words(int count) =>
        Enumerable.Range(0, count).Select(i => "سرد" + new string('و', 1 + i % 3) + i.ToString(CultureInfo.InvariantCulture));



    private sealed class AlwaysOnline(MainThreadQueue mainThread) : IOnlineConnectivity
    {
        public void HasOnlineConnection(Action success, Action failed) => mainThread.Enqueue(success);
    }
}
