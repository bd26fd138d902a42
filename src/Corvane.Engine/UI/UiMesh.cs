/*
 * Collects a graphic's vertices and indices in two growing arrays, split into parts that share
 * texture, target and shading. The add methods call Reserve first, which makes room, extends the
 * last part or opens a new one, and moves the counts forward; they then fill the slots just
 * reserved. Indices count from their part's first vertex, not from the start of the mesh, so a
 * reader must add FirstVertex to look a vertex up in the array.
 */
using System.Numerics;
using Corvane.Engine.Rendering;

namespace Corvane.Engine.UI;

/// <summary>
/// The triangles of one graphic in its local space, kept between frames and rebuilt only when the graphic changes.
/// Runs of triangles that share a texture form parts; each frame the interface maps them to the screen.
/// </summary>
public sealed class UiMesh
{
    /// <summary>
    /// A contiguous range of both arrays; parts follow one another in the order added, without gaps
    /// or overlap.
    /// </summary>
    internal struct Part
    {
        public Texture2D Texture;
        public RenderTarget? Target;
        public UiShading Shading;
        public int FirstVertex;
        public int VertexCount;
        public int FirstIndex;
        public int IndexCount;
    }

    /// <summary>
    /// Only the first VertexCount entries are valid; the rest is spare room or left over from
    /// before a Clear. An add may replace the array, so don't hold a reference to it across one.
    /// </summary>
    internal UiVertex[] Vertices = new UiVertex[16];
    internal int[] Indices = new int[24];
    internal readonly List<Part> Parts = [];

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public void Clear()
    {
        // The arrays keep their size, so a rebuild no larger than an earlier one allocates
        // nothing.
        VertexCount = 0;
        IndexCount = 0;
        Parts.Clear();
    }

    /// <summary>Adds a quad in local units, corners counter-clockwise from the bottom left.</summary>
    public void AddQuad(
        Texture2D texture,
        UiShading shading,
        Vector2 p0,
        Vector2 p1,
        Vector2 p2,
        Vector2 p3,
        Vector2 uv0,
        Vector2 uv1,
        Vector2 uv2,
        Vector2 uv3,
        uint rgba,
        RenderTarget? target = null
    )
    {
        int v = Reserve(4, 6, texture, shading, target);
        Vertices[v] = new UiVertex(p0, uv0, rgba);
        Vertices[v + 1] = new UiVertex(p1, uv1, rgba);
        Vertices[v + 2] = new UiVertex(p2, uv2, rgba);
        Vertices[v + 3] = new UiVertex(p3, uv3, rgba);
        // Reserve has already counted these six indices, so they begin six before the end.
        int i = IndexCount - 6;
        var part = Parts[^1];
        // A second quad in the same part has v = 4 and FirstVertex = 0, giving indices 4, 5, 6, 4,
        // 6, 7; had it opened a new part, FirstVertex would be 4 and its indices would start at 0.
        int local = v - part.FirstVertex;
        Indices[i] = local;
        Indices[i + 1] = local + 1;
        Indices[i + 2] = local + 2;
        Indices[i + 3] = local;
        Indices[i + 4] = local + 2;
        Indices[i + 5] = local + 3;
    }

    /// <summary>An axis-aligned quad from <paramref name="min"/> to <paramref name="max"/> with matching texture corners.</summary>
    public void AddRect(
        Texture2D texture,
        UiShading shading,
        Vector2 min,
        Vector2 max,
        Vector2 uvMin,
        Vector2 uvMax,
        uint rgba,
        RenderTarget? target = null
    ) =>
        AddQuad(
            texture,
            shading,
            min,
            new Vector2(min.X, max.Y),
            max,
            new Vector2(max.X, min.Y),
            uvMin,
            new Vector2(uvMin.X, uvMax.Y),
            uvMax,
            new Vector2(uvMax.X, uvMin.Y),
            rgba,
            target
        );

    /// <summary>Adds a triangle fan's worth of vertices and the triangles that index them (indices local to the call).</summary>
    public void AddTriangles(Texture2D texture, UiShading shading, ReadOnlySpan<UiVertex> verts, ReadOnlySpan<int> tris)
    {
        int v = Reserve(verts.Length, tris.Length, texture, shading, null);
        verts.CopyTo(Vertices.AsSpan(v));
        // The caller's indices start at 0, so they are shifted past the vertices already in the
        // part.
        int local = v - Parts[^1].FirstVertex;
        int i = IndexCount - tris.Length;
        for (int k = 0; k < tris.Length; k++)
            Indices[i + k] = local + tris[k];
    }

    int Reserve(int vertexCount, int indexCount, Texture2D texture, UiShading shading, RenderTarget? target)
    {
        // Growth at least doubles: a fifth quad needs 20 vertices, so 16 become 32.
        if (VertexCount + vertexCount > Vertices.Length)
            Array.Resize(ref Vertices, Math.Max(Vertices.Length * 2, VertexCount + vertexCount));
        if (IndexCount + indexCount > Indices.Length)
            Array.Resize(ref Indices, Math.Max(Indices.Length * 2, IndexCount + indexCount));
        int last = Parts.Count - 1;
        // Only the last part may grow; joining an earlier one would break its contiguous range and
        // change the draw order.
        if (
            last >= 0
            && ReferenceEquals(Parts[last].Texture, texture)
            && Parts[last].Shading == shading
            && ReferenceEquals(Parts[last].Target, target)
        )
        {
            // Part is a struct, so the list hands out a copy that must be stored back.
            var p = Parts[last];
            p.VertexCount += vertexCount;
            p.IndexCount += indexCount;
            Parts[last] = p;
        }
        else
        {
            Parts.Add(
                new Part
                {
                    Texture = texture,
                    Target = target,
                    Shading = shading,
                    FirstVertex = VertexCount,
                    VertexCount = vertexCount,
                    FirstIndex = IndexCount,
                    IndexCount = indexCount,
                }
            );
        }
        int start = VertexCount;
        VertexCount += vertexCount;
        IndexCount += indexCount;
        return start;
    }
}
