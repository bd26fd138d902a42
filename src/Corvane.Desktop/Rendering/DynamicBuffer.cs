using Raylib_cs;

namespace Corvane.Desktop.Rendering;

/// <summary>
/// A vertex array whose vertex and index buffers are is refilled every frame, growing when a frame needs more.
/// The attribute layout is given once and replayed when the buffers grow.
/// </summary>
sealed unsafe class DynamicBuffer(int stride, Action defineAttributes)
{
    uint vao,
        vbo,
        ebo;
    int vertexCapacity,
        indexCapacity;

    /// <summary>Uploads vertices (and indices) and leaves the vertex array bound.</summary>
    public void Upload<T>(ReadOnlySpan<T> vertices, ReadOnlySpan<int> indices)
        where T : unmanaged
    {
        if (vao == 0 || vertices.Length > vertexCapacity || indices.Length > indexCapacity)
            Recreate(Math.Max(vertices.Length, vertexCapacity * 2), Math.Max(indices.Length, indexCapacity * 2));
        Rlgl.EnableVertexArray(vao);
        fixed (T* p = vertices)
            Rlgl.UpdateVertexBuffer(vbo, p, vertices.Length * stride, 0);
        if (indices.Length > 0)
            fixed (int* p = indices)
                Rlgl.UpdateVertexBufferElements(ebo, p, indices.Length * sizeof(int), 0);
    }

    public void Bind() => Rlgl.EnableVertexArray(vao);

    void Recreate(int vertices, int indices)
    {
        if (vao != 0)
        {
            Rlgl.UnloadVertexArray(vao);
            Rlgl.UnloadVertexBuffer(vbo);
            Rlgl.UnloadVertexBuffer(ebo);
        }
        vertexCapacity = Math.Max(256, vertices);
        indexCapacity = Math.Max(384, indices);
        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        vbo = Rlgl.LoadVertexBuffer(null, vertexCapacity * stride, true);
        defineAttributes();
        ebo = Rlgl.LoadVertexBufferElement(null, indexCapacity * sizeof(int), true);
        Rlgl.DisableVertexArray();
    }
}
