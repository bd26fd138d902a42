using System.Numerics;

namespace Corvane.Engine.Maths;

/// <summary>
/// A path walked by distance: a Catmull-Rom or cubic Bezier curve with an arc-length table, so that equal steps of
/// distance are equal steps along the path. Distances are in world units, clamped to 0..<see cref="Length"/>
/// (wrapped on a closed path). Built once; queries do not allocate.
/// </summary>
public sealed class SplinePath
{
    /// <summary>Samples per segment in the arc-length table.</summary>
    public const int SamplesPerSegment = 24;

    readonly Vector3[] points;
    readonly float[] distances; // cumulative length at each sample; distances[0] = 0
    readonly int segmentCount;

    public SplinePath(SplineKind kind, ReadOnlySpan<Vector3> controlPoints, bool closed = false)
    {
        Kind = kind;
        Closed = closed && kind == SplineKind.CatmullRom;
        if (controlPoints.Length == 0)
            throw new ArgumentException("A path needs at least one point.", nameof(controlPoints));
        if (kind == SplineKind.Bezier && controlPoints.Length > 1 && (controlPoints.Length - 1) % 3 != 0)
            throw new ArgumentException(
                "A Bezier path has 3n+1 points: each segment adds two handles and an end.",
                nameof(controlPoints)
            );
        points = controlPoints.ToArray();
        segmentCount = kind switch
        {
            _ when points.Length == 1 => 0,
            SplineKind.Bezier => (points.Length - 1) / 3,
            _ => Closed ? points.Length : points.Length - 1,
        };
        distances = new float[segmentCount * SamplesPerSegment + 1];
        Vector3 previous = points[0];
        for (int i = 1; i < distances.Length; i++)
        {
            Vector3 p = Evaluate((float)i / SamplesPerSegment);
            distances[i] = distances[i - 1] + Vector3.Distance(previous, p);
            previous = p;
        }
        Length = distances[^1];
    }

    public SplineKind Kind { get; }

    public bool Closed { get; }

    /// <summary>Total length in world units.</summary>
    public float Length { get; }

    public int SegmentCount => segmentCount;

    public IReadOnlyList<Vector3> ControlPoints => points;

    /// <summary>A path through <paramref name="points"/>.</summary>
    public static SplinePath Through(ReadOnlySpan<Vector3> points, bool closed = false) =>
        new(SplineKind.CatmullRom, points, closed);

    /// <summary>A single arc from <paramref name="start"/> to <paramref name="end"/> rising <paramref name="height"/>
    /// above the higher end at its middle, as a jump or a thrown grenade flies.</summary>
    public static SplinePath Arc(Vector3 start, Vector3 end, float height)
    {
        float top = MathF.Max(start.Y, end.Y) + height;
        // A cubic Bezier's midpoint is (p0 + 3c0 + 3c1 + p1) / 8; both handles at one height h give a peak of
        // (start.Y + end.Y)/8 + 3h/4.
        float h = (top - (start.Y + end.Y) / 8f) * 4f / 3f;
        Vector3 c0 = Vector3.Lerp(start, end, 1f / 3f) with { Y = h };
        Vector3 c1 = Vector3.Lerp(start, end, 2f / 3f) with { Y = h };
        return new SplinePath(SplineKind.Bezier, [start, c0, c1, end]);
    }

    public Vector3 PointAtDistance(float distance) => Evaluate(ParameterAtDistance(distance));

    /// <summary>The unit direction of travel at a distance; zero on a path of no length.</summary>
    public Vector3 TangentAtDistance(float distance) => Derivative(ParameterAtDistance(distance)).NormalizedSafe();

    /// <summary>The point at a fraction 0..1 of the length.</summary>
    public Vector3 PointAtFraction(float fraction) => PointAtDistance(fraction * Length);

    /// <summary>Maps a distance along the path to the curve's parameter, 0..<see cref="SegmentCount"/>.</summary>
    public float ParameterAtDistance(float distance)
    {
        if (segmentCount == 0 || Length <= 0)
            return 0;
        distance = Closed ? MathsUtil.Repeat(distance, Length) : Math.Clamp(distance, 0, Length);
        int lo = 0,
            hi = distances.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (distances[mid] <= distance)
                lo = mid;
            else
                hi = mid;
        }
        float span = distances[hi] - distances[lo];
        float f = span <= 0 ? 0 : (distance - distances[lo]) / span;
        return (lo + f) / SamplesPerSegment;
    }

    /// <summary>The curve at parameter <paramref name="u"/>: segment index plus a fraction.</summary>
    public Vector3 Evaluate(float u)
    {
        if (segmentCount == 0)
            return points[0];
        Segment(u, out int s, out float t);
        if (Kind == SplineKind.Bezier)
        {
            int i = s * 3;
            return Bezier(points[i], points[i + 1], points[i + 2], points[i + 3], t);
        }
        GetCatmullPoints(s, out var p0, out var p1, out var p2, out var p3);
        return CentripetalCatmullRom(p0, p1, p2, p3, t);
    }

    Vector3 Derivative(float u)
    {
        if (segmentCount == 0)
            return Vector3.Zero;
        Segment(u, out int s, out float t);
        if (Kind == SplineKind.Bezier)
        {
            int i = s * 3;
            Vector3 a = points[i],
                b = points[i + 1],
                c = points[i + 2],
                d = points[i + 3];
            float m = 1 - t;
            Vector3 dv = 3 * m * m * (b - a) + 6 * m * t * (c - b) + 3 * t * t * (d - c);
            // A handle on its end point gives a zero derivative there; the chord still gives the direction.
            return dv.LengthSquared() > 1e-12f ? dv : d - a;
        }
        // The centripetal form has no closed derivative worth the code; a central difference is exact enough for a
        // direction.
        const float h = 1e-3f;
        GetCatmullPoints(s, out var q0, out var q1, out var q2, out var q3);
        float ta = MathF.Max(0, t - h),
            tb = MathF.Min(1, t + h);
        Vector3 v = (CentripetalCatmullRom(q0, q1, q2, q3, tb) - CentripetalCatmullRom(q0, q1, q2, q3, ta)) / (tb - ta);
        return v.LengthSquared() > 1e-12f ? v : q2 - q1;
    }

    void Segment(float u, out int segment, out float t)
    {
        u = Math.Clamp(u, 0, segmentCount);
        segment = Math.Min((int)u, segmentCount - 1);
        t = u - segment;
    }

    void GetCatmullPoints(int s, out Vector3 p0, out Vector3 p1, out Vector3 p2, out Vector3 p3)
    {
        int n = points.Length;
        p1 = points[s];
        p2 = points[Closed ? (s + 1) % n : s + 1];
        if (Closed)
        {
            p0 = points[(s - 1 + n) % n];
            p3 = points[(s + 2) % n];
        }
        else
        {
            // Open ends: mirror the neighbour so the path leaves and arrives along its end chords.
            p0 = s > 0 ? points[s - 1] : 2 * p1 - p2;
            p3 = s + 2 < n ? points[s + 2] : 2 * p2 - p1;
        }
    }

    /// <summary>
    /// Catmull-Rom with centripetal knots (square root of chord length): unlike the uniform form it neither loops
    /// nor overshoots when points are unevenly spaced, so a path between them stays between them.
    /// </summary>
    static Vector3 CentripetalCatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t0 = 0;
        float t1 = t0 + Knot(p0, p1);
        float t2 = t1 + Knot(p1, p2);
        float t3 = t2 + Knot(p2, p3);
        float u = t1 + (t2 - t1) * t;
        Vector3 a1 = Mix(p0, p1, t0, t1, u);
        Vector3 a2 = Mix(p1, p2, t1, t2, u);
        Vector3 a3 = Mix(p2, p3, t2, t3, u);
        Vector3 b1 = Mix(a1, a2, t0, t2, u);
        Vector3 b2 = Mix(a2, a3, t1, t3, u);
        return Mix(b1, b2, t1, t2, u);

        static float Knot(Vector3 a, Vector3 b) => MathF.Max(MathF.Sqrt(Vector3.Distance(a, b)), 1e-4f);

        static Vector3 Mix(Vector3 a, Vector3 b, float ta, float tb, float u) => a + (b - a) * ((u - ta) / (tb - ta));
    }

    static Vector3 Bezier(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t)
    {
        float m = 1 - t;
        return m * m * m * a + 3 * m * m * t * b + 3 * m * t * t * c + t * t * t * d;
    }
}
