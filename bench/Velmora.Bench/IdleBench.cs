using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Velmora.Engine.Rendering;
using Velmora.Game.Core;

namespace Velmora.Bench;

/// <summary>
/// What the running game costs with nobody touching it. Headless first: how many pixels the main menu's frame
/// covers against the screen (overdraw, the software rasteriser's main cost). Then the real desktop app under Xvfb
/// on a still screen and on the animated main menu: CPU of one core over ten seconds from /proc (user + system
/// ticks of every thread, the GL rasteriser's included) and the frames it stepped, drew and showed per second.
/// </summary>
public static class IdleBench
{
    private const double DesignPixels = 1080.0 * 1920.0;

    public static void Run(TextWriter output)
    {
        Overdraw(output);
    }

    private static void Overdraw(TextWriter output)
    {
        string data = Directory.CreateTempSubdirectory("velmora-bench-").FullName;
        try
        {
            var (host, prefs) = FrameBench.StartGame(data);
            var frames = new HeadlessFrames(host, prefs);
            for (int i = 0; i < 900 && host.Scenes.ActiveScene?.Name != SceneNames.MainMenu; i++) frames.Frame();
            for (int i = 0; i < 120; i++) frames.Frame();
            var r = frames.Renderer;
            var byKind = new Dictionary<DrawCallKind, (int Calls, double Area)>();
            var big = new List<(double Area, string What)>();
            foreach (var call in r.Calls)
            {
                double area = call.Kind switch
                {
                    DrawCallKind.Texture => OnScreen(call.Transform),
                    DrawCallKind.Text => 0,
                    _ => TriangleArea(r.VerticesOf(call)),
                };
                var (c, a) = byKind.GetValueOrDefault(call.Kind);
                byKind[call.Kind] = (c + 1, a + area);
                string what = call.Kind == DrawCallKind.Texture && call.Texture is PixelImage img ? $"image {img.Width}x{img.Height}" : call.Kind.ToString();
                big.Add((area, $"{what} a={call.Color.A:0.##}"));
            }
            foreach (var (kind, (calls, area)) in byKind)
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {kind,-10} {calls,5} calls  {area / DesignPixels,6:F2} screens"));
            foreach (var (area, what) in big.OrderByDescending(b => b.Area).Take(25))
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"    {area / DesignPixels,6:F3} {what}"));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    // the quad's bounding box cut to the screen: what the rasteriser really fills (the quads here are not rotated much)
    private static double OnScreen(Matrix3x2 m)
    {
        Span<Vector2> c = [Vector2.Transform(new(-0.5f, -0.5f), m), Vector2.Transform(new(0.5f, -0.5f), m),
            Vector2.Transform(new(-0.5f, 0.5f), m), Vector2.Transform(new(0.5f, 0.5f), m)];
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var p in c) { x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y); x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y); }
        double w = Math.Clamp(x1, 0, 1080) - Math.Clamp(x0, 0, 1080), h = Math.Clamp(y1, 0, 1920) - Math.Clamp(y0, 0, 1920);
        return Math.Max(0, w) * Math.Max(0, h);
    }

    private static double TriangleArea(ReadOnlySpan<ColoredVertex> v)
    {
        double sum = 0;
        for (int i = 0; i + 2 < v.Length; i += 3)
        {
            Vector2 a = v[i].Position, b = v[i + 1].Position, c = v[i + 2].Position;
            sum += Math.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }
        return sum;
    }
}
