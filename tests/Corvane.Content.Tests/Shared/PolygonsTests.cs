/*
 * Judges a triangulation by its triangle count and total area, not by which triangles were chosen,
 * so a different but valid cut still passes. The rings include concave ones, and each is put in
 * counter-clockwise order before it is cut. A square checks the inset.
 */
using System.Numerics;
using Corvane.Content.Kit.Shared;

namespace Corvane.Content.Tests.Shared;

public class PolygonsTests
{
    static float TriangleArea(Vector2[] ring, int[] tris)
    {
        float sum = 0;
        for (int t = 0; t < tris.Length; t += 3)
        {
            var a = ring[tris[t]];
            var b = ring[tris[t + 1]];
            var c = ring[tris[t + 2]];
            // Taking each area as positive means that overlapping triangles, or ones laid across a
            // notch, add to the sum and cannot cancel out.
            sum += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) / 2;
        }
        return sum;
    }

    public static TheoryData<Vector2[]> Rings =>
        new()
        {
            new Vector2[] { new(0, 0), new(2, 0), new(2, 1), new(0, 1) },
            // An L, and a gun grip with a notch: concave outlines must not be filled across their notches.
            new Vector2[] { new(0, 0), new(3, 0), new(3, 1), new(1, 1), new(1, 3), new(0, 3) },
            new Vector2[]
            {
                new(-0.012f, 0),
                new(0.03f, 0),
                new(0.026f, -0.03f),
                new(0.03f, -0.05f),
                new(0.025f, -0.07f),
                new(0.028f, -0.1f),
                new(-0.02f, -0.105f),
                new(-0.018f, -0.04f),
            },
        };

    [Theory]
    [MemberData(nameof(Rings))]
    public void TriangulationCoversTheOutlineExactly(Vector2[] ring)
    {
        var ccw = Polygons.CounterClockwise(ring);
        var tris = Polygons.Triangulate(ccw);
        Assert.Equal((ring.Length - 2) * 3, tris.Length);
        // SignedArea2 is twice the area, hence the halving. The L has 6 corners, so 4 triangles,
        // and they must sum to 3 + 2 = 5.
        Assert.Equal(Polygons.SignedArea2(ccw) / 2, TriangleArea(ccw, tris), 4);
    }

    [Fact]
    public void InsetMovesEverySideInByTheDistance()
    {
        Vector2[] square = [new(0, 0), new(2, 0), new(2, 2), new(0, 2)];
        var inner = Polygons.Inset(square, 0.25f);
        // Two sides meet at each corner, so moving both in by 0.25 shifts the corner by 0.25 on
        // each axis. The corners keep their order.
        Assert.True(Vector2.Distance(new Vector2(0.25f, 0.25f), inner[0]) < 1e-5f);
        Assert.True(Vector2.Distance(new Vector2(1.75f, 1.75f), inner[2]) < 1e-5f);
    }
}
