using System.Numerics;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Rendering;

namespace Corvane.Content.Kit.Characters;

/// <summary>
/// Collects a body's vertices and triangles while it is lofted: rings of vertices round a centre, bridged into
/// tubes and closed by caps. Each triangle is tagged with the body segment being lofted, which is how cut data
/// later finds a limb's faces.
/// </summary>
sealed class LoftSink
{
    public readonly List<Vector3> Positions = [];
    public readonly List<Vector3> Normals = [];
    public readonly List<Vector4> Colours = [];
    public readonly List<BoneWeight> Weights = [];
    public readonly List<SurfaceKind> Kinds = [];
    public readonly List<int> Body = [];
    public readonly List<int> Glow = [];

    /// <summary>The segment of each body triangle (by its first index / 3).</summary>
    public readonly List<HumanBone> FaceSegment = [];

    /// <summary>The segment that new triangles belong to.</summary>
    public HumanBone Segment = HumanBone.Hips;

    /// <summary>Adds a ring of <paramref name="sides"/> vertices and returns its first index.</summary>
    public int Ring(in RingSpec r, int sides)
    {
        int first = Positions.Count;
        for (int k = 0; k < sides; k++)
        {
            float a = MathF.Tau * k / sides;
            float c = MathF.Cos(a),
                s = MathF.Sin(a);
            float ru = r.Ru,
                rv = r.Rv;
            float extra = 0;
            if (s > 0 && r.Front != 0)
                extra += r.Front * MathF.Pow(s, r.FrontSharpness);
            if (s < 0 && r.Back != 0)
                extra += r.Back * MathF.Pow(-s, 2);
            if (r.Twin != 0)
            {
                // Two bumps either side of the front (a chest, the knuckles of a fist).
                float d1 = (a - MathF.PI * 0.5f - 0.55f) / 0.42f;
                float d2 = (a - MathF.PI * 0.5f + 0.55f) / 0.42f;
                extra += r.Twin * (MathF.Exp(-d1 * d1) + MathF.Exp(-d2 * d2));
            }
            var radial = r.U * c * ru + r.V * s * (rv + extra);
            var n = Vector3.Normalize(r.U * (c / MathF.Max(ru, 1e-4f)) + r.V * (s / MathF.Max(rv + extra, 1e-4f)));
            var p = r.Centre + radial;
            Positions.Add(p);
            Normals.Add(n);
            Colours.Add(r.Colour);
            Weights.Add(r.Weight);
            Kinds.Add(r.Kind);
        }
        return first;
    }

    /// <summary>Joins two rings of the same size with quads.</summary>
    public void Bridge(int a, int b, int sides)
    {
        for (int k = 0; k < sides; k++)
        {
            int k1 = (k + 1) % sides;
            Triangle(a + k, b + k, a + k1);
            Triangle(a + k1, b + k, b + k1);
        }
    }

    /// <summary>Closes a ring with a fan round a new centre vertex.</summary>
    public void Cap(
        int ring,
        int sides,
        Vector3 centre,
        Vector3 normal,
        BoneWeight weight,
        Vector4 colour,
        SurfaceKind kind
    )
    {
        int c = Vertex(centre, normal, colour, weight, kind);
        for (int k = 0; k < sides; k++)
            Triangle(c, ring + k, ring + (k + 1) % sides);
    }

    /// <summary>Lofts a tube through rings in order; the first and last may be capped.</summary>
    public int[] Tube(ReadOnlySpan<RingSpec> rings, int sides, bool capStart, bool capEnd)
    {
        var starts = new int[rings.Length];
        var firstSegment = rings[0].Segment ?? Segment;
        for (int i = 0; i < rings.Length; i++)
        {
            if (rings[i].Segment is { } seg)
                Segment = seg;
            starts[i] = Ring(rings[i], sides);
            if (i > 0)
                Bridge(starts[i - 1], starts[i], sides);
        }
        var lastSegment = Segment;
        if (capStart)
        {
            Segment = firstSegment; // the start cap belongs with the first ring, not with where the tube ended
            var r = rings[0];
            var axis = Vector3.Normalize(rings[0].Centre - rings[1].Centre);
            Cap(starts[0], sides, r.Centre + axis * MathF.Min(r.Ru, r.Rv) * 0.4f, axis, r.Weight, r.Colour, r.Kind);
        }
        Segment = lastSegment;
        if (capEnd)
        {
            var r = rings[^1];
            var axis = Vector3.Normalize(rings[^1].Centre - rings[^2].Centre);
            Cap(starts[^1], sides, r.Centre + axis * MathF.Min(r.Ru, r.Rv) * 0.4f, axis, r.Weight, r.Colour, r.Kind);
        }
        return starts;
    }

    public int Vertex(Vector3 p, Vector3 n, Vector4 colour, BoneWeight weight, SurfaceKind kind)
    {
        Positions.Add(p);
        Normals.Add(n);
        Colours.Add(colour);
        Weights.Add(weight);
        Kinds.Add(kind);
        return Positions.Count - 1;
    }

    /// <summary>Adds a triangle wound clockwise as seen from the side its vertex normals face (the renderer's front).</summary>
    public void Triangle(int a, int b, int c, bool glow = false)
    {
        var p = Positions;
        var face = Vector3.Cross(p[b] - p[a], p[c] - p[a]);
        if (Vector3.Dot(face, Normals[a] + Normals[b] + Normals[c]) < 0)
            (b, c) = (c, b);
        var list = glow ? Glow : Body;
        list.Add(a);
        list.Add(b);
        list.Add(c);
        if (!glow)
            FaceSegment.Add(Segment);
    }
}
