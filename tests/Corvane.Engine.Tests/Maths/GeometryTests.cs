/*
 * Checks spline paths, boxes, rays, planes and view frustums against positions and distances that
 * can be worked out by hand. Each test builds its own shapes and queries them directly, with no
 * scene or shared state. The inputs sit on or just beside a boundary, such as a face, a path's end
 * or a near plane, because that is where the choice of inclusive, clamped or wrapped shows.
 */
using System.Numerics;
using Corvane.Engine.Maths;

namespace Corvane.Engine.Tests.Maths;

public class GeometryTests
{
    [Fact]
    public void SplineByLengthWalksAtEvenSpeed()
    {
        // A straight path through unevenly spaced points: distance must map to straight-line position.
        var path = SplinePath.Through([Vector3.Zero, new Vector3(1, 0, 0), new Vector3(10, 0, 0)]);
        Assert.Equal(10f, path.Length, 2);
        for (float d = 0; d <= 10; d += 2.5f)
            Assert.Equal(d, path.PointAtDistance(d).X, 1);
        Assert.True(Vector3.Distance(Vector3.UnitX, path.TangentAtDistance(5)) < 1e-4f);
        Assert.Equal(new Vector3(10, 0, 0), path.PointAtDistance(99)); // clamped
        Assert.Equal(Vector3.Zero, path.PointAtDistance(-1));
    }

    [Fact]
    public void CatmullRomPassesThroughItsPointsAndClosedPathsWrap()
    {
        // Evaluate counts in points, so parameter i lands on the i-th corner. On a closed path a
        // distance beyond the length wraps round, where the open path above clamps.
        Vector3[] square = [new(0, 0, 0), new(4, 0, 0), new(4, 0, 4), new(0, 0, 4)];
        var loop = SplinePath.Through(square, closed: true);
        for (int i = 0; i < square.Length; i++)
            Assert.True(Vector3.Distance(square[i], loop.Evaluate(i)) < 1e-4f);
        Assert.True(Vector3.Distance(loop.PointAtDistance(1), loop.PointAtDistance(1 + loop.Length)) < 1e-3f);
    }

    [Fact]
    public void ArcRisesToItsHeightAndLands()
    {
        // The height is counted from the start, the higher end here: 1 + 2 = 3 at the middle.
        // Counted from the midpoint of the chord it would be 2.5.
        var arc = SplinePath.Arc(new Vector3(0, 1, 0), new Vector3(10, 0, 0), 2);
        Assert.Equal(new Vector3(10, 0, 0), arc.PointAtDistance(arc.Length));
        Assert.Equal(3f, arc.Evaluate(0.5f).Y, 3);
        Assert.True(arc.TangentAtDistance(0).Y > 0);
        Assert.True(arc.TangentAtDistance(arc.Length).Y < 0);
    }

    [Fact]
    public void DegeneratePaths()
    {
        // A single point makes a path of length 0 with no direction, so its tangent is the zero
        // vector and not NaN.
        var point = SplinePath.Through([new Vector3(1, 2, 3)]);
        Assert.Equal(0f, point.Length);
        Assert.Equal(new Vector3(1, 2, 3), point.PointAtDistance(5));
        Assert.Equal(Vector3.Zero, point.TangentAtDistance(0));
        Assert.Throws<ArgumentException>(() => new SplinePath(SplineKind.Bezier, [Vector3.Zero, Vector3.One]));
    }

    [Fact]
    public void BoundsEncapsulateIntersectContainClosest()
    {
        // The constructor takes a centre and a full size, so this box runs from -1 to 1.
        // Encapsulating x = 3 moves just that face, which leaves the centre at x = 1.
        var b = new Bounds(Vector3.Zero, new Vector3(2, 2, 2));
        b.Encapsulate(new Vector3(3, 0, 0));
        Assert.Equal(new Vector3(-1, -1, -1), b.Min);
        Assert.Equal(new Vector3(3, 1, 1), b.Max);
        Assert.True(b.Contains(new Vector3(3, 1, 1))); // faces count as inside
        Assert.False(b.Contains(new Vector3(3.01f, 0, 0)));
        Assert.True(b.Intersects(Bounds.FromMinMax(new Vector3(3, 1, 1), new Vector3(5, 5, 5)))); // touching
        Assert.False(b.Intersects(Bounds.FromMinMax(new Vector3(3.1f, 0, 0), new Vector3(5, 5, 5))));
        // The point is clamped axis by axis: 9 becomes 3 on X and 1 on Y, while Z is already
        // inside.
        Assert.Equal(new Vector3(3, 1, 0), b.ClosestPoint(new Vector3(9, 9, 0)));
        Assert.Equal(new Vector3(0.5f, 0, 0), b.ClosestPoint(new Vector3(0.5f, 0, 0)));
        // Negative sizes are turned positive, which keeps Min below Max.
        Assert.Equal(new Vector3(2, 2, 2), new Bounds(Vector3.Zero, new Vector3(-2, 2, -2)).Size);
    }

    [Fact]
    public void RaysAgainstBoxesAndPlanes()
    {
        // The box spans Z 9 to 11. The ray's direction has length 5, yet the hit is reported as 9,
        // a true distance and not the 1.8 multiples of that direction.
        var box = new Bounds(new Vector3(0, 0, 10), Vector3.One * 2);
        Assert.True(box.IntersectRay(new Ray(Vector3.Zero, Vector3.UnitZ * 5), out float d));
        Assert.Equal(9f, d, 5);
        Assert.False(box.IntersectRay(new Ray(Vector3.Zero, -Vector3.UnitZ), out _));
        Assert.True(box.IntersectRay(new Ray(new Vector3(0, 0, 10), Vector3.UnitX), out d));
        Assert.Equal(0f, d); // starting inside

        // The plane lies at Y = 2. The slanted ray falls 8 to reach it and moves 8 along Z
        // meanwhile, so it lands at (0, 2, 8). Passing the distance back through GetPoint checks
        // that both measure along the ray in the same way.
        var ground = Plane.FromNormalAndPoint(Vector3.UnitY, new Vector3(0, 2, 0));
        Assert.Equal(3f, ground.DistanceTo(new Vector3(7, 5, 1)), 5);
        Assert.True(ground.Raycast(new Ray(new Vector3(0, 10, 0), new Vector3(0, -1, 1)), out d));
        Assert.True(
            Vector3.Distance(new Vector3(0, 2, 8), new Ray(new Vector3(0, 10, 0), new Vector3(0, -1, 1)).GetPoint(d))
                < 1e-5f
        );
        // A ray parallel to the plane has no crossing and counts as a miss.
        Assert.False(ground.Raycast(new Ray(new Vector3(0, 10, 0), Vector3.UnitX), out _));
        Assert.Equal(new Vector3(7, 2, 1), ground.ClosestPoint(new Vector3(7, 5, 1)));
    }

    [Fact]
    public void FrustumFromViewProjectionCullsOutsideBoxes()
    {
        // Left-handed view looking down +Z from the origin.
        var view = Matrix4x4.CreateLookAtLeftHanded(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY);
        // A field of 90 degrees with aspect 1 makes the half-width at any depth equal to that
        // depth, which gives the side limits used below. Near is 0.5 and far is 100.
        var projection = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(MathF.PI / 2, 1, 0.5f, 100);
        // System.Numerics multiplies row vectors, so the view comes first in the product. Its
        // projection gives depths from 0 to 1, which the flag has to say.
        var f = Frustum.FromViewProjection(view * projection, zeroToOneDepth: true);

        Assert.True(f.Contains(new Vector3(0, 0, 10)));
        Assert.True(f.Contains(new Vector3(9.9f, 0, 10))); // 90 degrees: half-width equals depth
        Assert.False(f.Contains(new Vector3(10.5f, 0, 10)));
        Assert.False(f.Contains(new Vector3(0, 0, -1)));
        Assert.False(f.Contains(new Vector3(0, 0, 0.4f))); // before the near plane
        Assert.False(f.Contains(new Vector3(0, 0, 101)));
        // This box spans Z -3 to 1 and so crosses the near plane at 0.5, although its centre is
        // behind the camera. The next one spans -6 to -4 and is wholly behind.
        Assert.True(f.Intersects(new Bounds(new Vector3(0, 0, -1), Vector3.One * 4))); // straddles near
        Assert.False(f.Intersects(new Bounds(new Vector3(0, 0, -5), Vector3.One * 2)));
        Assert.False(f.Intersects(new Bounds(new Vector3(30, 0, 10), Vector3.One * 2)));
        // The centre is outside the side plane by (11 - 10) / √2, about 0.71, which is less than
        // the radius of 1.
        Assert.True(f.Intersects(new Vector3(11, 0, 10), 1));

        // Read as -1..1 depth, the same matrix culls nothing in view: the near plane only moves behind the camera.
        var safe = Frustum.FromViewProjection(view * projection);
        // Read this way the near plane falls at about Z = 0.25 instead of 0.5, while the far plane
        // stays at 100.
        Assert.True(safe.Contains(new Vector3(0, 0, 0.6f)));
        Assert.False(safe.Contains(new Vector3(0, 0, 101)));
    }
}
