using System.Numerics;
using Corvane.Engine.Maths;

namespace Corvane.Engine.Rendering;

/// <summary>
/// Triangles held on the CPU, readable and editable. Per-vertex channels are parallel arrays; a channel left null
/// is absent (the renderer uses up normals, zero uv and white). Edit arrays in place and call
/// <see cref="MarkChanged"/> so the renderer uploads again; assigning a channel marks it for you.
/// </summary>
public sealed class Mesh(string name = "")
{
    Vector3[] positions = [];
    Vector3[]? normals;
    Vector4[]? tangents;
    Vector2[]? uv;
    Vector4[]? colors;
    BoneWeight[]? boneWeights;
    Matrix4x4[]? bindPoses;
    int[] indices = [];
    readonly List<SubMesh> subMeshes = [];

    public string Name { get; set; } = name;

    /// <summary>Changes on every edit; the renderer compares it with what it uploaded.</summary>
    public int Version { get; private set; }

    public Vector3[] Positions
    {
        get => positions;
        set
        {
            positions = value;
            MarkChanged();
        }
    }

    public Vector3[]? Normals
    {
        get => normals;
        set => Set(ref normals, value);
    }

    /// <summary>Optional; xyz is the tangent, w the handedness of the bitangent (1 or -1).</summary>
    public Vector4[]? Tangents
    {
        get => tangents;
        set => Set(ref tangents, value);
    }

    /// <summary>Texture coordinates; v = 0 is the texture's first (top) row.</summary>
    public Vector2[]? Uv
    {
        get => uv;
        set => Set(ref uv, value);
    }

    /// <summary>Linear RGBA in 0..1, multiplied into the base colour (baked corner shading lives here).</summary>
    public Vector4[]? Colors
    {
        get => colors;
        set => Set(ref colors, value);
    }

    public BoneWeight[]? BoneWeights
    {
        get => boneWeights;
        set => Set(ref boneWeights, value);
    }

    /// <summary>Per bone, the inverse of the bone's mesh-space matrix at bind time.</summary>
    public Matrix4x4[]? BindPoses
    {
        get => bindPoses;
        set
        {
            bindPoses = value;
            MarkChanged();
        }
    }

    /// <summary>All sub-meshes' triangle indices, three per triangle, clockwise seen from the front.</summary>
    public int[] Indices => indices;

    public IReadOnlyList<SubMesh> SubMeshes => subMeshes;

    public int SubMeshCount => subMeshes.Count;

    public int VertexCount => positions.Length;

    public int TriangleCount => indices.Length / 3;

    public bool IsSkinned => boneWeights is not null && bindPoses is { Length: > 0 };

    /// <summary>Box around the positions in mesh space; see <see cref="RecalculateBounds"/>.</summary>
    public Bounds Bounds { get; set; }

    void Set<T>(ref T[]? field, T[]? value)
    {
        if (value is not null && value.Length != positions.Length)
            throw new ArgumentException($"A vertex channel needs {positions.Length} entries, not {value.Length}.");
        field = value;
        MarkChanged();
    }

    public void MarkChanged() => Version++;

    /// <summary>Replaces all triangles with one sub-mesh per list, in order.</summary>
    public void SetIndices(int[] allIndices, params ReadOnlySpan<SubMesh> ranges)
    {
        if (allIndices.Length % 3 != 0)
            throw new ArgumentException("Indices come in threes.", nameof(allIndices));
        foreach (int i in allIndices)
            if ((uint)i >= (uint)positions.Length)
                throw new ArgumentOutOfRangeException(
                    nameof(allIndices),
                    $"Index {i} is past the {positions.Length} vertices."
                );
        subMeshes.Clear();
        if (ranges.Length == 0)
            subMeshes.Add(new SubMesh(0, allIndices.Length));
        else
            foreach (var r in ranges)
            {
                if (
                    r.IndexStart < 0
                    || r.IndexCount < 0
                    || r.IndexStart + r.IndexCount > allIndices.Length
                    || r.IndexCount % 3 != 0
                )
                    throw new ArgumentException(
                        $"Sub-mesh {r} does not fit {allIndices.Length} indices.",
                        nameof(ranges)
                    );
                subMeshes.Add(r);
            }
        indices = allIndices;
        MarkChanged();
    }

    /// <summary>Sets the triangles of one sub-mesh (adding sub-meshes up to it), keeping the others.</summary>
    public void SetTriangles(ReadOnlySpan<int> triangles, int subMeshIndex = 0)
    {
        var lists = new List<int[]>();
        for (int s = 0; s < Math.Max(subMeshes.Count, subMeshIndex + 1); s++)
            lists.Add(
                s == subMeshIndex ? triangles.ToArray()
                : s < subMeshes.Count ? GetTriangles(s).ToArray()
                : []
            );
        int total = 0;
        foreach (var l in lists)
            total += l.Length;
        var all = new int[total];
        var ranges = new SubMesh[lists.Count];
        int at = 0;
        for (int s = 0; s < lists.Count; s++)
        {
            lists[s].CopyTo(all, at);
            ranges[s] = new SubMesh(at, lists[s].Length);
            at += lists[s].Length;
        }
        SetIndices(all, ranges);
    }

    public ReadOnlySpan<int> GetTriangles(int subMeshIndex)
    {
        var s = subMeshes[subMeshIndex];
        return indices.AsSpan(s.IndexStart, s.IndexCount);
    }

    public void RecalculateBounds()
    {
        if (positions.Length == 0)
        {
            Bounds = default;
            return;
        }
        Vector3 min = positions[0],
            max = positions[0];
        foreach (var p in positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        Bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>
    /// Smooth normals from the triangles, weighted by area. Vertices that are split (a hard edge) stay split,
    /// so flat-shaded low-poly faces keep their own normals.
    /// </summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[positions.Length];
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            int a = indices[i],
                b = indices[i + 1],
                c = indices[i + 2];
            // Left-handed with clockwise front faces: (b - a) x (c - a) points out of the front.
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            n[a] += face;
            n[b] += face;
            n[c] += face;
        }
        for (int i = 0; i < n.Length; i++)
        {
            float len = n[i].Length();
            n[i] = len > 1e-12f ? n[i] / len : Vector3.UnitY;
        }
        Normals = n;
    }

    public Mesh Clone(string? newName = null)
    {
        var m = new Mesh(newName ?? Name) { positions = (Vector3[])positions.Clone() };
        m.normals = (Vector3[]?)normals?.Clone();
        m.tangents = (Vector4[]?)tangents?.Clone();
        m.uv = (Vector2[]?)uv?.Clone();
        m.colors = (Vector4[]?)colors?.Clone();
        m.boneWeights = (BoneWeight[]?)boneWeights?.Clone();
        m.bindPoses = (Matrix4x4[]?)bindPoses?.Clone();
        m.indices = (int[])indices.Clone();
        m.subMeshes.AddRange(subMeshes);
        m.Bounds = Bounds;
        m.MarkChanged();
        return m;
    }

    /// <summary>
    /// CPU skinning: a new unskinned mesh whose vertices are moved by <paramref name="skin"/> (one matrix per bone,
    /// bind pose already applied, mapping this mesh's space to the result's space). Sub-meshes and channels are kept.
    /// </summary>
    public Mesh BakeSkinned(ReadOnlySpan<Matrix4x4> skin, string? newName = null)
    {
        if (boneWeights is null)
            throw new InvalidOperationException($"Mesh {Name} has no bone weights to bake.");
        var result = new Mesh(newName ?? Name + " (baked)");
        var p = new Vector3[positions.Length];
        var n = normals is null ? null : new Vector3[positions.Length];
        for (int i = 0; i < p.Length; i++)
        {
            var w = boneWeights[i];
            var m = Blend(skin, w);
            p[i] = Vector3.Transform(positions[i], m);
            if (n is not null)
            {
                var v = Vector3.TransformNormal(normals![i], m);
                float len = v.Length();
                n[i] = len > 1e-12f ? v / len : Vector3.UnitY;
            }
        }
        result.positions = p;
        result.normals = n;
        result.uv = (Vector2[]?)uv?.Clone();
        result.colors = (Vector4[]?)colors?.Clone();
        result.indices = (int[])indices.Clone();
        result.subMeshes.AddRange(subMeshes);
        result.RecalculateBounds();
        result.MarkChanged();
        return result;
    }

    static Matrix4x4 Blend(ReadOnlySpan<Matrix4x4> skin, in BoneWeight w)
    {
        var m = skin[w.Index0] * w.Weight0;
        if (w.Weight1 != 0)
            m += skin[w.Index1] * w.Weight1;
        if (w.Weight2 != 0)
            m += skin[w.Index2] * w.Weight2;
        if (w.Weight3 != 0)
            m += skin[w.Index3] * w.Weight3;
        return m;
    }

    /// <summary>
    /// Joins parts into one mesh, each placed by its matrix. With <paramref name="mergeSubMeshes"/> the result has a
    /// single sub-mesh (one material, one draw); otherwise one sub-mesh per part. Bone data is dropped.
    /// </summary>
    public static Mesh Combine(
        ReadOnlySpan<CombineInstance> parts,
        bool mergeSubMeshes = true,
        string name = "Combined"
    )
    {
        int vertexCount = 0,
            indexCount = 0;
        bool anyColor = false,
            anyUv = false;
        foreach (var part in parts)
        {
            vertexCount += part.Mesh.VertexCount;
            indexCount += IndicesOf(part).Length;
            anyColor |= part.Mesh.colors is not null;
            anyUv |= part.Mesh.uv is not null;
        }
        var p = new Vector3[vertexCount];
        var n = new Vector3[vertexCount];
        var t = anyUv ? new Vector2[vertexCount] : null;
        var c = anyColor ? new Vector4[vertexCount] : null;
        var idx = new int[indexCount];
        var ranges = new List<SubMesh>();
        int vAt = 0,
            iAt = 0;
        foreach (var part in parts)
        {
            var src = part.Mesh;
            var m = part.Transform;
            // Normals need the inverse transpose so that non-uniform scale keeps them perpendicular.
            var normalMatrix = Matrix4x4.Invert(m, out var inv) ? Matrix4x4.Transpose(inv) : m;
            bool mirrored = m.GetDeterminant() < 0;
            for (int i = 0; i < src.VertexCount; i++)
            {
                p[vAt + i] = Vector3.Transform(src.positions[i], m);
                var nn = src.normals is null ? Vector3.UnitY : Vector3.TransformNormal(src.normals[i], normalMatrix);
                float len = nn.Length();
                n[vAt + i] = len > 1e-12f ? nn / len : Vector3.UnitY;
                if (t is not null)
                    t[vAt + i] = src.uv is null ? Vector2.Zero : src.uv[i];
                if (c is not null)
                    c[vAt + i] = src.colors is null ? Vector4.One : src.colors[i];
            }
            var tris = IndicesOf(part);
            int start = iAt;
            for (int i = 0; i < tris.Length; i += 3)
            {
                // A mirroring matrix flips the winding; swap two corners so the front stays the front.
                idx[iAt++] = vAt + tris[i];
                idx[iAt++] = vAt + (mirrored ? tris[i + 2] : tris[i + 1]);
                idx[iAt++] = vAt + (mirrored ? tris[i + 1] : tris[i + 2]);
            }
            if (!mergeSubMeshes)
                ranges.Add(new SubMesh(start, iAt - start));
            vAt += src.VertexCount;
        }
        var result = new Mesh(name)
        {
            positions = p,
            normals = n,
            uv = t,
            colors = c,
        };
        result.SetIndices(idx, mergeSubMeshes ? [] : ranges.ToArray());
        result.RecalculateBounds();
        return result;
    }

    static ReadOnlySpan<int> IndicesOf(in CombineInstance part) =>
        part.SubMeshIndex < 0 ? part.Mesh.indices : part.Mesh.GetTriangles(part.SubMeshIndex);

    public override string ToString() => $"Mesh {Name} ({VertexCount} vertices, {TriangleCount} triangles)";
}
