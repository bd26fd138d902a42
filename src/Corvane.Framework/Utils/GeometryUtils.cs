using System.Numerics;

namespace Corvane.Framework.Utils;

/// <summary>Closest points between lines, segments, points and axis-aligned boxes.</summary>
public static class GeometryUtils
{
    /// <summary>The parameter t of the point of the line q + t·v closest to p.</summary>
    public static void ClosestPoint_Line_Point(Vector3 q, Vector3 v, Vector3 p, out float t) =>
        t = Vector3.Dot(v, p - q) / Vector3.Dot(v, v);

    /// <summary>Parameters of the closest points between the line q + t·v and the segment p + s·u, s in 0..1.</summary>
    public static void ClosestPoint_Line_Segment(Vector3 q, Vector3 v, Vector3 p, Vector3 u, out float t, out float s)
    {
        float a = Vector3.Dot(v, v);
        float c = Vector3.Dot(u, u);
        float b = Vector3.Dot(v, u);
        Vector3 w = p - q;
        float d = Vector3.Dot(v, w);
        float e = Vector3.Dot(u, w);
        float den = a * c - b * b;
        if (den >= float.Epsilon)
        {
            s = (b * d - a * e) / den;
            t = (c * d - b * e) / den;
        }
        else if (b > 0)
        {
            s = 0;
            t = d / a;
        }
        else
        {
            s = 1;
            t = (d + b) / a;
        }
        if (s < 0)
        {
            s = 0;
            t = d / a;
        }
        else if (s > 1)
        {
            s = 1;
            t = (d + b) / a;
        }
    }

    /// <summary>
    /// The closest pair of points between the line q + t·v and the solid box around <paramref name="centre"/>: t on
    /// the line, <paramref name="p0"/> on or in the box. Where the line passes through, t is where it enters.
    /// </summary>
    public static void ClosestPoint_Line_AABB(
        Vector3 q,
        Vector3 v,
        Vector3 centre,
        Vector3 size,
        out float t,
        out Vector3 p0
    )
    {
        t = 0;
        p0 = Vector3.Zero;
        Vector3 min = centre - size / 2;
        Vector3 max = centre + size / 2;
        if (Vector3.Dot(v, v) == 0)
        {
            p0 = Vector3.Clamp(q, min, max); // no line, only its point
            return;
        }
        float enter = float.NegativeInfinity;
        float exit = float.PositiveInfinity;
        bool missesParallel = false;
        for (int axis = 0; axis < 3; axis++)
        {
            float dir = v[axis];
            float origin = q[axis];
            if (MathF.Abs(dir) < float.Epsilon)
            {
                if (origin < min[axis] || origin > max[axis])
                    missesParallel = true;
                continue;
            }
            float near = ((dir > 0 ? min[axis] : max[axis]) - origin) / dir;
            float far = ((dir > 0 ? max[axis] : min[axis]) - origin) / dir;
            enter = MathF.Max(enter, near);
            exit = MathF.Min(exit, far);
        }
        if (!missesParallel && enter <= exit)
        {
            t = float.IsNegativeInfinity(enter) ? 0 : enter; // a zero direction inside the box stays at q
            p0 = q + t * v;
            return;
        }

        // The line misses. Its squared distance to the box is convex in t and, between the parameters at which the
        // line crosses a face plane, a quadratic: minimise each piece exactly and keep the best. The nearest box
        // point is then on a face, an edge or a corner, and t is the line's closest approach to it.
        Span<float> breaks = stackalloc float[6];
        int count = 0;
        for (int axis = 0; axis < 3; axis++)
        {
            if (MathF.Abs(v[axis]) < float.Epsilon)
                continue;
            breaks[count++] = (min[axis] - q[axis]) / v[axis];
            breaks[count++] = (max[axis] - q[axis]) / v[axis];
        }
        breaks[..count].Sort();
        float bestT = 0;
        float bestDistance = float.PositiveInfinity;
        for (int piece = 0; piece <= count; piece++)
        {
            float lo = piece == 0 ? float.NegativeInfinity : breaks[piece - 1];
            float hi = piece == count ? float.PositiveInfinity : breaks[piece];
            float probe =
                float.IsNegativeInfinity(lo) ? (float.IsPositiveInfinity(hi) ? 0 : hi - 1)
                : float.IsPositiveInfinity(hi) ? lo + 1
                : (lo + hi) / 2;
            float numerator = 0;
            float denominator = 0;
            Vector3 atProbe = q + probe * v;
            for (int axis = 0; axis < 3; axis++)
            {
                float bound;
                if (atProbe[axis] < min[axis])
                    bound = min[axis];
                else if (atProbe[axis] > max[axis])
                    bound = max[axis];
                else
                    continue;
                numerator += v[axis] * (q[axis] - bound);
                denominator += v[axis] * v[axis];
            }
            float candidate = denominator > 0 ? Math.Clamp(-numerator / denominator, lo, hi) : probe;
            if (!float.IsFinite(candidate))
                candidate = probe;
            Vector3 onLine = q + candidate * v;
            float distance = Vector3.DistanceSquared(onLine, Vector3.Clamp(onLine, min, max));
            if (distance < bestDistance)
            {
                bestDistance = distance;
                bestT = candidate;
            }
        }
        p0 = Vector3.Clamp(q + bestT * v, min, max);
        t = Vector3.Dot(v, p0 - q) / Vector3.Dot(v, v);
    }

    /// <summary>
    /// A point on the box's surface: the clamp of p when p is outside, else the centre of the nearest face (the
    /// face centre, not p's projection; ties keep the earlier face in the order +x/−x, −y, +y, −z, +z).
    /// </summary>
    public static Vector3 GetClosestPointOnAABBSurface(Vector3 p, Vector3 centre, Vector3 size)
    {
        Vector3 min = centre - size / 2;
        Vector3 max = centre + size / 2;
        Vector3 clamped = Vector3.Clamp(p, min, max);
        if (clamped != p)
            return clamped;
        int axis = 0;
        float sign;
        float distance;
        if (max.X - p.X < p.X - min.X)
            (sign, distance) = (1, max.X - p.X);
        else
            (sign, distance) = (-1, p.X - min.X);
        Choose(p.Y - min.Y, 1, -1, ref axis, ref sign, ref distance);
        Choose(max.Y - p.Y, 1, 1, ref axis, ref sign, ref distance);
        Choose(p.Z - min.Z, 2, -1, ref axis, ref sign, ref distance);
        Choose(max.Z - p.Z, 2, 1, ref axis, ref sign, ref distance);
        Vector3 result = centre;
        result[axis] += sign * size[axis] / 2;
        return result;
    }

    static void Choose(
        float candidate,
        int candidateAxis,
        float candidateSign,
        ref int axis,
        ref float sign,
        ref float distance
    )
    {
        if (candidate < distance)
            (axis, sign, distance) = (candidateAxis, candidateSign, candidate);
    }
}
