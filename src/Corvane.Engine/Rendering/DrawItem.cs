namespace Corvane.Engine.Rendering;

/// <summary>One draw of a camera's frame: a renderer's sub-mesh (or generated geometry) with one material.</summary>
public struct DrawItem
{
    public Renderer Renderer;
    public Material Material;

    /// <summary>Null for particles, lines, trails and sprites, which the renderer builds each frame.</summary>
    public Mesh? Mesh;
    public int SubMesh;
    public RendererKind Kind;

    /// <summary>Metres from the camera to the centre of the renderer's bounds, along the view direction.</summary>
    public float Depth;

    /// <summary>Sort order: queue, then (opaque) material and near to far, or (transparent) far to near.</summary>
    public ulong SortKey;

    /// <summary>Position in the list before sorting, which breaks ties so the order never depends on the sort.</summary>
    public int Sequence;
}
