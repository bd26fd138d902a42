using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Rendering;

/// <summary>Draws the mesh of the <see cref="MeshFilter"/> on its object, placed by its transform.</summary>
public sealed class MeshRenderer : Renderer
{
    MeshFilter? filter;

    public override RendererKind Kind => RendererKind.Mesh;

    /// <summary>The mesh drawn, from the object's <see cref="MeshFilter"/>.</summary>
    public Mesh? Mesh
    {
        get
        {
            if (filter is null || filter.IsDestroyed)
                filter = SceneObject.GetComponent<MeshFilter>();
            return filter?.Mesh;
        }
    }

    /// <summary>Set when static batching merged this renderer into a combined mesh; it stays disabled.</summary>
    public bool IsBatched { get; internal set; }

    public override Bounds WorldBounds
    {
        get
        {
            var mesh = Mesh;
            return mesh is null
                ? new Bounds(Transform.Position, default)
                : mesh.Bounds.Transformed(Transform.LocalToWorldMatrix);
        }
    }

    public override int TriangleCount => Mesh?.TriangleCount ?? 0;

    public override bool HasContent => Mesh is { TriangleCount: > 0 };

    /// <summary>Adds a mesh and renderer to an object in one call.</summary>
    public static MeshRenderer Create(SceneObject target, Mesh mesh, params Material[] materials)
    {
        var f = target.GetComponent<MeshFilter>() ?? target.AddComponent<MeshFilter>();
        f.Mesh = mesh;
        var r = target.AddComponent<MeshRenderer>();
        r.Materials = materials;
        return r;
    }
}
