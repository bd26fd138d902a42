using System.Numerics;
using System.Runtime.InteropServices;
using Corvane.Engine.Rendering;
using Raylib_cs;
using Mesh = Corvane.Engine.Rendering.Mesh;

namespace Corvane.Desktop.Rendering;

/// <summary>A mesh uploaded to the GPU: one interleaved vertex buffer and a 32-bit index buffer in a vertex array.</summary>
sealed unsafe class GpuMesh
{
    /// <summary>Position, normal, uv, colour (4 bytes), bone indices (4 bytes), bone weights (4 floats).</summary>
    [StructLayout(LayoutKind.Sequential, Pack = 1)]
    struct Vertex
    {
        public Vector3 Position;
        public Vector3 Normal;
        public Vector2 Uv;
        public uint Color;
        public uint Bones;
        public Vector4 Weights;
    }

    public const int Stride = 56;

    uint vao,
        vbo,
        ebo;

    public int Version = -1;

    /// <summary>The renderer's frame number when this mesh was last drawn, so that dropped meshes can be freed.</summary>
    public int LastUsedFrame;

    /// <summary>False when the mesh's indices point past its vertices; such a mesh is not drawn.</summary>
    public bool IsValid { get; private set; }

    public void Upload(Mesh mesh)
    {
        Release();
        Version = mesh.Version;
        int n = mesh.VertexCount;
        // A channel left at another length by an edit is treated as absent rather than read past its end.
        var normals = mesh.Normals is { } nn && nn.Length == n ? nn : null;
        var uv = mesh.Uv is { } uu && uu.Length == n ? uu : null;
        var colors = mesh.Colors is { } cc && cc.Length == n ? cc : null;
        var weights = mesh.BoneWeights is { } ww && ww.Length == n ? ww : null;
        foreach (int i in mesh.Indices)
            if ((uint)i >= (uint)n)
            {
                IsValid = false;
                Corvane.Engine.Log.Error($"Mesh {mesh.Name} has index {i} past its {n} vertices; it is not drawn.");
                return;
            }
        IsValid = true;
        var verts = new Vertex[n];
        for (int i = 0; i < n; i++)
        {
            ref var v = ref verts[i];
            v.Position = mesh.Positions[i];
            v.Normal = normals?[i] ?? Vector3.UnitY;
            v.Uv = uv?[i] ?? Vector2.Zero;
            v.Color = colors is null ? 0xFFFFFFFFu : Pack(colors[i]);
            if (weights is not null)
            {
                var w = weights[i];
                v.Bones = Bone(w.Index0) | Bone(w.Index1) << 8 | Bone(w.Index2) << 16 | Bone(w.Index3) << 24;
                v.Weights = new Vector4(w.Weight0, w.Weight1, w.Weight2, w.Weight3);
            }
        }
        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        fixed (Vertex* p = verts)
            vbo = Rlgl.LoadVertexBuffer(p, n * Stride, false);
        Attribute(0, 3, Gl.Float, false, 0);
        Attribute(1, 3, Gl.Float, false, 12);
        Attribute(2, 2, Gl.Float, false, 24);
        Attribute(3, 4, Gl.UnsignedByte, true, 32);
        Attribute(4, 4, Gl.UnsignedByte, false, 36);
        Attribute(5, 4, Gl.Float, false, 40);
        var idx = mesh.Indices;
        fixed (int* p = idx)
            ebo = Rlgl.LoadVertexBufferElement(p, Math.Max(1, idx.Length) * sizeof(int), false);
        Rlgl.DisableVertexArray();
    }

    static void Attribute(uint index, int size, int type, bool normalised, int offset)
    {
        Rlgl.SetVertexAttribute(index, size, type, normalised, Stride, offset);
        Rlgl.EnableVertexAttribute(index);
    }

    static uint Bone(int i) => (uint)Math.Clamp(i, 0, SkinnedMeshRenderer.MaxBones - 1);

    public static uint Pack(Vector4 c)
    {
        uint r = (uint)(Math.Clamp(c.X, 0, 1) * 255 + 0.5f),
            g = (uint)(Math.Clamp(c.Y, 0, 1) * 255 + 0.5f),
            b = (uint)(Math.Clamp(c.Z, 0, 1) * 255 + 0.5f),
            a = (uint)(Math.Clamp(c.W, 0, 1) * 255 + 0.5f);
        return r | g << 8 | b << 16 | a << 24;
    }

    public void Bind() => Rlgl.EnableVertexArray(vao);

    public void Release()
    {
        if (vao == 0)
            return;
        Rlgl.UnloadVertexArray(vao);
        Rlgl.UnloadVertexBuffer(vbo);
        Rlgl.UnloadVertexBuffer(ebo);
        vao = vbo = ebo = 0;
    }
}
