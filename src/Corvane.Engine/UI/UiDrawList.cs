using System.Numerics;
using Corvane.Engine.Rendering;

namespace Corvane.Engine.UI;

/// <summary>
/// The interface of one frame as triangles, in draw order, ready to batch. Filled by the interface each frame
/// and drawn by the renderer; its buffers are reused, so steady frames allocate nothing.
/// </summary>
public sealed class UiDrawList
{
    UiVertex[] vertices = new UiVertex[4096];
    int[] indices = new int[6144];
    readonly List<UiBatch> batches = [];

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public ReadOnlySpan<UiVertex> Vertices => vertices.AsSpan(0, VertexCount);

    public ReadOnlySpan<int> Indices => indices.AsSpan(0, IndexCount);

    public IReadOnlyList<UiBatch> Batches => batches;

    /// <summary>
    /// This frame's interface lays an opaque plain colour over the whole screen (a loading screen's night sky), so
    /// nothing of the 3D scene can show: the renderer may leave the scene's cameras undrawn.
    /// </summary>
    public bool CoversScreen { get; internal set; }

    public void Clear()
    {
        CoversScreen = false;
        VertexCount = 0;
        IndexCount = 0;
        batches.Clear();
    }

    /// <summary>Adds a quad given its four corners counter-clockwise from the bottom left.</summary>
    public void AddQuad(
        Texture2D texture,
        UiShading shading,
        RectangleF clip,
        Vector2 p0,
        Vector2 p1,
        Vector2 p2,
        Vector2 p3,
        Vector2 uv0,
        Vector2 uv1,
        Vector2 uv2,
        Vector2 uv3,
        uint rgba
    )
    {
        int v = Reserve(4, 6, texture, shading, clip);
        vertices[v] = new UiVertex(p0, uv0, rgba);
        vertices[v + 1] = new UiVertex(p1, uv1, rgba);
        vertices[v + 2] = new UiVertex(p2, uv2, rgba);
        vertices[v + 3] = new UiVertex(p3, uv3, rgba);
        int i = IndexCount - 6;
        indices[i] = v;
        indices[i + 1] = v + 1;
        indices[i + 2] = v + 2;
        indices[i + 3] = v;
        indices[i + 4] = v + 2;
        indices[i + 5] = v + 3;
    }

    /// <summary>Adds arbitrary triangles; <paramref name="tris"/> index into <paramref name="verts"/>.</summary>
    public void AddTriangles(
        Texture2D texture,
        UiShading shading,
        RectangleF clip,
        ReadOnlySpan<UiVertex> verts,
        ReadOnlySpan<int> tris,
        RenderTarget? target = null
    )
    {
        int v = Reserve(verts.Length, tris.Length, texture, shading, clip, target);
        verts.CopyTo(vertices.AsSpan(v));
        int i = IndexCount - tris.Length;
        for (int k = 0; k < tris.Length; k++)
            indices[i + k] = v + tris[k];
    }

    /// <summary>
    /// Adds triangles whose vertices the caller writes into the returned span (valid until the next add);
    /// <paramref name="tris"/> index those vertices from 0.
    /// </summary>
    public Span<UiVertex> AppendTriangles(
        Texture2D texture,
        UiShading shading,
        RectangleF clip,
        int vertexCount,
        ReadOnlySpan<int> tris,
        RenderTarget? target = null,
        Material? material = null
    )
    {
        int v = Reserve(vertexCount, tris.Length, texture, shading, clip, target, material);
        int i = IndexCount - tris.Length;
        for (int k = 0; k < tris.Length; k++)
            indices[i + k] = v + tris[k];
        return vertices.AsSpan(v, vertexCount);
    }

    int Reserve(
        int vertexCount,
        int indexCount,
        Texture2D texture,
        UiShading shading,
        RectangleF clip,
        RenderTarget? target = null,
        Material? material = null
    )
    {
        // A material shades the whole batch, so a graphic with one never shares a batch with one without.
        if (material is not null)
            shading = UiShading.Material;
        if (VertexCount + vertexCount > vertices.Length)
            Array.Resize(ref vertices, Math.Max(vertices.Length * 2, VertexCount + vertexCount));
        if (IndexCount + indexCount > indices.Length)
            Array.Resize(ref indices, Math.Max(indices.Length * 2, IndexCount + indexCount));
        int last = batches.Count - 1;
        if (
            last >= 0
            && ReferenceEquals(batches[last].Texture, texture)
            && ReferenceEquals(batches[last].Target, target)
            && batches[last].Shading == shading
            && ReferenceEquals(batches[last].Material, material)
            && batches[last].Clip == clip
        )
        {
            var b = batches[last];
            b.IndexCount += indexCount;
            batches[last] = b;
        }
        else
        {
            batches.Add(
                new UiBatch
                {
                    Texture = texture,
                    Target = target,
                    Shading = shading,
                    Material = material,
                    Clip = clip,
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
