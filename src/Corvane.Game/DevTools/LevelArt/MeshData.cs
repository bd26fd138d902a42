using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Game.DevTools.LevelArt;

/// <summary>One sub-mesh of a scene mesh in world space: every vertex of the mesh and the sub-mesh's triangles.</summary>
public sealed class MeshData
{
    public Mesh? BaseMesh;
    public int SubMesh;

    /// <summary>The renderer whose materials and lightmap the pieces inherit; set by the caller.</summary>
    public MeshRenderer? BaseRenderer;

    public List<VertexData> vertices = [];
    public List<TriangleData> triangles = [];

    public bool IsEmpty() => triangles.Count == 0;

    /// <summary>
    /// One record per sub-mesh of the component's mesh, or none when it has no mesh. The lightmap scale and offset
    /// come from the object's <see cref="LightmapRendererData"/>; the engine's meshes carry one texture coordinate,
    /// so the lightmap coordinate is read from it.
    /// </summary>
    public static List<MeshData>? GetMeshData(MeshFilter filter)
    {
        if (filter.Mesh is not { } mesh)
            return null;
        var transform = filter.Transform;
        var lightmap =
            filter.SceneObject.GetComponent<LightmapRendererData>()?.LightmapScaleOffset ?? new Vector4(1, 1, 0, 0);
        var toWorld = transform.LocalToWorldMatrix;
        var rotation = transform.Rotation;
        var scale = transform.LossyScale;
        int negatives = (scale.X < 0 ? 1 : 0) + (scale.Y < 0 ? 1 : 0) + (scale.Z < 0 ? 1 : 0);
        var result = new List<MeshData>(mesh.SubMeshCount);
        for (int s = 0; s < mesh.SubMeshCount; s++)
        {
            var record = new MeshData { BaseMesh = mesh, SubMesh = s };
            for (int v = 0; v < mesh.VertexCount; v++)
            {
                var n = mesh.Normals is { } normals ? normals[v] : Vector3.UnitY;
                var t = mesh.Tangents is { } tangents ? tangents[v] : new Vector4(1, 0, 0, 1);
                var uv = mesh.Uv is { } uvs ? uvs[v] : Vector2.Zero;
                record.vertices.Add(
                    new VertexData
                    {
                        position = Vector3.Transform(mesh.Positions[v], toWorld),
                        normal = Vector3.Transform(n, rotation),
                        tangent = new Vector4(Vector3.Transform(new Vector3(t.X, t.Y, t.Z), rotation), t.W),
                        uv = uv,
                        uv2 = new Vector2(lightmap.Z + lightmap.X * uv.X, lightmap.W + lightmap.Y * uv.Y),
                    }
                );
            }
            var indices = mesh.GetTriangles(s);
            if (indices.Length > 2)
                for (int k = 0; k + 2 < indices.Length; k += 3)
                    record.triangles.Add(
                        negatives % 2 == 1
                            ? new TriangleData(indices[k + 2], indices[k + 1], indices[k])
                            : new TriangleData(indices[k], indices[k + 1], indices[k + 2])
                    );
            result.Add(record);
        }
        return result;
    }

    /// <summary>
    /// Cuts the record into the two half-spaces of the plane. With a box (six planes, outward normals), a triangle
    /// wholly outside one face goes to the right record uncut. New points are never shared between triangles.
    /// </summary>
    public void Split(PlaneSplitter plane, out MeshData left, out MeshData right, PlaneSplitter[]? box)
    {
        left = new MeshData
        {
            SubMesh = SubMesh,
            BaseMesh = BaseMesh,
            BaseRenderer = BaseRenderer,
            vertices = [.. vertices],
        };
        right = new MeshData
        {
            SubMesh = SubMesh,
            BaseMesh = BaseMesh,
            BaseRenderer = BaseRenderer,
            vertices = [.. vertices],
        };
        var localLeft = new List<TriangleData>(3);
        var localRight = new List<TriangleData>(3);
        Span<int> map = stackalloc int[5];
        foreach (var tri in triangles)
        {
            VertexData v0 = vertices[tri.i0],
                v1 = vertices[tri.i1],
                v2 = vertices[tri.i2];
            if (box is not null && !IsCollideBox(v0.position, v1.position, v2.position, box))
            {
                right.triangles.Add(tri);
                continue;
            }
            map[0] = tri.i0;
            map[1] = tri.i1;
            map[2] = tri.i2;
            map[3] = map[4] = -1;
            int n = plane.Split(v0.position, v1.position, v2.position, out var q0, out var q1, localLeft, localRight);
            if (n >= 1)
                map[3] = AddCut(q0, v0, v1, v2, left, right);
            if (n >= 2)
                map[4] = AddCut(q1, v0, v1, v2, left, right);
            foreach (var t in localLeft)
                left.triangles.Add(new TriangleData(map[t.i0], map[t.i1], map[t.i2]));
            foreach (var t in localRight)
                right.triangles.Add(new TriangleData(map[t.i0], map[t.i1], map[t.i2]));
        }
    }

    static int AddCut(Vector3 q, VertexData v0, VertexData v1, VertexData v2, MeshData left, MeshData right)
    {
        var vertex = new VertexData();
        vertex.Interpolate(q, v0, v1, v2);
        left.vertices.Add(vertex);
        right.vertices.Add(vertex); // both lists always have the same length, so the index is the same
        return left.vertices.Count - 1;
    }

    /// <summary>False only when all three corners lie outside one face of the box.</summary>
    public static bool IsCollideBox(Vector3 p0, Vector3 p1, Vector3 p2, PlaneSplitter[] box)
    {
        foreach (var face in box)
            if (
                face.SignedDistance(p0) > float.Epsilon
                && face.SignedDistance(p1) > float.Epsilon
                && face.SignedDistance(p2) > float.Epsilon
            )
                return false;
        return true;
    }

    /// <summary>Keeps only the vertices that a triangle uses, in their previous order.</summary>
    public void RemoveUnusedVertices()
    {
        var used = new bool[vertices.Count];
        foreach (var t in triangles)
            used[t.i0] = used[t.i1] = used[t.i2] = true;
        var remap = new int[vertices.Count];
        int next = 0;
        for (int i = 0; i < used.Length; i++)
            remap[i] = used[i] ? next++ : -1;
        if (next == vertices.Count)
            return;
        for (int i = 0; i < used.Length; i++)
            if (used[i])
                vertices[remap[i]] = vertices[i];
        vertices.RemoveRange(next, vertices.Count - next);
        for (int k = 0; k < triangles.Count; k++)
        {
            var t = triangles[k];
            triangles[k] = new TriangleData(remap[t.i0], remap[t.i1], remap[t.i2]);
        }
    }

    /// <summary>
    /// Writes the record into a mesh in the transform's local space, as a single index list. The engine's meshes
    /// carry no lightmap channel, so the lightmap coordinate stays with the record.
    /// </summary>
    public void ApplyMesh(Mesh mesh, Transform transform)
    {
        var m = transform.WorldToLocalMatrix;
        int count = vertices.Count;
        var positions = new Vector3[count];
        var normals = new Vector3[count];
        var tangents = new Vector4[count];
        var uvs = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            var v = vertices[i];
            positions[i] = Vector3.Transform(v.position, m);
            normals[i] = VertexData.Normalise(Vector3.TransformNormal(v.normal, m));
            var t = VertexData.Normalise(
                Vector3.TransformNormal(new Vector3(v.tangent.X, v.tangent.Y, v.tangent.Z), m)
            );
            tangents[i] = new Vector4(t, v.tangent.W);
            uvs[i] = v.uv;
        }
        mesh.Positions = positions;
        mesh.Normals = normals;
        mesh.Tangents = tangents;
        mesh.Uv = uvs;
        mesh.Colors = null;
        var indices = new int[triangles.Count * 3];
        for (int k = 0; k < triangles.Count; k++)
        {
            indices[3 * k] = triangles[k].i0;
            indices[3 * k + 1] = triangles[k].i1;
            indices[3 * k + 2] = triangles[k].i2;
        }
        mesh.SetIndices(indices, new SubMesh(0, indices.Length));
        mesh.RecalculateBounds();
    }
}
