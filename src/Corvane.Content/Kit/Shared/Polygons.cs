using System.Numerics;

namespace Corvane.Content.Kit.Shared;

/// <summary>Small plane-polygon helpers for extruded outlines: winding, inset and ear-clipping.</summary>
public static class Polygons
{
    /// <summary>Twice the signed area; positive for a counter-clockwise ring.</summary>
    public static float SignedArea2(ReadOnlySpan<Vector2> ring)
    {
        float a = 0;
        for (int i = 0; i < ring.Length; i++)
        {
            var p = ring[i];
            var q = ring[(i + 1) % ring.Length];
            a += p.X * q.Y - q.X * p.Y;
        }
        return a;
    }

    public static Vector2[] CounterClockwise(ReadOnlySpan<Vector2> ring)
    {
        var copy = ring.ToArray();
        if (SignedArea2(copy) < 0)
            Array.Reverse(copy);
        return copy;
    }

    /// <summary>
    /// Moves each corner of a counter-clockwise ring inwards so that every side lies <paramref name="distance"/>
    /// further in. Sharp corners are capped at three times the distance so that thin spikes do not cross over.
    /// </summary>
    public static Vector2[] Inset(ReadOnlySpan<Vector2> ring, float distance)
    {
        var result = new Vector2[ring.Length];
        for (int i = 0; i < ring.Length; i++)
        {
            var prev = ring[(i + ring.Length - 1) % ring.Length];
            var p = ring[i];
            var next = ring[(i + 1) % ring.Length];
            var n0 = InwardNormal(p - prev);
            var n1 = InwardNormal(next - p);
            var bis = n0 + n1;
            float len = bis.Length();
            if (len < 1e-5f)
            {
                result[i] = p + n0 * distance;
                continue;
            }
            bis /= len;
            float cos = MathF.Max(Vector2.Dot(bis, n0), 1f / 3f);
            result[i] = p + bis * (distance / cos);
        }
        return result;
    }

    /// <summary>Triangles of a simple counter-clockwise ring, three indices each, by ear clipping.</summary>
    public static int[] Triangulate(ReadOnlySpan<Vector2> ring)
    {
        var remaining = new List<int>(ring.Length);
        for (int i = 0; i < ring.Length; i++)
            remaining.Add(i);
        var tris = new List<int>((ring.Length - 2) * 3);
        int guard = ring.Length * ring.Length + 8;
        int k = 0;
        while (remaining.Count > 3 && guard-- > 0)
        {
            int n = remaining.Count;
            int ia = remaining[(k + n - 1) % n],
                ib = remaining[k % n],
                ic = remaining[(k + 1) % n];
            if (IsEar(ring, remaining, ia, ib, ic))
            {
                tris.Add(ia);
                tris.Add(ib);
                tris.Add(ic);
                remaining.RemoveAt(k % n);
                k = Math.Max(0, k - 1);
            }
            else
                k = (k + 1) % n;
        }
        if (remaining.Count == 3)
            tris.AddRange(remaining);
        else
            for (int i = 1; i + 1 < remaining.Count; i++) // a degenerate leftover: fan it rather than drop it
                tris.AddRange([remaining[0], remaining[i], remaining[i + 1]]);
        return [.. tris];
    }

    static Vector2 InwardNormal(Vector2 d)
    {
        float len = d.Length();
        return len < 1e-6f ? Vector2.Zero : new Vector2(-d.Y, d.X) / len;
    }

    static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    static bool IsEar(ReadOnlySpan<Vector2> ring, List<int> remaining, int ia, int ib, int ic)
    {
        var a = ring[ia];
        var b = ring[ib];
        var c = ring[ic];
        if (Cross(a, b, c) <= 1e-9f)
            return false;
        foreach (int j in remaining)
        {
            if (j == ia || j == ib || j == ic)
                continue;
            var p = ring[j];
            if (Cross(a, b, p) >= 0 && Cross(b, c, p) >= 0 && Cross(c, a, p) >= 0)
                return false;
        }
        return true;
    }
}
