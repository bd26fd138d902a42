using System.Runtime.InteropServices;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Desktop.Rendering;

/// <summary>
/// What the window shows since the last frame drawn, as far as it can repeat: a frame with no camera view whose
/// interface has the same triangles, batches and texture versions at the same window size draws the same pixels,
/// so the window can keep showing them (a loading screen that holds still costs nothing to show again).
/// </summary>
public sealed class ShownFrame
{
    UiVertex[] vertices = [];
    int[] indices = [];
    int vertexCount,
        indexCount,
        width,
        height;
    readonly List<(UiBatch Batch, int? Version)> batches = [];
    bool repeatable;

    /// <summary>True when drawing the world now would give exactly the pixels the window shows.</summary>
    public bool Shows(World world, int width, int height)
    {
        if (!repeatable || width != this.width || height != this.height || HasViews(world))
            return false;
        var list = world.GetService<UiDrawList>();
        if (list is null)
            return vertexCount == 0;
        if (list.VertexCount != vertexCount || list.IndexCount != indexCount || list.Batches.Count != batches.Count)
            return false;
        for (int i = 0; i < batches.Count; i++)
        {
            var (was, version) = batches[i];
            var now = list.Batches[i];
            if (
                !ReferenceEquals(now.Texture, was.Texture)
                || now.Texture?.Version != version
                || now.Shading != was.Shading
                || now.Clip != was.Clip
                || now.FirstIndex != was.FirstIndex
                || now.IndexCount != was.IndexCount
            )
                return false;
        }
        return list.Indices.SequenceEqual(indices.AsSpan(0, indexCount))
            && MemoryMarshal
                .AsBytes(list.Vertices)
                .SequenceEqual(MemoryMarshal.AsBytes(vertices.AsSpan(0, vertexCount)));
    }

    /// <summary>Notes what was just drawn; a frame with a camera view, a camera's picture or a material repeats never.</summary>
    public void Drew(World world, int width, int height)
    {
        this.width = width;
        this.height = height;
        batches.Clear();
        var list = world.GetService<UiDrawList>();
        vertexCount = list?.VertexCount ?? 0;
        indexCount = list?.IndexCount ?? 0;
        repeatable = !HasViews(world);
        if (list is null || !repeatable)
            return;
        foreach (var batch in list.Batches)
        {
            // A camera's picture or a material (whose time may move) can change with the same triangles.
            if (batch.Target is not null || batch.Material is not null)
            {
                repeatable = false;
                return;
            }
            batches.Add((batch, batch.Texture?.Version));
        }
        if (vertices.Length < vertexCount)
            vertices = new UiVertex[Math.Max(vertexCount, vertices.Length * 2)];
        if (indices.Length < indexCount)
            indices = new int[Math.Max(indexCount, indices.Length * 2)];
        list.Vertices.CopyTo(vertices);
        list.Indices.CopyTo(indices);
    }

    /// <summary>Nothing was drawn (a minimised window): the next frame draws.</summary>
    public void Forget() => repeatable = false;

    static bool HasViews(World world) => world.GetService<RenderingWorld>() is { Views.Length: > 0 };
}
