/*
 * Checks the triangles that PolylineMesh builds for thick lines: their number, their finite
 * coordinates, and that they leave no gaps within the line's radius. Parse turns short strings
 * into points, and Covered tests a sample point against the finished triangle list. The last test
 * draws a LineRenderer through SceneDrawer into a recording renderer, to check its place on the
 * screen and its allocations.
 */
using System.Numerics;
using Velmora.Engine.Lines;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;

namespace Velmora.Engine.Tests.Lines;

public class PolylineMeshTests
{
    private const int Arc = 16; // triangles per full circle; a cap is half of it

    [Theory]
    [InlineData("0 0|1 0", 2 + Arc)]                          // one segment, two half-disc caps
    [InlineData("0 0|0 0|1 0|1 0|1 0", 2 + Arc)]              // repeated points change nothing
    [InlineData("0 0|1 0|1 1", 4 + Arc / 4 + Arc)]            // a right-angle corner fills a quarter circle
    [InlineData("0 0|1 0|2 0", 4 + Arc)]                      // straight on: no corner to fill
    [InlineData("0 0|1 0|0 0", 4 + Arc / 2 + Arc)]            // doubling back fills a half circle
    [InlineData("0.5 0.5", Arc)]                              // a single point is a dot
    [InlineData("2 2|2 2|2 2", Arc)]
    [InlineData("", 0)]
    public void Build_TriangleCountFollowsSegmentsCornersAndCaps(string points, int triangles)
    {
        var mesh = new PolylineMesh();
        mesh.Build(Parse(points), 0.05f, LineJoin.Round, LineCap.Round, Arc);

        // Each segment counts two triangles and the two caps make one full circle. The right-angle
        // path thus gives 2 * 2 for segments, 16 / 4 for the corner and 16 for caps, 24 in all.
        Assert.Equal(triangles, mesh.TriangleCount);
        foreach (var v in mesh.Vertices) Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y));
    }

    [Theory]
    [InlineData("0 0|1 0|1 1")]
    [InlineData("0 0|1 0|1 -1")]
    [InlineData("0 0|2 0|0 0.3")]
    public void Build_CoversEveryPointWithinTheRadius(string points)
    {
        var line = Parse(points);
        var mesh = new PolylineMesh();
        const float radius = 0.2f;
        mesh.Build(line, radius, LineJoin.Round, LineCap.Round, 32);

        // sample around every vertex and along every segment, just inside the radius
        for (int i = 0; i < line.Length; i++)
            for (int k = 0; k < 24; k++)
            {
                // Twenty-four directions, 15 degrees apart, go once round the point.
                var (sin, cos) = MathF.SinCos(k * MathF.PI / 12f);
                // A circle of 32 flat-sided triangles reaches only cos(π/32) ≈ 0.995 of the radius
                // at the middle of a side. Sampling at 0.97 stays inside that, so a miss means a
                // real gap.
                var offset = new Vector2(cos, sin) * radius * 0.97f;
                Assert.True(Covered(mesh.Vertices, line[i] + offset), $"gap near point {i}, direction {k}");
                if (i + 1 < line.Length)
                    Assert.True(Covered(mesh.Vertices, Vector2.Lerp(line[i], line[i + 1], 0.5f) + offset), $"gap along segment {i}");
            }
    }

    [Fact]
    public void LineRenderer_DrawsOneShapeInScreenSpace_WithoutAllocatingWhenSteady()
    {
        var node = new Node();
        var line = node.AddComponent(new LineRenderer { Radius = 0.05f, Color = Rgba.FromHex("#ff000080") });
        var renderer = new RecordingRenderer();
        var camera = new Velmora.Engine.Scenes.Camera();
        Vector2[] path = [new(0f, 0f), new(1f, 0f), new(1f, 1f)];

        // Repeats the whole path of a frame, setting the points included, so the measurement below
        // covers rebuilding as well as drawing.
        void Frame()
        {
            renderer.Clear();
            line.SetPoints(path);
            SceneDrawer.DrawTree(node, camera.ViewMatrix, Rgba.White, yUp: true, renderer);
        }

        Frame();
        var call = Assert.Single(renderer.Calls);
        Assert.Equal(DrawCallKind.Shape, call.Kind);
        var first = renderer.VerticesOf(call)[0].Position;
        // The radius of 0.05 world units is 9.6 px at 192 px per unit, so the first vertex lies
        // within about 10 px of (540, 960).
        Assert.InRange(first.X, 530f, 560f); // the world origin is the screen centre
        Assert.InRange(first.Y, 940f, 980f);

        // A second frame runs before counting starts, so that buffers filled by the first are
        // already in place.
        Frame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++) Frame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Empty input is handled apart, because Split would return one empty part and parsing that as
    /// a number throws.
    /// </summary>
    private static Vector2[] Parse(string points) =>
        points.Length == 0
            ? []
            : points.Split('|').Select(p => p.Split(' ')).Select(p => new Vector2(float.Parse(p[0]), float.Parse(p[1]))).ToArray();

    /// <summary>
    /// Takes three vertices per triangle, with no shared indices, and accepts a point on an edge as
    /// covered.
    /// </summary>
    private static bool Covered(ReadOnlySpan<Vector2> triangles, Vector2 p)
    {
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            float d1 = Cross(b - a, p - a), d2 = Cross(c - b, p - b), d3 = Cross(a - c, p - c);
            // The point is outside only when the three cross products have mixed signs. Comparing
            // signs with each other, not with a fixed one, makes the test work for either winding.
            bool hasNegative = d1 < 0 || d2 < 0 || d3 < 0, hasPositive = d1 > 0 || d2 > 0 || d3 > 0;
            if (!(hasNegative && hasPositive)) return true;
        }
        return false;
    }

    /// <summary>
    /// The sign tells on which side of u the vector v lies; zero means they are parallel.
    /// </summary>
    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
