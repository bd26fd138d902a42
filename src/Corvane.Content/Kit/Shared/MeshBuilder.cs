using System.Numerics;
using Corvane.Engine.Rendering;

namespace Corvane.Content.Kit.Shared;

/// <summary>
/// Collects flat-shaded, vertex-coloured triangles for low-poly props. Shapes are placed by <see cref="Placement"/>
/// and tinted by <see cref="Colour"/>; bevelled edges come out a touch lighter than their faces so that corners
/// catch the light. A triangle (a, b, c) faces where cross(b - a, c - a) points, which is clockwise seen from the
/// front in the engine's left-handed space. Colours are given as they look on screen (sRGB) and stored linear, as
/// the renderer wants them, so that a palette can be picked by eye.
/// </summary>
public sealed class MeshBuilder
{
    /// <summary>How much lighter a bevel is than the faces it joins.</summary>
    public const float EdgeHighlight = 1.18f;

    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];
    readonly List<Vector4> colours = [];
    readonly List<Vector2> uvs = [];
    readonly List<int> indices = [];

    /// <summary>Where the next shapes go, from their own space into the mesh's.</summary>
    public Matrix4x4 Placement { get; set; } = Matrix4x4.Identity;

    /// <summary>Linear RGBA of the next shapes.</summary>
    public Vector4 Colour { get; set; } = Vector4.One;

    public int VertexCount => positions.Count;

    public int TriangleCount => indices.Count / 3;

    /// <summary>Runs <paramref name="draw"/> with the placement multiplied by <paramref name="local"/>, then restores it.</summary>
    public void With(Matrix4x4 local, Action<MeshBuilder> draw)
    {
        var saved = Placement;
        Placement = local * saved;
        draw(this);
        Placement = saved;
    }

    /// <summary>One flat triangle in shape space.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector4 colour)
    {
        a = Vector3.Transform(a, Placement);
        b = Vector3.Transform(b, Placement);
        c = Vector3.Transform(c, Placement);
        var n = Vector3.Cross(b - a, c - a);
        float len = n.Length();
        if (len < 1e-10f)
            return; // a sliver adds nothing and would give a bad normal
        n /= len;
        int i = positions.Count;
        positions.Add(a);
        positions.Add(b);
        positions.Add(c);
        for (int k = 0; k < 3; k++)
        {
            normals.Add(n);
            colours.Add(colour);
        }
        uvs.Add(Vector2.Zero);
        uvs.Add(Vector2.UnitX);
        uvs.Add(Vector2.One);
        indices.Add(i);
        indices.Add(i + 1);
        indices.Add(i + 2);
    }

    /// <summary>A flat quad; corners go round so that cross(b - a, d - a) faces out.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d) => Quad(a, b, c, d, Colour);

    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector4 colour)
    {
        Triangle(a, b, d, colour);
        Triangle(b, c, d, colour);
    }

    /// <summary>A box centred on <paramref name="centre"/> with its edges cut at 45 degrees by <paramref name="bevel"/> metres.</summary>
    public void Box(Vector3 centre, Vector3 size, float bevel = 0) => Box(centre, size, bevel, Colour);

    public void Box(Vector3 centre, Vector3 size, float bevel, Vector4 colour)
    {
        var h = size * 0.5f;
        bevel = MathF.Min(bevel, MathF.Min(h.X, MathF.Min(h.Y, h.Z)) * 0.9f);
        if (bevel <= 1e-4f)
        {
            PlainBox(centre, h, colour);
            return;
        }
        var edge = new Vector4(
            Vector3.Min(new Vector3(colour.X, colour.Y, colour.Z) * EdgeHighlight, Vector3.One),
            colour.W
        );
        var i = h - new Vector3(bevel);
        // Corner point of the bevelled box: s picks the octant, k which face the point lies on.
        Vector3 P(Vector3 s, int k) =>
            centre
            + k switch
            {
                0 => new Vector3(s.X * h.X, s.Y * i.Y, s.Z * i.Z),
                1 => new Vector3(s.X * i.X, s.Y * h.Y, s.Z * i.Z),
                _ => new Vector3(s.X * i.X, s.Y * i.Y, s.Z * h.Z),
            };
        // Faces, inset by the bevel.
        foreach (var (axis, sign) in Faces)
        {
            var (u, v) = FaceAxes(axis, sign);
            Vector3 S(float a, float b) => Axis(axis) * sign + u * a + v * b;
            OrientedQuad(
                P(S(-1, -1), axis),
                P(S(1, -1), axis),
                P(S(1, 1), axis),
                P(S(-1, 1), axis),
                Axis(axis) * sign,
                colour
            );
        }
        // Edge strips join two faces along each of the twelve edges.
        for (int a = 0; a < 3; a++)
        {
            int b = (a + 1) % 3,
                c = (a + 2) % 3;
            foreach (float sb in Signs)
            foreach (float sc in Signs)
            {
                Vector3 S(float along) => Axis(a) * along + Axis(b) * sb + Axis(c) * sc;
                var p0 = P(S(-1), b);
                var p1 = P(S(1), b);
                var p2 = P(S(1), c);
                var p3 = P(S(-1), c);
                OrientedQuad(p0, p1, p2, p3, Axis(b) * sb + Axis(c) * sc, edge);
            }
        }
        // Corner triangles.
        foreach (float sx in Signs)
        foreach (float sy in Signs)
        foreach (float sz in Signs)
        {
            var s = new Vector3(sx, sy, sz);
            OrientedTriangle(P(s, 0), P(s, 1), P(s, 2), s, edge);
        }
    }

    /// <summary>A cylinder (or a cone, with two radii) from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public void Cylinder(Vector3 from, Vector3 to, float radius, int sides, float radiusTo = -1, bool caps = true) =>
        Cylinder(from, to, radius, sides, radiusTo, caps, Colour);

    public void Cylinder(Vector3 from, Vector3 to, float radius, int sides, float radiusTo, bool caps, Vector4 colour)
    {
        if (radiusTo < 0)
            radiusTo = radius;
        var axis = to - from;
        float length = axis.Length();
        if (length < 1e-6f)
            return;
        axis /= length;
        var side = MathF.Abs(axis.Y) < 0.9f ? Vector3.Normalize(Vector3.Cross(axis, Vector3.UnitY)) : Vector3.UnitX;
        var up = Vector3.Cross(side, axis);
        Vector3 Ring(Vector3 centre, float r, int k)
        {
            float t = MathF.Tau * k / sides;
            return centre + (side * MathF.Cos(t) + up * MathF.Sin(t)) * r;
        }
        for (int k = 0; k < sides; k++)
        {
            var a0 = Ring(from, radius, k);
            var a1 = Ring(from, radius, k + 1);
            var b0 = Ring(to, radiusTo, k);
            var b1 = Ring(to, radiusTo, k + 1);
            var outward = (a0 + a1 - 2 * from) * 0.5f;
            OrientedQuad(a0, a1, b1, b0, outward, colour);
            if (caps)
            {
                OrientedTriangle(from, a0, a1, -axis, colour);
                if (radiusTo > 0)
                    OrientedTriangle(to, b0, b1, axis, colour);
            }
        }
    }

    /// <summary>
    /// A flat outline in the side plane (x is forward along +Z, y is up) extruded across X by
    /// <paramref name="thickness"/>, with its rim cut by <paramref name="bevel"/>. The outline may be concave but
    /// must not cross itself.
    /// </summary>
    public void Extrude(ReadOnlySpan<Vector2> outline, float thickness, float bevel = 0) =>
        Extrude(outline, thickness, bevel, Colour);

    public void Extrude(ReadOnlySpan<Vector2> outline, float thickness, float bevel, Vector4 colour)
    {
        if (outline.Length < 3)
            return;
        var ring = Polygons.CounterClockwise(outline);
        bevel = MathF.Min(bevel, thickness * 0.45f);
        var inner = bevel > 1e-4f ? Polygons.Inset(ring, bevel) : ring;
        float half = thickness * 0.5f;
        float wall = half - (bevel > 1e-4f ? bevel : 0);
        var edge = new Vector4(
            Vector3.Min(new Vector3(colour.X, colour.Y, colour.Z) * EdgeHighlight, Vector3.One),
            colour.W
        );
        static Vector3 At(Vector2 p, float x) => new(x, p.Y, p.X);
        var tris = Polygons.Triangulate(inner);
        for (int t = 0; t < tris.Length; t += 3)
        {
            OrientedTriangle(
                At(inner[tris[t]], half),
                At(inner[tris[t + 1]], half),
                At(inner[tris[t + 2]], half),
                Vector3.UnitX,
                colour
            );
            OrientedTriangle(
                At(inner[tris[t]], -half),
                At(inner[tris[t + 1]], -half),
                At(inner[tris[t + 2]], -half),
                -Vector3.UnitX,
                colour
            );
        }
        for (int k = 0; k < ring.Length; k++)
        {
            int n = (k + 1) % ring.Length;
            var d = ring[n] - ring[k];
            var outward2 = new Vector2(d.Y, -d.X); // right of a counter-clockwise walk is outside
            var outward = At(outward2, 0);
            OrientedQuad(At(ring[k], -wall), At(ring[n], -wall), At(ring[n], wall), At(ring[k], wall), outward, colour);
            if (bevel > 1e-4f)
            {
                OrientedQuad(
                    At(ring[k], wall),
                    At(ring[n], wall),
                    At(inner[n], half),
                    At(inner[k], half),
                    outward + Vector3.UnitX,
                    edge
                );
                OrientedQuad(
                    At(ring[k], -wall),
                    At(ring[n], -wall),
                    At(inner[n], -half),
                    At(inner[k], -half),
                    outward - Vector3.UnitX,
                    edge
                );
            }
        }
    }

    /// <summary>Adds another builder's triangles, placed by this builder's placement.</summary>
    public void Append(MeshBuilder other)
    {
        int start = positions.Count;
        foreach (var p in other.positions)
            positions.Add(Vector3.Transform(p, Placement));
        foreach (var n in other.normals)
            normals.Add(Vector3.Normalize(Vector3.TransformNormal(n, Placement)));
        colours.AddRange(other.colours);
        uvs.AddRange(other.uvs);
        foreach (int i in other.indices)
            indices.Add(start + i);
    }

    /// <summary>Multiplies every vertex colour by <paramref name="shade"/> of its mesh-space position.</summary>
    public void ShadeBy(Func<Vector3, Vector3, float> shade)
    {
        for (int i = 0; i < positions.Count; i++)
        {
            float f = shade(positions[i], normals[i]);
            var c = colours[i];
            colours[i] = new Vector4(c.X * f, c.Y * f, c.Z * f, c.W);
        }
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name) { Positions = [.. positions] };
        mesh.Normals = [.. normals];
        var linear = new Vector4[colours.Count];
        for (int i = 0; i < linear.Length; i++)
        {
            var c = colours[i];
            linear[i] = new Vector4(ToLinear(c.X), ToLinear(c.Y), ToLinear(c.Z), c.W);
        }
        mesh.Colors = linear;
        mesh.Uv = [.. uvs];
        mesh.SetIndices([.. indices]);
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>The linear value of an sRGB channel, as the renderer's shader decodes textures.</summary>
    public static float ToLinear(float srgb) => MathF.Pow(Math.Clamp(srgb, 0, 1), 2.2f);

    /// <summary>A triangle wound so that it faces along <paramref name="outward"/> (in shape space).</summary>
    public void OrientedTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 outward, Vector4 colour)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), outward) < 0)
            (b, c) = (c, b);
        Triangle(a, b, c, colour);
    }

    /// <summary>A quad of corners in order round its rim, wound to face along <paramref name="outward"/>.</summary>
    public void OrientedQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward, Vector4 colour)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, d - a) + Vector3.Cross(c - b, a - b), outward) < 0)
            (b, d) = (d, b);
        Triangle(a, b, d, colour);
        Triangle(b, c, d, colour);
    }

    void PlainBox(Vector3 centre, Vector3 h, Vector4 colour)
    {
        foreach (var (axis, sign) in Faces)
        {
            var (u, v) = FaceAxes(axis, sign);
            var n = Axis(axis) * sign;
            Vector3 S(float a, float b) => centre + (n + u * a + v * b) * h;
            OrientedQuad(S(-1, -1), S(1, -1), S(1, 1), S(-1, 1), n, colour);
        }
    }

    static readonly (int Axis, float Sign)[] Faces = [(0, 1), (0, -1), (1, 1), (1, -1), (2, 1), (2, -1)];
    static readonly float[] Signs = [-1, 1];

    static Vector3 Axis(int k) =>
        k switch
        {
            0 => Vector3.UnitX,
            1 => Vector3.UnitY,
            _ => Vector3.UnitZ,
        };

    static (Vector3 U, Vector3 V) FaceAxes(int axis, float sign) => (Axis((axis + 1) % 3), Axis((axis + 2) % 3));
}
