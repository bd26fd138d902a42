/*
 * Checks the closest-point helpers for a line against a point, a segment and an axis-aligned box,
 * and for a point against the surface of a box. Lines are given as an origin and a direction,
 * boxes as a centre and a full size. Results come back as parameters along the direction, so a
 * point is rebuilt as origin + t * direction. Simple layouts are compared with values worked out
 * by hand, while lines that miss the box are compared with a brute-force scan.
 */
using System.Numerics;
using Corvane.Framework.Utils;

namespace Corvane.Framework.Tests.Utils;

public sealed class GeometryUtilsTests
{
    [Fact]
    public void Line_and_point()
    {
        // The parameter counts in lengths of the direction, not in units: the dot product 8 over
        // the squared length 4 gives 2, which is the point (4, 0, 0).
        GeometryUtils.ClosestPoint_Line_Point(Vector3.Zero, new Vector3(2, 0, 0), new Vector3(4, 1, 0), out float t);
        Assert.Equal(2, t);
    }

    [Fact]
    public void Line_and_segment()
    {
        // Parallel, same direction: the segment's start.
        GeometryUtils.ClosestPoint_Line_Segment(
            Vector3.Zero,
            Vector3.UnitX,
            new Vector3(3, 1, 0),
            Vector3.UnitX,
            out float t,
            out float s
        );
        // Each point of the segment is equally far from the line, so s = 0 is a tie-break, and t =
        // 3 is the point beside that start.
        Assert.Equal((3f, 0f), (t, s));
        // Crossing: the segment from (2,-1,1) to (2,1,1) meets the x axis's closest point at x = 2.
        GeometryUtils.ClosestPoint_Line_Segment(
            Vector3.Zero,
            Vector3.UnitX,
            new Vector3(2, -1, 1),
            new Vector3(0, 2, 0),
            out t,
            out s
        );
        Assert.Equal(2, t, 5);
        Assert.Equal(0.5f, s, 5);
        // Beyond the segment's end: clamped to 1.
        GeometryUtils.ClosestPoint_Line_Segment(
            Vector3.Zero,
            Vector3.UnitX,
            new Vector3(2, -3, 1),
            new Vector3(0, 2, 0),
            out t,
            out s
        );
        // Without the clamp, -3 + 2s = 0 would give s = 1.5.
        Assert.Equal(1, s);
        Assert.Equal(2, t, 5);
    }

    [Fact]
    public void Surface_point_of_a_box()
    {
        var centre = new Vector3(1, 2, 3);
        // From the centre all six faces are 1 away. The tie goes to the low x face.
        Assert.Equal(new Vector3(0, 2, 3), GeometryUtils.GetClosestPointOnAABBSurface(centre, centre, new Vector3(2)));
        // The point lies 0.1 below the face at y = 3. The expected result is the centre of that
        // face: x and z come from the box, not from the point.
        Assert.Equal(
            new Vector3(1, 3, 3),
            GeometryUtils.GetClosestPointOnAABBSurface(new Vector3(1.2f, 2.9f, 3.1f), centre, new Vector3(2))
        );
        // A point outside is clamped to the box on each axis, so y keeps its 2.5.
        Assert.Equal(
            new Vector3(2, 2.5f, 3),
            GeometryUtils.GetClosestPointOnAABBSurface(new Vector3(5, 2.5f, 3), centre, new Vector3(2))
        );
    }

    [Fact]
    public void A_line_through_a_box_enters_where_it_meets_it()
    {
        GeometryUtils.ClosestPoint_Line_AABB(
            new Vector3(-5, 0.2f, 0),
            Vector3.UnitX,
            Vector3.Zero,
            new Vector3(2),
            out float t,
            out var p0
        );
        // The box spans -1 to 1 on x, and the line reaches -1 after 4 units from -5.
        Assert.Equal(4, t, 5);
        Assert.Equal(new Vector3(-1, 0.2f, 0), p0);
    }

    public static TheoryData<Vector3, Vector3> Misses =>
        new()
        {
            { new Vector3(-5, 3, 0), Vector3.UnitX }, // parallel to a face: the face
            { new Vector3(-5, 3, 3), Vector3.UnitX }, // parallel to an edge
            { new Vector3(3, 3, -5), new Vector3(-1, 0.3f, 1) }, // skew
            { new Vector3(4, 2, 5), new Vector3(0.2f, 1, -0.4f) },
            { new Vector3(2, -3, 1.5f), new Vector3(1, 1, 1) },
        };

    [Theory]
    [MemberData(nameof(Misses))]
    public void A_line_that_misses_gets_the_closest_pair(Vector3 q, Vector3 v)
    {
        var centre = new Vector3(0.5f, 0, 0);
        var size = new Vector3(2, 1.5f, 1);
        GeometryUtils.ClosestPoint_Line_AABB(q, v, centre, size, out float t, out var p0);
        var min = centre - size / 2;
        var max = centre + size / 2;
        Assert.Equal(p0, Vector3.Clamp(p0, min, max)); // on or in the box
        float found = Vector3.Distance(q + t * v, p0);
        // Brute force over the line: nothing comes nearer the box.
        float best = float.MaxValue;
        for (float s = -20; s <= 20; s += 0.001f)
        {
            var point = q + s * v;
            best = MathF.Min(best, Vector3.Distance(point, Vector3.Clamp(point, min, max)));
        }
        // Both points lie on their shapes, so the distance found cannot be below the true minimum,
        // and an upper bound is enough. The tolerance takes up float rounding.
        Assert.True(found <= best + 1e-3f, $"{found} against {best}");
    }
}
