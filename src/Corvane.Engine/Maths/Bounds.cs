/*
 * Stores a box as centre and half size and answers overlap, nearest-point and ray queries on it.
 * The corners are not stored: Min and Max are computed on each read, and the tests start from
 * them. Edits given as corners go through SetMinMax to FromMinMax, which orders them and rebuilds
 * the box with the constructor. This is a mutable struct, so changing a copy leaves the source box
 * as it was.
 */
using System.Numerics;

namespace Corvane.Engine.Maths;

/// <summary>An axis-aligned box by centre and half size (extents, never negative).</summary>
public struct Bounds : IEquatable<Bounds>
{
    /// <summary>
    /// Half sizes; the constructor and the Size and Extents setters store absolute values, so a
    /// negative size given there cannot turn the box inside out.
    /// </summary>
    Vector3 extents;

    public Bounds(Vector3 center, Vector3 size)
    {
        Center = center;
        extents = Vector3.Abs(size) * 0.5f;
    }

    public Vector3 Center { get; set; }

    /// <summary>Half the size along each axis.</summary>
    public Vector3 Extents
    {
        readonly get => extents;
        set => extents = Vector3.Abs(value);
    }

    public Vector3 Size
    {
        readonly get => extents * 2;
        set => extents = Vector3.Abs(value) * 0.5f;
    }

    public readonly Vector3 Min => Center - extents;

    public readonly Vector3 Max => Center + extents;

    /// <summary>
    /// Sorts the corners per axis first, so they may come in any order: (3, 0, 0) and (1, 2, 2)
    /// give centre (2, 1, 1) and extents (1, 1, 1).
    /// </summary>
    public static Bounds FromMinMax(Vector3 min, Vector3 max)
    {
        Vector3 lo = Vector3.Min(min, max),
            hi = Vector3.Max(min, max);
        return new Bounds((lo + hi) * 0.5f, hi - lo);
    }

    public void SetMinMax(Vector3 min, Vector3 max) => this = FromMinMax(min, max);

    /// <summary>Grows to hold <paramref name="point"/>.</summary>
    public void Encapsulate(Vector3 point) => SetMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));

    /// <summary>
    /// A default box is a point at the origin, so growing from it keeps the origin inside; start
    /// from the first real box or point instead.
    /// </summary>
    public void Encapsulate(Bounds other) => SetMinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>Grows by <paramref name="amount"/> in total along each axis.</summary>
    public void Expand(float amount) => extents += new Vector3(amount * 0.5f);

    /// <summary>Inclusive: a point on a face is inside.</summary>
    public readonly bool Contains(Vector3 point)
    {
        Vector3 min = Min,
            max = Max;
        return point.X >= min.X
            && point.X <= max.X
            && point.Y >= min.Y
            && point.Y <= max.Y
            && point.Z >= min.Z
            && point.Z <= max.Z;
    }

    /// <summary>Boxes that touch intersect.</summary>
    public readonly bool Intersects(Bounds other)
    {
        Vector3 a0 = Min,
            a1 = Max,
            b0 = other.Min,
            b1 = other.Max;
        return a0.X <= b1.X && a1.X >= b0.X && a0.Y <= b1.Y && a1.Y >= b0.Y && a0.Z <= b1.Z && a1.Z >= b0.Z;
    }

    /// <summary>The point of the box nearest to <paramref name="point"/>; the point itself when inside.</summary>
    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, Min, Max);

    /// <summary>
    /// Zero for a point inside or on a face; compare it with a squared radius.
    /// </summary>
    public readonly float SqrDistance(Vector3 point) => Vector3.DistanceSquared(point, ClosestPoint(point));

    /// <summary>Slab test; a ray starting inside hits at distance 0.</summary>
    public readonly bool IntersectRay(Ray ray, out float distance)
    {
        distance = 0;
        // The range of ray parameters inside the slabs seen so far; starting at 0 rejects boxes
        // behind the origin.
        float tMin = 0,
            tMax = float.PositiveInfinity;
        Vector3 min = Min,
            max = Max;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = ray.Origin[axis],
                d = ray.Direction[axis];
            // A ray parallel to this slab never crosses its faces, and dividing by a zero
            // component could give NaN, so only the origin's place counts.
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < min[axis] || o > max[axis])
                    return false;
                continue;
            }
            float t1 = (min[axis] - o) / d,
                t2 = (max[axis] - o) / d;
            // A negative direction meets the max face first: from 3 towards a slab -1..1 with d =
            // -1, t1 is 4 and t2 is 2, so they swap.
            if (t1 > t2)
                (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax)
                return false;
        }
        // Measured in lengths of ray.Direction, so it is a world distance only when that has
        // length 1.
        distance = tMin;
        return true;
    }

    /// <summary>The box holding this one after <paramref name="matrix"/> (row-vector convention).</summary>
    public readonly Bounds Transformed(Matrix4x4 matrix)
    {
        Vector3 c = Vector3.Transform(Center, matrix);
        Vector3 e = extents;
        // Absolute matrix rows add up each axis's largest reach: extents (1, 1, 1) turned 45
        // degrees about Z become about (1.41, 1.41, 1). Translation moves only the centre, and the
        // fourth column is not read, so projections do not fit here.
        Vector3 x = new(MathF.Abs(matrix.M11), MathF.Abs(matrix.M12), MathF.Abs(matrix.M13));
        Vector3 y = new(MathF.Abs(matrix.M21), MathF.Abs(matrix.M22), MathF.Abs(matrix.M23));
        Vector3 z = new(MathF.Abs(matrix.M31), MathF.Abs(matrix.M32), MathF.Abs(matrix.M33));
        return new Bounds(c, 2 * (x * e.X + y * e.Y + z * e.Z));
    }

    public readonly bool Equals(Bounds other) => Center == other.Center && extents == other.extents;

    public override readonly bool Equals(object? obj) => obj is Bounds b && Equals(b);

    public override readonly int GetHashCode() => HashCode.Combine(Center, extents);

    public static bool operator ==(Bounds a, Bounds b) => a.Equals(b);

    public static bool operator !=(Bounds a, Bounds b) => !a.Equals(b);

    public override readonly string ToString() => $"Bounds(center {Center}, extents {extents})";
}
