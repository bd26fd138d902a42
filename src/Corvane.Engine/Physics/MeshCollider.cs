using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Corvane.Engine.Physics;

/// <summary>
/// Static triangles (level geometry). The mesh always follows its own transform, also under a rigid body, and
/// counts as a surface, not a solid: overlaps test its triangles and a point is never "inside" it. A triangle faces
/// the side from which its vertices run clockwise (left-handed), and rays and contacts see that side only.
/// </summary>
public sealed class MeshCollider : Collider
{
    Vector3[] vertices = [];
    int[] indices = [];

    [NotCopied]
    internal readonly List<MeshTriangleShape> Triangles = [];

    [NotCopied]
    internal TriangleMesh? Mesh;

    [NotCopied]
    internal Vector3 BuiltScale = new(float.NaN);

    [NotCopied]
    internal int BuiltRevision = -1;
    int revision;

    Mesh? sharedMesh;

    public int TriangleCount => indices.Length / 3;

    /// <summary>The mesh whose triangles (all sub-meshes) this collider takes; set it again after editing the mesh.</summary>
    public Mesh? SharedMesh
    {
        get => sharedMesh;
        set
        {
            sharedMesh = value;
            if (value is null)
                SetTriangles([], []);
            else
                SetTriangles(value.Positions, value.Indices);
        }
    }

    /// <summary>Sets the triangles (local-space vertices, three indices a triangle). Degenerate triangles are dropped.</summary>
    public void SetTriangles(ReadOnlySpan<Vector3> vertexData, ReadOnlySpan<int> indexData)
    {
        if (indexData.Length % 3 != 0)
            throw new ArgumentException("Indices come in threes.", nameof(indexData));
        foreach (int i in indexData)
            if ((uint)i >= (uint)vertexData.Length)
                throw new ArgumentOutOfRangeException(nameof(indexData), i, "An index points past the vertices.");
        vertices = vertexData.ToArray();
        indices = indexData.ToArray();
        revision++;
        MarkChanged();
    }

    internal bool NeedsRebuild(Vector3 scale) => BuiltRevision != revision || BuiltScale != scale;

    /// <summary>Builds the solver mesh for a world scale; null when no triangle survives.</summary>
    internal TriangleMesh? BuildMesh(Vector3 scale)
    {
        BuiltRevision = revision;
        BuiltScale = scale;
        if (indices.Length == 0)
            return null;
        var scaled = new JVector[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
            scaled[i] = (vertices[i] * scale).ToJ();
        var mesh = TriangleMesh.Create<JVector>(scaled, indices, ignoreDegenerated: true);
        return mesh.Indices.Length == 0 ? null : mesh;
    }

    internal override RigidBodyShape CreatePrimitive() =>
        throw new NotSupportedException("A mesh has no single primitive.");

    internal override void UpdatePrimitive(RigidBodyShape primitive, Vector3 scale) { }

    internal override void GetBoundsInternal(out Vector3 min, out Vector3 max)
    {
        if (Triangles.Count == 0)
        {
            min = max = Transform.Position;
            return;
        }
        var box = Triangles[0].WorldBoundingBox;
        for (int i = 1; i < Triangles.Count; i++)
        {
            var b = Triangles[i].WorldBoundingBox;
            box = JBoundingBox.CreateMerged(in box, in b);
        }
        min = box.Min.ToN();
        max = box.Max.ToN();
    }

    internal override Vector3 ClosestPointInternal(Vector3 position)
    {
        Vector3 best = Transform.Position;
        float bestDistance = float.PositiveInfinity;
        for (int i = 0; i < Triangles.Count; i++)
        {
            Triangles[i].GetWorldVertices(out var a, out var b, out var c);
            var p = ClosestPointOnTriangle(position, a.ToN(), b.ToN(), c.ToN());
            float d = Vector3.DistanceSquared(p, position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = p;
            }
        }
        return best;
    }

    internal override bool RaycastInternal(Vector3 origin, Vector3 dir, out Vector3 normal, out float distance)
    {
        normal = default;
        distance = float.PositiveInfinity;
        JVector o = origin.ToJ();
        JVector d = dir.ToJ();
        bool any = false;
        for (int i = 0; i < Triangles.Count; i++)
        {
            if (Triangles[i].RayCast(in o, in d, out var n, out float lambda) && lambda < distance && n != JVector.Zero)
            {
                distance = lambda;
                normal = n.ToN();
                any = true;
            }
        }
        return any;
    }

    /// <summary>The point of triangle abc nearest to p, by the triangle's Voronoi regions.</summary>
    internal static Vector3 ClosestPointOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 ab = b - a,
            ac = c - a,
            ap = p - a;
        float d1 = Vector3.Dot(ab, ap),
            d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0 && d2 <= 0)
            return a;
        Vector3 bp = p - b;
        float d3 = Vector3.Dot(ab, bp),
            d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0 && d4 <= d3)
            return b;
        float vc = d1 * d4 - d3 * d2;
        if (vc <= 0 && d1 >= 0 && d3 <= 0)
            return a + ab * (d1 / (d1 - d3));
        Vector3 cp = p - c;
        float d5 = Vector3.Dot(ab, cp),
            d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0 && d5 <= d6)
            return c;
        float vb = d5 * d2 - d1 * d6;
        if (vb <= 0 && d2 >= 0 && d6 <= 0)
            return a + ac * (d2 / (d2 - d6));
        float va = d3 * d6 - d5 * d4;
        if (va <= 0 && d4 - d3 >= 0 && d5 - d6 >= 0)
            return b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));
        float denom = 1 / (va + vb + vc);
        return a + ab * (vb * denom) + ac * (vc * denom);
    }
}
